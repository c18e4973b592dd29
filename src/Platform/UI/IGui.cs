using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>A rectangle in screen pixels, from its top-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}

/// <summary>
/// The immediate-mode GUI that tool screens draw with from <see cref="IGuiDrawer.OnGui"/>: each call
/// draws now, and <see cref="Pressed"/> answers whether it was pressed this frame. Rectangles are
/// screen pixels, y down.
/// </summary>
public interface IGui
{
    /// <summary>Size of the screen in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// Draws a button with <paramref name="text"/> on it; true in the frame it is pressed (by the
    /// pointer, or by the <c>press</c> automation command). A disabled button is drawn greyed and
    /// never answers true.
    /// </summary>
    bool Pressed(Rect rect, string text, bool enabled = true);

    void Label(Rect rect, string text);
    void Box(Rect rect, string text);
}

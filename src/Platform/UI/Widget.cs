using System.Numerics;

namespace HeroHarbour.Platform.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A widget placed in its parent widget's rectangle (or its canvas's): <see cref="Anchor"/> picks
/// the point in the parent (0,0 top-left, 1,1 bottom-right), <see cref="Offset"/> moves from it in
/// reference pixels, and <see cref="Pivot"/> is the point of the widget that lands there. With
/// <see cref="Stretch"/> the widget fills its parent, less <see cref="Offset"/> on each side.
/// </summary>
public abstract class Widget : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);
    public bool Stretch { get; set; }
    /// <summary>
    /// Whether a pointer press on this widget counts as a press on it (and starts no pan): on for
    /// buttons, sliders and panels, off for decorations.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Set by <see cref="KeyboardFocus"/> on the one widget the keys and the pad act on, for drawing its ring.</summary>
    public bool IsFocused { get; set; }

    /// <summary>Whether the widget takes a press right now (a slider without a knob does not).</summary>
    internal virtual bool TakesPressNow => BlocksPointer;

    public UiLayer? Layer => FindAbove<UiLayer>();

    /// <summary>The widget's rectangle in reference pixels of its canvas.</summary>
    public Rect LayoutRect(Vector2 canvasSize)
    {
        var parent = Object.Transform.Parent?.Object.Get<Widget>();
        var p = parent?.LayoutRect(canvasSize) ?? new Rect(0, 0, canvasSize.X, canvasSize.Y);
        if (Stretch)
            return new Rect(p.X + Offset.X, p.Y + Offset.Y, p.Width - 2 * Offset.X, p.Height - 2 * Offset.Y);
        var at = new Vector2(p.X + p.Width * Anchor.X, p.Y + p.Height * Anchor.Y) + Offset;
        return new Rect(at.X - Size.X * Pivot.X, at.Y - Size.Y * Pivot.Y, Size.X, Size.Y);
    }
}

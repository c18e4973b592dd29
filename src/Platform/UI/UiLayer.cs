using System.Numerics;

namespace HeroHarbour.Platform.UI;

public enum UiLayerMode { Screen, World }

/// <summary>
/// The root of a tree of widgets. A screen canvas is laid out in reference pixels and scaled to
/// the window (by height, so a wider window shows more at the sides); a world canvas sits at its
/// object's position, faces the camera and is sized in world units per reference pixel.
/// </summary>
public sealed class UiLayer : Component
{
    public UiLayerMode Mode { get; set; } = UiLayerMode.Screen;
    public Vector2 DesignResolution { get; set; } = new(1280, 720);
    /// <summary>World canvases: world units per reference pixel.</summary>
    public float WorldScale { get; set; } = 0.01f;
    /// <summary>Higher orders draw on top.</summary>
    public int DrawOrder { get; set; }

    /// <summary>Scale from reference pixels to screen pixels for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen) => screen.Y / DesignResolution.Y;

    /// <summary>The canvas's own rectangle on a screen of this size, in reference pixels.</summary>
    public Vector2 SizeFor(Vector2 screen) =>
        Mode == UiLayerMode.World ? DesignResolution : new Vector2(screen.X / ScaleFor(screen), DesignResolution.Y);
}

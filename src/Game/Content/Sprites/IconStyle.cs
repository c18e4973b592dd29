using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Content;

/// <summary>The shared look of icons: a soft drop shadow and a bold dark outline under the art.</summary>
internal static class IconStyle
{
    public const int IconSize = 128;
    public const float OutlineWidth = 0.035f;

    public static readonly Color ShadowColor = new(20, 30, 50, 90);

    /// <summary>Shadow and outline of <paramref name="silhouette"/>; the art is then painted on top.</summary>
    public static void Backdrop(IconPainter canvas, SdfShape silhouette, Color outline)
    {
        var grown = Sdf.Grow(silhouette, OutlineWidth);
        canvas.Shadow(grown, ShadowColor, 0.05f, new Vector2(0f, 0.03f));
        canvas.Fill(grown, outline);
    }

    /// <summary>Shadow only, for white glyphs that sit on tinted buttons.</summary>
    public static void SoftShadow(IconPainter canvas, SdfShape silhouette) =>
        canvas.Shadow(silhouette, ShadowColor, 0.06f, new Vector2(0f, 0.025f));

    /// <summary>A round eye with a highlight, facing the viewer.</summary>
    public static void Eye(IconPainter canvas, Vector2 at, float radius)
    {
        canvas.Fill(Sdf.Circle(at, radius), Palette.White);
        canvas.Fill(Sdf.Circle(at + new Vector2(radius * 0.15f, 0f), radius * 0.6f), Palette.Ink);
        canvas.Fill(Sdf.Circle(at + new Vector2(radius * 0.35f, -radius * 0.3f), radius * 0.22f), Palette.White);
    }

    public static Vector2 Rotate(Vector2 p, Vector2 center, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        var q = p - center;
        return center + new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c);
    }

    public static Color Darker(Color c, float k) => c.Lerp(Palette.Ink, k);
}

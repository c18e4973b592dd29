/*
 * Paints the interface sprites: the stretchable panel, button, particle shapes and glyphs. Each
 * method sets up its own IconPainter, paints any shadow, glow or backdrop first, then the shape
 * over it, and returns the result of ToSprite. White glyphs get only a soft shadow, while the star
 * and lock carry their own colours and a dark outline. Arrow and Gear get their geometry by
 * rotation through IconStyle.Rotate, the arrow by turning its corners and the gear by turning each
 * sampled point.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Interface pieces. Most are white so one sprite serves every tint: the UI image colour
/// multiplies them into each mode's accent.
/// </summary>
internal static class UiSprites
{
    public const int PanelSize = 64;
    /// <summary>
    /// Two borders take 48 of the panel's 64 pixels and leave 16 to stretch. Sprites.PanelBorder
    /// passes this value on, so it has to stay in step with the corner radius used in Panel.
    /// </summary>
    public const int PanelBorder = 24;

    /// <summary>Rounded rectangle with a soft shadow below; the corners fit inside a 24 px 9-slice border.</summary>
    public static Icon Panel()
    {
        var c = new IconPainter(PanelSize);
        // The corners just fit the border: the lower ones begin at y 0.63, about 40.3 px, which is
        // 23.7 px from the bottom edge. A larger radius or a higher body would push the curve into
        // the stretched middle.
        var body = Sdf.RoundRect(new Vector2(0.5f, 0.47f), new Vector2(0.4f, 0.38f), 0.22f);
        // The offset and half the blur carry the shadow down to y 0.96, still inside the canvas.
        c.Shadow(body, new Color(20, 30, 50, 110), 0.12f, new Vector2(0f, 0.05f));
        c.Fill(body, Palette.White);
        return c.ToSprite("panel");
    }

    /// <summary>A pressable disc: a darker lip below a lighter face.</summary>
    public static Icon RoundButton()
    {
        var c = new IconPainter(IconStyle.IconSize);
        var lip = Sdf.Circle(0.5f, 0.51f, 0.4f);
        // The face is smaller and higher than the lip, so 0.06 of the lip shows at the bottom and
        // none at the top.
        var face = Sdf.Circle(0.5f, 0.47f, 0.38f);
        c.Shadow(lip, IconStyle.ShadowColor, 0.06f, new Vector2(0f, 0.03f));
        // Neutral greys keep the lip darker than the face once a tint is multiplied in.
        c.Fill(lip, new Color(196, 204, 214));
        c.FillGradient(face, Palette.White, new Color(236, 240, 244), 0.1f, 0.85f);
        return c.ToSprite("button-round");
    }

    public static Icon Dot()
    {
        var c = new IconPainter(64);
        // Radius 0.45 leaves about 3 px on each side, room for the smoothed edge.
        c.Fill(Sdf.Circle(0.5f, 0.5f, 0.45f), Palette.White);
        return c.ToSprite("dot");
    }

    /// <summary>A four-pointed glint with a halo, for particle bursts.</summary>
    public static Icon Sparkle()
    {
        var c = new IconPainter(64);
        var centre = new Vector2(0.5f, 0.5f);
        // The halo fades with the square of the distance left: 0.2 from the centre it has a
        // quarter of its strength, and it ends at 0.35. It is painted first so the glint stays
        // fully white.
        c.Glow(Sdf.Circle(centre, 0.05f), new Color(255, 255, 255, 120), 0.3f);
        c.Fill(Sdf.Star(centre, 0.47f, 0.08f, 4), Palette.White);
        return c.ToSprite("sparkle");
    }

    /// <summary>A five-pointed gold star with an outline, for rewards and ratings.</summary>
    public static Icon Star()
    {
        var c = new IconPainter(IconStyle.IconSize);
        // A five-pointed star reaches less far down than up, so its centre is set at 0.53. Before
        // growing it spans y 0.15 to about 0.84, which looks centred.
        var star = Sdf.Grow(Sdf.Star(new Vector2(0.5f, 0.53f), 0.38f, 0.17f, 5), 0.02f);
        IconStyle.Backdrop(c, star, Palette.CoinDark);
        c.FillGradient(star, Palette.CoinShine, Palette.CoinGold, 0.2f, 0.6f);
        return c.ToSprite("star");
    }

    public static Icon Check()
    {
        var c = new IconPainter(IconStyle.IconSize);
        // Both strokes share the point (0.42, 0.7), where their round ends form the elbow. As one
        // shape they cast one shadow, with no darker patch at the joint.
        var tick = Sdf.Union(
            Sdf.Segment(new Vector2(0.24f, 0.52f), new Vector2(0.42f, 0.7f), 0.15f),
            Sdf.Segment(new Vector2(0.42f, 0.7f), new Vector2(0.77f, 0.3f), 0.15f));
        IconStyle.SoftShadow(c, tick);
        c.Fill(tick, Palette.White);
        return c.ToSprite("check");
    }

    public static Icon Pause()
    {
        var c = new IconPainter(IconStyle.IconSize);
        var bars = Sdf.Union(
            Sdf.RoundRect(new Vector2(0.37f, 0.5f), new Vector2(0.08f, 0.26f), 0.05f),
            Sdf.RoundRect(new Vector2(0.63f, 0.5f), new Vector2(0.08f, 0.26f), 0.05f));
        IconStyle.SoftShadow(c, bars);
        c.Fill(bars, Palette.White);
        return c.ToSprite("pause");
    }

    /// <summary>A chunky arrow; <paramref name="turns"/> quarter turns clockwise from pointing up.</summary>
    public static Icon Arrow(string name, int turns)
    {
        var centre = new Vector2(0.5f, 0.5f);
        // Corners in order around the outline, starting at the tip; Polygon joins neighbours and
        // closes the last to the first, so reordering them would break the shape.
        Vector2[] up =
        [
            new(0.5f, 0.16f), new(0.82f, 0.5f), new(0.62f, 0.5f), new(0.62f, 0.82f),
            new(0.38f, 0.82f), new(0.38f, 0.5f), new(0.18f, 0.5f),
        ];
        // With y down, a positive angle turns clockwise on screen: one turn takes the tip from
        // (0.5, 0.16) to (0.84, 0.5), pointing right.
        var points = up.Select(p => IconStyle.Rotate(p, centre, turns * MathF.PI / 2f)).ToArray();
        var arrow = Sdf.Grow(Sdf.Polygon(points), 0.035f);
        var c = new IconPainter(IconStyle.IconSize);
        IconStyle.SoftShadow(c, arrow);
        c.Fill(arrow, Palette.White);
        return c.ToSprite(name);
    }

    public static Icon Gear()
    {
        const int teeth = 8;
        var centre = new Vector2(0.5f, 0.5f);
        SdfShape tooth = p =>
        {
            // Fold every point into the sector of its nearest tooth, then measure one upright tooth.
            var q = p - centre;
            var step = 2f * MathF.PI / teeth;
            var a = MathF.Atan2(q.Y, q.X);
            // Teeth are 45 degrees apart. A point at 50 degrees rounds to the tooth at 45 and is
            // turned back to 5 degrees, so a single tooth on the positive x axis serves all eight.
            var nearest = MathF.Round(a / step) * step;
            var local = IconStyle.Rotate(q, Vector2.Zero, -nearest);
            return Sdf.RoundRect(new Vector2(0.32f, 0f), new Vector2(0.09f, 0.075f), 0.03f)(local);
        };
        // Teeth start at radius 0.23, inside the 0.3 disc, so they join it without a gap, and the
        // 0.12 hole does not reach them.
        var wheel = Sdf.Subtract(Sdf.Union(Sdf.Circle(centre, 0.3f), tooth), Sdf.Circle(centre, 0.12f));
        var c = new IconPainter(IconStyle.IconSize);
        IconStyle.SoftShadow(c, wheel);
        c.Fill(wheel, Palette.White);
        return c.ToSprite("gear");
    }

    public static Icon Lock()
    {
        var c = new IconPainter(IconStyle.IconSize);
        // A corner radius equal to the half width makes the top a half circle. The second
        // rectangle cuts the loop at y 0.6, below the body's top edge at 0.44, so the body painted
        // later hides the cut ends.
        var shackle = Sdf.Intersect(
            Sdf.Outline(Sdf.RoundRect(new Vector2(0.5f, 0.42f), new Vector2(0.17f, 0.22f), 0.17f), 0.09f),
            Sdf.RoundRect(new Vector2(0.5f, 0.3f), new Vector2(0.4f, 0.3f), 0f));
        var body = Sdf.RoundRect(new Vector2(0.5f, 0.65f), new Vector2(0.28f, 0.21f), 0.07f);
        IconStyle.Backdrop(c, Sdf.Union(shackle, body), Palette.Ink);
        c.FillGradient(shackle, Palette.Metal, Palette.MetalDark, 0.15f, 0.55f);
        c.FillGradient(body, Palette.CoinShine, Palette.CoinGold, 0.45f, 0.85f);
        c.Fill(Sdf.RoundRect(new Vector2(0.5f, 0.82f), new Vector2(0.26f, 0.02f), 0.02f), Palette.CoinDark);
        var keyhole = Sdf.Union(
            Sdf.Circle(0.5f, 0.62f, 0.055f),
            Sdf.Polygon(new Vector2(0.47f, 0.63f), new Vector2(0.53f, 0.63f), new Vector2(0.545f, 0.74f), new Vector2(0.455f, 0.74f)));
        c.Fill(keyhole, Palette.Ink);
        return c.ToSprite("lock");
    }
}

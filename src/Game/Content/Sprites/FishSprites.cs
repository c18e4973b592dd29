/*
 * Builds one icon per fish kind from signed-distance shapes placed on a unit square, with y
 * growing downward and the head toward larger x. Draw is the entry point: it asks the other
 * methods for body, fins, shading span and eye position, each chosen by the same FishLook, then
 * paints them in layers from back to front. Nothing is kept between calls, but the tables depend
 * on each other, so moving a body also means adjusting its span, eye, fins and markings.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Side views of the five catches, head to the right. Each kind differs in outline as well as
/// colour, so they stay apart at a glance and for colour-blind players: long gray cod, slender
/// striped blue mackerel, tall spiny red snapper, round gold fish with a fan tail, shark with its fin.
/// </summary>
internal static class FishSprites
{
    /// <summary>
    /// Paint order matters: the backdrop goes first, the body covers the fin roots, and markings
    /// and eye must follow the body fill or it would hide them.
    /// </summary>
    public static Icon Draw(FishLook look)
    {
        var c = new IconPainter(IconStyle.IconSize);
        var body = Body(look);
        var fins = Fins(look);
        var outline = IconStyle.Darker(Palette.FishFin(look), 0.55f);
        // The backdrop gets the union of body and fins, so its edge follows the whole silhouette
        // rather than each part.
        IconStyle.Backdrop(c, Sdf.Union(body, fins), outline);
        c.Fill(fins, Palette.FishFin(look));
        var (top, bottom) = BodySpan(look);
        // The blend starts 35% of the way down the body, so the back keeps more of the main
        // colour. For Gray that is 0.37 + 0.30 * 0.35 = 0.475, ending at 0.67.
        c.FillGradient(body, Palette.FishBody(look), Palette.FishBelly(look), top + (bottom - top) * 0.35f, bottom);
        Markings(c, look, body);
        IconStyle.Eye(c, EyeAt(look), look == FishLook.Shark ? 0.028f : 0.04f);
        return c.ToSprite("fish-" + look.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// Ellipses are given as centre and half-size. Shark is the fallback arm here and in the other
    /// switches, so a FishLook without its own arm gets the shark's shape.
    /// </summary>
    private static SdfShape Body(FishLook look) => look switch
    {
        FishLook.Gray => Sdf.Ellipse(new Vector2(0.52f, 0.52f), new Vector2(0.3f, 0.15f)),
        FishLook.Blue => Sdf.Ellipse(new Vector2(0.52f, 0.5f), new Vector2(0.32f, 0.11f)),
        FishLook.Red => Sdf.Ellipse(new Vector2(0.55f, 0.54f), new Vector2(0.25f, 0.2f)),
        FishLook.Gold => Sdf.Ellipse(new Vector2(0.58f, 0.5f), new Vector2(0.2f, 0.18f)),
        _ => Sdf.SmoothUnion(
            Sdf.Ellipse(new Vector2(0.5f, 0.55f), new Vector2(0.36f, 0.12f)),
            Sdf.Ellipse(new Vector2(0.72f, 0.56f), new Vector2(0.16f, 0.1f)), 0.04f),
    };

    /// <summary>
    /// Top and bottom edges of the shapes in Body, worked out by hand as centre y minus and plus
    /// half-height: Gray is 0.52 ± 0.15, giving 0.37 and 0.67. The shark uses its larger ellipse,
    /// 0.55 ± 0.12.
    /// </summary>
    private static (float Top, float Bottom) BodySpan(FishLook look) => look switch
    {
        FishLook.Gray => (0.37f, 0.67f),
        FishLook.Blue => (0.39f, 0.61f),
        FishLook.Red => (0.34f, 0.74f),
        FishLook.Gold => (0.32f, 0.68f),
        _ => (0.43f, 0.67f),
    };

    /// <summary>
    /// Each point lies ahead of and above the body's centre.
    /// </summary>
    private static Vector2 EyeAt(FishLook look) => look switch
    {
        FishLook.Gray => new Vector2(0.72f, 0.48f),
        FishLook.Blue => new Vector2(0.74f, 0.47f),
        FishLook.Red => new Vector2(0.7f, 0.48f),
        FishLook.Gold => new Vector2(0.68f, 0.45f),
        _ => new Vector2(0.76f, 0.52f),
    };

    /// <summary>Tail and fins in one shape; the body is painted over their roots.</summary>
    private static SdfShape Fins(FishLook look) => look switch
    {
        FishLook.Gray => Sdf.Union(
            Sdf.Grow(Sdf.Polygon(P(0.26f, 0.52f), P(0.08f, 0.36f), P(0.12f, 0.52f), P(0.08f, 0.68f)), 0.015f),
            Sdf.Grow(Sdf.Polygon(P(0.38f, 0.42f), P(0.46f, 0.3f), P(0.62f, 0.4f)), 0.015f),
            Sdf.Grow(Sdf.Polygon(P(0.42f, 0.62f), P(0.48f, 0.72f), P(0.58f, 0.64f)), 0.01f)),
        FishLook.Blue => Sdf.Union(
            Sdf.Grow(Sdf.Polygon(P(0.25f, 0.5f), P(0.09f, 0.33f), P(0.16f, 0.5f), P(0.09f, 0.67f)), 0.012f),
            Sdf.Grow(Sdf.Polygon(P(0.44f, 0.42f), P(0.5f, 0.31f), P(0.58f, 0.41f)), 0.012f)),
        FishLook.Red => Sdf.Union(
            Sdf.Grow(Sdf.Polygon(P(0.34f, 0.54f), P(0.14f, 0.38f), P(0.2f, 0.54f), P(0.14f, 0.7f)), 0.02f),
            Sdf.Grow(Sdf.Polygon(P(0.36f, 0.42f), P(0.4f, 0.2f), P(0.48f, 0.3f), P(0.53f, 0.17f), P(0.6f, 0.28f),
                P(0.66f, 0.2f), P(0.7f, 0.38f)), 0.012f),
            Sdf.Grow(Sdf.Polygon(P(0.48f, 0.7f), P(0.5f, 0.82f), P(0.6f, 0.72f)), 0.012f)),
        FishLook.Gold => Sdf.Union(
            Sdf.Grow(Sdf.Polygon(P(0.44f, 0.5f), P(0.17f, 0.26f), P(0.26f, 0.5f), P(0.17f, 0.74f)), 0.045f),
            Sdf.Ellipse(new Vector2(0.56f, 0.31f), new Vector2(0.09f, 0.05f)),
            Sdf.Ellipse(new Vector2(0.6f, 0.7f), new Vector2(0.06f, 0.04f))),
        _ => Sdf.Union(
            Sdf.Grow(Sdf.Polygon(P(0.4f, 0.46f), P(0.5f, 0.16f), P(0.6f, 0.45f)), 0.015f),
            Sdf.Grow(Sdf.Polygon(P(0.2f, 0.54f), P(0.08f, 0.26f), P(0.13f, 0.54f), P(0.1f, 0.72f)), 0.012f),
            Sdf.Grow(Sdf.Polygon(P(0.56f, 0.64f), P(0.5f, 0.84f), P(0.68f, 0.66f)), 0.012f)),
    };

    private static void Markings(IconPainter c, FishLook look, SdfShape body)
    {
        var fin = Palette.FishFin(look);
        switch (look)
        {
            case FishLook.Blue:
                // Mackerel bars across the back.
                for (var i = 0; i < 5; i++)
                {
                    var x = 0.32f + i * 0.08f;
                    // Clipping to the body is needed because the bars start at y 0.38, just above
                    // the back's highest point at 0.39.
                    c.Fill(Sdf.Intersect(Sdf.Segment(new Vector2(x, 0.38f), new Vector2(x + 0.04f, 0.48f), 0.025f), body), fin);
                }
                break;
            case FishLook.Red:
                // Only the ring's left part survives the clip, leaving a gill arc behind the eye.
                c.Fill(Sdf.Intersect(Sdf.Outline(Sdf.Circle(0.76f, 0.54f, 0.12f), 0.018f), body), fin);
                break;
            case FishLook.Gray:
                c.Fill(Sdf.Intersect(Sdf.Outline(Sdf.Circle(0.8f, 0.52f, 0.12f), 0.015f), body), fin);
                // Ends at x 0.68, where the gill ring's left edge lies (0.8 - 0.12).
                c.Fill(Sdf.Segment(new Vector2(0.3f, 0.53f), new Vector2(0.68f, 0.55f), 0.012f), Palette.FishBelly(look));
                break;
            case FishLook.Gold:
                // Three tail rays fan out from the body's rear edge at x 0.38 to y 0.34, 0.5 and
                // 0.66.
                for (var i = -1; i <= 1; i++)
                    c.Fill(Sdf.Segment(new Vector2(0.38f, 0.5f), new Vector2(0.18f, 0.5f + i * 0.16f), 0.012f), Palette.FishBelly(look));
                c.Fill(Sdf.Ellipse(new Vector2(0.62f, 0.38f), new Vector2(0.06f, 0.03f)), new Color(255, 255, 255, 150));
                break;
            default:
                // Gill slits and a toothy grin.
                for (var i = 0; i < 3; i++)
                {
                    var x = 0.62f + i * 0.035f;
                    c.Fill(Sdf.Segment(new Vector2(x, 0.53f), new Vector2(x - 0.01f, 0.6f), 0.01f), fin);
                }
                c.Fill(Sdf.Segment(new Vector2(0.74f, 0.6f), new Vector2(0.84f, 0.58f), 0.014f), Palette.Ink);
                break;
        }
    }

    private static Vector2 P(float x, float y) => new(x, y);
}

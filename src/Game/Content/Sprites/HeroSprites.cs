using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>Icons of the hero's counters: a heart for health and a punching fist for damage.</summary>
internal static class HeroSprites
{
    private const int Size = IconStyle.IconSize;

    private static readonly Color HeartLight = Color.Hex("#FF7A6B");
    private static readonly Color HeartDark = Color.Hex("#A8262A");
    private static readonly Color SkinShade = Color.Hex("#D9A27A");
    private static readonly Color SkinLine = Color.Hex("#9A6446");

    public static Icon Heart()
    {
        var c = new IconPainter(Size);
        // Two lobes and a point, smoothed together so the dip between the lobes stays soft.
        var lobes = Sdf.Union(Sdf.Circle(0.35f, 0.39f, 0.18f), Sdf.Circle(0.65f, 0.39f, 0.18f));
        var point = Sdf.Polygon(new Vector2(0.18f, 0.46f), new Vector2(0.82f, 0.46f), new Vector2(0.5f, 0.82f));
        var heart = Sdf.SmoothUnion(lobes, Sdf.Grow(point, 0.02f), 0.06f);
        IconStyle.Backdrop(c, heart, HeartDark);
        c.FillGradient(heart, Palette.Red, HeartDark, 0.4f, 0.85f);
        // A lighter face inside the rim gives the heart some roundness.
        c.FillGradient(Sdf.Move(Sdf.Grow(heart, -0.05f), new Vector2(0f, -0.02f)), HeartLight, Palette.Red, 0.22f, 0.7f);
        c.Fill(Sdf.Ellipse(new Vector2(0.33f, 0.33f), new Vector2(0.07f, 0.045f)), new Color(255, 255, 255, 190));
        return c.ToSprite("heart");
    }

    /// <summary>A fist thrown at the viewer from a blue sleeve, on a yellow burst.</summary>
    public static Icon Fist()
    {
        var c = new IconPainter(Size);
        var burst = Sdf.Star(new Vector2(0.5f, 0.47f), 0.41f, 0.29f, 9, 0.2f);
        c.Shadow(burst, IconStyle.ShadowColor, 0.05f, new Vector2(0f, 0.03f));
        c.Fill(Sdf.Grow(burst, 0.015f), Palette.CoinDark);
        c.FillGradient(burst, Palette.CoinShine, Palette.Warning, 0.1f, 0.7f);

        var fingers = new SdfShape[4];
        for (var i = 0; i < fingers.Length; i++)
            fingers[i] = Sdf.RoundRect(new Vector2(0.335f + i * 0.11f, 0.39f), new Vector2(0.058f, 0.1f), 0.055f);
        var back = Sdf.RoundRect(new Vector2(0.5f, 0.53f), new Vector2(0.21f, 0.14f), 0.08f);
        var thumb = Sdf.Segment(new Vector2(0.31f, 0.55f), new Vector2(0.56f, 0.58f), 0.1f);
        var cuff = Sdf.RoundRect(new Vector2(0.5f, 0.75f), new Vector2(0.15f, 0.075f), 0.03f);
        var hand = Sdf.Union(Sdf.Union(fingers), back, thumb);
        IconStyle.Backdrop(c, Sdf.Union(hand, cuff), Palette.Ink);

        c.FillGradient(cuff, Palette.HeroBlue, IconStyle.Darker(Palette.HeroBlue, 0.3f), 0.68f, 0.82f);
        c.FillGradient(hand, Palette.Skin, SkinShade, 0.3f, 0.68f);
        // Creases between the fingers and round the thumb.
        for (var i = 1; i < fingers.Length; i++)
        {
            var x = 0.28f + i * 0.11f;
            c.Fill(Sdf.Segment(new Vector2(x, 0.32f), new Vector2(x, 0.47f), 0.014f), SkinLine);
        }
        c.Fill(Sdf.Intersect(Sdf.Outline(thumb, 0.018f), Sdf.Grow(back, 0.01f)), SkinLine);
        // Knuckle highlights.
        for (var i = 0; i < fingers.Length; i++)
            c.Fill(Sdf.Ellipse(new Vector2(0.325f + i * 0.11f, 0.33f), new Vector2(0.025f, 0.016f)), new Color(255, 255, 255, 150));
        return c.ToSprite("fist");
    }
}

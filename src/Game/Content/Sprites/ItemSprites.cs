/*
 * Draws coloured item icons in code, with every position and width given as a fraction of the
 * canvas. Each method creates its own IconPainter, builds distance shapes, lays down a backdrop
 * for the joined silhouette, paints the art over it and converts the canvas with ToSprite. Paint
 * order is layer order: a later fill covers an earlier one, so moving a line changes what is
 * visible. The methods share no mutable state, and Sprites holds each result in a Lazy so that
 * later requests reuse it.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>Coloured icons of things: money, cargo, vessels and the upgrade kinds.</summary>
internal static class ItemSprites
{
    private const int Size = IconStyle.IconSize;

    public static Icon Coin()
    {
        var c = new IconPainter(Size);
        var centre = new Vector2(0.5f, 0.5f);
        // The radius is near the limit of the canvas: 0.4 plus the 0.035 outline, the 0.03 shadow
        // offset and half the 0.05 blur puts the lowest shadow at 0.99. A larger coin would have
        // its shadow cut off.
        var rim = Sdf.Circle(centre, 0.4f);
        IconStyle.Backdrop(c, rim, Palette.CoinDark);
        c.FillGradient(rim, Palette.CoinGold, Palette.CoinDark, 0.2f, 0.9f);
        c.FillGradient(Sdf.Circle(centre, 0.31f), Palette.CoinShine, Palette.CoinGold, 0.2f, 0.75f);
        var star = Sdf.Grow(Sdf.Star(centre + new Vector2(0f, 0.01f), 0.18f, 0.08f, 5), 0.01f);
        // The dark copy is shifted right and down and must go first, so that the gold star hides
        // all but a thin edge, which reads as relief.
        c.Fill(Sdf.Move(star, new Vector2(0.012f, 0.018f)), Palette.CoinDark);
        c.Fill(star, Palette.CoinGold);
        c.Fill(Sdf.Ellipse(new Vector2(0.36f, 0.3f), new Vector2(0.07f, 0.04f)), new Color(255, 255, 255, 170));
        return c.ToSprite("coin");
    }

    /// <summary>A wooden crate, the icon for hold capacity.</summary>
    public static Icon Crate()
    {
        var c = new IconPainter(Size);
        var centre = new Vector2(0.5f, 0.52f);
        var box = Sdf.RoundRect(centre, new Vector2(0.34f, 0.32f), 0.05f);
        IconStyle.Backdrop(c, box, Palette.WoodDark);
        c.Fill(box, Palette.Wood);
        // Half sizes 0.09 smaller than the box leave a frame of that width on all four sides.
        var inner = Sdf.RoundRect(centre, new Vector2(0.25f, 0.23f), 0.02f);
        c.Fill(inner, Palette.WoodLight);
        // The step of 2 gives i only the values -1 and 1, so the seams between the planks lie at y
        // 0.44 and 0.60.
        for (var i = -1; i <= 1; i += 2)
            c.Fill(Sdf.Segment(new Vector2(0.25f, centre.Y + i * 0.08f), new Vector2(0.75f, centre.Y + i * 0.08f), 0.012f), Palette.Wood);
        // The brace runs past the inner panel at both ends; intersecting it with the panel trims
        // it so it appears to pass behind the frame.
        c.Fill(Sdf.Intersect(Sdf.Segment(new Vector2(0.22f, 0.8f), new Vector2(0.78f, 0.24f), 0.1f), inner), Palette.Wood);
        foreach (var (x, y) in new[] { (0.22f, 0.26f), (0.78f, 0.26f), (0.22f, 0.78f), (0.78f, 0.78f) })
            c.Fill(Sdf.Circle(x, y, 0.025f), Palette.WoodDark);
        return c.ToSprite("crate");
    }

    /// <summary>A side view of a little motor boat on a wave.</summary>
    public static Icon Boat()
    {
        var c = new IconPainter(Size);
        var hull = Sdf.Grow(Sdf.Polygon(new Vector2(0.12f, 0.56f), new Vector2(0.9f, 0.5f), new Vector2(0.74f, 0.76f), new Vector2(0.24f, 0.76f)), 0.02f);
        var cabin = Sdf.RoundRect(new Vector2(0.42f, 0.44f), new Vector2(0.16f, 0.1f), 0.03f);
        var funnel = Sdf.RoundRect(new Vector2(0.36f, 0.28f), new Vector2(0.04f, 0.07f), 0.015f);
        var wave = Sdf.RoundRect(new Vector2(0.5f, 0.82f), new Vector2(0.42f, 0.05f), 0.05f);
        // Joining the parts first gives one outline around the whole boat. A backdrop per part
        // would draw dark lines and shadows across its neighbours.
        var silhouette = Sdf.Union(hull, cabin, funnel, wave);
        IconStyle.Backdrop(c, silhouette, Palette.Ink);
        c.Fill(wave, Palette.WaterShallow);
        c.Fill(funnel, Palette.Red);
        c.Fill(cabin, Palette.Wall);
        c.Fill(Sdf.RoundRect(new Vector2(0.47f, 0.43f), new Vector2(0.06f, 0.04f), 0.015f), Palette.Glass);
        // Painted after the cabin and wave because the hull overlaps both: it hides the cabin's
        // lower edge and the top of the wave.
        c.FillGradient(hull, Palette.Red, Palette.CoralDark, 0.5f, 0.78f);
        // The strip is as wide as the canvas, and the intersection cuts it to the slanted ends of
        // the hull.
        c.Fill(Sdf.Intersect(hull, Sdf.RoundRect(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.025f), 0f)), Palette.White);
        return c.ToSprite("boat");
    }

    /// <summary>A little fishing drone with four rotors and a hook on a line.</summary>
    public static Icon Drone()
    {
        var c = new IconPainter(Size);
        var body = Sdf.RoundRect(new Vector2(0.5f, 0.46f), new Vector2(0.16f, 0.09f), 0.07f);
        var arms = Sdf.Segment(new Vector2(0.23f, 0.36f), new Vector2(0.77f, 0.36f), 0.04f);
        var rotorL = Sdf.Ellipse(new Vector2(0.23f, 0.3f), new Vector2(0.13f, 0.035f));
        var rotorR = Sdf.Ellipse(new Vector2(0.77f, 0.3f), new Vector2(0.13f, 0.035f));
        var line = Sdf.Segment(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.74f), 0.02f);
        // The rectangle starts at y 0.76, the centre of the ring, so only the lower half of the
        // ring remains. Its right end is at x 0.505, under the line at 0.5.
        var hook = Sdf.Intersect(Sdf.Outline(Sdf.Circle(0.46f, 0.76f, 0.045f), 0.025f),
            Sdf.RoundRect(new Vector2(0.46f, 0.84f), new Vector2(0.1f, 0.08f), 0f));
        var silhouette = Sdf.Union(body, arms, rotorL, rotorR, line, hook);
        IconStyle.Backdrop(c, silhouette, Palette.Ink);
        c.Fill(Sdf.Union(line, hook), Palette.MetalDark);
        c.Fill(arms, Palette.MetalDark);
        c.Fill(Sdf.Union(rotorL, rotorR), Palette.Metal);
        // The body comes after the arms and line to cover the places where they enter it.
        c.FillGradient(body, Palette.Signal, Palette.CoralDark, 0.37f, 0.56f);
        IconStyle.Eye(c, new Vector2(0.5f, 0.46f), 0.045f);
        return c.ToSprite("drone");
    }

    /// <summary>A striped road barrier with a warning lamp: something is being built.</summary>
    public static Icon Construction()
    {
        var c = new IconPainter(Size);
        var board = Sdf.RoundRect(new Vector2(0.5f, 0.45f), new Vector2(0.38f, 0.12f), 0.04f);
        var legs = Sdf.Union(
            Sdf.Segment(new Vector2(0.27f, 0.5f), new Vector2(0.22f, 0.84f), 0.06f),
            Sdf.Segment(new Vector2(0.73f, 0.5f), new Vector2(0.78f, 0.84f), 0.06f));
        var lamp = Sdf.Circle(0.5f, 0.22f, 0.07f);
        // The lamp post here has to match the one painted below, or the outline would no longer
        // fit it.
        var silhouette = Sdf.Union(board, legs, lamp, Sdf.Segment(new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.35f), 0.04f));
        IconStyle.Backdrop(c, silhouette, Palette.Ink);
        c.Fill(legs, Palette.Metal);
        c.Fill(Sdf.Segment(new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.35f), 0.04f), Palette.MetalDark);
        // The glow also fills the lamp's inside, so the lamp is painted after it, leaving only the
        // 0.08 fade around it visible.
        c.Glow(lamp, new Color(255, 210, 63, 120), 0.08f);
        c.Fill(lamp, Palette.Warning);
        // Painted last, the board covers the tops of the legs, which start at y 0.5, and the foot
        // of the lamp post at 0.35.
        c.Fill(board, p =>
        {
            // Diagonal stripes, a band every 0.14 canvas units.
            var band = (p.X + p.Y) / 0.14f;
            // Even bands take the signal colour: at (0.5, 0.45) the sum 0.95 gives band 6, while
            // (0.6, 0.45) gives band 7 and white. The sum is positive all over the board, so the
            // remainder is 0 or 1.
            return (int)MathF.Floor(band) % 2 == 0 ? Palette.Signal : Palette.White;
        });
        return c.ToSprite("construction");
    }

    /// <summary>A speedometer with its needle in the red: the speed upgrade.</summary>
    public static Icon Speed()
    {
        var c = new IconPainter(Size);
        var centre = new Vector2(0.5f, 0.5f);
        var dial = Sdf.Circle(centre, 0.37f);
        IconStyle.Backdrop(c, dial, Palette.Ink);
        c.Fill(dial, Palette.Navy);
        // The ring covers radii 0.24 to 0.32. The rectangle ends at y 0.52, which keeps the upper
        // half and a sliver below the centre.
        var arc = Sdf.Intersect(Sdf.Outline(Sdf.Circle(centre, 0.28f), 0.08f),
            Sdf.RoundRect(centre - new Vector2(0f, 0.2f), new Vector2(0.5f, 0.22f), 0f));
        // Arms are tested in order, so the middle one covers offsets from -0.1 up to 0.1. A pixel
        // at x 0.45 has offset -0.05 and gets the warning colour.
        c.Fill(arc, p => (p.X - centre.X) switch
        {
            < -0.1f => Palette.Grass,
            < 0.1f => Palette.Warning,
            _ => Palette.Red,
        });
        // With y pointing down, a negative angle aims upwards. The tip lands near (0.72, 0.35), an
        // offset of 0.22 from the centre, inside the red part of the arc.
        var tip = centre + new Vector2(MathF.Cos(-0.6f), MathF.Sin(-0.6f)) * 0.27f;
        c.Fill(Sdf.Segment(centre, tip, 0.05f), Palette.White);
        c.Fill(Sdf.Circle(centre, 0.06f), Palette.White);
        c.Fill(Sdf.Circle(centre, 0.025f), Palette.Navy);
        return c.ToSprite("speed");
    }
}

/*
 * Turns a fish look into a mesh by lofting a body from a table of stations, then adding flat fins
 * and a pair of eyes. Build picks the table with Shape and hands the same Body to Loft and Eyes,
 * so the eyes follow the flank when the table changes; fin outlines are plain numbers and must be
 * adjusted by hand. The steps all draw into one MeshBuilder, whose Color stays as the last step
 * left it. Models runs Build once per look and shares the result.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The five catches, nose towards +Z, centred on their bodies. They differ in outline as much as
/// in colour, as their icons do: long gray cod with a chin barbel, slender barred blue mackerel
/// with a forked tail, deep red snapper with a spiny crest, round gold fish with a fan tail, and
/// the long shark with its tall fin.
/// </summary>
internal static class FishModels
{
    /// <summary>Body outline: stations from tail (0) to nose (1) with height as a fraction of the deepest point.</summary>
    private readonly record struct Body(float Length, float Height, float Width, (float U, float H)[] Stations, bool Barred = false);

    public static Mesh Build(FishLook look)
    {
        var b = new MeshBuilder();
        var body = Shape(look);
        Loft(b, look, body);
        // The body runs from -half at the tail to +half at the nose. Tail outlines start 2 to 5 cm
        // inside the body so that no gap opens: the gray fish's spans -0.65 to -0.43 with the body
        // ending at -0.45.
        var half = body.Length * 0.5f;
        var fin = Palette.FishFin(look);
        // The default case is the shark here and in Shape, but the eye switch below names it. A
        // further look without cases of its own would get the shark's body and fins with the
        // common eyes.
        switch (look)
        {
            case FishLook.Gray:
                Fin(b, [new(-half - 0.2f, 0.15f), new(-half + 0.02f, 0.02f), new(-half + 0.02f, -0.02f), new(-half - 0.2f, -0.15f), new(-half - 0.17f, 0f)], 0.03f, fin);
                Fin(b, [new(-0.2f, 0.1f), new(-0.05f, 0.2f), new(0.1f, 0.11f)], 0.03f, fin);
                Fin(b, [new(-0.28f, 0.08f), new(-0.2f, 0.15f), new(-0.12f, 0.08f)], 0.025f, fin);
                // The barbel begins inside the chin: at z = 0.40 the body is about 0.07 deep below
                // its axis and the rod starts at 0.06.
                BoatParts.Rod(b, new Vector3(0f, -0.06f, half - 0.05f), new Vector3(0f, -0.14f, half - 0.02f), 0.015f, fin);
                break;
            case FishLook.Blue:
                // The last point cuts the fork, 0.14 m in from the tips against 0.03 m on the gray
                // fish. This tail takes the body colour, not the fin colour used for the bars.
                Fin(b, [new(-half - 0.24f, 0.17f), new(-half + 0.03f, 0.015f), new(-half + 0.03f, -0.015f), new(-half - 0.24f, -0.17f), new(-half - 0.1f, 0f)], 0.025f, Palette.FishBody(look));
                Fin(b, [new(-0.08f, 0.07f), new(0.02f, 0.16f), new(0.08f, 0.08f)], 0.02f, fin);
                break;
            case FishLook.Red:
                Fin(b, [new(-half - 0.2f, 0.2f), new(-half + 0.04f, 0.03f), new(-half + 0.04f, -0.03f), new(-half - 0.2f, -0.2f), new(-half - 0.15f, 0f)], 0.03f, fin);
                Fin(b, [new(-0.25f, 0.14f), new(-0.2f, 0.3f), new(-0.12f, 0.2f), new(-0.06f, 0.33f), new(0.02f, 0.21f), new(0.08f, 0.31f), new(0.14f, 0.17f)], 0.03f, fin);
                Fin(b, [new(-0.18f, -0.14f), new(-0.12f, -0.26f), new(-0.02f, -0.15f)], 0.025f, fin);
                break;
            case FishLook.Gold:
                // A fan tail: wide, rounded lobes with a notch between them.
                Fin(b, [new(-half + 0.05f, 0.03f), new(-half - 0.08f, 0.2f), new(-half - 0.22f, 0.26f), new(-half - 0.32f, 0.18f),
                    new(-half - 0.24f, 0f), new(-half - 0.32f, -0.18f), new(-half - 0.22f, -0.26f), new(-half - 0.08f, -0.2f),
                    new(-half + 0.05f, -0.03f)], 0.03f, fin);
                // Fin's own turn nests inside this Part, so the fin is first set along the body
                // and then rolled about Z. Multiplying the roll by side swings both fins outwards.
                for (var side = -1; side <= 1; side += 2)
                    using (b.Part(new Vector3(side * 0.1f, -0.12f, 0.02f), MeshBuilder.Euler(0f, 0f, side * 40f)))
                        Fin(b, [new(-0.06f, 0f), new(0.06f, 0f), new(-0.1f, -0.14f)], 0.02f, fin);
                Fin(b, [new(-0.1f, 0.15f), new(0f, 0.27f), new(0.08f, 0.16f)], 0.025f, fin);
                break;
            default:
                Fin(b, [new(-half - 0.34f, 0.4f), new(-half + 0.05f, 0.03f), new(-half + 0.05f, -0.03f), new(-half - 0.2f, -0.22f), new(-half - 0.14f, 0.02f)], 0.05f, fin);
                Fin(b, [new(-0.15f, 0.12f), new(0.08f, 0.5f), new(0.16f, 0.45f), new(0.2f, 0.12f)], 0.05f, fin);
                // At 70 degrees these fins lie nearly flat: a tip 0.32 below the root ends up
                // about 0.30 out and 0.11 down.
                for (var side = -1; side <= 1; side += 2)
                    using (b.Part(new Vector3(side * 0.1f, -0.1f, 0.1f), MeshBuilder.Euler(0f, 0f, side * 70f)))
                        Fin(b, [new(-0.12f, 0f), new(0.12f, 0f), new(-0.18f, -0.32f)], 0.04f, fin);
                b.Color = Palette.Ink;
                // Gill slits, three a side. Each box spans 0.125 to 0.145 from the axis, just
                // breaking the flank, which is about 0.144 out at z = 0.3 and 0.137 at z = 0.4.
                for (var i = 0; i < 3; i++)
                for (var side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * 0.135f, -0.01f, 0.3f + i * 0.05f), new Vector3(0.02f, 0.12f, 0.015f));
                break;
        }
        var (eyeZ, eyeY, eyeR) = look switch
        {
            FishLook.Shark => (half - 0.16f, 0.04f, 0.03f),
            FishLook.Gold => (half - 0.1f, 0.06f, 0.06f),
            _ => (half - 0.1f, 0.04f, 0.045f),
        };
        Eyes(b, body, eyeZ, eyeY, eyeR, look == FishLook.Shark);
        return b.Build($"fish-{look.ToString().ToLowerInvariant()}");
    }

    /// <summary>
    /// Stations must rise in U from 0 to 1, since Interpolate searches them in order and divides by
    /// their spacing. The largest H is 1 in each table, which makes Height and Width the true size
    /// at the deepest point.
    /// </summary>
    private static Body Shape(FishLook look) => look switch
    {
        FishLook.Gray => new(0.9f, 0.26f, 0.18f, [(0f, 0.2f), (0.15f, 0.45f), (0.4f, 0.85f), (0.65f, 1f), (0.85f, 0.85f), (0.97f, 0.45f), (1f, 0.12f)]),
        FishLook.Blue => new(0.9f, 0.2f, 0.14f,
            [(0f, 0.15f), (0.1f, 0.32f), (0.2f, 0.5f), (0.3f, 0.7f), (0.4f, 0.88f), (0.5f, 1f), (0.6f, 0.97f), (0.7f, 0.92f), (0.8f, 0.85f), (0.9f, 0.6f), (0.95f, 0.4f), (1f, 0.06f)],
            Barred: true),
        FishLook.Red => new(0.8f, 0.42f, 0.17f, [(0f, 0.18f), (0.2f, 0.6f), (0.45f, 1f), (0.7f, 0.95f), (0.9f, 0.6f), (1f, 0.12f)]),
        FishLook.Gold => new(0.6f, 0.4f, 0.3f, [(0f, 0.25f), (0.2f, 0.75f), (0.5f, 1f), (0.8f, 0.88f), (0.95f, 0.5f), (1f, 0.12f)]),
        _ => new(1.5f, 0.32f, 0.3f, [(0f, 0.12f), (0.2f, 0.45f), (0.5f, 1f), (0.75f, 0.95f), (0.92f, 0.6f), (1f, 0.15f)]),
    };

    /// <summary>The body: elliptic rings along Z, dark on the back, pale on the belly.</summary>
    private static void Loft(MeshBuilder b, FishLook look, Body body)
    {
        // Strip i lies between points i and i + 1, and its colour is chosen by the sine at its
        // middle. With 10 points the middles nearest the waist give ±0.309, just past the 0.3
        // limits here and in the bars, so strips 0 to 4 are back and 5 to 9 belly. Another count
        // can leave strips between the limits.
        const int points = 10;
        var rings = body.Stations.Select(s =>
        {
            var z = (s.U - 0.5f) * body.Length;
            var ring = new Vector3[points];
            for (var i = 0; i < points; i++)
            {
                var a = i * 2f * MathF.PI / points;
                ring[i] = new Vector3(MathF.Cos(a) * body.Width * 0.5f * s.H, MathF.Sin(a) * body.Height * 0.5f * s.H, z);
            }
            return ring;
        }).ToList();
        var colors = new Color[points];
        for (var i = 0; i < points; i++)
        {
            var mid = MathF.Sin((i + 0.5f) * 2f * MathF.PI / points);
            colors[i] = mid < -0.3f ? Palette.FishBelly(look) : Palette.FishBody(look);
        }
        b.Color = Palette.FishBody(look);
        if (!body.Barred)
        {
            b.Loft(rings, sideColors: colors);
            return;
        }
        // Mackerel bars: the back strips of every other segment in the fin colour.
        for (var k = 0; k + 1 < rings.Count; k++)
        {
            // A copy for each segment keeps one bar's colours out of the next.
            var segment = (Color[])colors.Clone();
            if (k % 2 == 1)
                for (var i = 0; i < points; i++)
                    if (MathF.Sin((i + 0.5f) * 2f * MathF.PI / points) > 0.3f) segment[i] = Palette.FishFin(look);
            // Side colours hold for a whole Loft call, so each segment is its own call, and only
            // the outer two ends are capped to avoid walls inside the fish. Twelve stations give
            // 11 segments, with bars on the five odd ones.
            b.Loft([rings[k], rings[k + 1]], capStart: k == 0, capEnd: k + 2 == rings.Count, sideColors: segment);
        }
    }

    /// <summary>A thin fin from an outline in the side plane (x = along the body, y = up).</summary>
    private static void Fin(MeshBuilder b, Vector2[] outline, float thickness, Color color)
    {
        // The turn of -90 degrees about Y sends the outline's +X to +Z, the nose, and leaves up
        // unchanged. Color is not put back afterwards.
        b.Color = color;
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(0f, -90f, 0f)))
            b.Extrude(outline, thickness);
    }

    private static void Eyes(MeshBuilder b, Body body, float z, float y, float radius, bool small)
    {
        // Reverses Loft's z = (U - 0.5) * Length to find the ring at the eye, then solves its
        // ellipse for the half-width at height y. For the gray fish z = 0.35 gives u = 0.889, h =
        // 0.72 and side = 0.059. The Max keeps the root from becoming NaN when y lies above the
        // ring; side is then 0.
        var u = z / body.Length + 0.5f;
        var h = Interpolate(body.Stations, u);
        var side = body.Width * 0.5f * h * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(y / (body.Height * 0.5f * h), 2f)));
        for (var s = -1; s <= 1; s += 2)
        {
            // Sinks the eye by 0.3 of its radius, so it bulges from the flank instead of sitting
            // on it.
            var at = new Vector3(s * (side - radius * 0.3f), y, z);
            if (!small)
            {
                b.Color = Palette.White;
                b.Sphere(at, radius, 1);
            }
            b.Color = Palette.Ink;
            // The pupil reaches 0.55 + 0.55 = 1.1 radii outwards, so it shows through the white. A
            // small eye has no white and is one full-size dark ball.
            b.Sphere(at + new Vector3(s * radius * (small ? 0.2f : 0.55f), 0f, radius * 0.15f), radius * (small ? 1f : 0.55f), 0);
        }
    }

    /// <summary>
    /// Takes the first segment whose end is not below u and blends its two heights. Past the last
    /// station the nose height is returned, but a u below 0 would extend the first segment's slope.
    /// </summary>
    private static float Interpolate((float U, float H)[] stations, float u)
    {
        for (var i = 0; i + 1 < stations.Length; i++)
        {
            if (u > stations[i + 1].U) continue;
            var t = (u - stations[i].U) / (stations[i + 1].U - stations[i].U);
            return stations[i].H + (stations[i + 1].H - stations[i].H) * t;
        }
        return stations[^1].H;
    }
}

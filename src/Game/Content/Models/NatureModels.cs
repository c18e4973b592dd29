using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Palms, rocks and islands, standing on y = 0 (islands rise from below the waterline).</summary>
internal static class NatureModels
{
    /// <summary>A leaning palm about 5 m tall with drooping fronds and coconuts.</summary>
    public static Mesh Palm()
    {
        var b = new MeshBuilder { Jitter = 0.05f };
        var top = Vector3.Zero;
        const int segments = 6;
        for (var i = 0; i < segments; i++)
        {
            // The trunk bends more the higher it goes, like a palm leaning out over the sand.
            var lean = 4f + i * 3.5f;
            b.Color = i % 2 == 0 ? Palette.Trunk : Palette.WoodDark.Lerp(Palette.Trunk, 0.6f);
            var r = 0.24f - i * 0.02f;
            using (b.Part(top, MeshBuilder.Euler(0f, 0f, -lean)))
                b.Frustum(Vector3.Zero, r, r * 0.92f, 0.82f, 7);
            var rad = -lean * MathF.PI / 180f;
            top += new Vector3(-MathF.Sin(rad) * 0.8f, MathF.Cos(rad) * 0.8f, 0f);
        }
        b.Color = Palette.WoodDark;
        for (var i = 0; i < 3; i++)
        {
            var a = i * 2f * MathF.PI / 3f;
            b.Sphere(top + new Vector3(MathF.Cos(a) * 0.16f, -0.1f, MathF.Sin(a) * 0.16f), 0.13f, 1);
        }
        const int fronds = 7;
        for (var f = 0; f < fronds; f++)
        {
            b.Color = f % 2 == 0 ? Palette.Leaf : Palette.LeafDark;
            using (b.Part(top, MeshBuilder.Euler(-15f, f * 360f / fronds + 10f, 0f)))
                Frond(b, 3, 0.75f);
        }
        return b.Build("palm");
    }

    /// <summary>A lumpy grey boulder about 1.6 m across, flat underneath.</summary>
    public static Mesh Rock() => Boulder("rock", 1, 0.8f, 7);

    /// <summary>
    /// A small island about 10 m across: a sand beach sloping out under the water, a grassy crown,
    /// rocks and a palm. Its base sits 1 m below the waterline at y = 0.
    /// </summary>
    public static Mesh Island()
    {
        var source = new MeshBuilder();
        source.Lathe(
            [new(5.2f, -1f), new(4.8f, -0.25f), new(4.3f, 0.15f), new(3.6f, 0.45f), new(2.6f, 0.75f), new(1.2f, 0.95f), new(0f, 1f)],
            16, bandColors: [Palette.SandDark, Palette.SandDark, Palette.Sand, Palette.Sand, Palette.Grass, Palette.Grass]);
        var mound = source.Build("island-mound");
        var b = new MeshBuilder { Jitter = 0.04f };
        // Wobble the coastline sideways only, so beach and grass keep their heights.
        b.AddWarped(mound, p =>
        {
            var k = 1f + 0.16f * ModelKit.Noise(new Vector3(p.X * 0.45f, 0.5f, p.Z * 0.45f), 3);
            return new Vector3(p.X * k, p.Y, p.Z * k);
        }, keepColors: true);
        using (b.Part(new Vector3(2.2f, 0.5f, -1.8f))) b.Add(Rock());
        using (b.Part(new Vector3(-2.8f, 0.2f, 1.5f), Quaternion.Identity, new Vector3(0.7f))) b.Add(Rock());
        using (b.Part(new Vector3(-0.6f, 0.9f, -0.4f), MeshBuilder.Euler(0f, 40f, 0f))) b.Add(Palm());
        return b.Build("island");
    }

    /// <summary>A leaf that curves down in <paramref name="pieces"/> flat segments, tapering to its tip.</summary>
    private static void Frond(MeshBuilder b, int pieces, float pieceLength)
    {
        if (pieces == 0) return;
        var width = 0.22f + 0.12f * pieces;
        b.Box(new Vector3(0f, 0f, pieceLength * 0.5f), new Vector3(width, 0.04f, pieceLength));
        using (b.Part(new Vector3(0f, 0f, pieceLength * 0.95f), MeshBuilder.Euler(22f, 0f, 0f)))
            Frond(b, pieces - 1, pieceLength * 0.95f);
    }

    private static Mesh Boulder(string name, int detail, float radius, int seed)
    {
        var source = new MeshBuilder();
        source.Sphere(Vector3.Zero, 1f, detail);
        var sphere = source.Build("boulder-source");
        var b = new MeshBuilder { Color = Palette.Rock, Jitter = 0.1f };
        b.AddWarped(sphere, p =>
        {
            var bump = 1f + 0.28f * ModelKit.Noise(p * 1.7f + new Vector3(seed), seed);
            var q = p * bump * radius;
            q.Y = MathF.Max(q.Y * 0.75f, -0.1f * radius) + 0.1f * radius;
            return q;
        });
        return b.Build(name);
    }
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Structures at the water's edge: the lighthouse and the quay.</summary>
internal static class WaterfrontModels
{
    /// <summary>
    /// A red and white lighthouse about 10.5 m tall on a rocky footing, with a gallery, a glowing
    /// lantern and a door facing +Z.
    /// </summary>
    public static Mesh Lighthouse()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Rock;
        b.Jitter = 0.08f;
        b.Lathe([new(2.3f, 0f), new(2.1f, 0.5f), new(1.7f, 0.8f), new(0f, 0.85f)], 9);
        b.Jitter = 0f;
        var bands = new List<Color>();
        var profile = new List<Vector2>();
        const int stripes = 6;
        const float towerHeight = 6.6f;
        for (var i = 0; i <= stripes; i++)
        {
            var t = i / (float)stripes;
            profile.Add(new Vector2(1.4f - 0.45f * t, 0.8f + t * towerHeight));
            if (i < stripes) bands.Add(i % 2 == 0 ? Palette.White : Palette.Red);
        }
        b.Lathe(profile.ToArray(), 12, bandColors: bands);
        var top = 0.8f + towerHeight;
        b.Color = Palette.Ink;
        b.Cylinder(new Vector3(0f, top, 0f), 1.35f, 0.18f, 12);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var p = new Vector3(MathF.Cos(a) * 1.25f, top + 0.18f, MathF.Sin(a) * 1.25f);
            BoatParts.Rod(b, p, p + new Vector3(0f, 0.5f, 0f), 0.05f, Palette.Ink);
        }
        b.Color = Palette.Ink;
        b.Torus(new Vector3(0f, top + 0.68f, 0f), 1.25f, 0.04f, 12, 4);
        b.Color = Palette.LampGlow;
        b.Cylinder(new Vector3(0f, top + 0.18f, 0f), 0.7f, 1.1f, 8);
        for (var i = 0; i < 8; i++)
        {
            var a = (i + 0.5f) * MathF.PI / 4f;
            var p = new Vector3(MathF.Cos(a) * 0.72f, top + 0.18f, MathF.Sin(a) * 0.72f);
            BoatParts.Rod(b, p, p + new Vector3(0f, 1.1f, 0f), 0.06f, Palette.Ink);
        }
        b.Color = Palette.Red;
        b.Cone(new Vector3(0f, top + 1.28f, 0f), 0.95f, 1.0f, 12);
        b.Color = Palette.Ink;
        b.Sphere(new Vector3(0f, top + 2.35f, 0f), 0.12f, 1);
        BuildingModels.Door(b, new Vector3(0f, 0.85f, 1.36f), 0.7f, 1.5f, Palette.Navy);
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI / 2f - 0.5f + i * 0.9f;
            var y = 3f + i * 1.4f;
            var r = 1.4f - 0.45f * (y - 0.8f) / towerHeight;
            using (b.Part(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), MeshBuilder.Euler(0f, 90f - a * 180f / MathF.PI, 0f)))
            {
                b.Color = Palette.Navy;
                b.Box(Vector3.Zero, new Vector3(0.3f, 0.45f, 0.1f));
            }
        }
        return b.Build("lighthouse");
    }

    /// <summary>Length of a quay segment along Z; segments placed this far apart join up.</summary>
    public const float QuaySegmentLength = 4f;

    /// <summary>
    /// A 4 m length of wooden quay, 3 m wide: planks across the deck (top at y = 0), kerbs along
    /// both edges, a bollard, and piles reaching 2.5 m down into the water.
    /// </summary>
    public static Mesh QuaySegment()
    {
        var b = new MeshBuilder { Jitter = 0.05f };
        const float width = 3f;
        const int planks = 10;
        var plank = QuaySegmentLength / planks;
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 3 == 0 ? Palette.Wood : Palette.WoodLight;
            b.Box(new Vector3(0f, -0.08f, -QuaySegmentLength * 0.5f + (i + 0.5f) * plank), new Vector3(width, 0.16f, plank - 0.03f));
        }
        b.Color = Palette.WoodDark;
        foreach (var x in new[] { -1.1f, 0f, 1.1f })
            b.Box(new Vector3(x, -0.3f, 0f), new Vector3(0.2f, 0.28f, QuaySegmentLength));
        foreach (var x in new[] { -width * 0.5f + 0.1f, width * 0.5f - 0.1f })
        {
            b.Box(new Vector3(x, 0.06f, 0f), new Vector3(0.2f, 0.12f, QuaySegmentLength));
            // Piles without ends: the top is under the deck, the foot in the water.
            foreach (var z in new[] { -QuaySegmentLength * 0.25f, QuaySegmentLength * 0.25f })
                using (b.Part(new Vector3(x, -2.5f, z)))
                    b.Lathe([new(0.17f, 0f), new(0.17f, 2.35f)], 7, capBottom: false, capTop: false);
        }
        b.Color = Palette.MetalDark;
        b.Jitter = 0f;
        using (b.Part(new Vector3(width * 0.5f - 0.35f, 0f, 0f)))
            b.Lathe([new(0.16f, 0f), new(0.13f, 0.3f), new(0.2f, 0.36f), new(0.2f, 0.44f), new(0f, 0.46f)], 8, capBottom: false);
        return b.Build("quay-segment");
    }
}

using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// The hub's own meshes, flat-shaded like the rest: the city blocks standing in the sea, the
/// bridges between them, and the markers of an open and a locked level entry. Each is built once.
/// </summary>
public static class HubModels
{
    private static readonly Dictionary<float, Mesh> Blocks = new();
    private static readonly Dictionary<float, Mesh> Spans = new();
    private static readonly Lazy<Mesh> OpenMarkerMesh = new(BuildOpenMarker);
    private static readonly Lazy<Mesh> LockedMarkerMesh = new(BuildLockedMarker);
    private static readonly Lazy<Mesh> HaloMesh = new(() =>
    {
        var b = new MeshBuilder { Color = Color.White };
        b.Torus(Vector3.Zero, 1.25f, 0.07f, 24, 5);
        return b.Build("hub-halo");
    });

    private static readonly Color Stone = Color.Hex("#B7AFA3");
    private static readonly Color StoneWet = Color.Hex("#7F8A86");
    private static readonly Color Paving = Color.Hex("#E4DCCB");
    private static readonly Color PavingDark = Color.Hex("#D2C8B4");

    /// <summary>A square city block of side 2 × <paramref name="half"/>: quay walls down into the sea, paving on top at y = 0.</summary>
    public static Mesh Block(float half)
    {
        lock (Blocks)
        {
            if (!Blocks.TryGetValue(half, out var mesh)) Blocks[half] = mesh = BuildBlock(half);
            return mesh;
        }
    }

    /// <summary>A bridge of <paramref name="length"/> along +Z from its origin, its deck's top at y = 0.</summary>
    public static Mesh Bridge(float length)
    {
        lock (Spans)
        {
            if (!Spans.TryGetValue(length, out var mesh)) Spans[length] = mesh = BuildBridge(length);
            return mesh;
        }
    }

    /// <summary>An open entry: a blue pad with a flag on a pole and a gold ball on top.</summary>
    public static Mesh OpenMarker => OpenMarkerMesh.Value;

    /// <summary>A locked entry: a grey pad with a low rope fence around it.</summary>
    public static Mesh LockedMarker => LockedMarkerMesh.Value;

    /// <summary>A thin ring lying flat, for the glow around an open pad.</summary>
    public static Mesh Halo => HaloMesh.Value;

    private static Mesh BuildBlock(float half)
    {
        var side = half * 2f;
        // From the paving down to below the sea: the wall above the water, then a wet footing.
        var depth = HubLayout.IslandDepth + HubLayout.Top;
        const float footing = 1.2f;
        var b = new MeshBuilder();
        b.Color = StoneWet;
        b.Box(new Vector3(0f, -depth + footing / 2f, 0f), new Vector3(side + 0.3f, footing, side + 0.3f));
        b.Color = Stone;
        var wall = depth - footing - 0.1f;
        b.Box(new Vector3(0f, -0.1f - wall / 2f, 0f), new Vector3(side, wall, side));
        // A teal coping along the top of the quay wall, the city's trim colour.
        b.Color = Palette.Teal;
        b.Box(new Vector3(0f, -0.12f, 0f), new Vector3(side + 0.12f, 0.16f, side + 0.12f));
        // Paving in a checker of two shades, so the ground shows how fast the walker goes.
        var tiles = Math.Max(2, (int)MathF.Round(side / 2.6f));
        var tile = side / tiles;
        for (var i = 0; i < tiles; i++)
            for (var j = 0; j < tiles; j++)
            {
                b.Color = (i + j) % 2 == 0 ? Paving : PavingDark;
                b.Box(new Vector3(-half + (i + 0.5f) * tile, -0.02f, -half + (j + 0.5f) * tile), new Vector3(tile, 0.04f, tile));
            }
        return b.Build("hub-block");
    }

    private static Mesh BuildBridge(float length)
    {
        var w = HubLayout.BridgeWidth;
        var b = new MeshBuilder();
        var planks = (int)MathF.Ceiling(length / 0.5f);
        var plank = length / planks;
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 2 == 0 ? Palette.WoodLight : Palette.Wood;
            b.Box(new Vector3(0f, -0.08f, (i + 0.5f) * plank), new Vector3(w, 0.16f, plank * 0.96f));
        }
        b.Color = Palette.Teal;
        foreach (var x in new[] { -w / 2f, w / 2f })
        {
            b.Box(new Vector3(x, -0.18f, length / 2f), new Vector3(0.22f, 0.36f, length));
            b.Box(new Vector3(x, 0.82f, length / 2f), new Vector3(0.12f, 0.1f, length));
        }
        b.Color = Palette.White;
        var posts = Math.Max(2, (int)MathF.Round(length / 1.6f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var z = i * length / (posts - 1);
            b.Box(new Vector3(-w / 2f, 0.4f, z), new Vector3(0.14f, 0.8f, 0.14f));
            b.Box(new Vector3(w / 2f, 0.4f, z), new Vector3(0.14f, 0.8f, 0.14f));
        }
        // Piers down into the sea under the middle of the span.
        b.Color = Palette.Concrete;
        for (var z = length / 3f; z < length - 0.1f; z += length / 3f)
            foreach (var x in new[] { -w / 2f + 0.3f, w / 2f - 0.3f })
                b.Cylinder(new Vector3(x, -3f, z), 0.24f, 2.9f, 8);
        return b.Build("hub-bridge");
    }

    private static Mesh BuildOpenMarker()
    {
        var b = new MeshBuilder();
        Pad(b, Palette.HeroBlue, Palette.White);
        b.Color = Palette.Metal;
        b.Cylinder(new Vector3(0.95f, 0.1f, 0.55f), 0.06f, 2.5f, 8);
        b.Color = Palette.CoinGold;
        b.Sphere(new Vector3(0.95f, 2.66f, 0.55f), 0.16f);
        // The flag flies towards the camera's right, so it shows its face from the usual view.
        b.Color = Palette.Coral;
        using (b.Part(new Vector3(0.95f, 2.2f, 0.55f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)))
            b.Extrude([new(0f, 0f), new(1.1f, -0.28f), new(0f, -0.6f)], 0.04f);
        return b.Build("hub-open");
    }

    private static Mesh BuildLockedMarker()
    {
        var b = new MeshBuilder();
        Pad(b, Palette.MetalDark, Palette.Metal);
        // Six short posts with a rope between them: a place not yet open.
        const int posts = 6;
        for (var i = 0; i < posts; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / posts;
            var at = new Vector3(MathF.Cos(a) * 1.45f, 0f, MathF.Sin(a) * 1.45f);
            b.Color = Palette.MetalDark;
            b.Cylinder(at, 0.07f, 0.7f, 6);
            b.Color = Palette.Warning;
            b.Sphere(at + new Vector3(0f, 0.72f, 0f), 0.09f);
        }
        b.Color = Palette.Rope;
        b.Torus(new Vector3(0f, 0.6f, 0f), 1.45f, 0.035f, posts * 3, 4);
        Padlock(b, new Vector3(0f, 1.5f, 0f));
        return b.Build("hub-locked");
    }

    /// <summary>A big padlock facing -Z, towards the camera: a gold body, a steel shackle, a dark keyhole.</summary>
    private static void Padlock(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.Metal;
        using (b.Part(at + new Vector3(0f, 0.36f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)))
            b.Torus(Vector3.Zero, 0.3f, 0.075f, 14, 5);
        b.Color = Palette.CoinGold;
        b.Box(at, new Vector3(0.9f, 0.72f, 0.36f));
        b.Color = Palette.Ink;
        b.Box(at + new Vector3(0f, 0.04f, -0.2f), new Vector3(0.17f, 0.17f, 0.05f));
        b.Box(at + new Vector3(0f, -0.13f, -0.2f), new Vector3(0.07f, 0.22f, 0.05f));
    }

    /// <summary>A round pad lying on the paving, a rim of one colour round a face of another.</summary>
    private static void Pad(MeshBuilder b, Color face, Color rim) =>
        b.Lathe([new(1.35f, 0f), new(1.35f, 0.08f), new(1.18f, 0.1f), new(0f, 0.1f)], 24,
            bandColors: [rim, rim, face]);
}

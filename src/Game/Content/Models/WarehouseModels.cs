using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The warehouse district's pieces, each a box of a given size centred on the origin unless said
/// otherwise: brick warehouses with roller doors, raised loading docks, shipping containers,
/// rail track, a gantry crane and cobbled yards. A mesh is made once per kind and size and shared.
/// </summary>
public static class WarehouseModels
{
    private static readonly SizedMeshCache Made = new();
    private static readonly Lazy<Mesh> CraneMesh = new(BuildCrane);

    private static Mesh Cached(string kind, Vector3 size, Action<MeshBuilder, Vector3> build) => Made.Get(kind, size, build);

    /// <summary>A brick warehouse: piers between bays, a roller door in each bay at the front (+Z side faces the way), high windows, a painted band.</summary>
    public static Mesh Warehouse(Vector3 size) => Cached("warehouse", size, (b, s) =>
    {
        var h = s * 0.5f;
        var brick = ((int)(s.X + s.Z)) % 2 == 0 ? Palette.Brick : Palette.BrickDark.Lerp(Palette.Brick, 0.5f);
        b.Color = brick;
        b.Box(Vector3.Zero, s);
        // A stone coping and a flat grey roof.
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, h.Y - 0.15f, 0f), new Vector3(s.X + 0.2f, 0.3f, s.Z + 0.2f));
        b.Color = new Color(110, 108, 112);
        b.Box(new Vector3(0f, h.Y + 0.01f, 0f), new Vector3(s.X - 0.4f, 0.04f, s.Z - 0.4f));
        foreach (var (face, outward, length, along) in new[]
                 {
                     (new Vector3(0f, 0f, h.Z), Vector3.UnitZ, s.X, Vector3.UnitX),
                     (new Vector3(0f, 0f, -h.Z), -Vector3.UnitZ, s.X, Vector3.UnitX),
                     (new Vector3(h.X, 0f, 0f), Vector3.UnitX, s.Z, Vector3.UnitZ),
                     (new Vector3(-h.X, 0f, 0f), -Vector3.UnitX, s.Z, Vector3.UnitZ),
                 })
        {
            var bays = Math.Max(1, (int)(length / 5f));
            var bay = length / bays;
            for (var i = 0; i < bays; i++)
            {
                var at = face + along * (-length * 0.5f + (i + 0.5f) * bay);
                // Piers at the bay's edges stand proud of the wall.
                b.Color = brick.Lerp(Palette.Ink, 0.2f);
                b.Box(at + along * (bay * 0.5f) + outward * 0.1f, Abs(along) * 0.5f + Abs(outward) * 0.2f + new Vector3(0f, s.Y, 0f));
                if (s.Y > 4f && i % 2 == 0)
                {
                    // Roller door: grey slats under a yellow lintel.
                    b.Color = Palette.MetalDark;
                    CityFacadeModels.WallFace(b, at + outward * 0.03f + new Vector3(0f, -h.Y + 1.6f, 0f), outward, bay * 0.6f, 3.2f);
                    b.Color = Palette.Metal;
                    for (var y = 0.4f; y < 3.2f; y += 0.5f)
                        CityFacadeModels.WallFace(b, at + outward * 0.05f + new Vector3(0f, -h.Y + y, 0f), outward, bay * 0.6f, 0.08f);
                    b.Color = Palette.Warning;
                    CityFacadeModels.WallFace(b, at + outward * 0.05f + new Vector3(0f, -h.Y + 3.35f, 0f), outward, bay * 0.66f, 0.2f);
                }
                for (var y = s.Y > 4f ? 4.6f : 1.6f; y < s.Y - 1f; y += 3f)
                    CityFacadeModels.Window(b, at + new Vector3(0f, -h.Y + y, 0f), outward, bay * 0.45f, 1.5f, (i + (int)y) % 3 == 0);
            }
            // A painted company band under the coping.
            b.Color = Palette.Wall.Lerp(Palette.Sand, 0.4f);
            CityFacadeModels.WallFace(b, face + outward * 0.04f + new Vector3(0f, h.Y - 0.8f, 0f), outward, length * 0.6f, 0.6f);
        }
    });

    /// <summary>A concrete loading dock with a yellow edge on every side and black rubber bumpers along its faces.</summary>
    public static Mesh Dock(Vector3 size) => Cached("dock", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Concrete.Lerp(Palette.Rock, 0.3f);
        b.Box(Vector3.Zero, s);
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, h.Y - 0.03f, 0f), new Vector3(s.X - 0.5f, 0.08f, s.Z - 0.5f));
        b.Color = Palette.Warning;
        b.Box(new Vector3(0f, h.Y - 0.02f, h.Z - 0.12f), new Vector3(s.X, 0.06f, 0.24f));
        b.Box(new Vector3(0f, h.Y - 0.02f, -h.Z + 0.12f), new Vector3(s.X, 0.06f, 0.24f));
        b.Box(new Vector3(h.X - 0.12f, h.Y - 0.02f, 0f), new Vector3(0.24f, 0.06f, s.Z));
        b.Box(new Vector3(-h.X + 0.12f, h.Y - 0.02f, 0f), new Vector3(0.24f, 0.06f, s.Z));
        b.Color = Palette.Ink;
        for (var x = -h.X + 1.5f; x < h.X - 1f; x += 3f)
        {
            b.Box(new Vector3(x, h.Y - 0.5f, h.Z + 0.08f), new Vector3(0.5f, 0.5f, 0.16f));
            b.Box(new Vector3(x, h.Y - 0.5f, -h.Z - 0.08f), new Vector3(0.5f, 0.5f, 0.16f));
        }
    });

    /// <summary>A shipping container of this colour, corrugated along its length (the longer side), doors at one end.</summary>
    public static Mesh Container(Vector3 size, Color color) => Cached($"container-{color}", size, (b, s) =>
    {
        var h = s * 0.5f;
        var alongX = s.X >= s.Z;
        b.Color = color;
        b.Box(Vector3.Zero, s);
        b.Color = color.Lerp(Palette.Ink, 0.25f);
        var length = alongX ? s.X : s.Z;
        for (var t = -length * 0.5f + 0.4f; t < length * 0.5f - 0.3f; t += 0.6f)
        {
            if (alongX) b.Box(new Vector3(t, 0f, 0f), new Vector3(0.12f, s.Y - 0.3f, s.Z + 0.06f));
            else b.Box(new Vector3(0f, 0f, t), new Vector3(s.X + 0.06f, s.Y - 0.3f, 0.12f));
        }
        // Frame rails top and bottom, and the door bars at one end.
        b.Color = color.Lerp(Palette.Ink, 0.45f);
        b.Box(new Vector3(0f, h.Y - 0.08f, 0f), s with { Y = 0.16f } + new Vector3(0.04f, 0f, 0.04f));
        b.Box(new Vector3(0f, -h.Y + 0.08f, 0f), s with { Y = 0.16f } + new Vector3(0.04f, 0f, 0.04f));
        b.Color = Palette.Metal;
        for (var i = -1; i <= 1; i += 2)
        {
            if (alongX) b.Box(new Vector3(h.X + 0.04f, 0f, i * s.Z * 0.2f), new Vector3(0.06f, s.Y - 0.4f, 0.08f));
            else b.Box(new Vector3(i * s.X * 0.2f, 0f, h.Z + 0.04f), new Vector3(0.08f, s.Y - 0.4f, 0.06f));
        }
    });

    /// <summary>Cobbles of a goods yard: dark setts in a grid with a paler kerb round the edge.</summary>
    public static Mesh Yard(Vector3 size) => Cached("yard", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = new Color(104, 100, 98);
        b.Box(new Vector3(0f, -0.02f, 0f), new Vector3(s.X, s.Y - 0.04f, s.Z));
        b.Color = new Color(124, 118, 112);
        for (var x = -h.X + 1.5f; x < h.X - 1f; x += 3f)
        for (var z = -h.Z + 1.5f; z < h.Z - 1f; z += 3f)
            if (((int)(x * 7f + z * 3f) & 1) == 0)
                b.Box(new Vector3(x, h.Y - 0.03f, z), new Vector3(2.8f, 0.04f, 2.8f));
        b.Color = Palette.Concrete;
        b.Box(new Vector3(h.X - 0.2f, h.Y - 0.02f, 0f), new Vector3(0.4f, 0.06f, s.Z));
        b.Box(new Vector3(-h.X + 0.2f, h.Y - 0.02f, 0f), new Vector3(0.4f, 0.06f, s.Z));
    });

    /// <summary>Rail track across X of this length, its rails on y = 0: sleepers and two steel rails.</summary>
    public static Mesh RailTrack(float length) => Cached("rails", new Vector3(length, 0f, 0f), (b, s) =>
    {
        b.Color = Palette.WoodDark;
        for (var x = -s.X * 0.5f + 0.4f; x < s.X * 0.5f; x += 0.8f)
            b.Box(new Vector3(x, 0.03f, 0f), new Vector3(0.35f, 0.06f, 2.4f));
        b.Color = Palette.MetalDark.Lerp(Palette.Metal, 0.4f);
        foreach (var z in new[] { -0.72f, 0.72f })
            b.Box(new Vector3(0f, 0.1f, z), new Vector3(s.X, 0.1f, 0.1f));
    });

    /// <summary>A yellow gantry crane, its feet on y = 0, 14 m between its legs across X, 11 m tall, its hook hanging over the middle.</summary>
    public static Mesh Crane => CraneMesh.Value;

    private static Mesh BuildCrane()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Warning;
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 7f, 5.5f, -1.2f), new Vector3(0.6f, 11f, 0.6f));
            b.Box(new Vector3(side * 7f, 5.5f, 1.2f), new Vector3(0.6f, 11f, 0.6f));
            b.Color = Palette.Signal;
            b.Box(new Vector3(side * 7f, 5f, 0f), new Vector3(0.3f, 0.3f, 2.4f));
            b.Box(new Vector3(side * 7f, 0.3f, 0f), new Vector3(1f, 0.6f, 3.6f));
            b.Color = Palette.Warning;
        }
        b.Box(new Vector3(0f, 11.2f, -1.2f), new Vector3(15f, 0.8f, 0.5f));
        b.Box(new Vector3(0f, 11.2f, 1.2f), new Vector3(15f, 0.8f, 0.5f));
        // The trolley and the operator's cab.
        b.Color = Palette.Ink;
        b.Box(new Vector3(1.5f, 11.8f, 0f), new Vector3(2f, 0.6f, 3f));
        b.Color = Palette.Wall;
        b.Box(new Vector3(-5.5f, 10.2f, 0f), new Vector3(1.6f, 1.4f, 1.6f));
        b.Color = Palette.Glass;
        b.Box(new Vector3(-5.5f, 10.3f, 0.81f), new Vector3(1.2f, 0.7f, 0.02f));
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(1.5f, 9f, 0f), new Vector3(0.06f, 5f, 0.06f));
        b.Color = Palette.Red;
        b.Box(new Vector3(1.5f, 6.4f, 0f), new Vector3(0.7f, 0.4f, 0.7f));
        return b.Build("gantry-crane");
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The rooftops at dusk: the arena's painted deck, air-conditioning
/// units, a water tower, neon signs, and the lit windows of the towers round about, drawn unlit
/// so the city's lights glow as the sun goes. Boxes are centred on the origin unless said otherwise.
/// </summary>
public static class RooftopModels
{
    private static readonly SizedMeshCache Made = new();
    private static readonly Lazy<Mesh> AcMesh = new(BuildAcUnit);
    private static readonly Lazy<Mesh> TowerMesh = new(BuildWaterTower);
    private static readonly Lazy<Mesh> AntennaMesh = new(BuildAntenna);

    /// <summary>Warm window light and neon that do not need the sun to be seen.</summary>
    public static readonly Material WindowLight = new("window-light", new Color(255, 214, 140)) { Unlit = true };
    public static readonly Material NeonPink = new("neon-pink", new Color(255, 90, 170)) { Unlit = true };
    public static readonly Material NeonTeal = new("neon-teal", new Color(90, 240, 220)) { Unlit = true };

    private static Mesh Cached(string kind, Vector3 size, Action<MeshBuilder, Vector3> build) => Made.Get(kind, size, build);

    /// <summary>The arena's deck: dark rubber with a pale ring and a red target in the middle, a low parapet round it.</summary>
    public static Mesh ArenaFloor(Vector3 size) => Cached("arena", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = new Color(146, 134, 146);
        b.Box(Vector3.Zero, s);
        // The painted circle is a ring, not a disc with the floor's colour laid again over its middle.
        var r = MathF.Min(h.X, h.Z) * 0.7f;
        b.Color = Palette.Wall;
        b.Lathe([new Vector2(r, h.Y), new Vector2(r, h.Y + 0.03f), new Vector2(r - 0.4f, h.Y + 0.03f), new Vector2(r - 0.4f, h.Y)], 28,
            capBottom: false, capTop: false);
        b.Color = Palette.Red;
        b.Cylinder(new Vector3(0f, h.Y, 0f), 2f, 0.06f, 20);
        b.Color = Palette.Concrete.Lerp(Palette.Coral, 0.2f);
        foreach (var (at, sz) in new[]
                 {
                     (new Vector3(-h.X + 0.2f, h.Y + 0.3f, 0f), new Vector3(0.4f, 0.6f, s.Z)),
                     (new Vector3(h.X - 0.2f, h.Y + 0.3f, 0f), new Vector3(0.4f, 0.6f, s.Z)),
                 })
            b.Box(at, sz);
    });

    /// <summary>The lit windows of a box of this size, a hand off its four walls, every other floor lit in a pattern: give it <see cref="WindowLight"/>.</summary>
    public static Mesh LitWindows(Vector3 size) => Cached("lit-windows", size, (b, s) =>
    {
        var h = s * 0.5f;
        var seed = (int)(s.X * 5f + s.Z * 11f + s.Y);
        foreach (var (face, outward, length, along) in new[]
                 {
                     (new Vector3(0f, 0f, h.Z + 0.08f), Vector3.UnitZ, s.X, Vector3.UnitX),
                     (new Vector3(0f, 0f, -h.Z - 0.08f), -Vector3.UnitZ, s.X, Vector3.UnitX),
                     (new Vector3(h.X + 0.08f, 0f, 0f), Vector3.UnitX, s.Z, Vector3.UnitZ),
                     (new Vector3(-h.X - 0.08f, 0f, 0f), -Vector3.UnitX, s.Z, Vector3.UnitZ),
                 })
        {
            var count = (int)((length - 1f) / 2.2f);
            for (var f = 0; -h.Y + f * 3f + 1.7f < h.Y - 1f; f++)
            for (var i = 0; i < count; i++)
            {
                if ((i * 7 + f * 3 + seed) % 5 > 1) continue;
                var at = face + along * ((i - (count - 1) * 0.5f) * 2.2f) + new Vector3(0f, -h.Y + f * 3f + 1.7f, 0f);
                CityFacadeModels.WallFace(b, at, outward, 1f, 1.3f);
            }
        }
    });

    /// <summary>A neon sign frame on two posts, its feet on y = 0, facing -Z: the tubes are a separate mesh, <see cref="NeonTubes"/>.</summary>
    public static Mesh SignFrame(float width) => Cached("sign-frame", new Vector3(width, 0f, 0f), (b, s) =>
    {
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(-s.X * 0.4f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f));
        b.Box(new Vector3(s.X * 0.4f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f));
        b.Color = Palette.Ink;
        b.Box(new Vector3(0f, 3.6f, 0f), new Vector3(s.X, 1.4f, 0.15f));
    });

    /// <summary>The glowing tubes of a sign frame: a border and a zigzag bolt, a hand in front of the board.</summary>
    public static Mesh NeonTubes(float width) => Cached("neon", new Vector3(width, 0f, 0f), (b, s) =>
    {
        const float z = -0.12f, t = 0.09f;
        var w = s.X - 0.3f;
        b.Box(new Vector3(0f, 4.15f, z), new Vector3(w, t, t));
        b.Box(new Vector3(0f, 3.05f, z), new Vector3(w, t, t));
        b.Box(new Vector3(-w * 0.5f, 3.6f, z), new Vector3(t, 1.1f, t));
        b.Box(new Vector3(w * 0.5f, 3.6f, z), new Vector3(t, 1.1f, t));
        for (var i = 0; i < 4; i++)
            using (b.Part(new Vector3(-w * 0.3f + i * w * 0.2f, 3.6f, z), MeshBuilder.Euler(0f, 0f, i % 2 == 0 ? 55f : -55f)))
                b.Box(Vector3.Zero, new Vector3(t, 0.9f, t));
    });

    /// <summary>A grey air-conditioning box on y = 0, 1.6 by 1 by 1.2 m, with a fan grille on top.</summary>
    public static Mesh AcUnit => AcMesh.Value;

    /// <summary>A wooden water tower on steel legs, on y = 0, 4.5 m tall and 2.4 m across.</summary>
    public static Mesh WaterTower => TowerMesh.Value;

    /// <summary>A radio mast with a red light at its tip, on y = 0, 6 m tall.</summary>
    public static Mesh Antenna => AntennaMesh.Value;

    private static Mesh BuildAcUnit()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Metal;
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.2f));
        b.Color = Palette.MetalDark;
        b.Cylinder(new Vector3(0f, 1f, 0f), 0.45f, 0.05f, 12);
        for (var i = -2; i <= 2; i++) b.Box(new Vector3(0.81f, 0.5f, i * 0.2f), new Vector3(0.02f, 0.7f, 0.06f));
        return b.Build("ac-unit");
    }

    private static Mesh BuildWaterTower()
    {
        var b = new MeshBuilder();
        b.Color = Palette.MetalDark;
        for (var x = -1; x <= 1; x += 2)
        for (var z = -1; z <= 1; z += 2)
            b.Box(new Vector3(x * 0.9f, 1f, z * 0.9f), new Vector3(0.14f, 2f, 0.14f));
        b.Color = Palette.WoodDark;
        b.Cylinder(new Vector3(0f, 2f, 0f), 1.2f, 1.9f, 14);
        b.Color = Palette.MetalDark;
        b.Cylinder(new Vector3(0f, 2.5f, 0f), 1.23f, 0.1f, 14);
        b.Cylinder(new Vector3(0f, 3.4f, 0f), 1.23f, 0.1f, 14);
        b.Color = Palette.Wood;
        b.Cone(new Vector3(0f, 3.9f, 0f), 1.35f, 0.7f, 14);
        return b.Build("water-tower");
    }

    private static Mesh BuildAntenna()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Metal;
        b.Box(new Vector3(0f, 3f, 0f), new Vector3(0.12f, 6f, 0.12f));
        b.Box(new Vector3(0f, 4.2f, 0f), new Vector3(1.2f, 0.06f, 0.06f));
        b.Box(new Vector3(0f, 5f, 0f), new Vector3(0.8f, 0.06f, 0.06f));
        b.Color = Palette.Red;
        b.Sphere(new Vector3(0f, 6.05f, 0f), 0.14f);
        return b.Build("antenna");
    }
}

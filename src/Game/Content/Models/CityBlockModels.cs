using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The walkable pieces of the hero's city, each a box of a given size centred on the origin:
/// streets, paved squares, brick blocks with flat roofs, stone, stairs, scaffolding, crates,
/// a kiosk, a roof vent, a water tank and canal pontoons. A mesh is made once per kind and size
/// and shared by every box alike.
/// </summary>
public static class CityBlockModels
{
    private static readonly SizedMeshCache Made = new();

    private static Mesh Cached(string kind, Vector3 size, Action<MeshBuilder, Vector3> build) => Made.Get(kind, size, build);

    /// <summary>The colour of a street's road.</summary>
    public static readonly Color Asphalt = new(96, 98, 106);

    /// <summary>Asphalt with a dashed centre line along Z and pale pavements on both long sides.</summary>
    public static Mesh Street(Vector3 size) => Cached("street", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Asphalt;
        b.Box(new Vector3(0f, -0.02f, 0f), new Vector3(s.X, s.Y - 0.04f, s.Z));
        var walk = MathF.Min(3f, s.X * 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Color = Palette.Concrete;
            b.Box(new Vector3(side * (h.X - walk * 0.5f), h.Y - 0.04f, 0f), new Vector3(walk, 0.1f, s.Z));
            b.Color = Palette.Concrete.Lerp(Palette.Ink, 0.25f);
            b.Box(new Vector3(side * (h.X - walk), h.Y - 0.04f, 0f), new Vector3(0.2f, 0.12f, s.Z));
        }
        b.Color = Palette.Warning.Lerp(Palette.White, 0.3f);
        for (var z = -h.Z + 1.5f; z < h.Z - 1f; z += 4f)
            b.Box(new Vector3(0f, h.Y - 0.03f, z), new Vector3(0.18f, 0.04f, 1.8f));
    });

    /// <summary>Stone slabs in two shades inside a brick border.</summary>
    public static Mesh Paving(Vector3 size) => Cached("paving", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Brick;
        b.Box(new Vector3(0f, -0.02f, 0f), new Vector3(s.X, s.Y - 0.04f, s.Z));
        const float slab = 2f;
        var nx = Math.Max(1, (int)((s.X - 1.6f) / slab));
        var nz = Math.Max(1, (int)((s.Z - 1.6f) / slab));
        var cell = new Vector2((s.X - 1.6f) / nx, (s.Z - 1.6f) / nz);
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < nz; j++)
        {
            b.Color = (i + j) % 2 == 0 ? Palette.Concrete : Palette.Concrete.Lerp(Palette.Sand, 0.4f);
            b.Box(new Vector3(-h.X + 0.8f + (i + 0.5f) * cell.X, h.Y - 0.02f, -h.Z + 0.8f + (j + 0.5f) * cell.Y),
                new Vector3(cell.X - 0.08f, 0.06f, cell.Y - 0.08f));
        }
    });

    /// <summary>A brick block with rows of windows, a teal cornice and a flat tarred roof you can walk on.</summary>
    public static Mesh Roof(Vector3 size) => Cached("roof", size, (b, s) => RoofBlock(b, s, roofed: true));

    /// <summary>The same brick block without its roof, for a block that another piece covers (a floor laid on it).</summary>
    public static Mesh RoofWalls(Vector3 size) => Cached("roof-walls", size, (b, s) => RoofBlock(b, s, roofed: false));

    // Seen from above, a roof fills much of the screen: its top is one face deep, the rim's top a
    // ring round the grey plate, with no whole top of the block or of the rim under them to be drawn and covered.
    private static void RoofBlock(MeshBuilder b, Vector3 s, bool roofed)
    {
        var h = s * 0.5f;
        var seed = (int)(s.X * 13f + s.Y * 7f + s.Z * 3f);
        var brick = seed % 2 == 0 ? Palette.Brick : Palette.Brick.Lerp(Palette.Coral, 0.3f);
        b.Color = brick;
        if (roofed)
        {
            const float rim = 0.24f;
            ModelKit.Walls(b, -h.Y, h.Y - rim, h.X, h.Z);
            b.Color = Palette.Teal;
            var outer = new Vector2(h.X + 0.08f, h.Z + 0.08f);
            var inner = new Vector2(h.X - 0.15f, h.Z - 0.15f);
            ModelKit.Walls(b, h.Y - rim, h.Y, outer.X, outer.Y);
            ModelKit.Frame(b, h.Y - rim, new Vector2(h.X, h.Z), outer, up: false);
            // The rim's top shows teal only where it stands out from the block, brick over it.
            ModelKit.Frame(b, h.Y, new Vector2(h.X, h.Z), outer, up: true);
            b.Color = brick;
            ModelKit.Frame(b, h.Y, inner, new Vector2(h.X, h.Z), up: true);
            b.Color = new Color(122, 118, 116);
            ModelKit.Walls(b, h.Y, h.Y + 0.03f, inner.X, inner.Y);
            ModelKit.Lid(b, h.Y + 0.03f, inner.X, inner.Y);
        }
        else ModelKit.Walls(b, -h.Y, h.Y, h.X, h.Z);
        var floors = Math.Max(1, (int)(s.Y / 3f));
        for (var f = 0; f < floors; f++)
        {
            var y = -h.Y + f * 3f + 1.7f;
            if (y + 0.8f > h.Y - 0.3f) break;
            Windows(b, new Vector3(0f, y, h.Z), s.X, Vector3.UnitX, Vector3.UnitZ, f + seed);
            Windows(b, new Vector3(0f, y, -h.Z), s.X, Vector3.UnitX, -Vector3.UnitZ, f + seed + 1);
            Windows(b, new Vector3(h.X, y, 0f), s.Z, Vector3.UnitZ, Vector3.UnitX, f + seed + 2);
            Windows(b, new Vector3(-h.X, y, 0f), s.Z, Vector3.UnitZ, -Vector3.UnitX, f + seed + 3);
        }
    }

    private static void Windows(MeshBuilder b, Vector3 center, float length, Vector3 along, Vector3 outward, int seed)
    {
        var count = (int)((length - 1f) / 2.2f);
        for (var i = 0; i < count; i++)
        {
            var at = center + along * ((i - (count - 1) * 0.5f) * 2.2f);
            CityFacadeModels.Window(b, at, outward, 1.0f, 1.3f, (i + seed) % 3 == 0);
        }
    }

    /// <summary>Grey stone: quay walls, plinths and canal beds.</summary>
    public static Mesh Stone(Vector3 size) => Cached("stone", size, (b, s) =>
    {
        b.Color = Palette.Rock;
        b.Box(Vector3.Zero, s);
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, s.Y * 0.5f - 0.1f, 0f), new Vector3(s.X + 0.1f, 0.2f, s.Z + 0.1f));
    });

    /// <summary>One step of a flight: stone tread with a brick riser towards -Z.</summary>
    public static Mesh Step(Vector3 size) => Cached("step", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Brick;
        b.Box(Vector3.Zero, s);
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, h.Y - 0.04f, -h.Z + 0.35f), new Vector3(s.X, 0.1f, 0.7f));
    });

    /// <summary>A scaffold tower: teal poles, cross braces and a plank deck on top.</summary>
    public static Mesh Scaffold(Vector3 size) => Cached("scaffold", size, (b, s) =>
    {
        var h = s * 0.5f;
        for (var x = -1; x <= 1; x += 2)
        for (var z = -1; z <= 1; z += 2)
            WeaponShapes.Stick(b.WithColor(Palette.Teal), new Vector3(x * (h.X - 0.1f), -h.Y, z * (h.Z - 0.1f)),
                new Vector3(x * (h.X - 0.1f), h.Y, z * (h.Z - 0.1f)), 0.07f, 6);
        b.Color = Palette.Teal.Lerp(Palette.Ink, 0.2f);
        for (var z = -1; z <= 1; z += 2)
            WeaponShapes.Stick(b, new Vector3(-h.X + 0.1f, -h.Y + 0.2f, z * (h.Z - 0.1f)), new Vector3(h.X - 0.1f, h.Y - 0.3f, z * (h.Z - 0.1f)), 0.04f, 4);
        for (var x = -1; x <= 1; x += 2)
            WeaponShapes.Stick(b, new Vector3(x * (h.X - 0.1f), -h.Y + 0.2f, -h.Z + 0.1f), new Vector3(x * (h.X - 0.1f), h.Y - 0.3f, h.Z - 0.1f), 0.04f, 4);
        const int planks = 5;
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Wood : Palette.WoodLight;
            b.Box(new Vector3(0f, h.Y - 0.06f, -h.Z + (i + 0.5f) * s.Z / planks), new Vector3(s.X + 0.1f, 0.12f, s.Z / planks - 0.04f));
        }
        b.Color = Palette.Warning;
        b.Box(new Vector3(0f, h.Y - 0.15f, -h.Z - 0.02f), new Vector3(s.X, 0.1f, 0.05f));
    });

    /// <summary>Crates stacked into a box, each about a metre and a bit.</summary>
    public static Mesh Crates(Vector3 size) => Cached("crates", size, (b, s) =>
    {
        var n = new Vector3(MathF.Max(1f, MathF.Round(s.X / 1.2f)), MathF.Max(1f, MathF.Round(s.Y / 1.2f)), MathF.Max(1f, MathF.Round(s.Z / 1.2f)));
        var cell = s / n;
        for (var i = 0; i < n.X; i++)
        for (var j = 0; j < n.Y; j++)
        for (var k = 0; k < n.Z; k++)
            using (b.Part(-s * 0.5f + new Vector3((i + 0.5f) * cell.X, j * cell.Y, (k + 0.5f) * cell.Z), Quaternion.Identity, cell))
                b.Add(Models.Crate);
    });

    /// <summary>A teal news kiosk with a striped awning and a flat roof.</summary>
    public static Mesh Kiosk(Vector3 size) => Cached("kiosk", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Teal;
        b.Box(Vector3.Zero, s);
        b.Color = Palette.Wall;
        b.Box(new Vector3(0f, h.Y - 0.15f, 0f), new Vector3(s.X + 0.3f, 0.3f, s.Z + 0.3f));
        b.Color = Palette.LampGlow;
        b.Box(new Vector3(0f, -0.2f, -h.Z - 0.02f), new Vector3(s.X - 1.2f, 1.1f, 0.05f));
        const int stripes = 8;
        using (b.Part(new Vector3(0f, 0.75f, -h.Z - 0.45f), MeshBuilder.Euler(-25f, 0f, 0f)))
            for (var i = 0; i < stripes; i++)
            {
                b.Color = i % 2 == 0 ? Palette.Red : Palette.Wall;
                b.Box(new Vector3(-h.X + (i + 0.5f) * s.X / stripes, 0f, 0f), new Vector3(s.X / stripes, 0.05f, 1f));
            }
        b.Color = Palette.Warning;
        b.Box(new Vector3(0f, h.Y + 0.35f, 0f), new Vector3(s.X * 0.6f, 0.5f, 0.12f));
    });

    /// <summary>A metal roof vent box with a grille on its sides.</summary>
    public static Mesh Vent(Vector3 size) => Cached("vent", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Metal;
        b.Box(Vector3.Zero, s);
        b.Color = Palette.MetalDark;
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(0f, -h.Y + 0.25f + i * 0.22f, -h.Z - 0.01f), new Vector3(s.X - 0.3f, 0.08f, 0.04f));
        b.Box(new Vector3(0f, h.Y + 0.03f, 0f), new Vector3(s.X + 0.1f, 0.06f, s.Z + 0.1f));
    });

    /// <summary>A wooden water tank on stilts with a dark cone roof.</summary>
    public static Mesh Tank(Vector3 size) => Cached("tank", size, (b, s) =>
    {
        var h = s * 0.5f;
        var r = MathF.Min(h.X, h.Z);
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            WeaponShapes.Stick(b.WithColor(Palette.WoodDark), new Vector3(MathF.Cos(a) * r * 0.7f, -h.Y, MathF.Sin(a) * r * 0.7f),
                new Vector3(MathF.Cos(a) * r * 0.7f, -h.Y + s.Y * 0.35f, MathF.Sin(a) * r * 0.7f), 0.08f, 5);
        }
        b.Color = Palette.Wood;
        b.Cylinder(new Vector3(0f, -h.Y + s.Y * 0.35f, 0f), r, s.Y * 0.45f, 12);
        b.Color = Palette.MetalDark;
        b.Cone(new Vector3(0f, -h.Y + s.Y * 0.8f, 0f), r * 1.1f, s.Y * 0.2f, 12);
    });

    /// <summary>A moored pontoon: a plank deck on dark blue floats.</summary>
    public static Mesh Pontoon(Vector3 size) => Cached("pontoon", size, (b, s) =>
    {
        var h = s * 0.5f;
        b.Color = Palette.Navy;
        b.Box(new Vector3(0f, -0.15f, 0f), new Vector3(s.X - 0.2f, s.Y - 0.3f, s.Z - 0.2f));
        var planks = Math.Max(3, (int)(s.Z / 0.5f));
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Wood : Palette.WoodLight;
            b.Box(new Vector3(0f, h.Y - 0.08f, -h.Z + (i + 0.5f) * s.Z / planks), new Vector3(s.X, 0.16f, s.Z / planks - 0.04f));
        }
        b.Color = Palette.Warning;
        for (var x = -1; x <= 1; x += 2)
        for (var z = -1; z <= 1; z += 2)
            b.Cylinder(new Vector3(x * (h.X - 0.2f), h.Y, z * (h.Z - 0.2f)), 0.1f, 0.35f, 6);
    });
}

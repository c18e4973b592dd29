using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The marks of a hero level's way: hazards that read as hazards at a glance, the checkpoint
/// flag in its two states, and the exit gate with its glow. All stand on y = 0.
/// </summary>
public static class LevelPropModels
{
    private static readonly Lazy<Mesh> FlagOnMesh = new(() => Flag(on: true));
    private static readonly Lazy<Mesh> FlagOffMesh = new(() => Flag(on: false));
    private static readonly Lazy<Mesh> GateMesh = new(Gate);
    private static readonly Lazy<Mesh> PortalMesh = new(Portal);
    private static readonly Lazy<Mesh> MarkerRingMesh = new(MarkerRing);
    private static readonly SizedMeshCache Made = new();

    /// <summary>The checkpoint's flag while it is the current one: teal and gold, raised.</summary>
    public static Mesh FlagOn => FlagOnMesh.Value;
    /// <summary>The checkpoint's flag while it is not: grey and lowered.</summary>
    public static Mesh FlagOff => FlagOffMesh.Value;
    /// <summary>The exit: a stone arch 4 m wide and 5 m tall with a gold keystone, open along Z.</summary>
    public static Mesh ExitGate => GateMesh.Value;
    /// <summary>The glowing disc inside the exit arch: give its renderer a warm glow.</summary>
    public static Mesh ExitPortal => PortalMesh.Value;

    /// <summary>A flat gold ring 1.5 m across just above the ground: where a blinking hero stands.</summary>
    public static Mesh HeroMarker => MarkerRingMesh.Value;

    private static Mesh MarkerRing()
    {
        const int Segments = 28;
        const float Inner = 0.58f, Outer = 0.75f, Lift = 0.06f;
        var b = new MeshBuilder { Color = Palette.CoinShine };
        for (var i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments;
            Vector3 At(float a, float r) => new(MathF.Sin(a) * r, Lift, MathF.Cos(a) * r);
            b.Quad(At(a0, Inner), At(a0, Outer), At(a1, Outer), At(a1, Inner));
        }
        return b.Build("hero-marker");
    }

    /// <summary>A steam grate of this footprint: a dark iron frame over glowing orange slits.</summary>
    public static Mesh SteamGrate(Vector2 size) => Cached("steam-grate", size, (b, s) =>
    {
        b.Color = new Color(255, 120, 40);
        b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(s.X - 0.1f, 0.04f, s.Y - 0.1f));
        b.Color = Palette.MetalDark.Lerp(Palette.Ink, 0.4f);
        b.Box(new Vector3(0f, 0.06f, -s.Y * 0.5f + 0.1f), new Vector3(s.X, 0.12f, 0.2f));
        b.Box(new Vector3(0f, 0.06f, s.Y * 0.5f - 0.1f), new Vector3(s.X, 0.12f, 0.2f));
        for (var x = -s.X * 0.5f + 0.1f; x <= s.X * 0.5f; x += 0.45f)
            b.Box(new Vector3(x, 0.06f, 0f), new Vector3(0.16f, 0.12f, s.Y));
        b.Color = Palette.Warning;
        b.Box(new Vector3(-s.X * 0.5f, 0.07f, 0f), new Vector3(0.12f, 0.14f, s.Y + 0.1f));
        b.Box(new Vector3(s.X * 0.5f, 0.07f, 0f), new Vector3(0.12f, 0.14f, s.Y + 0.1f));
    });

    /// <summary>Snapped live cables, glowing pale blue, lying in a puddle of this footprint, between yellow and black posts.</summary>
    public static Mesh CablePuddle(Vector2 size) => Cached("cable-puddle", size, (b, s) =>
    {
        // The water stands proud of a roof's grey plate (3 cm up), which it would otherwise flicker through.
        b.Color = new Color(60, 110, 150);
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(s.X - 0.2f, 0.06f, s.Y - 0.2f));
        // The live cables are bright, as if lit from inside, so the puddle reads as danger at a glance.
        b.Color = new Color(190, 240, 255);
        var n = Math.Max(2, (int)(s.X / 1.5f));
        for (var i = 0; i < n; i++)
        {
            var x = -s.X * 0.5f + (i + 0.5f) * s.X / n;
            WeaponShapes.Stick(b, new Vector3(x - 0.5f, 0.08f, -s.Y * 0.35f), new Vector3(x + 0.4f, 0.08f, s.Y * 0.3f), 0.05f, 4);
        }
        for (var side = -1; side <= 1; side += 2)
        for (var z = -1; z <= 1; z += 2)
        {
            var at = new Vector3(side * (s.X * 0.5f - 0.1f), 0f, z * (s.Y * 0.5f - 0.1f));
            b.Color = Palette.Warning;
            b.Cylinder(at, 0.1f, 0.5f, 6);
            b.Color = Palette.Ink;
            b.Cylinder(at + new Vector3(0f, 0.5f, 0f), 0.1f, 0.25f, 6);
        }
    });

    private static Mesh Cached(string kind, Vector2 size, Action<MeshBuilder, Vector2> build) => Made.Get(kind, size, build);

    private static Mesh Flag(bool on)
    {
        var b = new MeshBuilder { Color = Palette.Rock };
        b.Cylinder(Vector3.Zero, 0.45f, 0.2f, 10);
        b.Color = on ? Palette.CoinGold : Palette.MetalDark;
        b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.07f, 3.1f, 8);
        b.Sphere(new Vector3(0f, 3.35f, 0f), 0.14f, 0);
        var top = on ? 3.15f : 1.4f;
        b.Color = on ? Palette.Teal : Palette.Concrete;
        Vector2[] cloth = [new(0f, 0f), new(1.3f, 0.1f), new(1.1f, -0.45f), new(1.35f, -0.95f), new(0f, -0.9f)];
        using (b.Part(new Vector3(0.05f, top, 0f)))
            b.Extrude(cloth, 0.05f);
        b.Color = on ? Palette.CoinGold : Palette.WallShade;
        using (b.Part(new Vector3(0.6f, top - 0.45f, 0.03f), Quaternion.Identity, new Vector3(0.28f)))
            b.Extrude(ModelKit.StarOutline(1f, 0.45f, 5), 0.1f);
        return b.Build(on ? "checkpoint-flag-on" : "checkpoint-flag-off");
    }

    private static Mesh Gate()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            b.Color = Palette.Concrete;
            b.Box(new Vector3(side * 2.3f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.2f));
            b.Color = Palette.WallShade;
            b.Box(new Vector3(side * 2.3f, 2.2f, 0f), new Vector3(0.9f, 3.6f, 0.9f));
        }
        b.Color = Palette.WallShade;
        const int stones = 9;
        for (var i = 0; i < stones; i++)
        {
            var a = MathF.PI * i / (stones - 1);
            var at = new Vector3(MathF.Cos(a) * 2.3f, 4f + MathF.Sin(a) * 1.3f, 0f);
            b.Color = i == stones / 2 ? Palette.CoinGold : (i % 2 == 0 ? Palette.WallShade : Palette.Concrete);
            using (b.Part(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - MathF.PI / 2f)))
                b.Box(Vector3.Zero, new Vector3(0.75f, 0.9f, 1f));
        }
        b.Color = Palette.Teal;
        b.Box(new Vector3(0f, 6f, 0f), new Vector3(2.2f, 0.5f, 0.3f));
        b.Color = Palette.CoinGold;
        using (b.Part(new Vector3(0f, 6.6f, 0f), Quaternion.Identity, new Vector3(0.5f)))
            b.Extrude(ModelKit.StarOutline(1f, 0.45f, 5), 0.3f);
        return b.Build("exit-gate");
    }

    private static Mesh Portal()
    {
        var b = new MeshBuilder { Color = Palette.LampGlow };
        using (b.Part(new Vector3(0f, 2.8f, 0f), MeshBuilder.Euler(90f, 0f, 0f), new Vector3(1f, 1f, 1.4f)))
            b.Cylinder(new Vector3(0f, -0.05f, 0f), 1.75f, 0.1f, 20);
        return b.Build("exit-portal");
    }
}

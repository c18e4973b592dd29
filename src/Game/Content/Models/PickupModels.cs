using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// What lies about in the hero's levels to be picked up, each about as big as the hero's head and
/// centred on itself so it can spin about Y above a <see cref="Pad"/>: winged boots, the winged
/// helmet, a health kit, the gamma capsule, and the weapons the hero can take up.
/// </summary>
public static class PickupModels
{
    private static readonly Lazy<Mesh> BootsMesh = new(BuildBoots);
    private static readonly Lazy<Mesh> HelmetMesh = new(BuildHelmet);
    private static readonly Lazy<Mesh> KitMesh = new(BuildHealthKit);
    private static readonly Lazy<Mesh> CapsuleMesh = new(BuildCapsule);
    private static readonly Lazy<Mesh> PadMesh = new(BuildPad);
    private static readonly Dictionary<int, Mesh> Weapons = new();

    /// <summary>A pair of white boots with gold wings at the heels.</summary>
    public static Mesh Boots => BootsMesh.Value;
    /// <summary>A gold helmet with white wings.</summary>
    public static Mesh WingedHelmet => HelmetMesh.Value;
    /// <summary>A white case with a red cross and a handle.</summary>
    public static Mesh HealthKit => KitMesh.Value;
    /// <summary>A glass capsule with a green core and steel caps: give its renderer a green glow.</summary>
    public static Mesh GammaCapsule => CapsuleMesh.Value;
    /// <summary>A low teal ring on the ground that marks where a pickup floats, 1.4 m across, on y = 0.</summary>
    public static Mesh Pad => PadMesh.Value;

    /// <summary>The weapon of a number, more than twice its held size, standing on its point-up, centred; null for none.</summary>
    public static Mesh? Weapon(int number)
    {
        lock (Weapons)
        {
            if (Weapons.TryGetValue(number, out var mesh)) return mesh;
            if (WeaponModels.For(number) is not { } held) return null;
            var b = new MeshBuilder();
            var (min, max) = held.Bounds;
            var middle = (min + max) * 0.5f;
            // Point up, turned so the flat of a blade faces the camera, grown to read from above.
            using (b.Part(Vector3.Zero, MeshBuilder.Euler(-90f, 90f, 0f), new Vector3(2.6f)))
            using (b.Part(-middle))
                b.Add(held);
            mesh = b.Build($"pickup-weapon-{number}");
            Weapons[number] = mesh;
            return mesh;
        }
    }

    private static Mesh BuildBoots()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 0.2f;
            b.Color = Palette.White;
            b.Box(new Vector3(x, 0f, 0f), new Vector3(0.24f, 0.5f, 0.26f));
            b.Box(new Vector3(x, -0.19f, 0.14f), new Vector3(0.26f, 0.14f, 0.42f));
            b.Color = Palette.CoinGold;
            b.Box(new Vector3(x, 0.22f, 0f), new Vector3(0.28f, 0.08f, 0.3f));
            b.Box(new Vector3(x, -0.27f, 0.1f), new Vector3(0.27f, 0.04f, 0.5f));
            Vector2[] wing = [new(0f, 0f), new(0.3f, 0.05f), new(0.45f, 0.25f), new(0.3f, 0.2f), new(0.32f, 0.38f), new(0.1f, 0.2f)];
            using (b.Part(new Vector3(x + side * 0.13f, 0.05f, -0.08f), MeshBuilder.Euler(0f, -90f + side * 70f, 0f), new Vector3(0.9f)))
                b.Extrude(wing, 0.04f);
        }
        return b.Build("pickup-boots");
    }

    private static Mesh BuildHelmet()
    {
        var b = new MeshBuilder { Color = Palette.CoinGold };
        const float r = 0.32f;
        var profile = new Vector2[7];
        for (var i = 0; i < profile.Length; i++)
        {
            var a = i * (MathF.PI / 2f) / (profile.Length - 1);
            profile[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 0.12f);
        }
        profile[^1].X = 0f;
        b.Lathe(profile, 14);
        b.Color = Palette.CoinDark;
        b.Frustum(new Vector3(0f, -0.16f, 0f), r * 1.06f, r * 1.02f, 0.07f, 14);
        b.Color = Palette.CoinShine;
        b.Sphere(new Vector3(0f, r - 0.08f, 0f), 0.06f, 0);
        Vector2[] wing =
        [
            new(0f, 0f), new(0.25f, -0.05f), new(0.45f, 0.1f), new(0.6f, 0.05f), new(0.7f, 0.25f),
            new(0.85f, 0.3f), new(0.85f, 0.55f), new(1f, 0.85f), new(0.55f, 0.62f), new(0.2f, 0.38f), new(0f, 0.25f),
        ];
        b.Color = Palette.White;
        for (var side = -1; side <= 1; side += 2)
            using (b.Part(new Vector3(side * r * 0.95f, -0.02f, 0f), MeshBuilder.Euler(0f, 90f - side * 90f, 0f), new Vector3(0.42f)))
                b.Extrude(wing, 0.08f);
        return b.Build("pickup-winged-helmet");
    }

    private static Mesh BuildHealthKit()
    {
        var b = new MeshBuilder { Color = Palette.White };
        b.Box(Vector3.Zero, new Vector3(0.7f, 0.5f, 0.28f));
        b.Color = Palette.WallShade;
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.72f, 0.06f, 0.3f));
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(-0.13f, 0.3f, 0f), new Vector3(0.05f, 0.12f, 0.06f));
        b.Box(new Vector3(0.13f, 0.3f, 0f), new Vector3(0.05f, 0.12f, 0.06f));
        b.Box(new Vector3(0f, 0.36f, 0f), new Vector3(0.31f, 0.05f, 0.06f));
        b.Color = Palette.Red;
        for (var face = -1; face <= 1; face += 2)
        {
            b.Box(new Vector3(0f, 0f, face * 0.145f), new Vector3(0.28f, 0.09f, 0.02f));
            b.Box(new Vector3(0f, 0f, face * 0.145f), new Vector3(0.09f, 0.28f, 0.02f));
        }
        return b.Build("pickup-health-kit");
    }

    private static Mesh BuildCapsule()
    {
        var b = new MeshBuilder { Color = Palette.AcidGreen };
        b.Capsule(Vector3.Zero, 0.16f, 0.62f, 10);
        b.Color = Palette.Glass;
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f + MathF.PI / 4f;
            WeaponShapes.Stick(b, new Vector3(MathF.Cos(a) * 0.21f, -0.3f, MathF.Sin(a) * 0.21f),
                new Vector3(MathF.Cos(a) * 0.21f, 0.3f, MathF.Sin(a) * 0.21f), 0.025f, 4);
        }
        b.Color = Palette.MetalDark;
        b.Cylinder(new Vector3(0f, -0.46f, 0f), 0.25f, 0.14f, 10);
        b.Cylinder(new Vector3(0f, 0.32f, 0f), 0.25f, 0.14f, 10);
        b.Color = Palette.Warning;
        b.Cylinder(new Vector3(0f, -0.34f, 0f), 0.26f, 0.03f, 10);
        b.Cylinder(new Vector3(0f, 0.31f, 0f), 0.26f, 0.03f, 10);
        return b.Build("pickup-gamma-capsule");
    }

    private static Mesh BuildPad()
    {
        var b = new MeshBuilder { Color = Palette.Teal };
        b.Lathe([new Vector2(0.7f, 0f), new Vector2(0.7f, 0.05f), new Vector2(0.55f, 0.07f), new Vector2(0.5f, 0.03f)], 18,
            capBottom: false, capTop: false);
        b.Color = Palette.Teal.Lerp(Palette.Wall, 0.55f);
        b.Cylinder(new Vector3(0f, 0f, 0f), 0.5f, 0.03f, 18);
        return b.Build("pickup-pad");
    }
}

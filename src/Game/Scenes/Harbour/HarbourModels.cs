using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The harbour's own low-poly models, built once at first use and shared by every renderer: five
/// boats (each bigger and finer than the last), quay houses, the lighthouse, the loot tokens that
/// fly to the stores and the wake.
/// </summary>
public static class HarbourModels
{
    private static readonly Lazy<Mesh>[] Boats =
    [
        new(() => BuildBoat(1)), new(() => BuildBoat(2)), new(() => BuildBoat(3)), new(() => BuildBoat(4)), new(() => BuildBoat(5)),
    ];
    private static readonly Lazy<Mesh> HouseMesh = new(() => BuildHouse("house", Palette.Wall, Palette.Coral));
    private static readonly Lazy<Mesh> ShedMesh = new(() => BuildHouse("shed", Palette.WoodLight, Palette.Teal));
    private static readonly Lazy<Mesh> LighthouseMesh = new(BuildLighthouse);
    private static readonly Lazy<Mesh> PalmMesh = new(BuildPalm);
    private static readonly Lazy<Mesh> CoinMesh = new(BuildCoin);
    private static readonly Lazy<Mesh>[] FishMeshes =
    [
        new(() => BuildFish(FishLook.Gray, 1f)), new(() => BuildFish(FishLook.Blue, 1f)), new(() => BuildFish(FishLook.Red, 1.05f)),
        new(() => BuildFish(FishLook.Gold, 1.1f)), new(BuildShark),
    ];
    private static readonly Lazy<Mesh> CrateMesh = new(BuildCrates);

    /// <summary>The boat of a level from 1 to 5.</summary>
    public static Mesh Boat(int level) => Boats[Math.Clamp(level, 1, 5) - 1].Value;
    public static Mesh House => HouseMesh.Value;
    public static Mesh Shed => ShedMesh.Value;
    public static Mesh Lighthouse => LighthouseMesh.Value;
    public static Mesh Palm => PalmMesh.Value;
    public static Mesh Coin => CoinMesh.Value;
    public static Mesh Fish(FishLook look) => FishMeshes[(int)look].Value;
    public static Mesh Crates => CrateMesh.Value;

    /// <summary>Length of the boat of a level, bow to stern, in world units.</summary>
    public static float BoatLength(int level) => 3.2f + 0.9f * (Math.Clamp(level, 1, 5) - 1);

    private static Mesh BuildBoat(int level)
    {
        var b = new MeshBuilder();
        var length = BoatLength(level);
        var beam = 1.5f + 0.25f * (level - 1);
        var depth = 0.8f + 0.12f * (level - 1);
        var hull = level switch { 1 => Palette.Wood, 2 => Palette.White, 3 => Palette.Red, 4 => Palette.Navy, _ => Palette.White };
        var trim = level switch { 1 => Palette.WoodDark, 2 => Palette.HeroBlue, 3 => Palette.White, 4 => Palette.Signal, _ => Palette.Navy };
        Hull(b, length, beam, depth, hull, trim);
        var deckY = 0.45f;
        b.Color = Palette.WoodLight;
        b.Box(new Vector3(0, deckY + 0.06f, -length * 0.12f), new Vector3(beam * 0.76f, 0.06f, length * 0.56f));
        if (level == 1)
        {
            b.Color = Palette.WoodDark;
            b.Box(new Vector3(0, deckY + 0.15f, 0.2f), new Vector3(beam * 0.8f, 0.12f, 0.35f)); // thwart
            b.Box(new Vector3(0, deckY + 0.15f, -0.8f), new Vector3(beam * 0.8f, 0.12f, 0.35f));
            b.Color = Palette.Rope;
            b.Cylinder(new Vector3(0.1f, deckY, -1.25f), 0.22f, 0.18f, 8);
            return b.Build("boat-1");
        }
        // A wheelhouse that grows with the level.
        var cabinLength = 0.9f + 0.25f * level;
        var cabinZ = -length * 0.12f;
        var cabinH = 0.9f + 0.12f * level;
        b.Color = level == 4 ? Palette.Wall : Palette.WallShade;
        b.Box(new Vector3(0, deckY + cabinH * 0.5f, cabinZ), new Vector3(beam * 0.62f, cabinH, cabinLength));
        b.Color = Palette.Glass;
        b.Box(new Vector3(0, deckY + cabinH * 0.7f, cabinZ + cabinLength * 0.5f + 0.01f), new Vector3(beam * 0.5f, cabinH * 0.3f, 0.04f));
        b.Color = level == 3 ? Palette.Navy : Palette.Coral;
        b.Box(new Vector3(0, deckY + cabinH + 0.06f, cabinZ), new Vector3(beam * 0.72f, 0.12f, cabinLength + 0.2f));
        if (level >= 3)
        {
            // Mast with a light and a boom.
            b.Color = Palette.Metal;
            b.Cylinder(new Vector3(0, deckY + cabinH, cabinZ), 0.07f, 1.4f + 0.2f * level, 6);
            b.Color = Palette.Signal;
            b.Sphere(new Vector3(0, deckY + cabinH + 1.45f + 0.2f * level, cabinZ), 0.12f);
            b.Color = Palette.Rope;
            b.Box(new Vector3(0, deckY + 0.2f, -length * 0.36f), new Vector3(beam * 0.5f, 0.4f, 0.5f));
        }
        if (level >= 4)
        {
            // A crane over the aft deck and crates of catch.
            b.Color = Palette.Signal;
            using (b.Part(new Vector3(beam * 0.3f, deckY, -length * 0.3f)))
            {
                b.Cylinder(Vector3.Zero, 0.1f, 1.6f, 6);
                using (b.Part(new Vector3(0, 1.55f, 0), MeshBuilder.Euler(0, 0, 35f)))
                    b.Box(new Vector3(-0.6f, 0, 0), new Vector3(1.3f, 0.1f, 0.1f));
            }
            b.Color = Palette.WoodLight;
            b.Box(new Vector3(-beam * 0.22f, deckY + 0.2f, -length * 0.3f), new Vector3(0.45f, 0.4f, 0.45f));
            b.Box(new Vector3(-beam * 0.22f, deckY + 0.2f, -length * 0.3f - 0.5f), new Vector3(0.45f, 0.4f, 0.45f));
        }
        if (level >= 5)
        {
            // Funnel and a second, upper deck.
            b.Color = Palette.Wall;
            b.Box(new Vector3(0, deckY + cabinH + 0.45f, cabinZ - 0.1f), new Vector3(beam * 0.5f, 0.7f, cabinLength * 0.7f));
            b.Color = Palette.Red;
            b.Frustum(new Vector3(0, deckY + cabinH + 0.8f, cabinZ - cabinLength * 0.45f), 0.3f, 0.24f, 0.9f, 8);
            b.Color = Palette.Ink;
            b.Cylinder(new Vector3(0, deckY + cabinH + 1.7f, cabinZ - cabinLength * 0.45f), 0.2f, 0.05f, 8);
            b.Color = Palette.Coral;
            b.Box(new Vector3(0, deckY + cabinH + 0.85f, cabinZ - 0.1f), new Vector3(beam * 0.6f, 0.1f, cabinLength * 0.8f));
        }
        return b.Build($"boat-{level}");
    }

    /// <summary>A hull lofted from stern to a pointed bow, with a coloured stripe under the gunwale.</summary>
    private static void Hull(MeshBuilder b, float length, float beam, float depth, Color hull, Color trim)
    {
        var half = beam * 0.5f;
        var top = 0.5f;
        var keel = top - depth;
        Vector3[] Ring(float z, float w, float keelW, float keelY, float topY) =>
        [
            new(w, topY, z), new(-w, topY, z), new(-keelW, keelY, z), new(keelW, keelY, z),
        ];
        var stern = -length * 0.5f;
        var rings = new List<Vector3[]>
        {
            Ring(stern, half * 0.9f, half * 0.55f, keel + 0.05f, top),
            Ring(stern + length * 0.3f, half, half * 0.6f, keel, top),
            Ring(stern + length * 0.62f, half * 0.95f, half * 0.5f, keel, top + 0.03f),
            Ring(stern + length * 0.86f, half * 0.55f, half * 0.2f, keel + 0.1f, top + 0.1f),
            Ring(stern + length, 0.04f, 0.02f, keel + 0.35f, top + 0.18f),
        };
        b.Color = hull;
        b.Loft(rings);
        b.Color = trim;
        var stripe = new List<Vector3[]>();
        foreach (var r in rings)
        {
            var w = r[0].X + 0.03f;
            // Below the hull's top so only the band just outside the sides shows.
            stripe.Add([new(w, r[0].Y - 0.06f, r[0].Z), new(-w, r[0].Y - 0.06f, r[0].Z), new(-w, r[0].Y - 0.2f, r[0].Z), new(w, r[0].Y - 0.2f, r[0].Z)]);
        }
        b.Loft(stripe);
    }

    private static Mesh BuildHouse(string name, Color wall, Color roof)
    {
        var b = new MeshBuilder { Jitter = 0.03f };
        b.Color = wall;
        b.Box(new Vector3(0, 1.6f, 0), new Vector3(5f, 3.2f, 4f));
        b.Color = roof;
        b.GableRoof(new Vector3(0, 4.1f, 0), new Vector3(5.6f, 1.8f, 4.6f));
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0, 0.9f, -2.02f), new Vector3(1.1f, 1.8f, 0.08f)); // door, toward the water (-Z)
        b.Color = Palette.Glass;
        b.Box(new Vector3(-1.6f, 2.0f, -2.02f), new Vector3(0.8f, 0.8f, 0.06f));
        b.Box(new Vector3(1.6f, 2.0f, -2.02f), new Vector3(0.8f, 0.8f, 0.06f));
        b.Color = Palette.WallShade;
        b.Box(new Vector3(1.5f, 4.6f, 0.8f), new Vector3(0.5f, 1.4f, 0.5f)); // chimney
        return b.Build(name);
    }

    private static Mesh BuildLighthouse()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Rock;
        b.Cylinder(Vector3.Zero, 2.2f, 1f, 10);
        for (var i = 0; i < 4; i++)
        {
            b.Color = i % 2 == 0 ? Palette.White : Palette.Red;
            b.Frustum(new Vector3(0, 1f + i * 2.2f, 0), 1.5f - i * 0.15f, 1.35f - i * 0.15f, 2.2f, 10);
        }
        b.Color = Palette.Ink;
        b.Cylinder(new Vector3(0, 9.8f, 0), 1.2f, 0.25f, 10);
        b.Color = Palette.Warning;
        b.Cylinder(new Vector3(0, 10.05f, 0), 0.8f, 1.1f, 8);
        b.Color = Palette.Red;
        b.Cone(new Vector3(0, 11.15f, 0), 1.1f, 1.1f, 10);
        return b.Build("lighthouse");
    }

    private static Mesh BuildPalm()
    {
        var b = new MeshBuilder { Jitter = 0.05f };
        b.Color = Palette.Trunk;
        for (var i = 0; i < 5; i++)
            b.Frustum(new Vector3(0.08f * i, i * 0.9f, 0), 0.28f - i * 0.03f, 0.25f - i * 0.03f, 0.9f, 6);
        b.Color = Palette.Leaf;
        for (var i = 0; i < 6; i++)
        {
            using (b.Part(new Vector3(0.4f, 4.5f, 0), MeshBuilder.Euler(25f, i * 60f, 0)))
                b.Box(new Vector3(0, 0, 1.2f), new Vector3(0.7f, 0.08f, 2.4f));
        }
        return b.Build("palm");
    }

    private static Mesh BuildCoin()
    {
        var b = new MeshBuilder();
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(90f, 0, 0)))
        {
            b.Color = Palette.CoinGold;
            b.Cylinder(new Vector3(0, -0.08f, 0), 0.5f, 0.16f, 14);
            b.Color = Palette.CoinShine;
            b.Cylinder(new Vector3(0, 0.08f, 0), 0.3f, 0.02f, 10);
        }
        return b.Build("coin");
    }

    private static Mesh BuildFish(FishLook look, float scale)
    {
        var b = new MeshBuilder();
        using (b.Part(Vector3.Zero, Quaternion.Identity, new Vector3(scale)))
        {
            using (b.Part(Vector3.Zero, Quaternion.Identity, new Vector3(0.45f, 0.55f, 1f)))
            {
                b.Color = Palette.FishBody(look);
                b.Sphere(Vector3.Zero, 0.5f, 1);
            }
            b.Color = Palette.FishFin(look);
            using (b.Part(new Vector3(0, 0, -0.55f), MeshBuilder.Euler(0, 45f, 0)))
                b.Box(Vector3.Zero, new Vector3(0.05f, 0.4f, 0.35f));
            b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.04f, 0.15f, 0.35f));
            b.Color = Palette.Ink;
            b.Box(new Vector3(0.2f, 0.08f, 0.3f), new Vector3(0.06f, 0.08f, 0.08f));
            b.Box(new Vector3(-0.2f, 0.08f, 0.3f), new Vector3(0.06f, 0.08f, 0.08f));
        }
        return b.Build($"fish-{look}");
    }

    private static Mesh BuildShark()
    {
        var b = new MeshBuilder();
        var body = Palette.FishBody(FishLook.Shark);
        using (b.Part(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f, 0.5f, 1.6f)))
        {
            b.Color = body;
            b.Sphere(Vector3.Zero, 0.5f, 1);
        }
        b.Color = Palette.FishFin(FishLook.Shark);
        using (b.Part(new Vector3(0, 0.35f, 0), Quaternion.Identity))
            b.Wedge(Vector3.Zero, new Vector3(0.06f, 0.5f, 0.5f)); // dorsal fin
        using (b.Part(new Vector3(0, 0, -0.9f), MeshBuilder.Euler(0, 0, 0)))
            b.Box(Vector3.Zero, new Vector3(0.05f, 0.6f, 0.3f));
        b.Color = Palette.FishBelly(FishLook.Shark);
        b.Box(new Vector3(0, -0.15f, 0.55f), new Vector3(0.25f, 0.05f, 0.2f));
        return b.Build("shark");
    }

    private static Mesh BuildCrates()
    {
        var b = new MeshBuilder { Jitter = 0.05f };
        b.Color = Palette.WoodLight;
        b.Box(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f));
        b.Box(new Vector3(0.9f, 0.35f, 0.1f), new Vector3(0.7f, 0.7f, 0.7f));
        b.Box(new Vector3(0.4f, 1.1f, 0.05f), new Vector3(0.6f, 0.6f, 0.6f));
        b.Color = Palette.Rope;
        b.Cylinder(new Vector3(-0.9f, 0, 0.2f), 0.35f, 0.3f, 8);
        return b.Build("crates");
    }
}

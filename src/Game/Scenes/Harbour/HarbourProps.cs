using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Low-poly models of the harbour's own: reef rocks with their foam, the construction site and
/// its striped sign, market stalls in the colour of the fish they buy, the upgrade workshop, the
/// drone hangar and the ring that marks a tile on the water. Built once at first use, shared by every renderer.
/// </summary>
public static class HarbourProps
{
    private static readonly Lazy<Mesh> RockMesh = new(() => BuildRock("rock", 1f));
    private static readonly Lazy<Mesh> SiteMesh = new(BuildSite);
    private static readonly Lazy<Mesh> SignMesh = new(BuildSign);
    private static readonly Lazy<Mesh> WorkshopMesh = new(BuildWorkshop);
    private static readonly Lazy<Mesh> HangarMesh = new(BuildHangar);
    private static readonly Lazy<Mesh> PadMesh = new(BuildPad);
    private static readonly Lazy<Mesh>[] Stalls = Enum.GetValues<LootType>()
        .Select(kind => new Lazy<Mesh>(() => BuildStall(HarbourEconomy.Awning(kind)))).ToArray();

    public static Mesh Rock => RockMesh.Value;
    /// <summary>Fence, scaffold and a heap of planks: a facility still to be paid for.</summary>
    public static Mesh ConstructionSite => SiteMesh.Value;
    /// <summary>A striped board on two posts, standing in the water at a site.</summary>
    public static Mesh ConstructionSign => SignMesh.Value;
    public static Mesh Workshop => WorkshopMesh.Value;
    public static Mesh Hangar => HangarMesh.Value;
    /// <summary>A flat ring of foam marking a tile on the water.</summary>
    public static Mesh TilePad => PadMesh.Value;

    /// <summary>A fish stall with an awning in the colour of the fish it buys.</summary>
    public static Mesh Stall(LootType kind) => Stalls[Math.Clamp((int)kind, 0, Stalls.Length - 1)].Value;

    private static Mesh BuildRock(string name, float size)
    {
        var b = new MeshBuilder { Jitter = 0.08f, Color = Palette.Rock };
        using (b.Part(new Vector3(0, 0.2f, 0), Quaternion.Identity, new Vector3(1f, 0.75f, 0.9f) * size))
            b.Sphere(Vector3.Zero, 1f, 0);
        b.Color = Palette.RockDark;
        using (b.Part(new Vector3(0.45f, 0.1f, 0.3f) * size, MeshBuilder.Euler(10, 40, 0), new Vector3(0.6f, 0.5f, 0.55f) * size))
            b.Sphere(Vector3.Zero, 1f, 0);
        b.Color = Palette.Foam;
        b.Cylinder(new Vector3(0, -0.05f, 0), 1.15f * size, 0.1f, 9);
        return b.Build(name);
    }

    private static Mesh BuildSite()
    {
        var b = new MeshBuilder { Color = Palette.WoodLight };
        // A low fence around the plot.
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 4f, 0.6f, 0), new Vector3(0.15f, 0.15f, 7f));
            b.Box(new Vector3(0, 0.6f, side * 3.5f), new Vector3(8f, 0.15f, 0.15f));
        }
        b.Color = Palette.WoodDark;
        for (var x = -4; x <= 4; x += 2)
            for (var z = -1; z <= 1; z += 2)
                b.Box(new Vector3(x, 0.5f, z * 3.5f), new Vector3(0.2f, 1f, 0.2f));
        // Scaffold poles and a plank heap.
        b.Color = Palette.Metal;
        foreach (var (x, z) in new[] { (-2f, -1f), (2f, -1f), (-2f, 1.5f), (2f, 1.5f) })
            b.Box(new Vector3(x, 2f, z), new Vector3(0.12f, 4f, 0.12f));
        b.Box(new Vector3(0, 3.2f, -1f), new Vector3(4.2f, 0.1f, 0.12f));
        b.Box(new Vector3(0, 3.2f, 1.5f), new Vector3(4.2f, 0.1f, 0.12f));
        b.Color = Palette.Wood;
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(-1.8f + i * 0.05f, 0.15f + i * 0.18f, 2.6f), new Vector3(2.4f, 0.16f, 0.5f));
        return b.Build("construction-site");
    }

    private static Mesh BuildSign()
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        b.Box(new Vector3(-1.1f, 0.9f, 0), new Vector3(0.16f, 2.6f, 0.16f));
        b.Box(new Vector3(1.1f, 0.9f, 0), new Vector3(0.16f, 2.6f, 0.16f));
        // Yellow and ink stripes.
        for (var i = 0; i < 6; i++)
        {
            b.Color = (i & 1) == 0 ? Palette.Warning : Palette.Ink;
            using (b.Part(new Vector3(-1.05f + i * 0.42f, 1.8f, 0), MeshBuilder.Euler(0, 0, 30)))
                b.Box(Vector3.Zero, new Vector3(0.36f, 0.9f, 0.1f));
        }
        b.Color = Palette.Warning;
        b.Box(new Vector3(0, 1.8f, 0.04f), new Vector3(2.5f, 0.9f, 0.04f));
        return b.Build("construction-sign");
    }

    private static Mesh BuildStall(Color awning)
    {
        var b = new MeshBuilder { Color = Palette.Wall };
        b.Box(new Vector3(0, 1.5f, 0.6f), new Vector3(6.5f, 3f, 4f));
        b.Color = Palette.WoodLight;
        b.Box(new Vector3(0, 0.55f, -1.9f), new Vector3(6f, 1.1f, 1.2f)); // counter toward the water
        b.Color = Palette.Ink;
        b.Box(new Vector3(0, 1.7f, -1.41f), new Vector3(4.6f, 1.1f, 0.05f));
        // Striped awning.
        for (var i = 0; i < 7; i++)
        {
            b.Color = (i & 1) == 0 ? awning : Palette.White;
            using (b.Part(new Vector3(-2.8f + i * 0.93f, 3.25f, -2.2f), MeshBuilder.Euler(-22, 0, 0)))
                b.Box(Vector3.Zero, new Vector3(0.93f, 0.1f, 2f));
        }
        b.Color = awning;
        b.GableRoof(new Vector3(0, 3.5f, 0.6f), new Vector3(7f, 1.4f, 4.4f));
        b.Color = Palette.Metal;
        b.Box(new Vector3(-2.2f, 1.2f, -1.9f), new Vector3(1f, 0.15f, 0.8f)); // ice tray
        return b.Build("stall");
    }

    private static Mesh BuildWorkshop()
    {
        var b = new MeshBuilder { Color = Palette.WoodLight };
        b.Box(new Vector3(0, 2f, 0.5f), new Vector3(7f, 4f, 5f));
        b.Color = Palette.Teal;
        b.GableRoof(new Vector3(0, 4.8f, 0.5f), new Vector3(7.6f, 1.8f, 5.6f));
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0, 1.5f, -2.02f), new Vector3(3.6f, 3f, 0.06f)); // big door
        b.Color = Palette.Metal;
        // A cog on the gable.
        using (b.Part(new Vector3(0, 4.9f, -2.2f), MeshBuilder.Euler(90, 0, 0)))
        {
            b.Cylinder(new Vector3(0, -0.05f, 0), 0.7f, 0.1f, 10);
            for (var i = 0; i < 8; i++)
                using (b.Part(Vector3.Zero, MeshBuilder.Euler(0, i * 45, 0)))
                    b.Box(new Vector3(0, 0, 0.8f), new Vector3(0.3f, 0.1f, 0.3f));
        }
        b.Color = Palette.Signal;
        b.Box(new Vector3(2.6f, 0.5f, -2.6f), new Vector3(1f, 1f, 1f)); // crate of parts
        return b.Build("workshop");
    }

    private static Mesh BuildHangar()
    {
        var b = new MeshBuilder { Color = Palette.Metal };
        using (b.Part(new Vector3(0, 0, 0.8f), MeshBuilder.Euler(0, 0, 90), new Vector3(1f, 1f, 1f)))
            b.Lathe([new Vector2(0f, -3.4f), new Vector2(3.2f, -3.4f), new Vector2(3.2f, 3.4f), new Vector2(0f, 3.4f)], 12);
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(0, 0.2f, 0.8f), new Vector3(7f, 0.4f, 6.8f));
        b.Color = Palette.Navy;
        b.Box(new Vector3(0, 1.4f, -2.62f), new Vector3(3.4f, 2.8f, 0.05f));
        b.Color = Palette.Signal;
        b.Box(new Vector3(0, 3.4f, -2.5f), new Vector3(2.6f, 0.5f, 0.1f));
        return b.Build("hangar");
    }

    private static Mesh BuildPad()
    {
        var b = new MeshBuilder { Color = new Color(255, 255, 255, 255) };
        b.Torus(Vector3.Zero, 1f, 0.05f, 16, 3);
        return b.Build("tile-pad");
    }
}

using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Mechanisms;

/// <summary>
/// Meshes of the level mechanisms, built once: the coin pad, the floor button's base and cap,
/// a barrier of striped boards, a door panel, a door frame's post and a plank walkway (unit
/// length along +Z, stretched by its object's scale).
/// </summary>
public static class MechanismModels
{
    public const float PadSize = 2.6f;
    public const float ButtonRadius = 0.75f;

    private static readonly Lazy<Mesh> PadMesh = new(BuildPad);
    private static readonly Lazy<Mesh> ButtonBaseMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Lathe([new(ButtonRadius + 0.2f, 0f), new(ButtonRadius + 0.2f, 0.08f), new(ButtonRadius + 0.05f, 0.12f), new(0f, 0.12f)], 20,
            bandColors: [Palette.MetalDark, Palette.Metal, Palette.MetalDark]);
        return b.Build("button-base");
    });
    private static readonly Lazy<Mesh> ButtonCapMesh = new(() =>
    {
        var b = new MeshBuilder { Color = Color.White };
        b.Lathe([new(ButtonRadius, 0f), new(ButtonRadius, 0.16f), new(ButtonRadius - 0.12f, 0.24f), new(0f, 0.24f)], 20);
        return b.Build("button-cap");
    });
    private static readonly Lazy<Mesh> BarrierMesh = new(BuildBarrier);
    private static readonly Lazy<Mesh> DoorMesh = new(BuildDoor);
    private static readonly Lazy<Mesh> PostMesh = new(() =>
    {
        var b = new MeshBuilder { Color = Palette.Concrete };
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        return b.Build("door-post");
    });
    private static readonly Lazy<Mesh> WalkwayMesh = new(BuildWalkway);

    /// <summary>A square pad lying on the ground, a coin on its face, <see cref="PadSize"/> across.</summary>
    public static Mesh Pad => PadMesh.Value;
    public static Mesh ButtonBase => ButtonBaseMesh.Value;
    /// <summary>White, so its material colours it: red for a button that stays down, teal for one that flips.</summary>
    public static Mesh ButtonCap => ButtonCapMesh.Value;
    /// <summary>A barrier 1 wide and 1 high, its foot at the origin: red and white boards between two posts.</summary>
    public static Mesh Barrier => BarrierMesh.Value;
    /// <summary>A door 1 wide and 1 high, hinged at the origin and reaching along +X.</summary>
    public static Mesh Door => DoorMesh.Value;
    /// <summary>A unit block standing on the origin.</summary>
    public static Mesh Post => PostMesh.Value;
    /// <summary>Planks 1 wide and 1 long along +Z, their top at y = 0.</summary>
    public static Mesh Walkway => WalkwayMesh.Value;

    private static Mesh BuildPad()
    {
        var h = PadSize / 2f;
        var b = new MeshBuilder();
        b.Color = Palette.Navy;
        b.Box(new Vector3(0f, 0.04f, 0f), new Vector3(PadSize, 0.08f, PadSize));
        b.Color = Palette.CoinGold;
        foreach (var (x, z, sx, sz) in new[] { (0f, h - 0.12f, PadSize, 0.24f), (0f, -h + 0.12f, PadSize, 0.24f),
                     (h - 0.12f, 0f, 0.24f, PadSize), (-h + 0.12f, 0f, 0.24f, PadSize) })
            b.Box(new Vector3(x, 0.1f, z), new Vector3(sx, 0.05f, sz));
        b.Lathe([new(0.7f, 0.08f), new(0.7f, 0.14f), new(0.55f, 0.16f), new(0f, 0.16f)], 20,
            bandColors: [Palette.CoinGold, Palette.CoinShine, Palette.CoinGold]);
        return b.Build("coin-pad");
    }

    private static Mesh BuildBarrier()
    {
        var b = new MeshBuilder();
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(-0.47f, 0.5f, 0f), new Vector3(0.06f, 1f, 0.12f));
        b.Box(new Vector3(0.47f, 0.5f, 0f), new Vector3(0.06f, 1f, 0.12f));
        const int stripes = 6;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < stripes; i++)
            {
                b.Color = (i + row) % 2 == 0 ? Palette.Coral : Palette.White;
                b.Box(new Vector3(-0.44f + (i + 0.5f) * 0.88f / stripes, 0.45f + row * 0.32f, 0f), new Vector3(0.88f / stripes, 0.2f, 0.08f));
            }
        return b.Build("barrier");
    }

    private static Mesh BuildDoor()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Teal;
        b.Box(new Vector3(0.5f, 0.5f, 0f), new Vector3(1f, 1f, 0.12f));
        b.Color = Palette.Teal.Lerp(Palette.Ink, 0.3f);
        b.Box(new Vector3(0.5f, 0.72f, 0f), new Vector3(0.76f, 0.3f, 0.14f));
        b.Box(new Vector3(0.5f, 0.3f, 0f), new Vector3(0.76f, 0.36f, 0.14f));
        b.Color = Palette.CoinGold;
        b.Box(new Vector3(0.88f, 0.5f, 0f), new Vector3(0.05f, 0.05f, 0.2f));
        return b.Build("door");
    }

    private static Mesh BuildWalkway()
    {
        var b = new MeshBuilder();
        const int planks = 8;
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 2 == 0 ? Palette.WoodLight : Palette.Wood;
            b.Box(new Vector3(0f, -0.06f, (i + 0.5f) / planks), new Vector3(1f, 0.12f, 0.96f / planks));
        }
        b.Color = Palette.Teal;
        b.Box(new Vector3(-0.48f, -0.1f, 0.5f), new Vector3(0.06f, 0.2f, 1f));
        b.Box(new Vector3(0.48f, -0.1f, 0.5f), new Vector3(0.06f, 0.2f, 1f));
        return b.Build("walkway");
    }
}

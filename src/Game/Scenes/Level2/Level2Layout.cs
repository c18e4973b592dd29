using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Scenes.Level1;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>A villain's post: its name in the scene, its look, and the points it patrols, the first where it stands at start.</summary>
public readonly record struct VillainPost(string Name, VillainLook Look, Vector3[] Patrol)
{
    public Vector3 At => Patrol[0];
}

/// <summary>
/// Level2, "Dockside": the depot road over the rail crossing, the goods yard, the loading dock,
/// over the container stacks, across the canal on moored barges, and the walled yard whose gang
/// must fall before the barricade at its far end goes and their boss comes in; the exit lies in
/// the lane beyond. Every position of the level is here, so the bot and the tests read the same
/// numbers the scene is built from. The hero walks towards +Z; heights are those of the surfaces.
/// </summary>
public static class Level2Layout
{
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    public static readonly Vector3 Exit = new(0f, 0f, 184f);

    /// <summary>High over the middle of the level: all of it is in view from here.</summary>
    public static readonly Vector3 Overview = new(0f, 110f, 90f);

    public static readonly Vector3[] Checkpoints = [new(0f, 0f, 46f), new(0f, 0f, 130f), new(0f, 0f, 170f)];

    public const float DockTop = 1.2f;
    public const float ContainerTop = 2.4f;
    public const float BargeTop = -0.3f;
    public const float CanalFrom = 110f, CanalTo = 126.5f;

    /// <summary>The way through, with a jump mark wherever the hero must take off.</summary>
    public static readonly LevelRoute Route = new(
    [
        // The depot road: the dagger, over the rails, past a steam grate into the goods yard.
        RoutePoint.Walk(0f, 0f, 0f), RoutePoint.Walk(2f, 0f, 6f), RoutePoint.Walk(0f, 0f, 14f),
        RoutePoint.Walk(3f, 0f, 18f), RoutePoint.Walk(3f, 0f, 23f),
        // Across the goods yard, round the second grate, to the first flag.
        RoutePoint.Walk(0f, 0f, 30f), RoutePoint.Walk(-4f, 0f, 35f), RoutePoint.Walk(-4f, 0f, 40f),
        RoutePoint.Walk(0f, 0f, 44f), RoutePoint.Walk(0f, 0f, 47f),
        // Up on the loading dock, the sword, along to its end.
        RoutePoint.JumpFrom(0f, 0f, 51.2f), RoutePoint.Walk(0f, DockTop, 53f), RoutePoint.Walk(-3f, DockTop, 62f),
        RoutePoint.Walk(0f, DockTop, 70f), RoutePoint.Walk(0f, DockTop, 76.5f),
        // Up on the containers, over the gap between two, down to the quay.
        RoutePoint.JumpFrom(0f, DockTop, 77.7f), RoutePoint.Walk(0f, ContainerTop, 80.2f),
        RoutePoint.Walk(0f, ContainerTop, 89.5f), RoutePoint.JumpFrom(0f, ContainerTop, 90.7f), RoutePoint.Walk(0f, ContainerTop, 93.8f),
        RoutePoint.Walk(0f, ContainerTop, 103.4f), RoutePoint.JumpFrom(0f, ContainerTop, 104.5f), RoutePoint.Walk(0f, 0f, 107f),
        // Over the coin pad on the quay, which pays for the walkway across the canal.
        RoutePoint.Walk(3f, 0f, 107.4f), RoutePoint.Walk(CanalWalkwayX, 0f, 107.8f), RoutePoint.Walk(CanalWalkwayX, 0f, 111f),
        RoutePoint.Walk(CanalWalkwayX, 0f, 126f), RoutePoint.Walk(2f, 0f, 128.5f),
        // The walled yard: the second flag, the axe, through the gang to the barricade's gap.
        RoutePoint.Walk(0f, 0f, 130f), RoutePoint.Walk(-4f, 0f, 134f), RoutePoint.Walk(0f, 0f, 137f), RoutePoint.Walk(0f, 0f, 145f),
        RoutePoint.HoldAt(0f, 0f, 150f), RoutePoint.Walk(0f, 0f, 156f), RoutePoint.Walk(0f, 0f, 165f),
        // The lane beyond: the last flag and the exit.
        RoutePoint.Walk(0f, 0f, 170f), RoutePoint.Walk(0f, 0f, 178f), RoutePoint.Walk(0f, 0f, 184f),
    ]);

    public static readonly PickupSpot[] Pickups =
    [
        new(PickupKind.Dagger, new Vector3(2f, 0f, 6f)),
        new(PickupKind.Sword, new Vector3(-3f, DockTop, 62f)),
        new(PickupKind.HealthKit, new Vector3(3f, 0f, 107.4f)),
        new(PickupKind.Axe, new Vector3(-4f, 0f, 134f)),
        // Worth the detour: the far corner of the walled yard, and the lee of the east warehouse.
        new(PickupKind.WingedHelmet, new Vector3(12.5f, 0f, 133f)),
        new(PickupKind.GammaCapsule, new Vector3(-12f, 0f, 158f)),
    ];

    public static readonly CoinRow[] RouteCoinRows =
    [
        new(new(1.25f, 0f, 9f), new(0.25f, 0f, 13f), 3),
        new(new(3f, 0f, 19f), new(3f, 0f, 22f), 2),
        new(new(-4f, 0f, 36f), new(-4f, 0f, 39f), 2),
        new(new(0f, DockTop, 54f), new(-2f, DockTop, 59f), 3),
        new(new(-1.5f, DockTop, 66f), new(-0.75f, DockTop, 68f), 2),
        new(new(0f, DockTop, 71f), new(0f, DockTop, 75f), 3),
        new(new(0f, ContainerTop, 82f), new(0f, ContainerTop, 88.5f), 4),
        new(new(0f, ContainerTop, 95f), new(0f, ContainerTop, 102f), 4),
        new(new(0f, 0f, 138f), new(0f, 0f, 144f), 3),
        new(new(0f, 0f, 172f), new(0f, 0f, 177f), 3),
    ];

    /// <summary>Coins for the curious: behind the container stacks, the corners of the yards, on the containers the dock's ramp leads to, in the storeroom.</summary>
    public static readonly CoinRow[] CuriousCoinRows =
    [
        new(new(10f, ContainerTop, 51.2f), new(13f, ContainerTop, 51.2f), 3),
        new(new(10f, ContainerTop, 54.6f), new(13f, ContainerTop, 54.6f), 3),
        new(new(11f, 0f, 129.5f), new(13.5f, 0f, 129.5f), 3),
        new(new(12f, 0f, 24f), new(12f, 0f, 44f), 5),
        new(new(-10f, 0f, 84f), new(-10f, 0f, 104f), 5),
        new(new(12f, 0f, 142f), new(12f, 0f, 156f), 4),
    ];

    /// <summary>Steam from the depot's grates: walking in costs a point of health.</summary>
    public static readonly HazardSpot[] Hurts =
    [
        new(Piece.Of(PieceKind.Road, -8f, 0.5f, 0f, 0.6f, 17f, 19.5f), HazardLook.Steam),
        new(Piece.Of(PieceKind.Road, -0.5f, 8f, 0f, 0.6f, 36f, 38.5f), HazardLook.Steam),
        new(Piece.Of(PieceKind.Road, -15f, -7f, 0f, 0.6f, 66f, 70f), HazardLook.Sparks),
    ];

    /// <summary>Falling in any of these ends a life: the canal, and far below all.</summary>
    public static readonly Piece[] Kills =
    [
        Piece.Of(PieceKind.Stone, -15f, 15f, -3f, -0.9f, CanalFrom, CanalTo),
        Piece.Of(PieceKind.Stone, -200f, 200f, -12f, -10f, -100f, 400f),
    ];

    /// <summary>The villains who patrol the district, one look each, and where they walk.</summary>
    public static readonly VillainPost[] Patrols =
    [
        new("Crowned Villain", new VillainLook(Crown: true, RightHand: (int)Weapon.RightMace), [new(6f, 0f, 30f), new(-6f, 0f, 30f), new(-6f, 0f, 42f), new(6f, 0f, 42f)]),
        new("Booted Villain", VillainLook.Runner, [new(-8f, 0f, 26f), new(8f, 0f, 26f)]),
        new("Helmeted Villain", VillainLook.Swordsman, [new(3f, DockTop, 64f), new(-3f, DockTop, 64f), new(-3f, DockTop, 72f), new(3f, DockTop, 72f)]),
        new("Sword Villain", new VillainLook(Boots: true, RightHand: (int)Weapon.RightSword), [new(-6f, 0f, 106f), new(6f, 0f, 106f)]),
    ];

    /// <summary>Where the spawners drop fresh villains, which look they send, which way they face: out of a warehouse door, off the end of the dock.</summary>
    public static readonly (string Name, Vector3 DropAt, VillainLook Look, float Yaw)[] Spawners =
    [
        ("Yard Spawner", new Vector3(13f, 0f, 34f), VillainLook.Thug, -90f),
        ("Dock Spawner", new Vector3(-5f, DockTop, 76f), VillainLook.Runner, 180f),
    ];

    /// <summary>Simple enemies in the yards and the lane, and the points they walk.</summary>
    public static readonly (string Name, Vector3[] Patrol)[] EnemyPosts =
    [
        ("Depot Enemy", [new(-5f, 0f, 14f), new(5f, 0f, 20f)]),
        ("Yard Enemy 1", [new(-10f, 0f, 30f), new(-10f, 0f, 44f)]),
        ("Yard Enemy 2", [new(10f, 0f, 46f), new(10f, 0f, 28f)]),
        ("Dock Enemy 1", [new(-10f, 0f, 56f), new(-10f, 0f, 72f)]),
        ("Dock Enemy 2", [new(10f, 0f, 60f), new(10f, 0f, 76f)]),
        ("Stack Enemy 1", [new(-7f, 0f, 84f), new(-7f, 0f, 100f)]),
        ("Stack Enemy 2", [new(7f, 0f, 96f), new(7f, 0f, 106f)]),
        ("Quay Enemy", [new(-10f, 0f, 108f), new(10f, 0f, 108f)]),
        ("Yard Guard Enemy 1", [new(-10f, 0f, 130f), new(-10f, 0f, 150f)]),
        ("Yard Guard Enemy 2", [new(4f, 0f, 140f), new(7f, 0f, 152f)]),
        ("Lane Enemy 1", [new(3f, 0f, 176f), new(-3f, 0f, 180f)]),
        ("Lane Enemy 2", [new(-3f, 0f, 186f), new(3f, 0f, 174f)]),
    ];

    /// <summary>Barrels by the way: coins inside unless a powerup is named.</summary>
    public static readonly (string Name, Vector3 At, PowerupType? Inside)[] Barrels =
    [
        ("Dock Barrel 1", new(3f, DockTop, 55f), null),
        ("Dock Barrel 2", new(-2.5f, DockTop, 68.5f), PowerupType.Boots),
        ("Quay Barrel", new(-2.5f, 0f, 108.5f), null),
        ("Yard Barrel", new(-7f, 0f, 131f), PowerupType.HealthKit),
    ];

    /// <summary>The walled yard's gang: all must fall before the barricade goes and their boss comes in.</summary>
    public static readonly VillainPost[] ZoneVillains =
    [
        new("Mace Villain", VillainLook.MaceBearer, [new(-6f, 0f, 140f), new(-6f, 0f, 152f)]),
        new("Axe Villain", VillainLook.Axeman, [new(6f, 0f, 152f), new(6f, 0f, 140f)]),
        new("Helmeted Guard", new VillainLook(WingedHelmet: true, LeftHand: (int)Weapon.LeftSword, RightHand: (int)Weapon.RightSword), [new(-3f, 0f, 154f), new(3f, 0f, 154f)]),
        new("Sword Guard", new VillainLook(Crown: true, RightHand: (int)Weapon.RightSword), [new(4f, 0f, 146f), new(-4f, 0f, 146f)]),
    ];

    /// <summary>The coin pad on the quay and the walkway across the canal it pays for: the dry way over, for those with coins.</summary>
    public const float CanalWalkwayX = 5f;
    public static readonly Vector3 CanalPadAt = new(CanalWalkwayX, 0f, 107.6f);
    public const int CanalPadPrice = 12;

    /// <summary>The teal button on the dock that flips the ramp up onto the containers by the crane.</summary>
    public static readonly Vector3 RampButtonAt = new(4f, DockTop, 57f);
    public static readonly Vector3 RampFrom = new(7f, DockTop, 52.9f), RampTo = new(9.3f, ContainerTop, 52.9f);

    /// <summary>The red button in the walled yard that opens the storeroom's door for good, and the door's hinge.</summary>
    public static readonly Vector3 StoreButtonAt = new(6f, 0f, 132f);
    public static readonly Vector3 StoreDoorHinge = new(9.2f, 0f, 131f);
    public const float StoreDoorWidth = 2.4f;

    public static readonly Vector3 ZoneCenter = new(0f, 0f, 146f);
    public static readonly Vector3 ZoneBossAt = new(0f, 0f, 158f);
    public static readonly Piece Barricade = Piece.Of(PieceKind.Crates, -6f, 6f, 0f, 2.4f, 162f, 163.2f);

    /// <summary>Every solid box the hero walks on or is stopped by.</summary>
    public static IReadOnlyList<Piece> Pieces => Level2Blocks.All;

    /// <summary>Every coin's position, at the height it floats: those on the way first.</summary>
    public static IReadOnlyList<Vector3> Coins { get; } = CoinRow.Spread(RouteCoinRows.Concat(CuriousCoinRows));

    public static int RouteCoinCount { get; } = RouteCoinRows.Sum(r => r.Count);
}

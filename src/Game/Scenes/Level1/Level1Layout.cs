using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>What a box of the level is, which decides how it looks.</summary>
public enum BlockKind { Ground, Plaza, Roof, Crate, Scaffold, Kiosk, Vent, Tank, Pontoon, Stairs, Wall }

/// <summary>A solid box of the level, its corners in world coordinates.</summary>
public readonly record struct Block(Vector3 Min, Vector3 Max, BlockKind Kind)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public static Block Of(BlockKind kind, float x0, float x1, float y0, float y1, float z0, float z1) =>
        new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), kind);
}

/// <summary>A brick building of the backdrop: its foot, which way its front faces (degrees of yaw) and its floors.</summary>
public readonly record struct Facade(Vector3 At, float Yaw, int Floors);

/// <summary>
/// Level1, "Brick Lane": Market Street with its steam grates and the market square, the
/// construction yard and three rooftops over an alley, down past the kiosk to the canal with its
/// pontoons, the sparking cables and the second square, and up the town hall steps to the exit.
/// Every position of the level is here, so the bot and the tests read the same numbers the scene
/// is built from. The hero walks towards +Z; heights are those of the surfaces walked on.
/// </summary>
public static class Level1Layout
{
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    public static readonly Vector3 Exit = new(0f, 2.5f, 228f);

    /// <summary>High over the middle of the level: all of it is in view from here.</summary>
    public static readonly Vector3 Overview = new(0f, 120f, 115f);

    public static readonly Vector3[] Checkpoints = [new(0f, 0f, 68f), new(0f, 6f, 116f), new(0.5f, 0f, 177f)];

    /// <summary>The way through, with a jump mark wherever the hero must take off.</summary>
    public static readonly LevelRoute Route = new(
    [
        // Market Street: the dagger, then a slalom between the steam grates.
        RoutePoint.Walk(0f, 0f, 0f), RoutePoint.Walk(0f, 0f, 15f), RoutePoint.Walk(2.5f, 0f, 19f),
        RoutePoint.Walk(3f, 0f, 23f), RoutePoint.Walk(3f, 0f, 27.5f), RoutePoint.Walk(-3f, 0f, 30f),
        RoutePoint.Walk(-3f, 0f, 35f), RoutePoint.Walk(0f, 0f, 40f),
        // Round the market square by its west side, past the health kit.
        RoutePoint.Walk(-6f, 0f, 46f), RoutePoint.Walk(-6f, 0f, 62f), RoutePoint.Walk(0f, 0f, 66f),
        RoutePoint.Walk(0f, 0f, 68f),
        // The construction yard: a crate, the scaffold, the first roof.
        RoutePoint.JumpFrom(0f, 0f, 73.4f), RoutePoint.Walk(0f, 1.2f, 75.2f),
        RoutePoint.JumpFrom(0f, 1.2f, 75.9f), RoutePoint.Walk(0f, 2.4f, 78f),
        RoutePoint.JumpFrom(0f, 2.4f, 79.7f), RoutePoint.Walk(0f, 3.6f, 82.6f),
        // Over the alley to the second roof, the sword, up by the vent to the third.
        RoutePoint.Walk(0f, 3.6f, 94f), RoutePoint.JumpFrom(0f, 3.6f, 95.7f), RoutePoint.Walk(0f, 3.6f, 98.8f),
        RoutePoint.Walk(0f, 3.6f, 103f), RoutePoint.JumpFrom(0f, 3.6f, 106.9f), RoutePoint.Walk(0f, 4.8f, 108.2f),
        RoutePoint.JumpFrom(0f, 4.8f, 108.8f), RoutePoint.Walk(0f, 6f, 111.6f),
        RoutePoint.Walk(0f, 6f, 116f), RoutePoint.Walk(0f, 6f, 122f),
        // Down by the kiosk roof to the canal street.
        RoutePoint.JumpFrom(0f, 6f, 127.7f), RoutePoint.Walk(0f, 3f, 130f),
        RoutePoint.JumpFrom(0f, 3f, 131.6f), RoutePoint.Walk(0f, 0f, 134.5f),
        RoutePoint.Walk(0f, 0f, 140f),
        // Pontoon to pontoon across the canal.
        RoutePoint.JumpFrom(0f, 0f, 147.7f), RoutePoint.Walk(0f, -0.3f, 150.1f),
        RoutePoint.JumpFrom(1f, -0.3f, 152.7f), RoutePoint.Walk(1.5f, -0.3f, 155.1f),
        RoutePoint.JumpFrom(0.5f, -0.3f, 157.7f), RoutePoint.Walk(-0.5f, -0.3f, 160.1f),
        RoutePoint.JumpFrom(0f, -0.3f, 162.7f), RoutePoint.Walk(0.5f, -0.3f, 165.1f),
        RoutePoint.JumpFrom(0.5f, -0.3f, 167.7f), RoutePoint.Walk(0.5f, 0f, 170.3f),
        // The boots, the third flag, the axe, a slalom between the sparking cables.
        RoutePoint.Walk(0.5f, 0f, 174f), RoutePoint.Walk(0.5f, 0f, 177f), RoutePoint.Walk(-3f, 0f, 182f),
        RoutePoint.Walk(2.5f, 0f, 185f), RoutePoint.Walk(2.5f, 0f, 189f), RoutePoint.Walk(-2.5f, 0f, 191f),
        RoutePoint.Walk(-2.5f, 0f, 195.5f), RoutePoint.Walk(0f, 0f, 198f),
        // Along the east side of the second square, up the steps, to the exit.
        RoutePoint.Walk(6f, 0f, 201f), RoutePoint.Walk(6f, 0f, 210f), RoutePoint.Walk(0f, 0f, 212.5f),
        RoutePoint.Walk(0f, 2.5f, 220f), RoutePoint.Walk(0f, 2.5f, 228f),
    ]);

    public static readonly PickupSpot[] Pickups =
    [
        new(PickupKind.Dagger, new Vector3(2.5f, 0f, 19f)),
        new(PickupKind.HealthKit, new Vector3(-6f, 0f, 54f)),
        new(PickupKind.Sword, new Vector3(0f, 3.6f, 103f)),
        new(PickupKind.WingedHelmet, new Vector3(0f, 6f, 122f)),
        new(PickupKind.Boots, new Vector3(0.5f, 0f, 174f)),
        new(PickupKind.Axe, new Vector3(-3f, 0f, 182f)),
        // Worth the detour: off the third roof, down on the low roof behind the water tank.
        new(PickupKind.GammaCapsule, new Vector3(10.5f, 3f, 125f)),
    ];

    /// <summary>Rows of coins on the way: each from one point to another (at the surface's height), so many coins.</summary>
    public static readonly CoinRow[] RouteCoinRows =
    [
        new(new(0f, 0f, 4f), new(0f, 0f, 14f), 5),
        new(new(3f, 0f, 22.5f), new(3f, 0f, 27f), 3),
        new(new(-3f, 0f, 30.5f), new(-3f, 0f, 35f), 3),
        new(new(-6f, 0f, 47f), new(-6f, 0f, 52f), 3),
        new(new(-6f, 0f, 56f), new(-6f, 0f, 61f), 3),
        new(new(0f, 3.6f, 84f), new(0f, 3.6f, 93f), 4),
        new(new(0f, 6f, 113f), new(0f, 6f, 114.5f), 2),
        new(new(0f, 6f, 118f), new(0f, 6f, 120f), 2),
        new(new(0f, 0f, 136f), new(0f, 0f, 139f), 3),
        new(new(2.5f, 0f, 186f), new(2.5f, 0f, 188.5f), 2),
        new(new(-2.5f, 0f, 192f), new(-2.5f, 0f, 194.5f), 2),
        new(new(6f, 0f, 203f), new(6f, 0f, 209f), 4),
        new(new(0f, 2.5f, 221f), new(0f, 2.5f, 225f), 3),
    ];

    /// <summary>Coins for the curious: the alley off Market Street, the squares' far sides, the low roof, a pontoon's end.</summary>
    public static readonly CoinRow[] CuriousCoinRows =
    [
        new(new(-10f, 0f, 10f), new(-13f, 0f, 12f), 3),
        new(new(11f, 0f, 47f), new(11f, 0f, 61f), 5),
        new(new(7.5f, 3f, 113f), new(11.5f, 3f, 113f), 3),
        new(new(-2.5f, -0.3f, 162f), new(-2.5f, -0.3f, 160.5f), 2),
        new(new(-11f, 0f, 203f), new(-11f, 0f, 209f), 3),
    ];

    /// <summary>Steam grates and sparking cables: walking in costs a point of health.</summary>
    public static readonly HazardSpot[] Hurts =
    [
        new(Piece.Of(PieceKind.Road, -6f, -0.5f, 0f, 0.6f, 24f, 26.5f), HazardLook.Steam),
        new(Piece.Of(PieceKind.Road, 0.5f, 6f, 0f, 0.6f, 31f, 33.5f), HazardLook.Steam),
        new(Piece.Of(PieceKind.Road, -8f, -0.8f, 0f, 0.6f, 186f, 188.5f), HazardLook.Sparks),
        new(Piece.Of(PieceKind.Road, 0.8f, 8f, 0f, 0.6f, 191.8f, 194.3f), HazardLook.Sparks),
    ];

    /// <summary>Falling in any of these ends a life: the alley between the first two roofs, the canal, and far below all.</summary>
    public static readonly Piece[] Kills =
    [
        Piece.Of(PieceKind.Stone, -5f, 5f, 0f, 1f, 96f, 97.8f),
        Piece.Of(PieceKind.Stone, -14f, 14f, -3f, -0.9f, 148f, 169.5f),
        Piece.Of(PieceKind.Stone, -200f, 200f, -12f, -10f, -100f, 400f),
    ];

    /// <summary>Open ground left clear along the way for what comes to fight or to be broken there.</summary>
    public static readonly (Vector3 Center, float Radius)[] OpenSquares =
    [
        (new(3f, 0f, 54f), 6f), (new(0f, 0f, 205f), 6f), (new(0f, 3.6f, 88f), 3f), (new(0f, 0f, 137f), 4f),
    ];

    /// <summary>Simple enemies and the points they walk: two in the market square, one on the canal street, two in the second square.</summary>
    public static readonly (string Name, Vector3[] Patrol)[] EnemyPosts =
    [
        ("Market Enemy 1", [new(-2f, 0f, 50f), new(1f, 0f, 58f)]),
        ("Market Enemy 2", [new(0f, 0f, 61f), new(-3f, 0f, 53f)]),
        ("Canal Street Enemy", [new(3f, 0f, 136f), new(-3f, 0f, 139f)]),
        ("Square Enemy 1", [new(-3f, 0f, 203f), new(3f, 0f, 207f)]),
        ("Square Enemy 2", [new(4f, 0f, 209f), new(-2f, 0f, 201f)]),
    ];

    /// <summary>Barrels by the way: coins inside unless a powerup is named.</summary>
    public static readonly (string Name, Vector3 At, PowerupType? Inside)[] Barrels =
    [
        ("Market Barrel", new(-3.5f, 0f, 55f), null),
        ("Roof Barrel", new(1.8f, 3.6f, 89f), PowerupType.HealthKit),
        ("Canal Street Barrel", new(2.5f, 0f, 139.5f), null),
        ("Square Barrel 1", new(3.8f, 0f, 206f), PowerupType.LightningHelmet),
        ("Square Barrel 2", new(-3.5f, 0f, 199.5f), null),
    ];

    /// <summary>Every solid box the hero walks on or is stopped by.</summary>
    public static IReadOnlyList<Block> Blocks => Level1Blocks.All;

    /// <summary>The brick buildings along the streets and squares.</summary>
    public static IReadOnlyList<Facade> Facades => Level1Blocks.Facades;

    /// <summary>Every coin's position, at the height it floats: those on the way first.</summary>
    public static IReadOnlyList<Vector3> Coins { get; } = CoinRow.Spread(RouteCoinRows.Concat(CuriousCoinRows));

    /// <summary>How many coins lie on the way, so a walk along the route takes at least these.</summary>
    public static int RouteCoinCount { get; } = RouteCoinRows.Sum(r => r.Count);
}

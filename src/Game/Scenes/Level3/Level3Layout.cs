using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Level1;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>
/// Level3, "Skyline": roof to roof high over the city as the sun goes down, over the bridge a button
/// brings to the arena on the tallest roof, where the boss waits behind the gate, its weak spot on its
/// back, and the exit beyond the arena comes with the victory. Every
/// position of the level is here, so the bot and the tests read the same numbers the scene is
/// built from. The hero walks towards +Z; roofs are at y = 0 and the street is far below.
/// </summary>
public static class Level3Layout
{
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    public static readonly Vector3 Exit = new(0f, 0f, 134f);

    /// <summary>High over the middle of the level: all of it is in view from here.</summary>
    public static readonly Vector3 Overview = new(0f, 110f, 70f);

    // The last one stands in front of the arena's threshold (BossActivatorAt): a hero brought back
    // there walks in and the fight starts again, where one past it would find no fight to start.
    public static readonly Vector3[] Checkpoints = [new(0f, 0f, 32f), new(0f, 0f, 66f), new(0f, 0f, 85.5f)];

    public const float StepTop = 1.2f;
    public const float StreetLevel = -24f;
    public const float ArenaFrom = 84f, ArenaTo = 122f;

    /// <summary>The way through, with a jump mark wherever the hero must take off.</summary>
    public static readonly LevelRoute Route = new(
    [
        // The first roof, over the gap to the water tower's roof and the first flag.
        RoutePoint.Walk(0f, 0f, 0f), RoutePoint.Walk(-3f, 0f, 8f), RoutePoint.Walk(0f, 0f, 17f),
        RoutePoint.JumpFrom(0f, 0f, 19.7f), RoutePoint.Walk(0f, 0f, 22.8f), RoutePoint.Walk(0f, 0f, 32f),
        // Up on the higher roof, the boots, and down over the next gap.
        RoutePoint.Walk(0f, 0f, 38f), RoutePoint.JumpFrom(0f, 0f, 39.2f), RoutePoint.Walk(0f, StepTop, 41f),
        RoutePoint.Walk(2f, StepTop, 48f), RoutePoint.Walk(0f, StepTop, 54.5f), RoutePoint.JumpFrom(0f, StepTop, 55.7f),
        RoutePoint.Walk(0f, 0f, 58.8f), RoutePoint.Walk(0f, 0f, 66f),
        // Over the red button that brings the bridge, and along it to the arena's gate.
        RoutePoint.Walk(0f, 0f, 71f), RoutePoint.Walk(0f, 0f, 73f), RoutePoint.Walk(0f, 0f, 84f), RoutePoint.Walk(0f, 0f, 90f),
        // Into the arena, where the fight takes over; after it, round the beaten boss to the exit.
        RoutePoint.Walk(0f, 0f, 100f), RoutePoint.Walk(-3f, 0f, 104f), RoutePoint.Walk(-3f, 0f, 117f),
        RoutePoint.Walk(0f, 0f, 124f), RoutePoint.Walk(0f, 0f, 134f),
    ]);

    public static readonly PickupSpot[] Pickups =
    [
        new(PickupKind.Sword, new Vector3(-3f, 0f, 8f)),
        new(PickupKind.Boots, new Vector3(2f, StepTop, 48f)),
        new(PickupKind.HealthKit, new Vector3(0f, 0f, 73f)),
        // Worth the detour: behind the water tower, and in the arena's corner for the fight.
        new(PickupKind.WingedHelmet, new Vector3(5f, 0f, 38f)),
        new(PickupKind.HealthKit, new Vector3(-12f, 0f, 118f)),
        new(PickupKind.GammaCapsule, new Vector3(-8f, 0f, 67f)),
    ];

    public static readonly CoinRow[] RouteCoinRows =
    [
        new(new(-0.75f, 0f, 2f), new(-2.25f, 0f, 6f), 3),
        new(new(-2f, 0f, 11f), new(-0.33f, 0f, 16f), 3),
        new(new(0f, 0f, 24f), new(0f, 0f, 30f), 3),
        new(new(0.57f, StepTop, 43f), new(1.71f, StepTop, 47f), 2),
        new(new(1.69f, StepTop, 49f), new(0.46f, StepTop, 53f), 2),
        new(new(0f, 0f, 60f), new(0f, 0f, 64f), 3),
        new(new(0f, 0f, 75f), new(0f, 0f, 83f), 5),
        new(new(0f, 0f, 127f), new(0f, 0f, 132f), 3),
    ];

    /// <summary>Coins for the curious: the roofs' far edges.</summary>
    public static readonly CoinRow[] CuriousCoinRows =
    [
        new(new(5f, 0f, 2f), new(5f, 0f, 14f), 4),
        new(new(5f, 0f, 60f), new(5f, 0f, 68f), 3),
    ];

    /// <summary>A roof vent's hot exhaust and a torn power line: walking in costs a point of health.</summary>
    public static readonly HazardSpot[] Hurts =
    [
        new(Piece.Of(PieceKind.Road, 1f, 7f, 0f, 0.6f, 26f, 28.5f), HazardLook.Steam),
        new(Piece.Of(PieceKind.Road, -6f, -0.8f, StepTop, StepTop + 0.6f, 50f, 52.5f), HazardLook.Sparks),
    ];

    /// <summary>Falling in any of these ends a life: the gaps between the roofs, under the bridge, and the street far below.</summary>
    public static readonly Piece[] Kills =
    [
        Piece.Of(PieceKind.Stone, -30f, 30f, -4f, -2f, 20f, 21.8f),
        Piece.Of(PieceKind.Stone, -30f, 30f, -4f, -2f, 56f, 57.8f),
        Piece.Of(PieceKind.Stone, -30f, 30f, -4f, -2f, 74f, ArenaFrom),
        Piece.Of(PieceKind.Stone, -200f, 200f, StreetLevel + 4f, StreetLevel + 6f, -100f, 400f),
    ];

    /// <summary>The red button on the last roof before the arena: it brings the bridge over, for good.</summary>
    public static readonly Vector3 BridgeButtonAt = new(0f, 0f, 70.5f);
    public static readonly Vector3 BridgeFrom = new(0f, 0f, 73.6f), BridgeTo = new(0f, 0f, ArenaFrom + 0.4f);

    /// <summary>The coin pad by the way, and the barrier it takes away from the nook where the gamma capsule waits.</summary>
    public static readonly Vector3 NookPadAt = new(-4f, 0f, 61.5f);
    public const int NookPadPrice = 10;
    public static readonly Vector3 NookBarrierAt = new(-7f, 0f, 67f);
    public const float NookWidth = 6f;

    /// <summary>The fight: the activator across the gate where the bridge lands, the boss on the deck's red target facing the way in, the victory zone over the exit.</summary>
    public static readonly Vector3 BossActivatorAt = new(0f, 0f, 87.5f);
    public static readonly Vector3 BossAt = new(0f, 0f, (ArenaFrom + ArenaTo) / 2f);
    public static readonly Vector3 VictoryZoneAt = Exit;

    /// <summary>How fast the boss turns to face the hero (degrees a second) and how often it strikes the ground (seconds), from its intro to its third phase.</summary>
    public static readonly float[] BossTurnRates = [100f, 180f, 280f, 400f];
    public static readonly float[] BossSlamIntervals = [2.5f, 2.1f, 1.7f, 1.3f];

    /// <summary>The arena's cables, each live from the boss phase given: two more with each hit, round the boss, clear of the way in.</summary>
    public static readonly (Piece Zone, BossController.BossPhase LiveFrom)[] ArenaCables =
    [
        (Cable(-5f, -4f), BossController.BossPhase.phase1), (Cable(5f, 4f), BossController.BossPhase.phase1),
        (Cable(5f, -4f), BossController.BossPhase.phase2), (Cable(-5f, 4f), BossController.BossPhase.phase2),
        (Cable(-7f, 0f), BossController.BossPhase.phase3), (Cable(7f, 0f), BossController.BossPhase.phase3),
    ];

    /// <summary>A cable's square, at (<paramref name="x"/>, <paramref name="z"/>) from the boss.</summary>
    private static Piece Cable(float x, float z) => Piece.Of(PieceKind.Road, x - 1.2f, x + 1.2f, 0f, 0.6f, BossAt.Z + z - 1.2f, BossAt.Z + z + 1.2f);

    /// <summary>A simple enemy on the water tower's roof and one on the last roof, and the points they walk.</summary>
    public static readonly (string Name, Vector3[] Patrol)[] EnemyPosts =
    [
        ("Tower Roof Enemy", [new(-3f, 0f, 30f), new(3f, 0f, 37f)]),
        ("Last Roof Enemy", [new(3f, 0f, 62f), new(-3f, 0f, 68f)]),
    ];

    /// <summary>Barrels by the way: coins inside unless a powerup is named.</summary>
    public static readonly (string Name, Vector3 At, PowerupType? Inside)[] Barrels =
    [
        ("First Roof Barrel", new(2f, 0f, 12f), null),
        ("Step Barrel", new(-2.5f, StepTop, 45f), PowerupType.Sword),
        ("Arena Barrel", new(12f, 0f, 90f), PowerupType.HealthKit),
    ];

    /// <summary>Every solid box the hero walks on or is stopped by.</summary>
    public static IReadOnlyList<Piece> Pieces => Level3Blocks.All;

    /// <summary>Every coin's position, at the height it floats: those on the way first.</summary>
    public static IReadOnlyList<Vector3> Coins { get; } = CoinRow.Spread(RouteCoinRows.Concat(CuriousCoinRows));

    public static int RouteCoinCount { get; } = RouteCoinRows.Sum(r => r.Count);
}

namespace HeroHarbour.Game.Levels;

// A hero level as its data file spells it. Points are [x, y, z] in metres, sizes likewise,
// colours [r, g, b] or [r, g, b, a] from 0 to 255, angles in degrees of yaw. Every list may be
// left out. The lint (LevelLint) checks what the types alone cannot; the builder (LevelBuilder)
// trusts a file that passed it.

/// <summary>One hero level: what it is called, how it is lit, what stands in it and how the bot walks it.</summary>
public sealed record LevelFile
{
    /// <summary>The scene's name, for <c>--scene</c>, the store's keys and the hub: "Level1".</summary>
    public string Name { get; init; } = "";
    /// <summary>The name players see: "Brick Lane".</summary>
    public string Title { get; init; } = "";
    /// <summary>The music the level plays: "level" or "boss".</summary>
    public string Music { get; init; } = "level";
    public LevelLight Light { get; init; } = new();
    public LevelCamera Camera { get; init; } = new();
    public float[] Start { get; init; } = [0f, 0f, 0f];
    public float[] Exit { get; init; } = [0f, 0f, 0f];
    public LevelPiece[] Pieces { get; init; } = [];
    public LevelBuilding[] Buildings { get; init; } = [];
    public LevelProp[] Props { get; init; } = [];
    public LevelSign[] Signs { get; init; } = [];
    public LevelCanalWater? Canal { get; init; }
    /// <summary>The street far below the roofs, at this height, seen down the gaps between the lit towers.</summary>
    public float? StreetBelow { get; init; }
    public LevelCoinRow[] CoinRows { get; init; } = [];
    /// <summary>Coins off the way, for the curious: not counted in what a walk along the route must take.</summary>
    public LevelCoinRow[] CuriousCoinRows { get; init; } = [];
    public LevelPickup[] Pickups { get; init; } = [];
    public float[][] Checkpoints { get; init; } = [];
    public LevelHazard[] Hazards { get; init; } = [];
    public LevelBox[] Kills { get; init; } = [];
    public LevelGround[] Grounds { get; init; } = [];
    public LevelVillain[] Villains { get; init; } = [];
    public LevelSpawner[] Spawners { get; init; } = [];
    public LevelClearZone? ClearZone { get; init; }
    public LevelEnemy[] Enemies { get; init; } = [];
    public LevelBarrel[] Barrels { get; init; } = [];
    public LevelBoss? Boss { get; init; }
    public LevelWalkway[] Walkways { get; init; } = [];
    public LevelBarrier[] Barriers { get; init; } = [];
    public LevelButton[] Buttons { get; init; } = [];
    public LevelPad[] Pads { get; init; } = [];
    public LevelSwitch[] Switches { get; init; } = [];
    public LevelDoor[] Doors { get; init; } = [];
    public LevelRouteStep[] Route { get; init; } = [];
}

public sealed record LevelLight
{
    public float[] SunDirection { get; init; } = [-0.4f, -1f, 0.5f];
    public int[] SunColor { get; init; } = [255, 244, 225];
    public float SunIntensity { get; init; } = 1f;
    public int[] Ambient { get; init; } = [120, 140, 170];
    public int[] SkyTop { get; init; } = [92, 134, 204];
    public int[] SkyHorizon { get; init; } = [250, 200, 158];
    /// <summary>The fog's colour; the sky's horizon when left out.</summary>
    public int[]? FogColor { get; init; }
    public float FogStart { get; init; } = 50f;
    public float FogEnd { get; init; } = 110f;
}

public sealed record LevelCamera
{
    /// <summary>A point high over the middle of the level from which all of it is in view, for the first frame.</summary>
    public float[]? Overview { get; init; }
}

/// <summary>A box between two corners.</summary>
public record LevelBox
{
    public float[] Min { get; init; } = [0f, 0f, 0f];
    public float[] Max { get; init; } = [0f, 0f, 0f];
}

/// <summary>A solid box of a kind (see PieceKind), which decides its look and whether it casts a shadow.</summary>
public sealed record LevelPiece : LevelBox
{
    public string Kind { get; init; } = "";
    /// <summary>A tower whose windows light up at dusk.</summary>
    public bool LitWindows { get; init; }
}

/// <summary>A brick building of the backdrop: its foot, the way its front faces, its floors.</summary>
public sealed record LevelBuilding
{
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Yaw { get; init; }
    public int Floors { get; init; } = 2;
}

/// <summary>A model standing in the level (see LevelModels), solid where <see cref="Solid"/> gives its box.</summary>
public sealed record LevelProp
{
    public string Name { get; init; } = "";
    /// <summary>The root the prop stands under, such as "Street Furniture".</summary>
    public string Group { get; init; } = "Props";
    public string Model { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Yaw { get; init; }
    /// <summary>For the models that are made to a length, such as a rail track.</summary>
    public float Length { get; init; }
    /// <summary>The box the prop stops the hero with, standing on its foot; none when left out.</summary>
    public float[]? Solid { get; init; }
    public bool Shadows { get; init; } = true;
}

/// <summary>A neon sign on a frame, its tubes in one of the neon colours.</summary>
public sealed record LevelSign
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Width { get; init; } = 6f;
    /// <summary>"pink" or "teal".</summary>
    public string Glow { get; init; } = "pink";
}

/// <summary>A canal across the way, centred on x = 0, from <see cref="From"/> to <see cref="To"/> along +Z.</summary>
public sealed record LevelCanalWater
{
    public float Width { get; init; } = 28f;
    public float From { get; init; }
    public float To { get; init; }
    public float WaterLevel { get; init; } = -1.1f;
    public int[] Shallow { get; init; } = [58, 190, 180];
    public int[] Deep { get; init; } = [24, 110, 130];
    public int[] Bed { get; init; } = [60, 96, 96];
    public float WaveAmplitude { get; init; } = 0.06f;
    public float WaveLength { get; init; } = 5f;
}

/// <summary>Coins evenly along a line, at the height of the surface they float over.</summary>
public sealed record LevelCoinRow
{
    public float[] From { get; init; } = [0f, 0f, 0f];
    public float[] To { get; init; } = [0f, 0f, 0f];
    public int Count { get; init; } = 1;
}

/// <summary>A powerup on its pad: "Dagger", "Sword", "Axe", "HealthKit", "WingedHelmet", "Boots" or "GammaCapsule".</summary>
public sealed record LevelPickup
{
    public string Kind { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
}

/// <summary>A box that hurts: a steaming grate ("steam") or a puddle with live cables ("sparks").</summary>
public sealed record LevelHazard : LevelBox
{
    public string Look { get; init; } = "steam";
}

/// <summary>Walkable ground for the opponents: a rectangle at one height. The first of a level also keeps its crowd apart.</summary>
public sealed record LevelGround
{
    public string Name { get; init; } = "";
    public float[] Center { get; init; } = [0f, 0f, 0f];
    public float[] Size { get; init; } = [10f, 10f];
}

/// <summary>What an opponent leaves when it falls: coins, or a powerup when one is named.</summary>
public sealed record LevelDrop
{
    public int Coins { get; init; }
    public string? Powerup { get; init; }
}

/// <summary>What a villain wears and holds: a named look ("Thug", "Swordsman"...) or its own mix.</summary>
public sealed record LevelLook
{
    public string? Preset { get; init; }
    public bool Crown { get; init; }
    public bool WingedHelmet { get; init; }
    public bool LightningHelmet { get; init; }
    public bool Boots { get; init; }
    /// <summary>Weapon names as the hands take them: "LeftSword", "RightMace", "TwoHandAxe"...</summary>
    public string? LeftHand { get; init; }
    public string? RightHand { get; init; }
}

/// <summary>A villain: its look, the points it patrols (the first where it stands), and how it fights when these differ from the usual.</summary>
public sealed record LevelVillain
{
    public string Name { get; init; } = "";
    public LevelLook Look { get; init; } = new();
    public float[][] Patrol { get; init; } = [];
    /// <summary>Where it stands when it has no patrol, as a clear zone's boss.</summary>
    public float[]? At { get; init; }
    public float Yaw { get; init; }
    public float? ChaseRange { get; init; }
    public float? AttackRange { get; init; }
    public float? TimeBetweenAttacks { get; init; }
    public float? WaitAtPoint { get; init; }
    public float? WalkSpeed { get; init; }
    public int? MaxHealth { get; init; }
    public float? Size { get; init; }
    public LevelDrop? Drop { get; init; }
    /// <summary>The spawner that sends a fresh villain when this one falls.</summary>
    public string? RefilledBy { get; init; }
}

/// <summary>Drops a fresh villain of its look at a point each time one of those it answers for falls.</summary>
public sealed record LevelSpawner
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public LevelLook Look { get; init; } = new();
    public float Yaw { get; init; }
}

/// <summary>A gang that must all fall before the barricade goes and their boss comes in.</summary>
public sealed record LevelClearZone
{
    public string Name { get; init; } = "";
    public LevelVillain[] Gang { get; init; } = [];
    /// <summary>Gang members chase from this far.</summary>
    public float? GangChaseRange { get; init; }
    /// <summary>The middle of the barricade's foot, and how wide it stands across the way.</summary>
    public float[] Barricade { get; init; } = [0f, 0f, 0f];
    public float BarricadeWidth { get; init; } = 6f;
    public LevelVillain? Boss { get; init; }
    /// <summary>The ground (by name) the zone's villains walk on.</summary>
    public string? Ground { get; init; }
}

/// <summary>A simple enemy and the points it walks, the first where it stands.</summary>
public sealed record LevelEnemy
{
    public string Name { get; init; } = "";
    public float[][] Patrol { get; init; } = [];
    public float ChaseRange { get; init; } = 6f;
    public float AttackRange { get; init; } = 1.2f;
    public int MaxHealth { get; init; } = 1;
    public LevelDrop Drop { get; init; } = new() { Coins = 2 };
}

/// <summary>A barrel to break: coins inside unless a powerup is named.</summary>
public sealed record LevelBarrel
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public string? Inside { get; init; }
}

/// <summary>The boss's arena: where it stands, the threshold that starts the fight, its pace phase by phase, and the cables that come alive round it.</summary>
public sealed record LevelBoss
{
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Yaw { get; init; }
    public float[] Activator { get; init; } = [0f, 0f, 0f];
    public float[] ActivatorSize { get; init; } = [10f, 3f, 1.5f];
    /// <summary>Seconds from the boss's fall to the exit's showing.</summary>
    public float WaitToShowExit { get; init; } = 2f;
    /// <summary>Four numbers each: its intro, then phases 1 to 3.</summary>
    public float[] TurnRates { get; init; } = [100f, 180f, 280f, 400f];
    public float[] SlamIntervals { get; init; } = [2.5f, 2.1f, 1.7f, 1.3f];
    public float[] RecoverTimes { get; init; } = [2.4f, 2.1f, 1.8f, 1.6f];
    public int[] SlamsInARow { get; init; } = [1, 1, 2, 2];
    public LevelCable[] Cables { get; init; } = [];
}

/// <summary>A patch of live cables in the arena, live from the boss phase given (1 to 3).</summary>
public sealed record LevelCable : LevelBox
{
    public int LiveFrom { get; init; } = 1;
}

/// <summary>Planks from one point to another (their top), hidden until a pad or a button brings them unless shown.</summary>
public sealed record LevelWalkway
{
    public string Name { get; init; } = "";
    public float[] From { get; init; } = [0f, 0f, 0f];
    public float[] To { get; init; } = [0f, 0f, 0f];
    public float Width { get; init; } = 2.4f;
    public bool Shown { get; init; }
}

/// <summary>A barrier of striped boards across a way, solid until a pad takes it away.</summary>
public sealed record LevelBarrier
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Width { get; init; } = 4f;
    public float Yaw { get; init; }
}

/// <summary>A plate in the floor: latching ones stay down for good once stood on.</summary>
public sealed record LevelButton
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public bool Latching { get; init; }
}

/// <summary>A coin pad: paid off, it takes <see cref="Removes"/> away and brings <see cref="Reveals"/>.</summary>
public sealed record LevelPad
{
    public string Name { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public int Price { get; init; } = 10;
    public string? Removes { get; init; }
    public string? Reveals { get; init; }
    public float Yaw { get; init; }
}

/// <summary>Shows (or hides) a walkway or barrier while a button is down.</summary>
public sealed record LevelSwitch
{
    public string Name { get; init; } = "";
    public string Button { get; init; } = "";
    public string Target { get; init; } = "";
    public bool RevealWhenPressed { get; init; } = true;
}

/// <summary>A door on its hinge that a button swings open.</summary>
public sealed record LevelDoor
{
    public string Name { get; init; } = "";
    public float[] Hinge { get; init; } = [0f, 0f, 0f];
    public float Yaw { get; init; }
    public string Button { get; init; } = "";
    public float Width { get; init; } = 2.4f;
}

/// <summary>A point of the bot's way, on the surface stood on: "walk" to it, "jump" from it towards the next, "hold" there until no opponent is near.</summary>
public sealed record LevelRouteStep
{
    public float[] At { get; init; } = [0f, 0f, 0f];
    public string Do { get; init; } = "walk";
}

using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The game's low-poly models, each built in code the first time it is asked for and shared by
/// every renderer afterwards. Sizes are in metres, Y is up and every model faces +Z. Boats, the
/// buoy and the drone float with the waterline at y = 0; buildings and props stand on y = 0; the
/// quay's deck is at y = 0 with its piles below; fish and coins are centred on themselves.
/// </summary>
public static class Models
{
    /// <summary>Number of boat levels.</summary>
    public const int BoatLevels = BoatModels.Levels;

    /// <summary>Length of a quay segment along Z; segments placed this far apart join up.</summary>
    public const float QuaySegmentLength = WaterfrontModels.QuaySegmentLength;

    private static readonly Lazy<Mesh>[] Boats =
        Enumerable.Range(1, BoatLevels).Select(level => new Lazy<Mesh>(() => BoatModels.Build(level))).ToArray();

    private static readonly Lazy<Mesh>[] FishMeshes =
        Enum.GetValues<FishLook>().Select(look => new Lazy<Mesh>(() => FishModels.Build(look))).ToArray();

    private static readonly Lazy<Mesh> CoinMesh = new(PropModels.Coin);
    private static readonly Lazy<Mesh> DroneMesh = new(DroneModel.Build);
    private static readonly Lazy<Mesh> CrateMesh = new(PropModels.Crate);
    private static readonly Lazy<Mesh> BarrelMesh = new(PropModels.Barrel);
    private static readonly Lazy<Mesh> BuoyMesh = new(PropModels.Buoy);
    private static readonly Lazy<Mesh> WallBlockMesh = new(PropModels.WallBlock);
    private static readonly Lazy<Mesh> ConstructionMesh = new(PropModels.ConstructionSign);
    private static readonly Lazy<Mesh> PalmMesh = new(NatureModels.Palm);
    private static readonly Lazy<Mesh> RockMesh = new(NatureModels.Rock);
    private static readonly Lazy<Mesh> IslandMesh = new(NatureModels.Island);
    private static readonly Lazy<Mesh> HouseMesh = new(BuildingModels.House);
    private static readonly Lazy<Mesh> StallMesh = new(() => BuildingModels.MarketStall(
        [Fish(FishLook.Gray), Fish(FishLook.Blue), Fish(FishLook.Red), Fish(FishLook.Gold), Fish(FishLook.Blue)]));
    private static readonly Lazy<Mesh> ShopMesh = new(() => BuildingModels.Shop(Coin));
    private static readonly Lazy<Mesh> WarehouseMesh = new(() => BuildingModels.Warehouse(Crate, Barrel));
    private static readonly Lazy<Mesh> LighthouseMesh = new(WaterfrontModels.Lighthouse);
    private static readonly Lazy<Mesh> QuayMesh = new(WaterfrontModels.QuaySegment);
    private static readonly Lazy<CharacterParts> HeroRig = new(CharacterModels.Hero);
    private static readonly Lazy<CharacterParts> VillainRig = new(CharacterModels.Villain);
    private static readonly Lazy<CharacterParts> EnemyRig = new(CharacterModels.Enemy);
    private static readonly Lazy<CharacterParts> BossRig = new(CharacterModels.Boss);
    private static readonly Lazy<Mesh>[] Buildings =
        Enumerable.Range(1, CityModels.MaxFloors).Select(floors => new Lazy<Mesh>(() => CityModels.BrickBuilding(floors))).ToArray();
    private static readonly Lazy<Mesh>[] RowBuildings =
        Enumerable.Range(1, CityModels.MaxFloors).Select(floors => new Lazy<Mesh>(() => CityModels.BrickBuilding(floors, sideWindows: false))).ToArray();

    /// <summary>The boat of a level from 1 (rowing dinghy) to 5 (grand fishing ship); out-of-range levels are clamped.</summary>
    public static Mesh Boat(int level) => Boats[Math.Clamp(level, 1, BoatLevels) - 1].Value;

    /// <summary>Length of the boat of a level, stern to bow: 3.2 m at level 1, 0.9 m more per level.</summary>
    public static float BoatLength(int level) => BoatModels.Length(level);

    /// <summary>A catch, nose towards +Z, centred on its body; 0.6 to 0.9 m long, the shark 1.5 m.</summary>
    public static Mesh Fish(FishLook look) => FishMeshes[(int)look].Value;

    /// <summary>A gold coin 1 m across facing ±Z, centred: spin it about Y.</summary>
    public static Mesh Coin => CoinMesh.Value;

    /// <summary>The fishing drone, about 1.1 m across, resting on its floats.</summary>
    public static Mesh Drone => DroneMesh.Value;

    /// <summary>A 1 m wooden crate.</summary>
    public static Mesh Crate => CrateMesh.Value;

    /// <summary>A 1.1 m wooden barrel with iron hoops.</summary>
    public static Mesh Barrel => BarrelMesh.Value;

    /// <summary>A red and white marker buoy, 1.5 m tall above its waterline.</summary>
    public static Mesh Buoy => BuoyMesh.Value;

    /// <summary>A 2 m concrete barrier block with hazard stripes.</summary>
    public static Mesh WallBlock => WallBlockMesh.Value;

    /// <summary>Road-works barrier, warning sign and cone: a place still being built.</summary>
    public static Mesh ConstructionSign => ConstructionMesh.Value;

    /// <summary>A leaning palm about 5 m tall.</summary>
    public static Mesh Palm => PalmMesh.Value;

    /// <summary>A boulder about 1.6 m across.</summary>
    public static Mesh Rock => RockMesh.Value;

    /// <summary>A small island about 10 m across with a beach, rocks and a palm, its base 1 m under water.</summary>
    public static Mesh Island => IslandMesh.Value;

    /// <summary>A whitewashed house with a coral roof, 4 by 3.5 m.</summary>
    public static Mesh House => HouseMesh.Value;

    /// <summary>A fish market stall with a striped awning, 3 by 2 m.</summary>
    public static Mesh MarketStall => StallMesh.Value;

    /// <summary>The upgrade shop with a coin sign, 4.5 by 4 m.</summary>
    public static Mesh Shop => ShopMesh.Value;

    /// <summary>A plank warehouse with cargo at its doors, 6 by 5 m.</summary>
    public static Mesh Warehouse => WarehouseMesh.Value;

    /// <summary>A red and white lighthouse about 10.5 m tall.</summary>
    public static Mesh Lighthouse => LighthouseMesh.Value;

    /// <summary>A 4 m by 3 m length of wooden quay, deck at y = 0.</summary>
    public static Mesh QuaySegment => QuayMesh.Value;

    /// <summary>The hero in a blue suit and red cape, about 1.9 m tall, in poseable parts.</summary>
    public static CharacterParts Hero => HeroRig.Value;

    /// <summary>The villain in purple and acid green with a dark cape.</summary>
    public static CharacterParts Villain => VillainRig.Value;

    /// <summary>A chunky orange goon with a visor.</summary>
    public static CharacterParts Enemy => EnemyRig.Value;

    /// <summary>The boss: twice the villain's size, armoured, horned, with a glowing core.</summary>
    public static CharacterParts Boss => BossRig.Value;

    /// <summary>Most floors a brick building has.</summary>
    public const int MaxBuildingFloors = CityModels.MaxFloors;

    /// <summary>A 6 by 5 m brick city block of 1 to 4 floors (3 m each), flat roof; out-of-range counts are clamped.</summary>
    public static Mesh BrickBuilding(int floors) => Buildings[Math.Clamp(floors, 1, MaxBuildingFloors) - 1].Value;

    /// <summary>
    /// The same block for a terrace, where its neighbours stand a hand's width off its sides: no
    /// windows on the sides nobody sees, about half the triangles.
    /// </summary>
    public static Mesh BrickRowBuilding(int floors) => RowBuildings[Math.Clamp(floors, 1, MaxBuildingFloors) - 1].Value;

    /// <summary>Every hero-mode mesh: the figures whole and in parts, and the buildings.</summary>
    public static IReadOnlyList<Mesh> HeroSet() =>
    [
        .. new[] { Hero, Villain, Enemy, Boss }.SelectMany(c => c.Cape is null
            ? new[] { c.Whole, c.Body, c.Head, c.Arm, c.Leg }
            : new[] { c.Whole, c.Body, c.Head, c.Arm, c.Leg, c.Cape }),
        .. Enumerable.Range(1, MaxBuildingFloors).Select(BrickBuilding), .. Enumerable.Range(1, MaxBuildingFloors).Select(BrickRowBuilding), Barrel, Crate,
    ];

    /// <summary>Every harbour model, building any not made yet: for warming up at start-up and for tests.</summary>
    public static IReadOnlyList<Mesh> HarbourSet() =>
    [
        .. Enumerable.Range(1, BoatLevels).Select(Boat), .. Enum.GetValues<FishLook>().Select(Fish),
        Coin, Drone, Crate, Barrel, Buoy, WallBlock, ConstructionSign, Palm, Rock, Island,
        House, MarketStall, Shop, Warehouse, Lighthouse, QuaySegment,
    ];
}

using HeroHarbour.Game.Content;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Levels;

/// <summary>The models a level file can stand about as props, by the names the file uses.</summary>
public static class LevelModels
{
    private static readonly Dictionary<string, Func<float, Mesh>> ByName = new(StringComparer.Ordinal)
    {
        ["StreetLamp"] = _ => StreetModels.StreetLamp,
        ["TreePlanter"] = _ => StreetModels.TreePlanter,
        ["StreetBench"] = _ => StreetModels.StreetBench,
        ["RailTrack"] = length => WarehouseModels.RailTrack(length),
        ["Crane"] = _ => WarehouseModels.Crane,
        ["WaterTower"] = _ => RooftopModels.WaterTower,
        ["AcUnit"] = _ => RooftopModels.AcUnit,
        ["Antenna"] = _ => RooftopModels.Antenna,
        ["Crate"] = _ => Models.Crate,
    };

    /// <summary>The models that are made to the prop's length.</summary>
    private static readonly HashSet<string> Lengthed = ["RailTrack"];

    public static IEnumerable<string> Names => ByName.Keys;
    public static bool Has(string name) => ByName.ContainsKey(name);
    public static bool NeedsLength(string name) => Lengthed.Contains(name);
    public static Mesh Mesh(string name, float length) => ByName[name](length);

    /// <summary>The neon colours a sign's tubes can glow in.</summary>
    public static readonly IReadOnlyDictionary<string, Material> NeonGlows = new Dictionary<string, Material>(StringComparer.Ordinal)
    {
        ["pink"] = RooftopModels.NeonPink,
        ["teal"] = RooftopModels.NeonTeal,
    };
}

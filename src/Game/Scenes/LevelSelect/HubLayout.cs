using System.Numerics;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// Where things are on the hub's map: square city blocks standing in the sea, one per level of the
/// level index, joined by bridges that run straight from one level's entry to the next, so walking from entry
/// to entry is a straight line. The sea is at y = 0, the blocks' pavement at <see cref="Top"/>;
/// the camera looks along +Z.
/// </summary>
public static class HubLayout
{
    public const float Top = 0.6f;
    public const float IslandDepth = 2.2f;
    public const float BridgeWidth = 2.6f;

    /// <summary>One level's block: its centre and half its side, and where its entry stands.</summary>
    public sealed record Island(string Level, string OpenedBy, string DisplayName, Vector3 Centre, float Half, Vector3 Entry, string Look);

    /// <summary>A bridge from one level's block to the next, there once <see cref="Level"/> is finished.</summary>
    public sealed record Bridge(string Level, Vector3 From, Vector3 To);

    /// <summary>The islands and bridges of the level index in use, worked out once for it.</summary>
    private sealed record Map(LevelLibrary Library, IReadOnlyList<Island> Islands, IReadOnlyList<Bridge> Bridges);

    private static Map? _map;

    private static Map Current
    {
        get
        {
            var library = LevelLibrary.Current;
            var map = _map;
            if (map is null || map.Library != library) _map = map = MapOf(library);
            return map;
        }
    }

    private static Map MapOf(LevelLibrary library)
    {
        var islands = new List<Island>();
        var bridges = new List<Bridge>();
        var levels = library.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var previous = i > 0 ? levels[i - 1].Name : "";
            islands.Add(new Island(level.Name, previous, library.TitleOf(level), LevelValues.V3(level.Island.Centre), level.Island.Half,
                LevelValues.V3(level.Island.Entry), level.Island.Look));
            if (level.Bridge is { } b) bridges.Add(new Bridge(previous, LevelValues.V3(b.From), LevelValues.V3(b.To)));
        }
        return new Map(library, islands, bridges);
    }

    public static IReadOnlyList<Island> Islands => Current.Islands;

    public static IReadOnlyList<Bridge> Bridges => Current.Bridges;

    /// <summary>Where the walker stands before any level was started, and where a fall first puts it back.</summary>
    public static Vector3 Start => Islands[0].Entry;

    /// <summary>How deep the sea is at a point: shallow and foamy along the blocks' walls, deep a little way out.</summary>
    public static float SeaDepth(float x, float z)
    {
        var nearest = float.MaxValue;
        foreach (var island in Islands)
        {
            var dx = MathF.Max(0f, MathF.Abs(x - island.Centre.X) - island.Half);
            var dz = MathF.Max(0f, MathF.Abs(z - island.Centre.Z) - island.Half);
            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dz * dz));
        }
        return Math.Clamp(0.25f + nearest * 0.45f, 0.25f, 9f);
    }
}

using System.Numerics;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// Where things are on the hub's map: three square city blocks standing in the sea, one per level,
/// joined by bridges that run straight from one level's entry to the next, so walking from entry
/// to entry is a straight line. The sea is at y = 0, the blocks' pavement at <see cref="Top"/>;
/// the camera looks along +Z.
/// </summary>
public static class HubLayout
{
    public const float Top = 0.6f;
    public const float IslandDepth = 2.2f;
    public const float BridgeWidth = 2.6f;

    /// <summary>One level's block: its centre and half its side, and where its entry stands.</summary>
    public sealed record Island(string Level, string OpenedBy, string DisplayName, Vector3 Centre, float Half, Vector3 Entry);

    public static readonly IReadOnlyList<Island> Islands =
    [
        new("Level1", "", "Brick Lane", new(0f, 0f, 0f), 6.5f, new(3f, Top, 0.5f)),
        new("Level2", "Level1", "Dockside", new(2f, 0f, 22f), 6f, new(3f, Top, 23f)),
        new("Level3", "Level2", "Skyline", new(24f, 0f, 24f), 7f, new(20f, Top, 23f)),
    ];

    /// <summary>A bridge from one level's block to the next, there once <see cref="Level"/> is finished.</summary>
    public sealed record Bridge(string Level, Vector3 From, Vector3 To);

    public static readonly IReadOnlyList<Bridge> Bridges =
    [
        new("Level1", new(3f, Top, 6.5f - 0.6f), new(3f, Top, 16f + 0.6f)),
        new("Level2", new(8f - 0.6f, Top, 23f), new(17f + 0.6f, Top, 23f)),
    ];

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

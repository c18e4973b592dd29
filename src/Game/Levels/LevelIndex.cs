namespace HeroHarbour.Game.Levels;

/// <summary>The list of the hero levels, in the order they are played: each one's scene name, its file and its place on the hub.</summary>
public sealed record LevelIndex
{
    public LevelEntry[] Levels { get; init; } = [];
}

/// <summary>One level of the index. The one before it in the list opens it.</summary>
public sealed record LevelEntry
{
    public string Name { get; init; } = "";
    /// <summary>The level's file, beside the index.</summary>
    public string File { get; init; } = "";
    public HubIslandPlace Island { get; init; } = new();
    /// <summary>The bridge from the level before, there once that level is finished.</summary>
    public HubBridgePlace? Bridge { get; init; }
}

/// <summary>The level's square block on the hub's sea: its centre, half its side, where its entry stands, and what stands on it.</summary>
public sealed record HubIslandPlace
{
    public float[] Centre { get; init; } = [0f, 0f, 0f];
    public float Half { get; init; } = 6f;
    public float[] Entry { get; init; } = [0f, 0f, 0f];
    /// <summary>"downtown", "docks" or "tower".</summary>
    public string Look { get; init; } = "downtown";
}

public sealed record HubBridgePlace
{
    public float[] From { get; init; } = [0f, 0f, 0f];
    public float[] To { get; init; } = [0f, 0f, 0f];
}

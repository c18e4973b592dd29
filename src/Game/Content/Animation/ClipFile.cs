namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// A file of motion clips. Each clip is whole poses at key times: for every bone, one turn per key
/// in degrees (x, y, z about the parent's axes, applied z first, then x, then y: x swings a
/// hanging limb back and leans the chest forward, y looks to the figure's left, z swings a hanging
/// limb towards the figure's left), the hips' offset from rest per key, and named events.
/// </summary>
public sealed record ClipFile
{
    public ClipKeys[] Clips { get; init; } = [];
}

public sealed record ClipKeys
{
    public string Name { get; init; } = "";
    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; init; } = 1f;
    /// <summary>A looping clip wraps from its last key to its first; its keys lie before its end.</summary>
    public bool Loop { get; init; }
    /// <summary>The keys' times in seconds, rising.</summary>
    public float[] Times { get; init; } = [];
    /// <summary>Per bone, its turn at each key, in degrees.</summary>
    public Dictionary<string, float[][]> Turns { get; init; } = new();
    /// <summary>The hips' offset from their rest at each key, in figure units.</summary>
    public float[][] Hips { get; init; } = [];
    public ClipEvent[] Events { get; init; } = [];
}

/// <summary>A named moment of a clip, such as the start of a blow's strike.</summary>
public sealed record ClipEvent
{
    public float At { get; init; }
    public string Name { get; init; } = "";
}

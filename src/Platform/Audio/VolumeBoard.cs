namespace HeroHarbour.Platform.Audio;

/// <summary>
/// A mixer with named levels in decibels; -80 dB is silence. Groups route sources through one of
/// the levels ("MusicVol", "SfxVol").
/// </summary>
public sealed class VolumeBoard
{
    public const float Silence = -80f;
    private readonly Dictionary<string, float> _levels = new(StringComparer.Ordinal);

    public VolumeBoard(string name, params string[] levels)
    {
        Name = name;
        foreach (var l in levels) _levels[l] = 0f;
    }

    public string Name { get; }

    /// <summary>Sets a level, clamped to -80..20 dB. Unknown names are added.</summary>
    public void SetLevel(string name, float decibels) =>
        _levels[name] = float.IsFinite(decibels) ? Math.Clamp(decibels, Silence, 20f) : 0f;

    /// <summary>Reads a level; false when the mixer has no level of that name.</summary>
    public bool TryGetLevel(string name, out float decibels) => _levels.TryGetValue(name, out decibels);

    /// <summary>Linear gain of a level: 0 at -80 dB or below, 1 at 0 dB.</summary>
    public float Gain(string name) => _levels.TryGetValue(name, out var db) ? DecibelsToGain(db) : 1f;

    public static float DecibelsToGain(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);
}

/// <summary>A group of the mixer: its sources are scaled by one of the mixer's levels.</summary>
public sealed class VolumeChannel(VolumeBoard mixer, string name, string levelName)
{
    public VolumeBoard Board { get; } = mixer;
    public string Name { get; } = name;
    /// <summary>The mixer level that controls this group's gain.</summary>
    public string LevelName { get; } = levelName;
    public float Gain => Board.Gain(LevelName);
}

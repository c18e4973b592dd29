namespace HeroHarbour.Platform.Audio;

/// <summary>
/// A sound held in memory as mono float samples in -1..1. Clips are made in code at start-up;
/// backends upload them once and play them by reference.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float LengthSeconds => Samples.Length / (float)SampleRate;

    /// <summary>Opaque slot a backend may use to cache its own handle for this clip.</summary>
    public object? BackendHandle { get; set; }
}

namespace HeroHarbour.Platform;

/// <summary>What a host is built from; anything left null gets its headless default.</summary>
public sealed class HostOptions
{
    public Log? Log { get; init; }
    public IClock? Clock { get; init; }
    public int Seed { get; init; } = 12345;
    public Storage.PreferenceStore? Prefs { get; init; }
    public Input.IInputSource? Input { get; init; }
    public Audio.IAudioBackend? AudioBackend { get; init; }
    public IPresenter? Presenter { get; init; }
    /// <summary>Frame length for stepped (headless) runs, default 1/60 s.</summary>
    public float FixedFrameTime { get; init; } = 1f / 60f;
}

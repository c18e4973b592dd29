namespace HeroHarbour.Platform.Audio;

/// <summary>
/// What actually makes sound. The model (sources, mixer) lives in the platform; the backend plays,
/// stops and re-levels voices for it.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when a real device is open.</summary>
    bool HasDevice { get; }
    void Play(SoundEmitter source);
    void Stop(SoundEmitter source);
    bool IsPlaying(SoundEmitter source);
    /// <summary>Called once a frame to apply gains and advance the backend.</summary>
    void Update(IReadOnlyList<SoundEmitter> sources, GameTime time);
}

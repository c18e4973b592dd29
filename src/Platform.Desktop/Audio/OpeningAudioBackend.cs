using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>
/// A sound backend still being opened on another thread. The first call waits for it, writes its
/// log line (on the game thread, like every other line) and passes everything on from then.
/// </summary>
internal sealed class OpeningAudioBackend(Task<(IAudioBackend Backend, string? Note)> opening, Log log) : IAudioBackend
{
    private IAudioBackend? _backend;

    private IAudioBackend Backend => _backend ??= Opened();

    public bool HasDevice => Backend.HasDevice;

    public void Play(SoundEmitter source) => Backend.Play(source);

    public void Stop(SoundEmitter source) => Backend.Stop(source);

    public bool IsPlaying(SoundEmitter source) => Backend.IsPlaying(source);

    public void Update(IReadOnlyList<SoundEmitter> sources, GameTime time) => Backend.Update(sources, time);

    public void Dispose() => Backend.Dispose();

    private IAudioBackend Opened()
    {
        var (backend, note) = opening.GetAwaiter().GetResult();
        if (note is not null) log.Info(note);
        return backend;
    }
}

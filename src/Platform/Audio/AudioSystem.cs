/*
 * Lists emitters from their first Play until removal or StopAll, and passes that list to the
 * backend on Update; a merely stopped emitter stays listed.
 */
namespace HeroHarbour.Platform.Audio;

/// <summary>The host's audio: the backend and the sources that are alive, updated once a frame.</summary>
public sealed class AudioSystem(IAudioBackend backend) : IDisposable
{
    private readonly List<SoundEmitter> _sources = new();

    public IAudioBackend Backend { get; } = backend;
    public IReadOnlyList<SoundEmitter> Sources => _sources;

    internal void Register(SoundEmitter s)
    {
        // Replaying registers again, so this check keeps an emitter from being listed twice.
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Unregister(SoundEmitter s)
    {
        Backend.Stop(s);
        _sources.Remove(s);
    }

    internal void Update(GameTime time) => Backend.Update(_sources, time);

    /// <summary>
    /// Emptying the list is not final: an emitter's next Play registers it again.
    /// </summary>
    internal void StopAll()
    {
        foreach (var s in _sources) Backend.Stop(s);
        _sources.Clear();
    }

    public void Dispose() => Backend.Dispose();
}

namespace HeroHarbour.Platform.Audio;

/// <summary>
/// No device: a source plays for its clip's length of unscaled time (forever when looping), and
/// every start is recorded so tests can see what was heard.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Dictionary<SoundEmitter, double> _endsAt = new();
    private double _now;

    public bool HasDevice => false;
    /// <summary>Every start, in order: the clip's name (or the source's object name without a clip).</summary>
    public List<string> Played { get; } = new();

    public void Play(SoundEmitter source)
    {
        var length = source.Clip?.LengthSeconds ?? 0f;
        _endsAt[source] = source.Loop ? double.PositiveInfinity : _now + length;
        Played.Add(source.Clip?.Name ?? source.Object?.Name ?? "?");
    }

    public void Stop(SoundEmitter source) => _endsAt.Remove(source);

    public bool IsPlaying(SoundEmitter source) => _endsAt.TryGetValue(source, out var end) && _now < end;

    public void Update(IReadOnlyList<SoundEmitter> sources, GameTime time) => _now = time.RealNow;

    public void Dispose() => _endsAt.Clear();
}

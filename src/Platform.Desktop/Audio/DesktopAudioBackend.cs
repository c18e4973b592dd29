using HeroHarbour.Platform.Audio;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>
/// Plays the audio model on raylib's sound device. Each clip is uploaded once; each source gets
/// its own voice: a sound alias of the clip for one-shots, or a stream fed from the clip's samples
/// for loops (seamless, unlike restarting a sound). Gains follow <see cref="SoundEmitter.EffectiveGain"/>
/// every frame. <see cref="Open"/> falls back to the headless backend when no device opens, or
/// when the one that opens does not play in real time.
/// </summary>
public sealed class DesktopAudioBackend : IAudioBackend
{
    private readonly Dictionary<SoundEmitter, Voice> _voices = new();
    private readonly List<SoundEmitter> _pruneScratch = new();
    private readonly List<ClipSound> _clips = new();
    private bool _disposed;

    private DesktopAudioBackend() { }

    public bool HasDevice => !_disposed;

    /// <summary>
    /// Opens the default sound device. Without one, says so in one log line and returns a headless
    /// backend, so the game runs silent on the same model.
    /// </summary>
    public static IAudioBackend Open(Log log)
    {
        var (backend, note) = OpenDevice();
        if (note is not null) log.Info(note);
        return backend;
    }

    /// <summary>
    /// <see cref="Open"/> on another thread, returning at once: opening a device and timing it
    /// takes tens of milliseconds that the window's opening can use. The backend returned waits
    /// for the device at its first use, which logs what <see cref="Open"/> would have.
    /// </summary>
    public static IAudioBackend OpenInBackground(Log log) => new OpeningAudioBackend(Task.Run(OpenDevice), log);

    /// <summary>The backend, and the line for the log when it is a silent one.</summary>
    private static (IAudioBackend Backend, string? Note) OpenDevice()
    {
        // A machine without sound is normal here: the one line below says it, the libraries need not.
        if (!SoundDevices.MayBeThere()) return (new HeadlessAudioBackend(), NoDevice);
        SoundDevices.SilenceAlsa();
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Error);
        RL.Raylib.InitAudioDevice();
        var ready = RL.Raylib.IsAudioDeviceReady();
        if (ready && !DeviceClock.KeepsTime())
        {
            RL.Raylib.CloseAudioDevice();
            RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
            return (new HeadlessAudioBackend(), "audio: the sound device does not play in real time (a null sink?), running silent");
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        if (ready) return (new DesktopAudioBackend(), null);
        return (new HeadlessAudioBackend(), NoDevice);
    }

    private const string NoDevice = "no sound device: running silent";

    public void Play(SoundEmitter source)
    {
        if (_disposed || source.Clip is not { Samples.Length: > 0 } clip) return;
        if (_voices.TryGetValue(source, out var voice) && (voice.Clip != clip || voice.Looping != source.Loop))
        {
            voice.Dispose();
            _voices.Remove(source);
            voice = null;
        }
        if (voice is null)
        {
            voice = source.Loop ? new LoopVoice(clip) : new OneShotVoice(ClipFor(clip), clip);
            _voices[source] = voice;
        }
        voice.SetGain(source.EffectiveGain);
        voice.Start();
    }

    public void Stop(SoundEmitter source)
    {
        if (_voices.TryGetValue(source, out var voice)) voice.Stop();
    }

    public bool IsPlaying(SoundEmitter source) => _voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    public void Update(IReadOnlyList<SoundEmitter> sources, GameTime time)
    {
        if (_disposed) return;
        _pruneScratch.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (source.Object is null || !source.Object.IsAlive)
            {
                _pruneScratch.Add(source);
                continue;
            }
            voice.SetGain(source.EffectiveGain);
            voice.Feed();
        }
        foreach (var s in _pruneScratch)
        {
            _voices[s].Dispose();
            _voices.Remove(s);
        }
    }

    private ClipSound ClipFor(SoundClip clip)
    {
        if (clip.BackendHandle is ClipSound existing) return existing;
        var sound = new ClipSound(clip);
        clip.BackendHandle = sound;
        _clips.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var v in _voices.Values) v.Dispose();
        _voices.Clear();
        foreach (var c in _clips) c.Dispose();
        _clips.Clear();
        RL.Raylib.CloseAudioDevice();
        _disposed = true;
    }
}

using HeroHarbour.Platform.Audio;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>
/// A looping source: a stream that is refilled from the clip, wrapping round at its end, whenever
/// the device has played one of its two buffers. Buffers hold about a fifth of a second, so a
/// slow frame does not starve it.
/// </summary>
internal sealed unsafe class LoopVoice : Voice
{
    private const int BufferFrames = 8192;
    private readonly float[] _buffer = new float[BufferFrames];
    private RL.AudioStream _stream;
    private int _position;
    private bool _playing;
    private float _gain = -1f;

    public LoopVoice(SoundClip clip) : base(clip, looping: true)
    {
        RL.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        RL.Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public override bool IsPlaying => _playing;

    public override void Start()
    {
        RL.Raylib.StopAudioStream(_stream);
        _position = 0;
        Feed(force: true);
        RL.Raylib.PlayAudioStream(_stream);
        _playing = true;
    }

    public override void Stop()
    {
        RL.Raylib.StopAudioStream(_stream);
        _playing = false;
    }

    public override void SetGain(float gain)
    {
        if (gain == _gain) return;
        _gain = gain;
        RL.Raylib.SetAudioStreamVolume(_stream, gain);
    }

    public override void Feed() => Feed(force: false);

    private void Feed(bool force)
    {
        if (!_playing && !force) return;
        var samples = Clip.Samples;
        // Both halves are free after a stop, so at most two refills happen here.
        for (var guard = 0; guard < 2 && RL.Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            for (var i = 0; i < BufferFrames; i++)
            {
                _buffer[i] = samples[_position];
                if (++_position >= samples.Length) _position = 0;
            }
            fixed (float* p = _buffer) RL.Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public override void Dispose()
    {
        RL.Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}

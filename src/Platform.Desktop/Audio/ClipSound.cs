using HeroHarbour.Platform.Audio;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>A clip's samples uploaded once as a raylib sound; voices play aliases of it.</summary>
internal sealed unsafe class ClipSound : IDisposable
{
    public ClipSound(SoundClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp((int)(clip.Samples[i] * 32767f), -32768, 32767);
        fixed (short* p = pcm)
        {
            var wave = new RL.Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            // The sound copies the samples into the device's format; the managed array can go.
            Sound = RL.Raylib.LoadSoundFromWave(wave);
        }
    }

    public RL.Sound Sound { get; private set; }

    public void Dispose()
    {
        RL.Raylib.UnloadSound(Sound);
        Sound = default;
    }
}

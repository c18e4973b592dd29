using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>What one audio source sounds through.</summary>
internal abstract class Voice(SoundClip clip, bool looping) : IDisposable
{
    public SoundClip Clip { get; } = clip;
    public bool Looping { get; } = looping;
    public abstract bool IsPlaying { get; }
    public abstract void Start();
    public abstract void Stop();
    public abstract void SetGain(float gain);
    /// <summary>Keeps a streamed voice supplied; once per frame.</summary>
    public virtual void Feed() { }
    public abstract void Dispose();
}

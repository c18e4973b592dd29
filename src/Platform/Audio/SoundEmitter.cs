namespace HeroHarbour.Platform.Audio;

/// <summary>
/// Plays one clip, from its start, optionally looping, through a mixer group. Removing or
/// deactivating the object stops it.
/// </summary>
public sealed class SoundEmitter : Component
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Volume of this source, 0..1, before the group's level.</summary>
    public float Volume { get; set; } = 1f;
    public VolumeChannel? Group { get; set; }
    public bool AutoPlay { get; set; }

    /// <summary>Linear gain this source should sound with now.</summary>
    public float EffectiveGain => Math.Clamp(Volume, 0f, 1f) * (Group?.Gain ?? 1f);

    public bool IsPlaying => Object is not null && Host.Audio.Backend.IsPlaying(this);

    /// <summary>Plays from the start; a source already playing starts over.</summary>
    public void Play()
    {
        if (!IsRunning) return;
        Host.Audio.Register(this);
        Host.Audio.Backend.Stop(this);
        Host.Audio.Backend.Play(this);
    }

    public void Stop()
    {
        if (Object is not null) Host.Audio.Backend.Stop(this);
    }

    protected internal override void OnStart()
    {
        if (AutoPlay) Play();
    }

    protected internal override void OnDeactivate() => Stop();
    protected internal override void OnRemoved() => Host.Audio.Unregister(this);
}

/*
 * Plays one raylib alias that borrows its samples from a ClipSound, so each voice must be disposed
 * before that sound is unloaded.
 */
using HeroHarbour.Platform.Audio;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>A non-looping source: an alias of the clip's sound, so several sources can play one clip at once.</summary>
internal sealed class OneShotVoice : Voice
{
    private RL.Sound _alias;
    /// <summary>
    /// Starts at -1 so that a first SetGain of 0 still differs and reaches raylib.
    /// </summary>
    private float _gain = -1f;

    public OneShotVoice(ClipSound sound, SoundClip clip) : base(clip, looping: false) =>
        _alias = RL.Raylib.LoadSoundAlias(sound.Sound);

    public override bool IsPlaying => RL.Raylib.IsSoundPlaying(_alias);

    public override void Start()
    {
        RL.Raylib.StopSound(_alias);
        RL.Raylib.PlaySound(_alias);
    }

    public override void Stop() => RL.Raylib.StopSound(_alias);

    public override void SetGain(float gain)
    {
        if (gain == _gain) return;
        _gain = gain;
        RL.Raylib.SetSoundVolume(_alias, gain);
    }

    public override void Dispose()
    {
        // Frees the alias alone; the samples stay loaded for other voices of the clip.
        RL.Raylib.UnloadSoundAlias(_alias);
        _alias = default;
    }
}

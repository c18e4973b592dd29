using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Starts every piece of music and every sound effect of a scene, by number, and sets the two mixer
/// levels "MusicVol" and "SfxVol" from the live options screen's sliders.
/// </summary>
public sealed class AudioManager : Component
{
    public static ref AudioManager? instance => ref HostState.Single<AudioManager>();

    public SoundEmitter?[] music = [];
    public SoundEmitter?[] sfx = [];
    public int levelMusicToPlay;
    public VolumeChannel? musicMixer;
    public VolumeChannel? sfxMixer;
    public float lastMusicLevel;

    public const string MusicLevel = "MusicVol";
    public const string SfxLevel = "SfxVol";

    /// <summary>Where the music and effects sliders were left, in both modes (floats, the slider's value).</summary>
    public const string MusicSliderKey = "MusicSliderPosition";
    public const string SfxSliderKey = "SfxSliderPosition";

    // Set by MuteMusic and cleared by SetMusicLevel: a second mute while muted must not remember
    // the silence, and the options slider must only be pulled back when a mute is being undone.
    private bool _muted;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnStart() => PlayMusic(levelMusicToPlay);

    public void PlayMusic(int musicToPlay)
    {
        foreach (var track in music) track?.Stop();
        if ((uint)musicToPlay >= (uint)music.Length || music[musicToPlay] is null)
        {
            Log.Error($"AudioManager: no music track {musicToPlay} (there are {music.Length})");
            return;
        }
        music[musicToPlay]!.Play();
    }

    public void PlaySFX(int sfxToPlay)
    {
        if ((uint)sfxToPlay >= (uint)sfx.Length || sfx[sfxToPlay] is null)
        {
            Log.Error($"AudioManager: no sound effect {sfxToPlay} (there are {sfx.Length})");
            return;
        }
        sfx[sfxToPlay]!.Play();
    }

    public void MuteMusic()
    {
        if (!_muted)
        {
            lastMusicLevel = musicMixer is not null && musicMixer.Board.TryGetLevel(MusicLevel, out var db) ? db : 0f;
            _muted = true;
        }
        musicMixer?.Board.SetLevel(MusicLevel, VolumeBoard.Silence);
    }

    public void SetMusicLevel()
    {
        // With no options screen live there is no slider to put the level on, so nothing changes;
        // a mute stays pending and the next call made with a screen undoes it.
        var slider = LiveMusicSlider();
        if (slider is null) return;
        if (_muted)
        {
            _muted = false;
            slider.Value = lastMusicLevel;
        }
        musicMixer?.Board.SetLevel(MusicLevel, slider.Value);
    }

    public void SetSFXLevel()
    {
        var slider = LiveSfxSlider();
        if (slider is null) return;
        sfxMixer?.Board.SetLevel(SfxLevel, slider.Value);
    }

    /// <summary>Keeps where a volume slider stands under a key, for the next start of either mode.</summary>
    public void StoreSliderPosition(string key, ValueBar slider) => Prefs.WriteFloat(key, slider.Value);

    /// <summary>
    /// Puts a slider back where it was kept, within its range, without reporting the move; the
    /// caller applies it as it would a move of the player's. False, and the slider untouched,
    /// when nothing was kept.
    /// </summary>
    public bool RestoreSliderPosition(string key, ValueBar slider)
    {
        if (!Prefs.Contains(key)) return false;
        slider.SetValueQuietly(Prefs.ReadFloat(key, slider.Value));
        return true;
    }

    /// <summary>True between a <see cref="MuteMusic"/> and the <see cref="SetMusicLevel"/> that undoes it.</summary>
    public bool IsMusicMuted => _muted;

    // The live options screen: the harbour's head-up display when one is live, otherwise a hero
    // level's in-level menu. Looked up on every call, as either can come and go with its scene.
    private static ValueBar? LiveMusicSlider() =>
        LiveFishingUi() is { } fishing ? fishing.musicVolSlider : LiveLevelUi()?.musicVolSlider;

    private static ValueBar? LiveSfxSlider() =>
        LiveFishingUi() is { } fishing ? fishing.sfxVolSlider : LiveLevelUi()?.sfxVolSlider;

    private static FishmongerUiManager? LiveFishingUi() =>
        FishmongerUiManager.instance is { } ui && ui.Object is { IsAlive: true } ? ui : null;

    private static UIManager? LiveLevelUi() =>
        UIManager.instance is { } ui && ui.Object is { IsAlive: true } ? ui : null;
}

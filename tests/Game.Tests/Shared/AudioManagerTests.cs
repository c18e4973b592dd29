/*
 * Checks how AudioManager picks tracks, plays effects and sets mixer levels, in a one-scene host
 * with a headless audio backend that lists the clips played. The constructor resets the shared
 * statics, starts the host and steps it once, and Build fills the component fields on the way, so
 * each test begins with track 1 already playing. Tests then call the manager directly, let game
 * time pass where it matters, and read the emitters, mixer board, sliders or error log.
 */
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Shared;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessAudioBackend _backend = new();
    private readonly GameHost _host;
    private AudioManager _audio = null!;
    private ValueBar _music = null!;
    private ValueBar _sfx = null!;
    private readonly VolumeBoard _mixer = new("test", AudioManager.MusicLevel, AudioManager.SfxLevel);

    public AudioManagerTests()
    {
        GameStatics.Reset();
        _host = new GameHost(new SceneList().Add("audio", Build), new HostOptions { AudioBackend = _backend });
        _host.Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var musicGroup = new VolumeChannel(_mixer, "music", AudioManager.MusicLevel);
        var sfxGroup = new VolumeChannel(_mixer, "sfx", AudioManager.SfxLevel);
        SoundEmitter Source(string name, VolumeChannel group) =>
            b.Object(name).Add<SoundEmitter>(out var s, a =>
            {
                // The timed tests count on this length when they step 0.5 to 0.7 s at a time.
                a.Clip = new SoundClip(name, new float[44100]); // one second
                a.Group = group;
            }).Get<SoundEmitter>();
        var music = new SoundEmitter?[] { Source("m0", musicGroup), Source("m1", musicGroup), Source("m2", musicGroup) };
        var sfx = new SoundEmitter?[] { Source("s0", sfxGroup), Source("s1", sfxGroup) };
        b.Object("Audio").Add<AudioManager>(out _audio, a =>
        {
            a.music = music;
            a.sfx = sfx;
            a.levelMusicToPlay = 1;
            a.musicMixer = musicGroup;
            a.sfxMixer = sfxGroup;
        });
        ValueBar Volume(string name) => b.Object(name).Add<ValueBar>(out var s, v =>
        {
            v.MinValue = -80f;
            v.MaxValue = 0f;
        }).Get<ValueBar>();
        // The manager is given no slider; it reaches both through FishmongerUiManager.instance,
        // which is why one test can cut it off by clearing that.
        b.Object("Hud").Add<FishmongerUiManager>(u =>
        {
            u.musicVolSlider = _music = Volume("MusicSlider");
            u.sfxVolSlider = _sfx = Volume("SfxSlider");
        });
    }

    private bool Playing(int music) => _audio.music[music]!.IsPlaying;

    /// <summary>
    /// A missing level reads as NaN, which equals no expected decibel value, so it cannot pass
    /// unnoticed.
    /// </summary>
    private float MusicVol => _mixer.TryGetLevel(AudioManager.MusicLevel, out var db) ? db : float.NaN;

    [Fact]
    public void SceneStart_PlaysTheScenesMusic()
    {
        Assert.Same(_audio, AudioManager.instance);
        Assert.Equal(new[] { "m1" }, _backend.Played);
        Assert.True(Playing(1));
    }

    [Fact]
    public void PlayMusic_StopsTheOthers_AndRestartsATrackAlreadyPlaying()
    {
        _audio.PlayMusic(2);
        Assert.Equal((false, false, true), (Playing(0), Playing(1), Playing(2)));
        _host.StepSeconds(0.5f);
        _audio.PlayMusic(2);
        Assert.Equal(new[] { "m1", "m2", "m2" }, _backend.Played);
        // By the end of this step the first start is 1.2 s back, longer than the clip, but the
        // restart only 0.7 s.
        _host.StepSeconds(0.7f);
        Assert.True(Playing(2)); // started over, so a second clip is not over yet
    }

    [Fact]
    public void PlayMusic_OutsideTheList_StopsAllAndReports()
    {
        // Valid tracks are 0 to 2, so 3 is the first index past the end; track 1 was playing and
        // must stop all the same.
        _audio.PlayMusic(3);
        Assert.Equal((false, false, false), (Playing(0), Playing(1), Playing(2)));
        Assert.Contains(_host.Log.Errors, l => l.Contains("music track 3"));
    }

    [Fact]
    public void PlaySFX_RestartsTheSameEffect_AndOverlapsOthers()
    {
        _audio.PlaySFX(0);
        _host.StepSeconds(0.6f);
        _audio.PlaySFX(1);
        _audio.PlaySFX(0);
        // This takes effect 0 to 1.2 s past its first start but 0.6 s past its second, so it still
        // plays only because it was restarted.
        _host.StepSeconds(0.6f);
        Assert.True(_audio.sfx[0]!.IsPlaying);
        Assert.True(_audio.sfx[1]!.IsPlaying);
        Assert.Equal(new[] { "m1", "s0", "s1", "s0" }, _backend.Played);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void PlaySFX_OutsideTheList_PlaysNothingAndReports(int index)
    {
        _audio.PlaySFX(index);
        Assert.Equal(new[] { "m1" }, _backend.Played);
        Assert.Contains(_host.Log.Errors, l => l.Contains($"sound effect {index}"));
    }

    [Fact]
    public void MuteThenSetMusicLevel_RestoresTheLevelAndMovesTheSlider()
    {
        _music.Value = -10f;
        _audio.SetMusicLevel();
        Assert.Equal(-10f, MusicVol);

        // Muting saves the mixer's level, -10, and sets -80; the next SetMusicLevel takes the
        // saved level over the slider.
        _audio.MuteMusic();
        Assert.Equal((-10f, -80f), (_audio.lastMusicLevel, MusicVol));
        _music.Value = -30f; // whatever the slider shows meanwhile
        _audio.SetMusicLevel();
        Assert.Equal((-10f, -10f), (_music.Value, MusicVol));
    }

    /// <summary>
    /// The second mute finds the mixer at -80; saving that would lose the player's -10 and leave
    /// nothing to restore.
    /// </summary>
    [Fact]
    public void SecondMuteInARow_StillRestoresTheLevelFromBeforeTheFirst()
    {
        _music.Value = -10f;
        _audio.SetMusicLevel();
        _audio.MuteMusic();
        _audio.MuteMusic();
        Assert.Equal(-10f, _audio.lastMusicLevel);
        _audio.SetMusicLevel();
        Assert.Equal(-10f, MusicVol);
    }

    /// <summary>
    /// The remembered level starts at 0, but only a pending mute may bring it back; otherwise the
    /// slider's -25 wins.
    /// </summary>
    [Fact]
    public void SetMusicLevel_WithoutAMute_AppliesTheSlider_SoThePlayerCanMoveIt()
    {
        Assert.Equal(0f, _audio.lastMusicLevel);
        _music.Value = -25f;
        _audio.SetMusicLevel();
        Assert.Equal((-25f, -25f), (_music.Value, MusicVol));
    }

    [Fact]
    public void SetSFXLevel_AppliesTheEffectsSlider()
    {
        _sfx.Value = -40f;
        _audio.SetSFXLevel();
        Assert.True(_mixer.TryGetLevel(AudioManager.SfxLevel, out var db));
        Assert.Equal(-40f, db);
    }

    [Fact]
    public void WithoutALiveOptionsScreen_BothLevelsStay_AndAMuteWaitsForTheScreen()
    {
        var ui = FishmongerUiManager.instance;
        _music.Value = -12f;
        _audio.SetMusicLevel();
        _audio.MuteMusic();
        // With no screen, the SetMusicLevel below must neither raise the music nor use up the
        // pending restore, which the last call still needs to bring back -12.
        FishmongerUiManager.instance = null;
        _sfx.Value = -30f;
        _audio.SetSFXLevel();
        _audio.SetMusicLevel();
        Assert.Equal(VolumeBoard.Silence, MusicVol);
        Assert.True(_mixer.TryGetLevel(AudioManager.SfxLevel, out var sfx));
        Assert.Equal(0f, sfx);

        FishmongerUiManager.instance = ui;
        _audio.SetMusicLevel();
        Assert.Equal((-12f, -12f), (_music.Value, MusicVol));
    }

    [Fact]
    public void MixerWithoutAMusicLevel_IsRememberedAsZeroDecibels()
    {
        // This board is created without level names, so the mute has no music level to read and
        // must remember 0.
        _audio.musicMixer = new VolumeChannel(new VolumeBoard("bare"), "music", AudioManager.MusicLevel);
        _audio.MuteMusic();
        Assert.Equal(0f, _audio.lastMusicLevel);
    }
}

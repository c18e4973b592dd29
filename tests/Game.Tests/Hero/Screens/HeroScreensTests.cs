/*
 * Tests the level's screens in a minimal scene that holds only game data, manager, audio and
 * HeroScreens. Start builds that scene in a MenuHost, and the tests act through clicks, keys or
 * the UIManager's fields, then read the result from the manager, the clock, the mixer or the
 * preferences. UIManager and AudioManager are reached through their static instances, so a host
 * has to be started first. Opening the pause sets the time speed to 0, and every way out of it
 * tested here has to bring it back to 1.
 */
using System.Reflection;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.MainMenu;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>The in-level screens as a level holds them: the counters, the pause and options screens, the fade.</summary>
public sealed class HeroScreensTests
{
    private const string LevelName = "ScreensLevel";
    private const string PauseButtonPath = HeroScreens.LayerName + "/PauseButtonHolder/" + HeroScreens.PauseButtonName;

    /// <summary>A level of nothing but its store, its manager, its sound and its screens.</summary>
    private static MenuHost Start() => new(LevelName, more: scenes => scenes.Add(LevelName, s =>
    {
        var b = new SceneBuilder(s);
        b.Object("Level").Add<GameData>().Add<GameManager>();
        HeroAudio.Build(b, HeroAudio.LevelMusic);
        HeroScreens.Build(b);
    }));

    /// <summary>
    /// Looked up on each use, so after a scene is loaded again it gives the new scene's manager and
    /// not the old one.
    /// </summary>
    private static UIManager Ui => UIManager.instance!;

    [Fact]
    public void Build_SetsEveryFieldOfTheScreenManager()
    {
        using var level = Start();
        var ui = Ui;

        // Goes through the fields by reflection, so a public field added to UIManager is checked
        // without a change here and fails until the build sets it. Only null and empty text count
        // as unset; a number or flag at its default passes.
        foreach (var field in typeof(UIManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(ui);
            Assert.True(value is not null && value is not "", $"{field.Name} is not set");
            // A reference must also point into the screens' own layer, which catches one wired to
            // an object elsewhere in the scene.
            if (value is Component c) Assert.StartsWith(HeroScreens.LayerName + "/", c.Transform.Path);
            if (value is SceneObject o) Assert.StartsWith(HeroScreens.LayerName + "/", o.Transform.Path);
        }
        Assert.Equal((HeroScreens.LevelSelectScene, MainMenuScene.Name), (ui.levelSelect, ui.mainMenu));
        Assert.Same(Sprites.Heart, ui.healthImage!.Icon);
        Assert.False(ui.pauseScreen.IsInPlay);
        Assert.False(ui.optionsScreen.IsInPlay);
        Assert.All(new[] { ui.musicVolSlider!, ui.sfxVolSlider! }, s => Assert.Equal((-80f, 0f, 0f), (s.MinValue, s.MaxValue, s.Value)));
    }

    [Fact]
    public void TheLevel_OpensOutOfBlack_WithTheBlackScreenOverEverything()
    {
        using var level = Start();
        var canvas = level.Scene.FindPath(HeroScreens.LayerName)!.Transform;

        // The last child of the layer lies over its siblings, so anything added after the black
        // screen would show through the fade.
        Assert.Same(canvas.Children[^1].Object, Ui.blackScreen.Object);
        Assert.True(Ui.blackScreen.Stretch);
        // It covers the whole screen, so if it took the pointer no button below could be clicked,
        // even when it is transparent.
        Assert.False(Ui.blackScreen.BlocksPointer);
        // Accepts either state, as the fade may still be flagged as running or may already have
        // lowered the alpha.
        Assert.True(Ui.fadeFromBlack || Ui.blackScreen.Color.A < 255);
    }

    [Fact]
    public void TheAudioManager_ReadsTheLevelsSliders()
    {
        using var level = Start();
        var audio = AudioManager.instance!;

        // The quiet setter doesn't notify listeners, so the mixer can only get these values from
        // the two calls below.
        Ui.musicVolSlider!.SetValueQuietly(-24f);
        Ui.sfxVolSlider!.SetValueQuietly(-9f);
        audio.SetMusicLevel();
        audio.SetSFXLevel();

        Assert.Equal((-24f, -9f), Levels(audio));
    }

    /// <summary>
    /// The percentage is linear over the slider's range of -80 to 0: -20 lies 60 of 80 steps up,
    /// which gives 75%.
    /// </summary>
    [Theory]
    [InlineData(0f, "100%")]
    [InlineData(-20f, "75%")]
    [InlineData(-80f, "0%")]
    public void BesideEachSlider_ItsValueShows(float decibels, string shown)
    {
        using var level = Start();
        Ui.OpenOptions();
        Ui.musicVolSlider!.Value = decibels;
        // The readout is read after a frame, which gives it the chance to follow the slider.
        level.Host.Step();
        var readout = level.Scene.FindPath(HeroScreens.LayerName + "/" + HeroScreens.OptionsName + "/MusicValue")!.Get<Caption>()!;
        Assert.Equal(shown, readout.Value);
    }

    [Fact]
    public void MovingTheSliders_SetsTheMixerLevels()
    {
        using var level = Start();

        // Unlike the quiet setter, assigning Value notifies the listeners, so the mixer follows
        // without a call to SetMusicLevel or SetSFXLevel.
        Ui.musicVolSlider!.Value = -30f;
        Ui.sfxVolSlider!.Value = -12f;

        Assert.Equal((-30f, -12f), Levels(AudioManager.instance!));
    }

    [Fact]
    public void TheSliders_ComeBackWhereTheyWereLeft_AtTheNextStart_AndSetTheMixer()
    {
        using var level = Start();
        Ui.musicVolSlider!.Value = -30f;
        Ui.sfxVolSlider!.Value = -12f;

        // Loading the scene again builds new sliders, so the old positions can only come back from
        // what was stored.
        level.Host.LoadScene(LevelName);
        level.Host.Step(2);

        Assert.Equal((-30f, -12f), (Ui.musicVolSlider!.Value, Ui.sfxVolSlider!.Value));
        Assert.Equal((-30f, -12f), Levels(AudioManager.instance!));
        Assert.Equal(-30f, level.Prefs.ReadFloat(AudioManager.MusicSliderKey, 0f));
    }

    private static (float Music, float Effects) Levels(AudioManager audio) =>
        (Level(audio.musicMixer!, AudioManager.MusicLevel), Level(audio.sfxMixer!, AudioManager.SfxLevel));

    /// <summary>
    /// NaN stands for a level the board doesn't know. It equals none of the expected decibels, so a
    /// wrong name fails the test instead of passing as 0.
    /// </summary>
    private static float Level(VolumeChannel channel, string name) =>
        channel.Board.TryGetLevel(name, out var db) ? db : float.NaN;

    [Fact]
    public void ThePauseControl_Pauses_AndTheButtonsLeadThroughOptionsBackToPlay()
    {
        using var level = Start();

        level.Run("click " + PauseButtonPath);
        level.Host.Step();
        Assert.True(Ui.pauseScreen.IsInPlay);
        Assert.Equal(0f, level.Host.Time.Speed);
        // Buttons without text are filtered out; what remains must match the pause menu in content
        // and in order.
        Assert.Equal([HeroScreens.ResumeLabel, HeroScreens.OptionsLabel, HeroScreens.LevelSelectLabel, HeroScreens.MainMenuLabel],
            level.Labels().Where(l => l.Length > 0));

        level.Press(HeroScreens.OptionsLabel);
        Assert.True(Ui.optionsScreen.IsInPlay);
        level.Press(HeroScreens.CloseLabel);
        Assert.False(Ui.optionsScreen.IsInPlay);
        // Closing the options leads back to the pause screen, not straight into play.
        Assert.True(Ui.pauseScreen.IsInPlay);

        level.Press(HeroScreens.ResumeLabel);
        Assert.False(Ui.pauseScreen.IsInPlay);
        Assert.Equal(1f, level.Host.Time.Speed);
    }

    [Fact]
    public void Escape_OpensThePauseWithItsOptionsClosed_AndEscapeAgainResumes()
    {
        using var level = Start();
        // The options are left open on purpose, so that opening the pause has to close them.
        Ui.optionsScreen.SetInPlay(true);

        level.Run("key Escape");
        level.Host.Step(2);
        Assert.True(Ui.pauseScreen.IsInPlay);
        Assert.False(Ui.optionsScreen.IsInPlay);
        Assert.Equal(0f, level.Host.Time.Speed);

        level.Run("key Escape");
        level.Host.Step();
        Assert.False(Ui.pauseScreen.IsInPlay);
        Assert.Equal(1f, level.Host.Time.Speed);
    }

    [Theory]
    [InlineData(HeroScreens.LevelSelectLabel, HeroScreens.LevelSelectScene)]
    [InlineData(HeroScreens.MainMenuLabel, MainMenuScene.Name)]
    public void LeavingThroughThePause_LoadsTheSceneWithTimeRunning(string button, string scene)
    {
        using var level = Start();
        level.Run("click " + PauseButtonPath);
        level.Host.Step();

        level.Press(button);

        Assert.Equal(scene, level.Scene.Name);
        // The pause had stopped the clock, and a scene loaded with speed 0 would stand still.
        Assert.Equal(1f, level.Host.Time.Speed);
    }

    [Fact]
    public void TheCounters_FollowTheProgress()
    {
        using var level = Start();

        (GameData.totalCoins, GameData.currentHealth, GameData.damage) = (120, 4, 3);
        // The texts are refreshed by a frame, not by assigning the static values.
        level.Host.Step();

        Assert.Equal(("120", "4", "3"), (Ui.coinText.Value, Ui.healthText.Value, Ui.damageText.Value));
    }
}

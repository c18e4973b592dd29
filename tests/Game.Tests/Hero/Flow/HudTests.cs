/*
 * Drives the level's HUD through its flags, buttons and sliders and checks the screen fade, the
 * progress texts, the pause and options panels and the mixer levels. Each test builds its own
 * LevelRig and usually steps once so the components have started. Fades and texts change as frames
 * run, whereas the panel and slider calls are checked straight after they return. Pausing shows as
 * a host time speed of 0 and resuming as 1.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class HudTests
{
    [Fact]
    public void Fades_TakeHalfASecond_KeepTheColour_AndClearTheirFlag()
    {
        using var rig = new LevelRig();
        // Three different colour values with no alpha, so a fade that touched more than the alpha
        // would show.
        rig.Ui.blackScreen.Color = new Color(10, 20, 30, 0);
        rig.Step();
        rig.Ui.fadeToBlack = true;

        rig.StepSeconds(0.25f);
        // Halfway through, the alpha should be near 128; the wide range leaves room for the exact
        // frame.
        Assert.InRange(rig.Ui.blackScreen.Color.A, 100, 160);
        // The total of 0.52 seconds is just past the half-second fade, so the alpha is full and
        // the flag has cleared itself.
        rig.StepSeconds(0.27f);
        Assert.Equal(new Color(10, 20, 30, 255), rig.Ui.blackScreen.Color);
        Assert.False(rig.Ui.fadeToBlack);

        rig.Ui.fadeFromBlack = true;
        rig.StepSeconds(0.52f);
        Assert.Equal(new Color(10, 20, 30, 0), rig.Ui.blackScreen.Color);
        Assert.False(rig.Ui.fadeFromBlack);
    }

    [Fact]
    public void FadeRequest_AtTheTargetAlready_EndsOnTheNextFrame()
    {
        using var rig = new LevelRig();
        rig.Step();
        // The screen is already fully clear, so there is nothing to fade and the request must not
        // linger for half a second.
        rig.Ui.fadeFromBlack = true;
        rig.Step();
        Assert.False(rig.Ui.fadeFromBlack);
    }

    [Fact]
    public void Texts_FollowTheProgressValues_WhoeverChangesThem()
    {
        using var rig = new LevelRig();
        rig.Step();
        // Writes the static values directly, past the manager's methods, so the HUD has to pick
        // them up by itself on the next frame.
        GameData.totalCoins = 31;
        GameData.currentHealth = 2;
        GameData.damage = 13;
        rig.Step();

        Assert.Equal(("31", "2", "13"), (rig.Ui.coinText.Value, rig.Ui.healthText.Value, rig.Ui.damageText.Value));
    }

    [Theory]
    [InlineData(nameof(UIManager.MainMenu), "MainMenu")]
    [InlineData(nameof(UIManager.LevelSelect), "LevelSelect")]
    public void LeavingThroughThePauseMenu_LoadsTheSceneWithTimeRunning(string button, string scene)
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Manager.PauseUnpause();
        Assert.Equal(0f, rig.Host.Time.Speed);

        if (button == nameof(UIManager.MainMenu)) rig.Ui.MainMenu();
        else rig.Ui.LevelSelect();
        rig.Step();

        Assert.Equal(scene, rig.Scene.Name);
        // The pause set the speed to 0, and a scene entered that way would stand still unless
        // leaving restores it.
        Assert.Equal(1f, rig.Host.Time.Speed);
    }

    [Fact]
    public void EscapeWithTheOptionsOpen_ResumesWithNeitherPanelLeftOverPlay()
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Manager.PauseUnpause();
        rig.Ui.OpenOptions();

        ((Platform.Input.ScriptedInput)rig.Host.InputSource).Tap(Platform.Input.Key.Escape);
        rig.Step();

        Assert.False(rig.Ui.pauseScreen.IsInPlay);
        Assert.False(rig.Ui.optionsScreen.IsInPlay);
        Assert.Equal(1f, rig.Host.Time.Speed);
    }

    [Fact]
    public void Resume_ClosesThePause_AndOptionsOpenAndClose()
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Manager.PauseUnpause();
        rig.Ui.OpenOptions();
        Assert.True(rig.Ui.optionsScreen.IsInPlay);
        rig.Ui.CloseOptions();
        Assert.False(rig.Ui.optionsScreen.IsInPlay);

        rig.Ui.Resume();
        Assert.False(rig.Ui.pauseScreen.IsInPlay);
        Assert.Equal(1f, rig.Host.Time.Speed);
    }

    [Fact]
    public void VolumeSliders_SetTheTwoMixerLevels()
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Ui.musicVolSlider!.Value = -12f;
        // The level is applied by this call; the test does not rely on the slider's change alone
        // to reach the mixer.
        rig.Ui.SetMusicLevel();
        rig.Ui.sfxVolSlider!.Value = -30f;
        rig.Ui.SetSFXLevel();

        Assert.True(rig.Mixer.TryGetLevel("MusicVol", out var music));
        Assert.True(rig.Mixer.TryGetLevel("SfxVol", out var sfx));
        Assert.Equal((-12f, -30f), (music, sfx));
    }
}

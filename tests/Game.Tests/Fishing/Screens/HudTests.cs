/*
 * Drives the fishing HUD through a HarbourRig whose frames the tests step by hand. They set static
 * ledger values, fade flags or sliders, let frames pass, and read back the texts, panels, colours
 * and mixer levels. Pausing also takes a FishingPause component, which WithPause adds to the rig;
 * key taps queued on the scripted input take effect in a later step.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Tests.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Tests.Fishing.Screens;

public sealed class HudTests
{
    [Fact]
    public void EmptyStore_HidesEveryKindPanel()
    {
        using var rig = new HarbourRig();
        rig.Step();

        var ui = rig.Ui;
        Assert.All(new[] { ui.fishPanel, ui.blueFishPanel, ui.redFishPanel, ui.goldFishPanel, ui.sharkPanel },
            p => Assert.False(p.IsInPlay));
        Assert.Equal("0", ui.coinText.Value);
    }

    [Fact]
    public void KindPanels_ShowOnceDiscovered_AndKeepShowingAtZero()
    {
        using var rig = new HarbourRig();
        // A ledger entry of zero still counts as discovered: the gray panel shows with "0", while
        // sharks, which are not given here, keep theirs hidden.
        HarbourRig.SetLedger(coins: 1234567, gray: 0, red: 3);
        rig.Step();

        var ui = rig.Ui;
        Assert.True(ui.fishPanel.IsInPlay);
        Assert.True(ui.redFishPanel.IsInPlay);
        Assert.False(ui.sharkPanel.IsInPlay);
        Assert.Equal("0", ui.grayFishText.Value);
        Assert.Equal("3", ui.redFishText.Value);
        Assert.Equal("1,234,567", ui.coinText.Value);

        // FishData is static, so the HUD picks up these new numbers on the next step. The red
        // panel must not hide again at zero.
        FishData.redFishes = 0;
        FishData.totalCoins = 12;
        rig.Step();
        Assert.Equal("0", ui.redFishText.Value);
        Assert.Equal("12", ui.coinText.Value);
        Assert.True(ui.redFishPanel.IsInPlay);
    }

    [Fact]
    public void FadeToBlack_TakesHalfASecond_AndTheFlagClearsAtTheEnd()
    {
        using var rig = new HarbourRig();
        rig.Ui.fadeToBlack = true;

        // Halfway through the 0.5 s fade the alpha is near 255 × 0.5 ≈ 128, with room for frame
        // rounding. Another 0.3 s makes 0.55 s, past the end, where it must be exactly 255.
        rig.Host.StepSeconds(0.25f);
        Assert.InRange(rig.Ui.blackScreen.Color.A, 100, 160);
        Assert.True(rig.Ui.fadeToBlack);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(255, rig.Ui.blackScreen.Color.A);
        Assert.False(rig.Ui.fadeToBlack);

        rig.Ui.fadeFromBlack = true;
        rig.Host.StepSeconds(0.55f);
        Assert.Equal(0, rig.Ui.blackScreen.Color.A);
        Assert.Equal(Color.Black.WithAlpha(0f), rig.Ui.blackScreen.Color);
        Assert.False(rig.Ui.fadeFromBlack);
    }

    [Fact]
    public void OptionSliders_SetTheTwoMixerLevels()
    {
        using var rig = new HarbourRig();
        rig.Step();

        rig.Ui.OpenOptions();
        rig.Ui.musicVolSlider!.Value = -12f;
        rig.Ui.SetMusicLevel();
        rig.Ui.sfxVolSlider!.Value = -30f;
        rig.Ui.SetSFXLevel();
        rig.Ui.CloseOptions();

        Assert.True(rig.Mixer.TryGetLevel("MusicVol", out var music) && music == -12f);
        Assert.True(rig.Mixer.TryGetLevel("SfxVol", out var sfx) && sfx == -30f);
        Assert.False(rig.Ui.optionsScreen.IsInPlay);
    }

    /// <summary>
    /// Hands the pause component the same two screens the HUD holds, so that Escape and the HUD's
    /// Resume act on the same objects.
    /// </summary>
    private static HarbourRig WithPause()
    {
        return new HarbourRig((b, r) => b.Object("PauseManager").Add<FishingPause>(p =>
        {
            p.pauseScreen = r.Ui.pauseScreen;
            p.optionsScreen = r.Ui.optionsScreen;
        }));
    }

    [Fact]
    public void Escape_PausesAndStopsTime_Resume_LetsItRunAgain()
    {
        using var rig = WithPause();
        var input = (ScriptedInput)rig.Host.InputSource;
        rig.Step();

        input.Tap(Key.Escape);
        rig.Step();
        Assert.True(rig.Ui.pauseScreen.IsInPlay);
        Assert.Equal(0f, rig.Host.Time.Speed);
        // The clock must not move while Speed is 0, although ten more frames are stepped.
        var frozen = rig.Host.Time.NowPrecise;
        rig.Ui.OpenOptions();
        rig.Step(10);
        Assert.Equal(frozen, rig.Host.Time.NowPrecise);

        rig.Ui.Resume();

        Assert.False(rig.Ui.pauseScreen.IsInPlay);
        Assert.False(rig.Ui.optionsScreen.IsInPlay);
        Assert.Equal(1f, rig.Host.Time.Speed);
        // Resuming through the HUD must also reset the pause component: the next Escape has to
        // pause again, and the one after that to resume.
        input.Tap(Key.Escape);
        rig.Step(2);
        Assert.True(rig.Ui.pauseScreen.IsInPlay);
        input.Tap(Key.Escape);
        rig.Step();
        Assert.False(rig.Ui.pauseScreen.IsInPlay);
        Assert.Equal(1f, rig.Host.Time.Speed);
    }

    [Fact]
    public void Resume_WithoutAPauseManager_ReportsAndDoesNothing()
    {
        using var rig = new HarbourRig();
        rig.Step();

        rig.Ui.Resume();

        Assert.Contains(rig.Log.Errors, l => l.Contains("FishmongerUiManager: no FishingPause in scene", StringComparison.Ordinal));
        Assert.Equal(1f, rig.Host.Time.Speed);
    }
}

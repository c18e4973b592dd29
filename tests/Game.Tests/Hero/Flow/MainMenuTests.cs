/*
 * Runs the main menu scene in a test rig and checks what its buttons leave in the preference
 * store, the state that the menu and the levels share. A test starts from an empty or a prepared
 * store, steps one frame so the menu can set itself up, calls a button's method and, where a scene
 * should load, steps again before it looks. What the menu writes is kept apart from what a loaded
 * level writes, so a change that moves a write from one to the other shows up here.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class MainMenuTests
{
    private static LevelRig Menu(PreferenceStore? prefs = null)
    {
        var rig = new LevelRig("MainMenu", prefs: prefs);
        rig.Step();
        return rig;
    }

    [Fact]
    public void FirstLaunch_LocksEveryListedLevel_AndLeavesContinueHidden()
    {
        using var rig = Menu();

        // The fallback of -1 tells a stored 0 from a missing key, so these two checks prove that
        // the menu wrote the locks.
        Assert.Equal(0, rig.Prefs.ReadInt("Level1_unlocked", -1));
        Assert.Equal(0, rig.Prefs.ReadInt("Level2_unlocked", -1));
        Assert.False(rig.Prefs.Contains("Continue"));
        Assert.False(rig.ContinueButton.IsInPlay);
        Assert.Equal(2, rig.Prefs.Count);
    }

    [Fact]
    public void NewGame_WritesContinueAndTheFirstLevel_AndTheLevelSavesTheHerosStart()
    {
        using var rig = Menu();
        rig.Menu.NewGame();
        Assert.Equal(0, rig.Prefs.ReadInt("Continue", -1));
        Assert.Equal("Level1", rig.Prefs.ReadText("CurrentLevel"));

        // NewGame does not write the hero's numbers; they reach the store once Level1 has run, so
        // these steps must come before the checks below.
        rig.Step(2);
        Assert.Equal("Level1", rig.Scene.Name);
        var p = rig.Prefs;
        Assert.Equal((1, 0, 5, 5), (p.ReadInt("Damage"), p.ReadInt("TotalCoins"), p.ReadInt("CurrentHealth"), p.ReadInt("MaxHealth")));
        Assert.Equal("(2.00, 0.00, 3.00)", p.ReadText("RespawnPosition"));
    }

    [Fact]
    public void NewGame_LocksTheLevelsAgain_ButKeepsRecordsAndProgress()
    {
        var prefs = new PreferenceStore();
        // The Continue button shows even with 0 stored, so the key's presence counts, not its
        // number.
        prefs.WriteInt("Continue", 0);
        prefs.WriteInt("Level1_unlocked", 1);
        prefs.WriteInt("Level1_coins", 40);
        prefs.WriteInt("TotalCoins", 12);
        prefs.WriteInt("CurrentHealth", 2);
        prefs.WriteText("RespawnPosition", "(5.00, 0.00, 5.00)");
        using var rig = Menu(prefs);
        Assert.True(rig.ContinueButton.IsInPlay);
        Assert.Equal(1, rig.Prefs.ReadInt("Level1_unlocked"));

        rig.Menu.NewGame();
        Assert.Equal(0, rig.Prefs.ReadInt("Level1_unlocked"));
        Assert.Equal(40, rig.Prefs.ReadInt("Level1_coins"));
        Assert.Equal(12, rig.Prefs.ReadInt("TotalCoins"));
        Assert.Equal(2, rig.Prefs.ReadInt("CurrentHealth"));
        Assert.Equal("(5.00, 0.00, 5.00)", rig.Prefs.ReadText("RespawnPosition"));
    }

    [Fact]
    public void Continue_LoadsTheHub_AndLeavesTheCurrentLevel()
    {
        var prefs = new PreferenceStore();
        prefs.WriteInt("Continue", 0);
        prefs.WriteText("CurrentLevel", "Level2");
        using var rig = Menu(prefs);

        rig.Menu.Continue();
        rig.Step();
        Assert.Equal("LevelSelect", rig.Scene.Name);
        Assert.Equal("Level2", rig.Prefs.ReadText("CurrentLevel"));
    }

    [Fact]
    public void QuitGame_LogsAndQuits()
    {
        using var rig = Menu();
        rig.Menu.QuitGame();
        Assert.Contains("Quit Game", rig.Log.Lines);
        Assert.True(rig.Host.QuitRequested);
    }

    [Fact]
    public void ALevelEnd_ThenTheMenu_ShowsContinue_AndTheStoreHoldsTheFinishedLevel()
    {
        using var rig = Menu();
        rig.Menu.NewGame();
        rig.Step(2);
        GameData.totalCoins = 8;
        rig.Manager.StartSequence(rig.Manager.LevelEndCo());
        rig.StepSeconds(4.1f);

        Assert.Equal("MainMenu", rig.Scene.Name);
        Assert.True(rig.ContinueButton.IsInPlay);
        var p = rig.Prefs;
        Assert.Equal((1, 8), (p.ReadInt("Level1_unlocked"), p.ReadInt("Level1_coins")));
        Assert.Equal(0, p.ReadInt("Level2_unlocked", -1));
        // A finished level leaves the reset values, with health 3 of 3 where a first launch gives
        // 5 of 5; the 8 coins now stand under Level1_coins and TotalCoins is back to 0.
        Assert.Equal((1, 0, 3, 3), (p.ReadInt("Damage"), p.ReadInt("TotalCoins"), p.ReadInt("CurrentHealth"), p.ReadInt("MaxHealth")));
        Assert.Equal("(0.00, 0.00, 0.00)", p.ReadText("RespawnPosition"));
    }
}

/*
 * Follows the level manager through coin counting, pausing and the end of a level. Most tests put
 * a LevelExit into a LevelRig, teleport the hero onto it and step two frames, which starts the
 * ending: progress is saved at once, the hero stops, the music changes, a fade begins after about
 * two seconds and the first scene loads after about four. The checks compare live values in the
 * static GameData with the stored preferences, because the ending treats the two differently.
 * Waits are placed slightly before and after those moments.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Far from both the level's start and the origin, so the hero touches the exit only when a
    /// test moves it there.
    /// </summary>
    private static readonly Vector3 ExitAt = new(0f, 0.5f, 30f);

    /// <summary>
    /// The preferences can be filled beforehand, which is how a test gives the level an earlier
    /// record.
    /// </summary>
    private static LevelRig WithExit(PreferenceStore? prefs = null) =>
        new(build: (s, _) => LevelRig.Volume<LevelExit>(s, "LevelExit", ExitAt), prefs: prefs);

    /// <summary>
    /// Two frames give the tap time to be read and acted upon.
    /// </summary>
    private static void TapEscape(LevelRig rig)
    {
        ((ScriptedInput)rig.Host.InputSource).Tap(Key.Escape);
        rig.Step(2);
    }

    [Fact]
    public void AddCoins_CountsAndShowsTheTotalAtOnce_WithoutSaving()
    {
        using var rig = new LevelRig();
        rig.Step();
        // Remembered before any coins are added, because the claim is that the store stays as it
        // was, whatever it held.
        var stored = rig.Prefs.ReadInt("TotalCoins");

        rig.Manager.AddCoins(5);
        rig.Manager.AddCoins(12);
        Assert.Equal(17, GameData.totalCoins);
        Assert.Equal("17", rig.Ui.coinText.Value);
        Assert.Equal(stored, rig.Prefs.ReadInt("TotalCoins"));
    }

    [Fact]
    public void Escape_OpensThePauseWithOptionsClosed_AndClosesIt()
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Ui.OpenOptions();

        TapEscape(rig);
        Assert.True(rig.Ui.pauseScreen.IsInPlay);
        Assert.False(rig.Ui.optionsScreen.IsInPlay);
        Assert.Equal(0f, rig.Host.Time.Speed);

        // The options are opened again, so the second tap has to end the pause with a panel still
        // open above it.
        rig.Ui.OpenOptions();
        TapEscape(rig);
        Assert.False(rig.Ui.pauseScreen.IsInPlay);
        Assert.Equal(1f, rig.Host.Time.Speed);
    }

    [Fact]
    public void LevelEnd_WritesCompletionAndRecordWithTheReset_ThenFadesLogsAndLoadsTheFirstScene()
    {
        using var rig = WithExit();
        rig.Step();
        // Both differ from the reset values of 1 and 0, so a store that was not reset would show.
        GameData.totalCoins = 14;
        GameData.damage = 4;
        rig.Teleport(ExitAt);
        rig.Step(2);

        // Written with the reset, so quitting during the fade keeps the finished level.
        var p = rig.Prefs;
        Assert.Equal(1, p.ReadInt("Level1_unlocked"));
        Assert.Equal(14, p.ReadInt("Level1_coins"));
        Assert.Equal((1, 0, 3, 3), (p.ReadInt("Damage"), p.ReadInt("TotalCoins"), p.ReadInt("CurrentHealth"), p.ReadInt("MaxHealth")));
        Assert.Equal(VectorText.Zero, p.ReadText("RespawnPosition"));
        // Only the store is reset. The values in memory stay as they were, so the HUD can go on
        // showing the finished run.
        Assert.Equal((4, 14), (GameData.damage, GameData.totalCoins));
        Assert.True(rig.Hero.stopMove);
        Assert.Equal("music8", rig.Played[^1]);

        // Still short of two seconds after the entry; the next 0.2 cross that mark.
        rig.StepSeconds(1.9f);
        Assert.False(rig.Ui.fadeToBlack);
        rig.StepSeconds(0.2f);
        // The flag clears itself once the screen is black, so full alpha is accepted as well.
        Assert.True(rig.Ui.fadeToBlack || rig.Ui.blackScreen.Color.A == 255);
        Assert.False(rig.Log.Contains("Level Ended"));

        rig.StepSeconds(2f);
        Assert.Single(rig.Log.Lines, l => l == "Level Ended");
        Assert.Equal("MainMenu", rig.Scene.Name);
    }

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(null, 9, 9)]
    [InlineData(9, 9, 9)]
    [InlineData(9, 10, 10)]
    [InlineData(12, 10, 12)]
    public void LevelEnd_KeepsTheBestCoinRecord(int? record, int counter, int expected)
    {
        var prefs = new PreferenceStore();
        if (record is { } r) prefs.WriteInt("Level1_coins", r);
        using var rig = WithExit(prefs);
        rig.Step();
        GameData.totalCoins = counter;
        rig.Teleport(ExitAt);
        rig.Step(2);

        Assert.Equal(expected, rig.Prefs.ReadInt("Level1_coins", -1));
    }

    [Theory]
    [InlineData(null, 0, "New record!")]
    [InlineData(9, 10, "New record!")]
    [InlineData(9, 9, "Best  9")]
    [InlineData(12, 10, "Best  12")]
    public void LevelEnd_ShowsTheRunsCoinsAgainstTheRecord_AndTheOpponentsBeaten(int? record, int counter, string recordLine)
    {
        var prefs = new PreferenceStore();
        if (record is { } r) prefs.WriteInt("Level1_coins", r);
        using var rig = WithExit(prefs);
        // LevelRig builds no end card, so the test makes one under the HUD, switched off, and
        // wires its three lines before the first step.
        var card = rig.Scene.CreateObject("LevelEndCard", rig.Ui.Object.Transform);
        card.SetInPlay(false);
        rig.Ui.levelEndCard = card.Attach<LevelEndCard>();
        Caption Line(string name) => rig.Scene.CreateObject(name, card.Transform).Attach<Caption>();
        (rig.Ui.levelEndCard.coins, rig.Ui.levelEndCard.record, rig.Ui.levelEndCard.beaten) = (Line("Coins"), Line("Record"), Line("Beaten"));
        rig.Step();
        GameData.totalCoins = counter;
        rig.Manager.opponentsBeaten = 3;
        Assert.False(card.IsInPlay);

        rig.Teleport(ExitAt);
        rig.Step(2);

        Assert.True(card.IsInPlay);
        Assert.Equal("Coins  " + counter, rig.Ui.levelEndCard.coins.Value);
        Assert.Equal(recordLine, rig.Ui.levelEndCard.record.Value);
        Assert.Equal("Opponents beaten  3", rig.Ui.levelEndCard.beaten.Value);
        Assert.Equal(Math.Max(record ?? 0, counter), rig.Prefs.ReadInt("Level1_coins", -1));
    }

    [Fact]
    public void PauseDuringTheLevelEnd_LengthensItByThePause()
    {
        using var rig = WithExit();
        rig.Step();
        rig.Teleport(ExitAt);
        rig.Step(2);
        rig.Manager.PauseUnpause();
        // Ten paused seconds are far more than the ending takes, so still being in the level shows
        // that it waits on game time.
        rig.StepSeconds(10f);
        Assert.Equal("Level1", rig.Scene.Name);

        rig.Ui.Resume();
        // Nearly the whole four seconds are still due after the pause.
        rig.StepSeconds(4.1f);
        Assert.Equal("MainMenu", rig.Scene.Name);
    }

    [Fact]
    public void EveryEntryIntoTheExit_SetsHitAndStartsAnotherLevelEnd_AndOtherBodiesPassThrough()
    {
        var anim = (Platform.Animation.PosePlayer?)null;
        using var rig = new LevelRig(build: (s, _) =>
        {
            var exit = LevelRig.Volume<LevelExit>(s, "LevelExit", ExitAt);
            // The callback runs while the rig is being constructed, so the local is set before the
            // steps below use it.
            anim = exit.anim = exit.Object.Attach<Platform.Animation.PosePlayer>();
            var villain = s.CreateObject("Villain");
            villain.Tag = "Enemy";
            villain.Transform.Position = ExitAt - new Vector3(0f, 0.5f, 0f);
            villain.Attach<Platform.Physics.CharacterMover>();
        });
        // The villain stands in the exit from the start; neither the trigger nor a save may
        // result.
        rig.Step(3);
        Assert.False(anim!.IsTriggerSet("Hit"));
        Assert.False(rig.Prefs.Contains("Level1_unlocked"));

        rig.Teleport(ExitAt);
        rig.Step(2);
        Assert.True(anim.IsTriggerSet("Hit"));
        // The hero leaves and returns within a few frames, long before the first ending would load
        // another scene. Each entry plays the ending music once, hence two.
        rig.Teleport(Vector3.Zero);
        rig.Step(3);
        rig.Teleport(ExitAt);
        rig.Step(2);
        Assert.Equal(2, rig.Played.Count(n => n == "music8"));
    }
}

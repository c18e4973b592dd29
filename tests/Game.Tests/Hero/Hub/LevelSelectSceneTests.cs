/*
 * Runs the game's real hub scene through MenuHost and checks it against HubLayout. Tests seed a
 * store with finished levels, then walk with a held key or a drag, press labelled buttons, or set
 * the hero down somewhere. They look at entries, bridges and labels, and at the walker through its
 * static instance, which belongs to the scene that is running. MenuHost brings the scene far
 * enough that the first checks need no step.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Game.Scenes.LevelSelect;
using HeroHarbour.Game.Scenes.MainMenu;
using HeroHarbour.Game.Tests.Hero.Screens;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Hub;

/// <summary>The hub scene as the game holds it, walked with the keys and the drag, entered from the menu.</summary>
public sealed class LevelSelectSceneTests
{
    private static PreferenceStore Finished(params string[] levels)
    {
        var prefs = new PreferenceStore();
        foreach (var level in levels) prefs.WriteInt(HeroKeys.Unlocked(level), 1);
        return prefs;
    }

    /// <summary>
    /// Looks the entry up by its object's name. A wrong level name ends in a null reference here
    /// and not in a failed assertion.
    /// </summary>
    private static LSLevelEntry Entry(MenuHost game, string level) =>
        game.Scene.FindObject("Entry " + level)!.Get<LSLevelEntry>()!;

    /// <summary>
    /// A bridge that is hidden is still found, so tests ask whether it is in play and not whether
    /// it exists. Number 1 leads from the first island to the second.
    /// </summary>
    private static SceneObject? Bridge(MenuHost game, int number) => game.Scene.FindPath("Bridge " + number);

    /// <summary>
    /// Leaves the height out, so that settling onto the ground does not count as a distance.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void EmptyStore_OnlyTheFirstLevelIsOpen_NoBridgeIsThere_AndTheHeroStandsAtItsEntry()
    {
        using var game = new MenuHost(LevelSelectScene.Name);
        Assert.Equal((true, false, false), (Entry(game, "Level1").levelUnlocked, Entry(game, "Level2").levelUnlocked, Entry(game, "Level3").levelUnlocked));
        Assert.False(Bridge(game, 1)!.IsInPlay);
        Assert.False(Bridge(game, 2)!.IsInPlay);
        Assert.True(FlatDistance(PlayerController.instance!.Transform.Position, HubLayout.Islands[0].Entry) < 0.05f);
        // Standing in it from the start, so the panel names it.
        Assert.Contains(game.Find<LSUIManager>().lNameText.Value, HubLayout.Islands[0].DisplayName);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void FirstLevelFinished_OpensTheSecond_AndItsBridgeLeadsThere()
    {
        using var game = new MenuHost(LevelSelectScene.Name, Finished("Level1"));
        Assert.True(Entry(game, "Level2").levelUnlocked);
        Assert.True(Bridge(game, 1)!.IsInPlay);
        Assert.False(Bridge(game, 2)!.IsInPlay);

        // Straight up the screen, over the bridge, into the next entry.
        var input = (ScriptedInput)game.Host.InputSource;
        input.Hold(Key.W, true);
        // Ends in the frame where the entry is reached, or after 600 frames. The assertion after
        // it tells arrival from running out of time.
        for (var i = 0; i < 600 && !Entry(game, "Level2").canLoadLevel; i++) game.Host.Step();
        input.Hold(Key.W, false);

        Assert.True(Entry(game, "Level2").canLoadLevel);
        Assert.Equal("Dockside", game.Find<LSUIManager>().lNameText.Value);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void WalkingTowardsTheSeaWhereNoBridgeIsYet_StopsAtTheKerb_AndAFallStillComesBackAtTheEntry()
    {
        using var game = new MenuHost(LevelSelectScene.Name);
        var walker = PlayerController.instance!;
        // A drag up the screen walks as W does: towards the first bridge, not there yet.
        var input = (ScriptedInput)game.Host.InputSource;
        // A fifth of the screen is more than a full tilt needs, so this walks at full axis just as
        // the key does.
        input.SetPan(new Vector2(0f, 0.2f));
        var lowest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            game.Host.Step();
            // The lowest point is followed in each frame, because a fall that ended in a respawn
            // would look fine if only the last position were checked.
            lowest = MathF.Min(lowest, walker.Transform.Position.Y);
        }
        input.SetPan(Vector2.Zero);
        var island = HubLayout.Islands[0];
        Assert.True(lowest > 0.4f, $"the walker went down to {lowest:0.00}");
        // Past the centre shows that the walker did move forward, and not beyond the half width
        // shows that it was held at the edge.
        Assert.InRange(walker.Transform.Position.Z, island.Centre.Z, island.Centre.Z + island.Half);

        // Put past the kerb, it falls into the sea and comes back at the entry.
        walker.Transform.Position = new Vector3(3f, HubLayout.Top, island.Centre.Z + island.Half + 2f);
        // Time enough for the fall, the contact with the reset volume and the return.
        game.Host.StepSeconds(3f);
        Assert.True(walker.Transform.Position.Y > 0.4f);
        Assert.True(FlatDistance(walker.Transform.Position, HubLayout.Start) < 0.05f);
    }

    [Fact]
    public void PlayOnThePanel_LoadsTheLevelAfterTheFade()
    {
        using var game = new MenuHost(LevelSelectScene.Name);
        // The walker starts inside the open first entry, so the button is offered without walking
        // anywhere.
        Assert.Contains(HubScreen.PlayLabel, game.Labels());
        game.Press(HubScreen.PlayLabel);
        Assert.True(Entry(game, "Level1").levelLoading);
        Assert.True(PlayerController.instance!.stopMove);
        // The button goes once loading has begun, so the level cannot be asked for twice from the
        // panel.
        Assert.DoesNotContain(HubScreen.PlayLabel, game.Labels());

        // Just over the two seconds that the fade takes before the level loads.
        game.Host.StepSeconds(2.1f);
        Assert.Equal("Level1", game.Scene.Name);
        Assert.Equal("Level1", game.Prefs.ReadText(HeroKeys.CurrentLevel));
    }

    [Fact]
    public void LockedEntry_SaysWhichLevelOpensIt_AndOffersNoPlay()
    {
        using var game = new MenuHost(LevelSelectScene.Name);
        // Sets the hero down at the second entry directly. It could not walk there, since the
        // first bridge is not out while Level1 is unfinished.
        game.Run($"move {LevelSelectScene.HeroName} 3 0.6 23");
        // Contact with the entry is found by a physics step, so the prompt needs a few frames to
        // appear.
        game.Host.Step(3);
        Assert.Contains("Finish Brick Lane to open", game.Scene.FindPath($"{HubScreen.LayerName}/{HubScreen.PanelName}/Prompt")!
            .Get<Platform.UI.Caption>()!.Value);
        Assert.DoesNotContain(HubScreen.PlayLabel, game.Labels());
    }

    [Fact]
    public void ContinueOnTheMenu_ComesToTheHub_WithTheHeroAtTheLevelLastStarted()
    {
        var prefs = Finished("Level1", "Level2");
        // The value does not matter here; the key has to be there for the menu to offer Continue.
        prefs.WriteInt(HeroKeys.Continue, 0);
        prefs.WriteText(HeroKeys.CurrentLevel, "Level3");
        using var game = new MenuHost(MainMenuScene.Name, prefs);
        game.Press(MainMenuScreen.ContinueLabel);

        Assert.Equal(LevelSelectScene.Name, game.Scene.Name);
        Assert.True(FlatDistance(PlayerController.instance!.Transform.Position, HubLayout.Islands[2].Entry) < 0.05f);
        // The reset point moves along with the hero, so a later fall brings it back to Level3's
        // entry and not to the first island.
        Assert.Equal(HubLayout.Islands[2].Entry, LSResetPosition.instance!.respawnPosition);
        // The second bridge is out because Level2 is among the finished levels.
        Assert.True(Bridge(game, 2)!.IsInPlay);
    }

    [Fact]
    public void Hub_ShowsTheFadeButNotTheLevelCounters()
    {
        using var game = new MenuHost(LevelSelectScene.Name);
        var labels = game.Labels();
        Assert.Contains(HubScreen.MainMenuLabel, labels);
        // The counters and the fade belong to the same UIManager. The coin text has to exist here,
        // as it is read, but must be hidden, either itself or through a parent.
        Assert.False(UIManager.instance!.coinText.Object.IsInPlayInTree);
        Assert.True(UIManager.instance.blackScreen.Object.IsInPlayInTree);
        game.Press(HubScreen.MainMenuLabel);
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
    }
}

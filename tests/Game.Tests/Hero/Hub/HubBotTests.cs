/*
 * Lets the menu and hub bots play real scenes from a seeded preference store and checks where they
 * end up. Store writes the progress a player would have, and PlayUntilLeft alternates bot and game
 * frame by frame until the scene changes or the time runs out. The tests then compare the name of
 * the scene reached and the stored current level.
 */
using HeroHarbour.Game.Hero.Bot.Hub;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes.LevelSelect;
using HeroHarbour.Game.Scenes.MainMenu;
using HeroHarbour.Game.Tests.Hero.Screens;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Hub;

/// <summary>The bots of the menu and the hub, each driving the game's own scene as a player would.</summary>
public sealed class HubBotTests
{
    private static PreferenceStore Store(string? currentLevel, params string[] finished)
    {
        var prefs = new PreferenceStore();
        // The key's presence marks a started game, even with the value 0; a fresh store lacks it,
        // and the two menu tests differ by that.
        prefs.WriteInt(HeroKeys.Continue, 0);
        foreach (var level in finished) prefs.WriteInt(HeroKeys.Unlocked(level), 1);
        // With null the key stays absent, as for a player who has not entered a level yet.
        if (currentLevel is not null) prefs.WriteText(HeroKeys.CurrentLevel, currentLevel);
        return prefs;
    }

    /// <summary>Runs the bot until the scene changes or the time is up; returns the scene then.</summary>
    private static string PlayUntilLeft(MenuHost game, IBot bot, float seconds)
    {
        var start = game.Scene;
        var frames = (int)(seconds * 60f);
        // Scenes are compared by reference, so a new scene object under the same name would end
        // the run too. At 60 frames a second, 30 seconds give at most 1800 rounds.
        for (var i = 0; i < frames && ReferenceEquals(game.Scene, start); i++)
        {
            // The bot acts before the step, so its input is there for the frame that follows.
            bot.Drive(game.Host);
            game.Host.Step();
        }
        // When the time runs out this is still the starting scene's name, which a test expecting
        // to leave sees as a failure and the one expecting to stay as a success.
        return game.Scene.Name;
    }

    [Theory]
    [InlineData(null, new string[0], "Level1")]
    [InlineData("Level1", new[] { "Level1" }, "Level2")]
    [InlineData("Level2", new[] { "Level1", "Level2" }, "Level3")]
    [InlineData("Level3", new[] { "Level1", "Level2", "Level3" }, "Level4")]
    // Everything finished: the last level, again, the whole way from the first entry.
    [InlineData("Level1", new[] { "Level1", "Level2", "Level3", "Level4" }, "Level4")]
    public void HubBot_WalksToTheNextOpenLevel_AndGoesIn(string? currentLevel, string[] finished, string expected)
    {
        // Levels missing from the host's list are added as empty scenes, so going in needs no real
        // level; the IndexOf check keeps a level from being listed twice.
        using var game = new MenuHost(LevelSelectScene.Name, Store(currentLevel, finished),
            scenes => { foreach (var l in new[] { "Level2", "Level3", "Level4" }) if (scenes.IndexOf(l) < 0) scenes.Add(l, _ => { }); });
        var bot = new HubBot();

        Assert.Equal(expected, PlayUntilLeft(game, bot, 30f));
        Assert.Equal(expected, game.Prefs.ReadText(HeroKeys.CurrentLevel));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void MenuBot_OnAFreshStore_StartsANewGame()
    {
        using var game = new MenuHost(MainMenuScene.Name);
        Assert.Equal(MainMenuScene.FirstLevel, PlayUntilLeft(game, new MenuBot(), 5f));
        Assert.True(game.Prefs.Contains(HeroKeys.Continue));
    }

    [Fact]
    public void MenuBot_AfterAGameWasStarted_Continues()
    {
        using var game = new MenuHost(MainMenuScene.Name, Store("Level2", "Level1"));
        Assert.Equal(LevelSelectScene.Name, PlayUntilLeft(game, new MenuBot(), 5f));
        // Continuing leads to the hub and leaves the stored level as it was.
        Assert.Equal("Level2", game.Prefs.ReadText(HeroKeys.CurrentLevel));
    }

    [Fact]
    public void MenuBot_WithEveryLevelFinished_StaysOnTheMenu()
    {
        using var game = new MenuHost(MainMenuScene.Name, Store("Level4", [.. MainMenuScene.Levels]));
        Assert.Equal(MainMenuScene.Name, PlayUntilLeft(game, new MenuBot(), 5f));
    }
}

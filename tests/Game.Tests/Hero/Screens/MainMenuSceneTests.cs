/*
 * Drives the main menu scene through MenuHost with button presses, keys and pad input, and checks
 * the labels, the loaded scene and the stored progress. A PreferenceStore given to the host
 * decides the starting state: none for a new player, StartedGame for one who has played, Finished
 * for one with every level unlocked. The Continue key marks a started game by being there,
 * whatever its value, while a level counts as locked when its key holds 0.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Scenes.MainMenu;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;
using Menu = HeroHarbour.Game.Hero.Flow.MainMenu;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>The menu scene as a player meets it, driven through the automation's buttons.</summary>
public sealed class MainMenuSceneTests
{
    private const string CardPath = MainMenuScreen.LayerName + "/Card";

    /// <summary>
    /// Continue is written as 0 and still makes the button appear, because the key's presence is
    /// what counts.
    /// </summary>
    private static PreferenceStore StartedGame()
    {
        var prefs = new PreferenceStore();
        prefs.WriteInt(HeroKeys.Continue, 0);
        prefs.WriteText(HeroKeys.CurrentLevel, "Level1");
        return prefs;
    }

    [Fact]
    public void TheGame_OpensOnTheMenu()
    {
        // The game's entry scene is the first in the list, so the order in GameScenes matters.
        Assert.Equal(MainMenuScene.Name, GameScenes.Create().Scenes[0].Name);
    }

    [Fact]
    public void EmptyStore_OffersNoContinue_AndStacksTheOtherButtonsWithoutAGap()
    {
        using var menu = new MenuHost(MainMenuScene.Name);

        Assert.Equal([MainMenuScreen.NewGameLabel, MainMenuScreen.HarbourLabel, MainMenuScreen.ResetLabel, MainMenuScreen.QuitLabel],
            menu.Labels());
        var tops = new[] { "NewGame", "Harbour", "ResetProgress", "Quit" }.Select(n => menu.ButtonAt($"{CardPath}/{n}").Offset.Y).ToArray();
        // Each top must equal the first plus a multiple of the first distance. If the hidden
        // Continue button kept its place, the step from NewGame to Harbour would be larger than
        // the others.
        Assert.Equal(tops.Select((_, i) => tops[0] + i * (tops[1] - tops[0])), tops);
    }

    [Fact]
    public void EmptyStore_LocksEveryHeroLevel()
    {
        using var menu = new MenuHost(MainMenuScene.Name);

        foreach (var level in MainMenuScene.Levels)
        {
            // Checked apart from the value, since a missing key would otherwise be hard to tell
            // from a lock.
            Assert.True(menu.Prefs.Contains(HeroKeys.Unlocked(level)), $"{level} was not locked");
            Assert.Equal(0, menu.Prefs.ReadInt(HeroKeys.Unlocked(level), -1));
        }
        // Opening the menu writes the locks but must not mark the game as started, or Continue
        // would show on the next visit.
        Assert.False(menu.Prefs.Contains(HeroKeys.Continue));
    }

    [Fact]
    public void StartedGame_ShowsContinue_SecondInTheColumn()
    {
        using var menu = new MenuHost(MainMenuScene.Name, StartedGame());

        Assert.Equal(MainMenuScreen.ContinueLabel, menu.Labels()[1]);
        var newGame = menu.ButtonAt($"{CardPath}/NewGame");
        var next = menu.ButtonAt($"{CardPath}/Continue");
        var harbour = menu.ButtonAt($"{CardPath}/Harbour");
        // Equal distances above and below show that the buttons moved down to make room for
        // Continue.
        Assert.Equal(next.Offset.Y - newGame.Offset.Y, harbour.Offset.Y - next.Offset.Y);
        var card = menu.Scene.FindPath(CardPath)!.Get<Picture>()!;
        var quit = menu.ButtonAt($"{CardPath}/Quit");
        // With the extra button the column is at its longest, and the lower edge of Quit must
        // still fit on the card.
        Assert.InRange(quit.Offset.Y + quit.Size.Y, harbour.Offset.Y, card.Size.Y);
    }

    [Fact]
    public void NewGame_StartsTheFirstLevel_AndComingBackOffersContinue()
    {
        using var menu = new MenuHost(MainMenuScene.Name);

        menu.Press(MainMenuScreen.NewGameLabel);

        Assert.Equal(MainMenuScene.FirstLevel, menu.Scene.Name);
        Assert.Equal(0, menu.Prefs.ReadInt(HeroKeys.Continue, -1));
        Assert.Equal(MainMenuScene.FirstLevel, menu.Prefs.ReadText(HeroKeys.CurrentLevel));
        // Loads the menu by command within the same host, so it reads the preferences that the new
        // game has just written.
        menu.Run("load " + MainMenuScene.Name);
        menu.Host.Step(3);
        Assert.Contains(MainMenuScreen.ContinueLabel, menu.Labels());
    }

    [Fact]
    public void Continue_GoesToTheHub()
    {
        using var menu = new MenuHost(MainMenuScene.Name, StartedGame());

        menu.Press(MainMenuScreen.ContinueLabel);

        Assert.Equal(MainMenuScene.LevelSelect, menu.Scene.Name);
    }

    /// <summary>
    /// Builds on a started game, so the menu offers Continue and a new game has progress to lose.
    /// </summary>
    private static PreferenceStore Finished()
    {
        var prefs = StartedGame();
        foreach (var level in MainMenuScene.Levels) prefs.WriteInt(HeroKeys.Unlocked(level), 1);
        return prefs;
    }

    /// <summary>
    /// The default of -1 keeps a missing key from counting as locked: true needs a stored 0 for
    /// every level.
    /// </summary>
    private static bool Locked(MenuHost menu) => MainMenuScene.Levels.All(level => menu.Prefs.ReadInt(HeroKeys.Unlocked(level), -1) == 0);

    // Yes by its button, by Enter or by a pad's south button; anything else is No.
    [Theory]
    [InlineData("press Yes", true)]
    [InlineData("key Enter", true)]
    [InlineData("pad-button South down", true)]
    [InlineData("press No", false)]
    [InlineData("key Escape", false)]
    [InlineData("pad-button East down", false)]
    public void ResetProgress_AsksFirst_AndLocksTheLevelsOnlyOnYes(string answer, bool locks)
    {
        using var menu = new MenuHost(MainMenuScene.Name, Finished());

        menu.Press(MainMenuScreen.ResetLabel);
        menu.Host.Step();
        // Pressing Reset alone changes nothing; the levels stay unlocked until the question is
        // answered.
        Assert.False(Locked(menu));
        Assert.Contains(MainMenuScreen.YesLabel, menu.Labels());
        Assert.Equal(Menu.ResetQuestion, menu.Find<ConfirmPanel>().question!.Value);

        menu.Run(answer);
        menu.Host.Step(2);

        Assert.Equal(locks, Locked(menu));
        Assert.DoesNotContain(MainMenuScreen.YesLabel, menu.Labels());
        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        // Continue stays even after Yes, since the reset locks the levels but leaves the started
        // game in place.
        Assert.Contains(MainMenuScreen.ContinueLabel, menu.Labels());
    }

    [Fact]
    public void NewGame_OverAStartedGame_AsksFirst_AndOnAFreshStoreStartsAtOnce()
    {
        using (var started = new MenuHost(MainMenuScene.Name, Finished()))
        {
            started.Press(MainMenuScreen.NewGameLabel);
            started.Host.Step();
            Assert.Equal(MainMenuScene.Name, started.Scene.Name);
            // Asking must not touch the progress yet, so the unlocked levels are checked before
            // Yes is pressed.
            Assert.False(Locked(started));
            started.Press(MainMenuScreen.YesLabel);
            started.Host.Step();
            Assert.Equal("Level1", started.Scene.Name);
        }
        // With an empty store there is nothing to lose, so the same button loads the level without
        // a question.
        using var fresh = new MenuHost(MainMenuScene.Name);
        fresh.Press(MainMenuScreen.NewGameLabel);
        fresh.Host.Step();
        Assert.Equal("Level1", fresh.Scene.Name);
    }

    /// <summary>
    /// Each button is reported as a tab-separated line with its label first and its focus state
    /// fifth; shorter lines are passed over. The result is null when nothing has focus, and
    /// SingleOrDefault throws if two buttons claim it.
    /// </summary>
    private static string? FocusedLabel(MenuHost menu) =>
        menu.Buttons().Select(l => l.Split('\t')).Where(p => p.Length > 4 && p[4] == "focused").Select(p => p[0]).SingleOrDefault();

    // The keyboard and the pad walk the same focus: arrows or the stick down the card, Tab on, Enter or south presses.
    [Theory]
    [InlineData("key Down", "key Down", "key Enter")]
    [InlineData("key S", "key Tab", "key Enter")]
    [InlineData("pad-button Down down", "pad-button Down up; pad-button Down down", "pad-button South down")]
    public void TheMenu_IsWalkedByKeysOrPad_WithAVisibleFocus_AndPressedWithoutTheMouse(string first, string second, string press)
    {
        using var menu = new MenuHost(MainMenuScene.Name, StartedGame());
        menu.Host.Step();
        // No button has focus until a key or the pad is used.
        Assert.Null(FocusedLabel(menu));

        foreach (var line in first.Split("; ")) menu.Run(line);
        menu.Host.Step(2);
        // The first press only brings up the focus on the top button; it doesn't move past it.
        Assert.Equal(MainMenuScreen.NewGameLabel, FocusedLabel(menu));
        // The pad case needs two commands here: the button has to be released before pressing it
        // again counts as a new step.
        foreach (var line in second.Split("; "))
        {
            menu.Run(line);
            menu.Host.Step(2);
        }
        Assert.Equal(MainMenuScreen.ContinueLabel, FocusedLabel(menu));

        menu.Run(press);
        menu.Host.Step(2);
        Assert.Equal(MainMenuScene.LevelSelect, menu.Scene.Name);
    }

    [Fact]
    public void Quit_EndsTheGame()
    {
        using var menu = new MenuHost(MainMenuScene.Name);

        // Run is used with the press command, and the test then reads the host's quit request
        // instead of a new scene.
        menu.Run("press " + MainMenuScreen.QuitLabel);

        Assert.True(menu.Host.QuitRequested);
        Assert.True(menu.Host.Log.Contains("Quit Game"));
    }

    [Fact]
    public void Harbour_OpensTheFishmongerMode()
    {
        using var menu = new MenuHost(MainMenuScene.Name);

        menu.Press(MainMenuScreen.HarbourLabel);

        Assert.Equal(HarbourScene.Name, menu.Scene.Name);
        Assert.Empty(menu.Host.Log.Errors);
    }

    [Fact]
    public void TheHero_HoldsItsFistUp_ThenCelebratesAgain()
    {
        using var menu = new MenuHost(MainMenuScene.Name);
        var loop = menu.Find<VictoryLoop>();
        var animator = loop.animator;

        // Runs a little past holdAt, so the animation has stopped at the raised fist: the state
        // stays Boost while the speed is 0.
        menu.Host.StepSeconds(loop.holdAt + 0.2f);
        Assert.Equal(ActionClips.Boost, animator.CurrentStateName);
        Assert.Equal(0f, animator.Speed);
        var held = animator.StateTime;
        // The pose may overshoot holdAt by a frame or so, but by no more than 0.05 seconds.
        Assert.InRange(held, loop.holdAt, loop.holdAt + 0.05f);

        menu.Host.StepSeconds(loop.holdSeconds);
        Assert.Equal(1f, animator.Speed);
        Assert.Equal(ActionClips.Boost, animator.CurrentStateName);
        // The state name is the same before and after, so only a state time below the held one
        // proves that the clip began again.
        Assert.True(animator.StateTime < held, "the boost did not start again");
    }
}

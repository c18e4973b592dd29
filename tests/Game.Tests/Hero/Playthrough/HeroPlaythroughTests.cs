using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Level1;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Hero.Playthrough;

[Collection("GameStatics")]
public sealed class HeroPlaythroughTests(ITestOutputHelper output)
{
    private const string MainMenuScene = "MainMenu";

    [SceneFact(MainMenuScene)]
    public void Bot_FromAnEmptyStore_StartsANewGame_PlaysLevel1ToItsExit_AndComesBackToTheMenuWithContinue()
    {
        GameStatics.Reset();
        const float frameTime = 1f / 30f;
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.Start(MainMenuScene);
        host.Step(5);

        Assert.True(Press(host, "New Game"), "the menu offers New Game");
        IBot? bot = null;
        Scene? botScene = null;
        var visited = new List<string>();
        var end = 400f;
        while (host.Time.UnscaledTime < end)
        {
            var scene = host.Scene!;
            if (!ReferenceEquals(scene, botScene))
            {
                botScene = scene;
                visited.Add(scene.Name);
                bot = GameBots.For(scene.Name);
                if (scene.Name == MainMenuScene && visited.Count > 1) break;
            }
            bot?.Drive(host);
            host.Frame(frameTime);
        }
        host.Step(5);
        output.WriteLine($"scenes: {string.Join(" > ", visited)} in {host.Time.UnscaledTime:0} s; coins {host.Prefs.ReadInt("Level1_coins", -1)}");

        Assert.Equal([MainMenuScene, Level1Scene.Name, MainMenuScene], visited);
        var menu = host.Scene!.FindComponent<MainMenu>();
        Assert.True(menu?.continueButton?.IsActiveInTree, "Continue is shown after a game was started");

        var prefs = host.Prefs;
        Assert.Equal(1, prefs.ReadInt("Level1_unlocked"));
        Assert.True(prefs.Contains("Level1_coins"));
        Assert.InRange(prefs.ReadInt("Level1_coins"), Level1Layout.RouteCoinCount, Level1Layout.Coins.Count);
        // The level end leaves the progress at its reset values for the next level to start from.
        Assert.Equal(1, prefs.ReadInt("Damage", -1));
        Assert.Equal(0, prefs.ReadInt("TotalCoins", -1));
        Assert.Equal(3, prefs.ReadInt("CurrentHealth", -1));
        Assert.Equal(3, prefs.ReadInt("MaxHealth", -1));
        Assert.Equal("(0.00, 0.00, 0.00)", prefs.ReadText("RespawnPosition"));
        Assert.True(prefs.Contains("Continue"));
        Assert.Equal(Level1Scene.Name, prefs.ReadText("CurrentLevel"));
        Assert.Equal(Level1Layout.Checkpoints.Length, host.Log.Lines.Count(l => l == "Spawn Point Set"));
        Assert.Single(host.Log.Lines, l => l == "Level Ended");
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Clicks the first enabled screen button with this label, as a player would.</summary>
    private static bool Press(GameHost host, string label)
    {
        var buttons = new List<Button>();
        host.Scene!.FindComponents(buttons);
        foreach (var button in buttons)
            if (button.IsRunning && button.FindBelow<Text>()?.Value == label && button.Click()) return true;
        return false;
    }
}

/// <summary>A fact that is skipped, saying why, while the game's scene list lacks the scene it starts from.</summary>
public sealed class SceneFactAttribute : FactAttribute
{
    public SceneFactAttribute(string scene)
    {
        if (GameScenes.Create().IndexOf(scene) < 0) Skip = $"the scene list has no '{scene}' yet";
    }
}

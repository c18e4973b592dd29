using HeroHarbour.Game.Tests.Hero.Level;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Hero.Playthrough;

public sealed class HeroPlaythroughTests(ITestOutputHelper output)
{
    private const string MainMenuScene = "MainMenu";

    // With the touch screen, the keyboard alone or a pad alone: the menus are walked by the focus
    // then, and every move and press takes that device's path.
    [Theory]
    [InlineData(ScriptedInput.Hands.Touch)]
    [InlineData(ScriptedInput.Hands.Keyboard)]
    [InlineData(ScriptedInput.Hands.Pad)]
    public void Bot_FromAnEmptyStore_PlaysTheWholeAdventure_ThroughTheHub_AndEndsOnTheMenu(ScriptedInput.Hands hands)
    {
        GameStatics.Reset();
        const float frameTime = 1f / 30f;
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.GetScriptedInput().BotHands = hands;
        host.Start(MainMenuScene);
        IBot? bot = null;
        Scene? botScene = null;
        var visited = new List<string>();
        var recordsAtMenu = new List<string>();
        var bossBeaten = false;
        while (host.Time.RealNow < 900f)
        {
            var scene = host.Scene!;
            if (!ReferenceEquals(scene, botScene))
            {
                botScene = scene;
                visited.Add(scene.Name);
                bot = GameBots.For(scene.Name);
                if (scene.Name == MainMenuScene && visited.Count > 1)
                {
                    recordsAtMenu.Add(string.Join(",", Levels.Select(l => host.Prefs.ReadInt(l + "_unlocked"))));
                    if (Levels.All(l => host.Prefs.ReadInt(l + "_unlocked") == 1)) break;
                }
            }
            bot?.Drive(host);
            host.Frame(frameTime);
            if (BossController.instance is { currentPhase: >= BossController.BossPhase.end }) bossBeaten = true;
        }
        host.Step(30);
        output.WriteLine($"scenes: {string.Join(" > ", visited)} in {host.Time.RealNow:0} s; coins "
            + string.Join(", ", Levels.Select(l => $"{l} {host.Prefs.ReadInt(l + "_coins", -1)}")));

        // Each level from the menu or the hub, back to the menu after it; each finished one opens the next.
        var expected = new List<string> { MainMenuScene, Levels[0], MainMenuScene };
        foreach (var level in Levels.Skip(1)) expected.AddRange([HubScene, level, MainMenuScene]);
        Assert.Equal(expected, visited);
        Assert.Equal(Levels.Select((_, done) => string.Join(",", Levels.Select((_, i) => i <= done ? 1 : 0))), recordsAtMenu);
        Assert.True(bossBeaten, "the boss was beaten");
        // Every barrel on the way was broken: all but the one the boss's arena keeps for the fight.
        Assert.Equal(Levels.Sum(l => ShippedLevels.Get(l).Barrels.Length) - 1, host.Log.Lines.Count(l => l == "Hit::Destroyed"));
        var menu = host.Scene!.FindComponent<MainMenu>();
        Assert.True(menu?.continueButton?.IsInPlayInTree, "Continue is shown after a game was started");
        Assert.Equal(MainMenuScene, host.Scene.Name);

        var prefs = host.Prefs;
        // A pad on the way takes its price out of what the bot collected; what falls or breaks may add its coins.
        foreach (var level in Levels)
            Assert.InRange(prefs.ReadInt(level + "_coins"), ShippedLevels.RouteCoinCount(level) - ShippedLevels.Get(level).Pads.Sum(p => p.Price),
                ShippedLevels.CoinCount(level) + ShippedLevels.DroppedCoins(level));
        // Each level's end leaves the progress at its reset values for the next level to start from.
        Assert.Equal(1, prefs.ReadInt("Damage", -1));
        Assert.Equal(0, prefs.ReadInt("TotalCoins", -1));
        Assert.Equal(3, prefs.ReadInt("CurrentHealth", -1));
        Assert.Equal(3, prefs.ReadInt("MaxHealth", -1));
        Assert.Equal("(0.00, 0.00, 0.00)", prefs.ReadText("RespawnPosition"));
        Assert.Equal(Levels[^1], prefs.ReadText("CurrentLevel"));
        Assert.Equal(Levels.Length, host.Log.Lines.Count(l => l == "Level Ended"));
        Assert.Empty(host.Log.Errors);
    }

    private const string HubScene = "LevelSelect";
    private static readonly string[] Levels = ShippedLevels.All;

    /// <summary>Clicks the first enabled screen button with this label, as a player would.</summary>
    private static bool Press(GameHost host, string label)
    {
        var buttons = new List<PushButton>();
        host.Scene!.FindComponents(buttons);
        foreach (var button in buttons)
            if (button.IsRunning && button.FindBelow<Caption>()?.Value == label && button.Click()) return true;
        return false;
    }
}

/// <summary>A fact that is skipped, saying why, while the game's scene list lacks the scene it starts from.</summary>
public sealed class SceneFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit skips a fact whose Skip is set and runs it while Skip is null, so the scene list is
    /// looked up as the attribute is constructed.
    /// </summary>
    public SceneFactAttribute(string scene)
    {
        if (GameScenes.Create().IndexOf(scene) < 0) Skip = $"the scene list has no '{scene}' yet";
    }
}

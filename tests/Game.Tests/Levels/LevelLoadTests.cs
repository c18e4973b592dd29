/*
 * Runs the game on a temporary copy of the level folder, to see what the host does with a level
 * that is broken before it starts or edited while it is played. A rebuild is recognised by
 * host.Scene being a different object, so the tests keep the old reference to compare with. The
 * broken level is followed in stepped game time, while the edited one needs FramesUntil, which
 * lets real time pass for the file watcher.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Levels;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Levels;

/// <summary>A level that fails its lint is never built, and one edited while played is rebuilt with the hero where it stood.</summary>
public sealed class LevelLoadTests
{
    [Fact]
    public void BrokenLevel_ShowsWhy_WritesNoProgress_AndGoesBackToTheMenu()
    {
        using var folder = new LevelFolder();
        folder.Edit("dockside.json", o => o["pieces"]![0]!["kind"] = "Rooof");
        var prefs = new PreferenceStore();
        using var host = new GameHost(GameScenes.Create(LevelLibrary.Load(folder.Path)), new HostOptions { Prefs = prefs });
        host.Start("Level2");

        Assert.NotNull(host.Scene!.FindComponent<LevelTrouble>());
        Assert.Null(HeroController.instance);
        Assert.Contains(host.Log.Errors, e => e.Contains("dockside.json:") && e.Contains("$.pieces[0].kind"));
        Assert.Contains(host.Log.Errors, e => e.Contains("level 'Level2' cannot be played: 1 problem(s)"));
        host.StepSeconds(2f);
        // Checked while the trouble is still showing, before the menu has a chance to store
        // anything.
        Assert.Equal(0, prefs.Count);
        // Makes nine seconds in all, by which time the return to the menu must have happened.
        host.StepSeconds(7f);
        Assert.Equal(Scenes.MainMenu.MainMenuScene.Name, host.Scene!.Name);
    }

    [Fact]
    public void LevelEditedWhilePlayed_IsRebuilt_WithTheHeroWhereItStood_ButAHalfSavedEditIsNot()
    {
        using var folder = new LevelFolder();
        var library = LevelLibrary.Load(folder.Path);
        library.WatchForEdits = true;
        using var host = new GameHost(GameScenes.Create(library));
        host.Start("Level1");
        host.Step(5);
        var first = host.Scene!;
        var stood = new Vector3(4f, 0f, 45f);
        HeroController.instance!.Transform.Position = stood;
        var coins = Coins(first);

        // Adds exactly three coins, which the count below relies on. The row lies eight metres to
        // the side of where the hero was put.
        folder.Edit("brick-lane.json", o => o["curiousCoinRows"]!.AsArray().Add(JsonNode.Parse("""{"from": [-4, 0, 48], "to": [-4, 0, 52], "count": 3}""")));
        Assert.True(FramesUntil(host, () => !ReferenceEquals(host.Scene, first)), "the edited level was rebuilt");
        host.Step(2);
        Assert.Equal(coins + 3, Coins(host.Scene!));
        // The tolerance leaves room for movement in the frames run since the rebuild.
        Assert.True(Vector3.Distance(stood, HeroController.instance!.Transform.Position) < 0.3f, $"the hero stands at {HeroController.instance.Transform.Position}");

        var rebuilt = host.Scene;
        File.WriteAllText(folder.File("brick-lane.json"), """{"name": "Level1", "pieces": [""");
        // The result is not needed: if the time runs out, the last assertion fails for want of the
        // message. The 30 frames after it give a wrong rebuild time to show.
        FramesUntil(host, () => host.Log.Errors.Any(e => e.Contains("not reloaded")));
        host.Step(30);
        Assert.Same(rebuilt, host.Scene);
        Assert.Contains(host.Log.Errors, e => e.Contains("level 'Level1' not reloaded"));
    }

    /// <summary>
    /// Inactive coins count too, so switching one off does not change the total.
    /// </summary>
    private static int Coins(Scene scene)
    {
        var coins = new List<CoinPickup>();
        scene.FindComponents(coins, includeInactive: true);
        return coins.Count;
    }

    /// <summary>Runs frames in real time (the file watcher reports on a thread of its own) until the condition holds or the time is up.</summary>
    private static bool FramesUntil(GameHost host, Func<bool> condition, float seconds = 5f)
    {
        // The deadline is wall-clock time, while each frame moves the game on by a fixed sixtieth
        // of a second. The short sleep gives the watcher's thread time to report.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            host.Frame(1f / 60f);
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }
}

using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Level1;
using HeroHarbour.Game.Scenes.Level2;
using HeroHarbour.Game.Scenes.Level3;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Hero.Level;

public sealed class LevelBotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each level's route, flags and exit; what the way itself opens (a pad's walkway, a button's
    /// bridge), shown by the end; and what must have fallen or gone by then: the barrels and
    /// enemies on the way, a gang, its boss villain and its barricade.
    /// </summary>
    private static (LevelRoute Route, Vector3[] Checkpoints, Vector3 Exit, string[] Opened, string[] Gone) Level(string name) => name switch
    {
        Level1Scene.Name => (Level1Layout.Route, Level1Layout.Checkpoints, Level1Layout.Exit, [],
            [.. Level1Layout.Barrels.Select(b => b.Name), .. Level1Layout.EnemyPosts.Select(e => e.Name)]),
        Level2Scene.Name => (Level2Layout.Route, Level2Layout.Checkpoints, Level2Layout.Exit, ["Canal Walkway"],
            [.. Level2Layout.ZoneVillains.Select(v => v.Name), "Gang Boss", "Yard Zone Barricade", .. Level2Layout.Barrels.Select(b => b.Name)]),
        // The arena's barrel is left for a player who needs its health kit in the fight.
        _ => (Level3Layout.Route, Level3Layout.Checkpoints, Level3Layout.Exit, ["Arena Bridge", "Victory Zone"],
            [.. Level3Layout.EnemyPosts.Select(e => e.Name), .. Level3Layout.Barrels.Select(b => b.Name).Where(n => n != "Arena Barrel")]),
    };

    [Theory]
    [InlineData(Level1Scene.Name, 1f / 60f)]
    [InlineData(Level1Scene.Name, 1f / 30f)]
    [InlineData(Level2Scene.Name, 1f / 60f)]
    [InlineData(Level2Scene.Name, 1f / 30f)]
    [InlineData(Level3Scene.Name, 1f / 60f)]
    [InlineData(Level3Scene.Name, 1f / 30f)]
    public void Bot_WalksTheLevelFromItsStart_ThroughEveryCheckpoint_IntoTheExit(string level, float frameTime)
    {
        GameStatics.Reset();
        var (route, checkpointSpots, exit, opened, gone) = Level(level);
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.Start(level);
        var bot = new LevelBot(route);
        var checkpoints = checkpointSpots.Select((_, i) => host.Scene!.FindObject($"Checkpoint {i + 1}")!.Transform.Position).ToArray();
        var passed = new bool[checkpoints.Length];
        var reachedExitAt = -1f;
        var lowest = float.MaxValue;

        while (host.Time.Now < 240f && reachedExitAt < 0f)
        {
            bot.Drive(host);
            host.Frame(frameTime);
            var at = HeroController.instance!.Transform.Position;
            lowest = MathF.Min(lowest, at.Y);
            for (var i = 0; i < checkpoints.Length; i++)
                if (Near(at, checkpoints[i], 1.6f)) passed[i] = true;
            if (Near(at, exit, 1.6f)) reachedExitAt = host.Time.Now;
            if (host.Time.FrameNumber % 600 == 0) output.WriteLine($"{host.Time.Now,6:0.0}s point {bot.Next} at {at}");
        }

        output.WriteLine($"{level}: exit reached at {reachedExitAt:0.0}s, route {route.Length():0} m, lowest {lowest:0.0}");
        Assert.True(reachedExitAt > 0f, $"the bot reached the exit (it stopped heading for point {bot.Next})");
        Assert.All(passed, Assert.True);
        Assert.True(lowest > -0.5f, "the bot never fell into a canal, an alley or a gap between roofs");
        Assert.All(opened, name => Assert.True(host.Scene!.FindObject(name)?.IsInPlayInTree, $"{name} was opened on the way"));
        Assert.All(gone, name => Assert.Null(host.Scene!.FindObject(name)));
        Assert.Empty(host.Log.Errors);
    }

    public static TheoryData<string, int> EveryCheckpoint()
    {
        var cases = new TheoryData<string, int>();
        foreach (var level in (string[])[Level1Scene.Name, Level2Scene.Name, Level3Scene.Name])
            for (var i = 0; i < Level(level).Checkpoints.Length; i++) cases.Add(level, i);
        return cases;
    }

    // A restart at a checkpoint is a start from there: the bot walks on (not back to the route's
    // first point) and finishes the level, the boss fight included.
    [Theory]
    [MemberData(nameof(EveryCheckpoint))]
    public void Bot_RestartedAtAnyCheckpoint_WalksOnFromThere_AndFinishesTheLevel(string level, int checkpoint)
    {
        GameStatics.Reset();
        var (route, checkpointSpots, exit, _, _) = Level(level);
        var from = checkpointSpots[checkpoint];
        var prefs = new Platform.Storage.PreferenceStore();
        prefs.WriteText(Game.Hero.Flow.HeroKeys.RespawnPosition, VectorText.Format(from));
        prefs.WriteText(Game.Hero.Flow.HeroKeys.RespawnLevel, level);
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = 1f / 60f, Prefs = prefs });
        host.Start(level);
        var bot = new LevelBot(route);

        var furthestBack = float.MaxValue;
        var reachedExit = false;
        while (host.Time.Now < 180f && !reachedExit)
        {
            bot.Drive(host);
            host.Frame(1f / 60f);
            var at = HeroController.instance!.Transform.Position;
            if (host.Time.Now < 5f) furthestBack = MathF.Min(furthestBack, at.Z);
            reachedExit = Near(at, exit, 1.6f);
        }

        Assert.True(furthestBack > from.Z - 4f, $"walked back to z {furthestBack}");
        Assert.True(reachedExit, $"the bot did not reach the exit from checkpoint {checkpoint + 1} (it stopped heading for point {bot.Next})");
        Assert.Empty(host.Log.Errors);
    }

    private static bool Near(Vector3 at, Vector3 mark, float radius) =>
        MathF.Abs(at.X - mark.X) < 3.5f && MathF.Abs(at.Z - mark.Z) < radius && MathF.Abs(at.Y - mark.Y) < 1.5f;
}

using HeroHarbour.Game.Levels;
using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes;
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
    private static (LevelRoute Route, Vector3[] Checkpoints, Vector3 Exit, string[] Opened, string[] Gone) Level(string name)
    {
        var level = ShippedLevels.Get(name);
        // What the way opens: the walkways a pad or a button brings, and the boss's victory zone.
        string[] opened = [.. level.Walkways.Where(w => level.Pads.Any(p => p.Reveals == w.Name) || level.Switches.Any(s => s.Target == w.Name))
            .Where(w => RouteCrosses(level, w)).Select(w => w.Name), .. level.Boss is null ? [] : (string[])["Victory Zone"]];
        // The boss's arena keeps its barrel for a player who needs its health kit in the fight.
        var arena = level.Boss is { } boss ? LevelValues.V3(boss.At) : (Vector3?)null;
        // What must have fallen: a clear zone's gang, its boss and its barricade, where the level has one, else every
        // simple enemy; and every barrel but the arena's.
        var gone = new List<string>();
        if (level.ClearZone is { } zone)
        {
            gone.AddRange(zone.Gang.Select(v => v.Name));
            if (zone.Boss is { } zoneBoss) gone.Add(zoneBoss.Name);
            gone.Add(zone.Name + " Barricade");
        }
        else gone.AddRange(level.Enemies.Select(e => e.Name));
        gone.AddRange(level.Barrels.Where(b => arena is not { } a || Vector3.Distance(LevelValues.V3(b.At), a) > 20f).Select(b => b.Name));
        return (ShippedLevels.Route(name), ShippedLevels.Checkpoints(name), ShippedLevels.Exit(name), opened, [.. gone]);
    }

    /// <summary>Whether the bot's route walks over the walkway: then the way itself opened it.</summary>
    private static bool RouteCrosses(LevelFile level, LevelWalkway w)
    {
        var from = LevelValues.V3(w.From);
        var to = LevelValues.V3(w.To);
        return level.Route.Any(s =>
        {
            var p = LevelValues.V3(s.At);
            var t = Math.Clamp(Vector3.Dot(p - from, to - from) / (to - from).LengthSquared(), 0f, 1f);
            return Vector3.Distance(p, Vector3.Lerp(from, to, t)) < w.Width;
        });
    }

    [Theory]
    [MemberData(nameof(EveryLevelAtTwoFrameRates))]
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

    public static TheoryData<string, float> EveryLevelAtTwoFrameRates()
    {
        var cases = new TheoryData<string, float>();
        foreach (var level in ShippedLevels.All)
        {
            cases.Add(level, 1f / 60f);
            cases.Add(level, 1f / 30f);
        }
        return cases;
    }

    public static TheoryData<string, int> EveryCheckpoint()
    {
        var cases = new TheoryData<string, int>();
        foreach (var level in ShippedLevels.All)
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

using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Level1;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Hero.Level;

[Collection("GameStatics")]
public sealed class LevelBotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Bot_WalksLevel1FromItsStart_ThroughEveryCheckpoint_IntoTheExit(float frameTime)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.Start(Level1Scene.Name);
        var bot = new LevelBot(Level1Layout.Route);
        var exit = host.Scene!.FindObject("LevelExit")!.Transform.Position;
        var checkpoints = Level1Layout.Checkpoints.Select((_, i) => host.Scene.FindObject($"Checkpoint {i + 1}")!.Transform.Position).ToArray();
        var passed = new bool[checkpoints.Length];
        var reachedExitAt = -1f;
        var lowest = float.MaxValue;

        while (host.Time.Time < 240f && reachedExitAt < 0f)
        {
            bot.Drive(host);
            host.Frame(frameTime);
            var at = HeroController.instance!.Transform.Position;
            lowest = MathF.Min(lowest, at.Y);
            for (var i = 0; i < checkpoints.Length; i++)
                if (Near(at, checkpoints[i], Level1Layout.CheckpointRadius)) passed[i] = true;
            if (Near(at, exit, Level1Layout.ExitSize.Z)) reachedExitAt = host.Time.Time;
            if (host.Time.FrameCount % 600 == 0) output.WriteLine($"{host.Time.Time,6:0.0}s point {bot.Next} at {at}");
        }

        output.WriteLine($"exit reached at {reachedExitAt:0.0}s, route {Level1Layout.Route.Length():0} m, lowest {lowest:0.0}");
        Assert.True(reachedExitAt > 0f, $"the bot reached the exit (it stopped heading for point {bot.Next})");
        Assert.All(passed, Assert.True);
        Assert.True(lowest > -0.5f, "the bot never fell into the canal or an alley");
        Assert.Empty(host.Log.Errors);
    }

    private static bool Near(Vector3 at, Vector3 mark, float radius) =>
        MathF.Abs(at.X - mark.X) < 3.5f && MathF.Abs(at.Z - mark.Z) < radius && MathF.Abs(at.Y - mark.Y) < 1.5f;
}

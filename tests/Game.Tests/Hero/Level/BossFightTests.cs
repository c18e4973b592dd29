/*
 * Plays Level3's boss fight in a GameHost and reads the outcome from the scene. One test lets
 * LevelBot drive the hero until the boss reaches its end phase or 240 seconds of game time run
 * out. The other two stage the fight by hand: they stop the hero, set it on the boss's activator,
 * switch BossSlam off and call DamageBoss themselves, to watch the camera and the boss bar. The
 * hero, the boss and GameData are reached through statics, so GameStatics.Reset comes before a
 * host is created.
 */
using HeroHarbour.Game.Levels;
using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using Xunit.Abstractions;
using static HeroHarbour.Game.Hero.Opponents.BossController;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero.Level;

/// <summary>Level3's boss fight as it is built: the camera that keeps both fighters in view, and the bot that wins it.</summary>
public sealed class BossFightTests(ITestOutputHelper output)
{
    private const float FrameTime = 1f / 60f;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Bot_BeatsTheBoss_ThroughEveryPhase_WithoutLosingALife(float frameTime)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.Start(ShippedLevels.Level3);
        var bot = new LevelBot(ShippedLevels.Route(ShippedLevels.Level3));
        // Below zero means not yet: the loop runs on while ended is negative, and started is set
        // once, on the first frame with the boss in play.
        var started = -1f;
        var ended = -1f;
        var lowestHealth = int.MaxValue;
        var phases = new List<string>();
        var lastPhase = BossPhase.intro;
        while (host.Time.Now < 240f && ended < 0f)
        {
            bot.Drive(host);
            host.Frame(frameTime);
            // Frames before the boss is in play are skipped, so health lost on the way to the
            // arena does not count towards lowestHealth.
            if (BossController.instance is not { } boss || !boss.Object.IsInPlayInTree) continue;
            if (started < 0f) started = host.Time.Now;
            lowestHealth = Math.Min(lowestHealth, GameData.currentHealth);
            // A phase is noted when it differs from the last one seen. Since lastPhase begins as
            // intro, intro itself is not listed; the four entries expected below are the changes
            // after it, the last being end.
            if (boss.currentPhase != lastPhase)
            {
                lastPhase = boss.currentPhase;
                phases.Add($"{lastPhase} at {host.Time.Now - started:0.0}s");
            }
            if (boss.currentPhase == BossPhase.end) ended = host.Time.Now;
        }
        // Written ahead of the asserts, so a failed run still shows its phases and their times.
        output.WriteLine($"fight {ended - started:0.0}s, lowest health {lowestHealth}: {string.Join(", ", phases)}");

        Assert.True(ended > 0f, "the bot beat the boss");
        Assert.Equal(4, phases.Count);
        Assert.True(lowestHealth > 0, "the hero never fell in the fight");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void InTheFight_TheCameraSwingsRoundBehindTheHero_AwayFromTheBoss_AndBackOnceTheBossIsBeaten()
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = FrameTime });
        host.Start(ShippedLevels.Level3);
        host.Step(5);
        var hero = HeroController.instance!;
        hero.stopMove = true;
        hero.Transform.Position = LevelValues.V3(ShippedLevels.Get(ShippedLevels.Level3).Boss!.Activator);
        host.Step(3);
        var boss = BossController.instance!;
        Assert.True(boss.Object.IsInPlayInTree);
        // Only the camera is looked at here: the boss keeps its blows to itself.
        boss.Object.Get<BossSlam>()!.Enabled = false;

        // At the boss's far side, the side the level's camera usually looks from the boss's back.
        var beyond = LevelValues.V3(ShippedLevels.Get(ShippedLevels.Level3).Boss!.At) + new Vector3(0f, 0f, 4f);
        Hold(host, hero, beyond, 2.5f);
        var camera = host.Scene!.MainCamera!.Transform.Position;
        Assert.True(camera.Z > beyond.Z + 3f, $"the camera at {camera} looks at the hero from beyond it, not across the boss");
        Assert.InRange(camera.X, -1f, 1f);

        // Four blows finish the boss, one for each pip on its bar.
        for (var i = 0; i < 4; i++) boss.DamageBoss();
        Hold(host, hero, beyond, 3f);
        // Position is a Vector3, a value, so the camera has to be read again after the move.
        camera = host.Scene!.MainCamera!.Transform.Position;
        Assert.True(camera.Z < beyond.Z - 3f, $"the camera at {camera} is back on its usual side of the hero");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void WhileTheBossIsOut_TheTopOfTheScreenShowsItsBlowsToGo_AndGoesWithIt()
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = FrameTime });
        host.Start(ShippedLevels.Level3);
        host.Step(5);
        var bar = host.Scene!.FindPath(HeroScreens.LayerName + "/" + HeroScreens.BossBarName)!;
        Assert.False(bar.IsInPlay);
        var hero = HeroController.instance!;
        hero.stopMove = true;
        hero.Transform.Position = LevelValues.V3(ShippedLevels.Get(ShippedLevels.Level3).Boss!.Activator);
        host.Step(3);
        var boss = BossController.instance!;
        boss.Object.Get<BossSlam>()!.Enabled = false;

        // Counts the bar's children named Pip... whose colour is fully opaque; a spent pip is told
        // by its lower alpha. Children without a picture are passed over.
        int Lit() => bar.Transform.Children.Select(c => c.Object.Get<Platform.UI.Picture>())
            .Count(p => p is not null && p.Object.Name.StartsWith("Pip", StringComparison.Ordinal) && p.Color.A == 255);
        host.Step();
        Assert.True(bar.IsInPlay);
        Assert.Equal(4, Lit());
        for (var hits = 1; hits <= 3; hits++)
        {
            boss.DamageBoss();
            host.Step();
            Assert.Equal(4 - hits, Lit());
        }
        // The last blow stands outside the loop because the bar then leaves play, instead of
        // showing no lit pips.
        boss.DamageBoss();
        host.Step();
        Assert.False(bar.IsInPlay);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Sets the hero back on the spot before each frame, so that nothing a frame does to its
    /// position adds up while the camera eases. At 1/60 s a frame, 2.5 seconds is about 150 frames.
    /// </summary>
    private static void Hold(GameHost host, HeroController hero, Vector3 at, float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime)
        {
            hero.Transform.Position = at;
            host.Frame(FrameTime);
        }
    }
}

/*
 * Measures how far the camera stands from a stopped hero in Level1 before, during and after one
 * enemy is beside it. The scene is first cleared of the other opponents, so the distance answers
 * to that enemy alone. Statics are reset before the host starts, since the hero is found through
 * one.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero.Level;

/// <summary>Brick Lane's camera closes in on a brawl, eased, and goes back out once the way is clear.</summary>
public sealed class BrawlCameraTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void WithAnOpponentBesideTheHero_TheCameraComesNear_AndBackOnceItIsGone()
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = FrameTime });
        host.Start(ShippedLevels.Level1);
        host.Step(5);
        var hero = HeroController.instance!;
        hero.stopMove = true;
        var enemy = host.Scene!.ComponentsOf<EnemyController>().Cast<EnemyController>().First();
        // ToList takes a copy first, so the loop does not walk the scene's components while
        // Despawn removes them.
        foreach (var other in host.Scene.ComponentsOf<EnemyController>().Cast<EnemyController>().Skip(1).ToList()) host.Scene.Despawn(other.Object);
        foreach (var villain in host.Scene.ComponentsOf<VillainController>().ToList()) host.Scene.Despawn(villain.Object);
        hero.invincible = true;
        // Gives the camera time to settle, as apart is the measure for both later checks.
        host.StepSeconds(3f);
        float Distance() => Vector3.Distance(host.Scene!.MainCamera!.Transform.Position, hero.Transform.Position);
        var apart = Distance();

        enemy.agent!.Teleport(hero.Transform.Position + new Vector3(1.2f, 0f, 0f));
        host.Step();
        var steps = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            host.Step();
            steps.Add(Distance());
        }
        var brawling = Distance();
        Assert.True(brawling < apart * 0.75f, $"the camera stays {brawling:0.0} from the hero in a brawl, {apart:0.0} apart");
        // Compares neighbouring frames: 0.4 in one frame at 60 a second is 24 units a second, so a
        // cut fails where an eased move passes.
        for (var i = 1; i < steps.Count; i++)
            Assert.True(MathF.Abs(steps[i] - steps[i - 1]) < 0.4f, $"the camera jumps {steps[i - 1]:0.00} -> {steps[i]:0.00} at frame {i}");

        host.Scene.Despawn(enemy.Object);
        host.StepSeconds(3.5f);
        Assert.InRange(Distance(), apart * 0.95f, apart * 1.05f);
        Assert.Empty(host.Log.Errors);
    }
}

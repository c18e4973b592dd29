/*
 * Checks the push that comes with the hero's hurt, knockback and knockdown reactions. Each test
 * triggers a reaction on a fresh HeroFixture, steps the host and measures how far the hero has
 * moved over the ground. While the push runs the body is not driven (IsDriven is false) and
 * physics moves it; once the push ends or is cut short, the body must be driven again.
 */
using System.Numerics;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Hero;

/// <summary>The short physical push that goes with a reaction.</summary>
public sealed class PushTests
{
    [Fact]
    public void Knockback_PushesTheHeroAboutAUnitBackwards_ThenTheBodyIsKinematicAgain()
    {
        using var f = new HeroFixture();
        f.Hero.Transform.Rotation = Platform.MathX.Yaw(90f); // facing +X: backwards is -X
        var start = f.Position;
        f.Hero.GetKnockedBack();
        Assert.True(f.Controller.IsKnockedBack);
        Assert.False(f.Body.IsDriven);
        // Thirty steps are enough for the push to end, which the checks on IsDriven and on the
        // height rely on.
        f.Host.Step(30);
        var moved = HeroFixture.Flat(f.Position - start);
        Assert.InRange(moved.Length(), 0.7f, 1.4f);
        // A dot product above 0.99 allows about 8 degrees of deviation from straight backwards.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), -Vector3.UnitX) > 0.99f, $"moved {moved}");
        Assert.True(f.Body.IsDriven);
        Assert.Equal(0f, f.Position.Y, 0.05f);
    }

    [Fact]
    public void KnockedBackOrDownAlready_NoSecondReactionOrPush()
    {
        using var f = new HeroFixture();
        f.Hero.GetKnockedBack();
        // The number of running sequences stands for reactions in progress: if a second call were
        // accepted, it would start another one and raise the count.
        var running = f.Scene.Sequences.RunningCount;
        f.Host.Step();
        f.Hero.GetKnockedBack();
        Assert.Equal(running, f.Scene.Sequences.RunningCount);

        // The knockback has to be over first, or the knockdown would be refused just like the
        // second knockback.
        f.Host.Step(70);
        f.Hero.GetKnockedDown();
        Assert.Equal("Knockdown", f.PosePlayer.CurrentStateName);
        running = f.Scene.Sequences.RunningCount;
        f.Host.Step();
        f.Hero.GetKnockedDown();
        Assert.Equal(running, f.Scene.Sequences.RunningCount);
        Assert.Equal("Knockdown", f.PosePlayer.CurrentStateName);
    }

    [Fact]
    public void HurtWhileBlocking_PlaysABlockHit_WithASmallerPush()
    {
        using var f = new HeroFixture();
        f.Controller.IsBlocking = true;
        var start = f.Position;
        f.Hero.GetHurt();
        Assert.StartsWith("BlockHit", f.PosePlayer.CurrentStateName);
        f.Host.Step(30);
        // Only the upper limit matters here. At 0.6 it lies below the 0.7 that a full knockback
        // covers at least.
        Assert.InRange(HeroFixture.Flat(f.Position - start).Length(), 0.0f, 0.6f);
    }

    [Fact]
    public void MultiplierZero_ThePushGivesNothing_ButTheReactionPlays()
    {
        using var f = new HeroFixture();
        f.Hero.knockbackMultiplier = 0f;
        var start = f.Position;
        f.Hero.GetHurt();
        Assert.StartsWith("Hit", f.PosePlayer.CurrentStateName);
        f.Host.Step(30);
        // Compared to three decimals, so the multiplier has to cancel the push and not merely
        // weaken it.
        Assert.Equal(0f, HeroFixture.Flat(f.Position - start).Length(), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PushCutShort_ByDeactivationOrRemoval_LeavesTheBodyKinematic(bool remove)
    {
        using var f = new HeroFixture();
        f.Hero.GetKnockedBack();
        // A second reaction is asked for while the first push is running, so the clean-up is
        // tested with both calls made.
        f.Hero.GetHurt();
        f.Host.Step(2);
        Assert.False(f.Body.IsDriven);
        if (remove) f.Scene.Despawn(f.Hero.Object);
        else f.Hero.Object.SetInPlay(false);
        f.Host.Step();
        Assert.True(f.Body.IsDriven);
        // Leftover velocity would carry on the push when the hero is activated again.
        Assert.Equal(Vector3.Zero, f.Body.Velocity);
        if (remove) return;

        var parked = f.Position;
        f.Hero.Object.SetInPlay(true);
        f.Host.Step(30);
        // The interrupted push must not resume. Height is left out, as only movement over the
        // ground is of interest.
        Assert.Equal(parked.X, f.Position.X, 3);
        Assert.Equal(parked.Z, f.Position.Z, 3);
    }
}

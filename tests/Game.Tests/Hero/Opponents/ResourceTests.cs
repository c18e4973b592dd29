/*
 * Checks a breakable barrel: each hit takes the hero's damage, hits it survives shake it, and the
 * one that uses up its health breaks it and leaves an item and an effect. Level builds one barrel
 * with marker templates for both and runs a frame, then the tests call Hit directly and step the
 * rig. Results are read from the log lines, the sound counts and the objects found by name.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class ResourceTests
{
    private static readonly Vector3 BarrelAt = new(6f, 0f, 6f);

    /// <summary>
    /// The death effect is replaced after building so its copies can be counted by name. The caller
    /// disposes the returned rig.
    /// </summary>
    private static (LevelRig Rig, Resource Barrel) Level(int maxHealth)
    {
        Resource barrel = null!;
        var rig = OpponentLevel.Build((b, _) =>
        {
            barrel = BarrelPiece.Build(b, "Barrel", BarrelAt, OpponentLevel.Marker("Coins"), maxHealth);
            barrel.deathEffect = OpponentLevel.Marker("Splinters");
        });
        rig.Step();
        return (rig, barrel);
    }

    /// <summary>
    /// Keeps only the barrel's hit reports, in the order they were written, so a test can compare
    /// the whole sequence.
    /// </summary>
    private static List<string> HitLines(LevelRig rig) => rig.Log.Lines.Where(l => l.StartsWith("Hit::", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(10, 1, 10)]
    [InlineData(10, 10, 1)]
    [InlineData(10, 12, 1)]
    [InlineData(1, 1, 1)]
    public void Hits_ShakeItUntilTheLastBreaksIt_LeavingItsItemHalfAUnitAbove(int maxHealth, int damage, int hitsToBreak)
    {
        var (rig, barrel) = Level(maxHealth);
        using var _ = rig;
        GameData.damage = damage;

        for (var i = 0; i < hitsToBreak; i++)
        {
            barrel.Hit();
            // Read before the step, while the trigger is still pending. The last hit is left out
            // because it breaks the barrel instead of shaking it.
            if (i < hitsToBreak - 1) Assert.True(barrel.anim!.IsTriggerSet("Hit"));
            rig.Step();
        }

        // For 3 hits this is Damage, Damage, Destroyed. For a single hit the repeat is empty and
        // only Destroyed remains, also when 12 damage meets 10 health.
        var expected = Enumerable.Repeat("Hit::Damage", hitsToBreak - 1).Append("Hit::Destroyed").ToList();
        Assert.Equal(expected, HitLines(rig));
        Assert.False(barrel.Object.IsAlive);
        Assert.Equal(BarrelAt + new Vector3(0f, 0.5f, 0f), Assert.Single(OpponentLevel.Named(rig, "Coins")).Transform.Position);
        Assert.Equal(BarrelAt + new Vector3(0f, 1.2f, 0f), Assert.Single(OpponentLevel.Named(rig, "Splinters")).Transform.Position);
        Assert.Equal(hitsToBreak - 1, rig.CountEffect(HeroAudio.Hit));
        Assert.Equal(1, rig.CountEffect(HeroAudio.Smash));
    }

    [Fact]
    public void ABrokenBarrel_IgnoresTheBlowsThatReachItBeforeItGoes()
    {
        var (rig, barrel) = Level(maxHealth: 1);
        using var _ = rig;
        GameData.damage = 1;

        // All three blows land before the step that removes the barrel, so only the first may
        // report, drop and sound.
        barrel.Hit();
        barrel.Hit();
        barrel.Hit();
        rig.Step();

        Assert.Equal(["Hit::Destroyed"], HitLines(rig));
        Assert.Single(OpponentLevel.Named(rig, "Coins"));
        Assert.Single(OpponentLevel.Named(rig, "Splinters"));
        Assert.Equal(1, rig.CountEffect(HeroAudio.Smash));
    }

    [Fact]
    public void AShake_PlaysOnTheModelAndSettlesBack()
    {
        var (rig, barrel) = Level(maxHealth: 3);
        using var _ = rig;
        GameData.damage = 1;

        barrel.Hit();
        rig.Step(3);
        Assert.Equal("Shake", barrel.anim!.CurrentStateName);
        // The model is tilted while the shake plays, so the clip really moves it and the state has
        // not merely changed name.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, barrel.anim.Transform.LocalRotation);
        rig.StepSeconds(0.5f);
        Assert.Equal("Still", barrel.anim.CurrentStateName);
        // The pose must return exactly to rest, or tilt would be left over after a hit.
        Assert.Equal(System.Numerics.Quaternion.Identity, barrel.anim.Transform.LocalRotation);
    }
}

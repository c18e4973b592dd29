/*
 * Checks the Powerup component: what each PowerupType grants, and the first second in which a drop
 * can't be taken. Dropped builds a rig with one powerup at DropAt and returns both; Visit moves
 * the hero onto it and away again. Tests that want the drop collected straight away on a visit
 * must first let that second pass, except where the object has no box collider.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Pickups;

public sealed class PowerupTests
{
    private static readonly Vector3 DropAt = new(-10f, 0.5f, 0f);
    private static readonly Vector3 Feet = DropAt - new Vector3(0f, 0.5f, 0f);

    /// <summary>
    /// The build callback has assigned the drop by the time the constructor returns, so the result
    /// is never null. The caller owns the rig and has to dispose it.
    /// </summary>
    private static (LevelRig Rig, Powerup Drop) Dropped(PowerupType type)
    {
        Powerup? drop = null;
        var rig = new LevelRig(build: (s, _) => drop = LevelRig.Volume<Powerup>(s, "Powerup", DropAt, p => p.Type = type));
        return (rig, drop!);
    }

    private static void Visit(LevelRig rig)
    {
        rig.Teleport(Feet);
        rig.Step(3);
        rig.Teleport(Vector3.Zero);
        rig.Step(3);
    }

    /// <summary>
    /// The winged helmet lifts the maximum from 5 to 10, and only the boots change the speed. Cape,
    /// GammaCapsule and Random alter none of the checked values, yet the drop is still used up.
    /// </summary>
    [Theory]
    [InlineData(PowerupType.Dagger, 1, 5, false)]
    [InlineData(PowerupType.Sword, 2, 5, false)]
    [InlineData(PowerupType.BattleAxe, 5, 5, false)]
    [InlineData(PowerupType.WingedHelmet, 0, 10, false)]
    [InlineData(PowerupType.Boots, 0, 5, true)]
    [InlineData(PowerupType.Cape, 0, 5, false)]
    [InlineData(PowerupType.GammaCapsule, 0, 5, false)]
    [InlineData(PowerupType.Random, 0, 5, false)]
    public void EachKind_GivesItsEffect_AndGoes(PowerupType type, int bonus, int maxHealth, bool fast)
    {
        var (rig, drop) = Dropped(type);
        using var _ = rig;
        // Just over the second for which a new drop is blocked; a visit before that would end
        // without the pickup.
        rig.StepSeconds(1.1f);
        Visit(rig);

        Assert.False(drop.Object.IsAlive);
        Assert.Equal(GameData.startingDamage + bonus, GameData.damage);
        Assert.Equal(maxHealth, GameData.maxHealth);
        Assert.Equal(fast, rig.Hero.moveSpeed == 12f);
        Assert.False(rig.Hero.invincible);
    }

    /// <summary>
    /// The axe keeps its own damage bonus of 5 in the table above, but the weapon shown in hand is
    /// the left sword.
    /// </summary>
    [Fact]
    public void BattleAxe_GivesTheLeftSword()
    {
        var (rig, _) = Dropped(PowerupType.BattleAxe);
        using var __ = rig;
        rig.StepSeconds(1.1f);
        Visit(rig);
        rig.StepSeconds(0.5f);

        Assert.Equal((Weapon.LeftSword, Weapon.Unarmed), (rig.Hero.actionController!.LeftWeapon, rig.Hero.actionController.RightWeapon));
    }

    [Fact]
    public void Drop_CannotBeTakenInItsFirstSecond()
    {
        var (rig, drop) = Dropped(PowerupType.HealthKit);
        using var _ = rig;
        rig.Step();
        GameData.currentHealth = 1;
        rig.Teleport(Feet);
        // Together with the single step this stays below one second, so the hero stands in the
        // drop without getting it.
        rig.StepSeconds(0.9f);
        Assert.True(drop.Object.IsAlive);
        Assert.Equal(1, GameData.currentHealth);

        // Standing in it when the collider comes back counts as walking in.
        rig.StepSeconds(0.2f);
        Assert.False(drop.Object.IsAlive);
        Assert.Equal(5, GameData.currentHealth);
    }

    [Fact]
    public void Powerup_WithoutABoxCollider_IsNeverBlocked()
    {
        Powerup? drop = null;
        using var rig = new LevelRig(build: (s, _) =>
        {
            var o = s.CreateObject("Powerup");
            o.Transform.Position = DropAt;
            // A sphere is used as the trigger in place of the box, so the powerup finds no box
            // collider to switch off and its collider field stays null.
            o.Attach<Platform.Physics.SphereVolume>().IsZone = true;
            drop = o.Attach<Powerup>();
            drop.Type = PowerupType.Sword;
        });
        // One step replaces the usual 1.1 seconds: the visit starts well inside the first second
        // and still has to succeed.
        rig.Step();
        Visit(rig);

        Assert.Null(drop!.collider);
        Assert.Equal(GameData.startingDamage + 2, GameData.damage);
    }
}

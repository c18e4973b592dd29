/*
 * Puts pickups into a small test level, moves the hero over them and checks what the hero gains
 * and whether the pickup is gone. Each test hands its placers to Level, which runs them with their
 * index while the rig is built, so the index fixes both the object's name and its Spot. Walk then
 * teleports the hero to the chosen indices in order, and Present tells which pickups are left.
 * Gains are read from the static GameData and from rig.Hero once the walk has run.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Pickups;

public sealed class PickupTests
{
    private const int CoinSound = 6;
    private static readonly Template Sparkle = new("Sparkle", s => s.CreateObject("Sparkle"));

    /// <summary>A level with the pickups placed in a row along -X, one unit above the floor.</summary>
    private static LevelRig Level(params Action<Scene, int>[] pickups) => new(build: (s, _) =>
    {
        for (var i = 0; i < pickups.Length; i++) pickups[i](s, i);
    });

    /// <summary>
    /// Index 0 lies at x = -10 and index 1 at x = -20. The spacing lets a visit touch one pickup at
    /// a time and leaves the origin free as the place to step back to.
    /// </summary>
    private static Vector3 Spot(int i) => new(-10f * (i + 1), 0.5f, 0f);

    /// <summary>
    /// Leaves the index open until Level supplies it, so the same call works at any place in the
    /// row; a first CoinPickup is named "CoinPickup0".
    /// </summary>
    private static Action<Scene, int> Place<T>(Action<T>? setup = null) where T : Component, new() =>
        (s, i) => LevelRig.Volume(s, typeof(T).Name + i, Spot(i), setup);

    private static void Walk(LevelRig rig, params int[] spots)
    {
        // One step runs before the first teleport, so the hero's visit begins in a level that is
        // already ticking.
        rig.Step();
        foreach (var i in spots)
        {
            // Takes off the half unit that Spot adds, which puts the hero at floor height under
            // the pickup.
            rig.Teleport(Spot(i) - new Vector3(0f, 0.5f, 0f));
            rig.Step(3);
            // Going back to the origin ends the contact, so naming the same index twice makes two
            // separate visits.
            rig.Teleport(Vector3.Zero);
            rig.Step(3);
        }
    }

    /// <summary>
    /// Compares positions exactly, which works only for pickups that stay where they were placed.
    /// The Volume condition matters too: a pickup effect may appear at the same position, as
    /// Sparkle does in the coin test, and must not count as the pickup.
    /// </summary>
    private static bool Present(LevelRig rig, int i) =>
        rig.Scene.Objects.Any(o => o.IsAlive && o.Transform.Position == Spot(i) && o.Get<Volume>() is not null);

    [Fact]
    public void Coin_AddsItsValueShownAtOnce_SparklesChimes_AndGoes()
    {
        using var rig = Level(Place<CoinPickup>(c => (c.value, c.pickupEffect, c.soundToPlay) = (5, Sparkle, CoinSound)));
        Walk(rig, 0);

        Assert.Equal(5, GameData.totalCoins);
        Assert.Equal("5", rig.Ui.coinText.Value);
        Assert.False(Present(rig, 0));
        Assert.Equal(Spot(0), rig.Scene.FindObject("Sparkle")!.Transform.Position);
        Assert.Equal(1, rig.CountEffect(CoinSound));
    }

    [Fact]
    public void Pickups_IgnoreEveryBodyButThePlayer()
    {
        // The sword's damage bonus is set up so that a wrongly granted pickup would show in the
        // numbers below, not only in a missing object.
        using var rig = Level(Place<CoinPickup>(c => c.value = 5), Place<HealthKit>(), Place<Powerup>(p => p.Type = PowerupType.Sword));
        // A Powerup can't be taken in its first second, so the wait makes sure that it is the
        // visitor that is refused and not the moment.
        rig.StepSeconds(1.1f);
        for (var i = 0; i < 3; i++)
        {
            var villain = rig.Scene.CreateObject("Villain" + i);
            villain.Tag = "Enemy";
            villain.Attach<CharacterMover>();
            villain.Transform.Position = Spot(i) - new Vector3(0f, 0.5f, 0f);
        }
        rig.Step(3);

        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(Present(rig, i)));
        // No coins and a damage of 1 are the untouched values: neither the coin's 5 nor the
        // sword's bonus arrived.
        Assert.Equal((0, 1), (GameData.totalCoins, GameData.damage));
    }

    /// <summary>
    /// The last weapon alone decides the bonus. Weapon 12 is worth 1 and weapon 3 is worth 5, so 12
    /// then 3 ends at 5 and 3 then 12 ends at 1, never at 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 3 }, 5)]
    [InlineData(new[] { 3, 12 }, 1)]
    [InlineData(new[] { 8 }, 2)]
    [InlineData(new[] { 9 }, 0)]
    public void WeaponPickups_ReplaceTheEarlierBonus(int[] weapons, int bonus)
    {
        using var rig = Level(weapons.Select(w => Place<WeaponPowerup>(p => p.WeaponType = (Weapon)w)).ToArray());
        Walk(rig, Enumerable.Range(0, weapons.Length).ToArray());

        Assert.Equal(GameData.startingDamage + bonus, GameData.damage);
        Assert.All(Enumerable.Range(0, weapons.Length), i => Assert.False(Present(rig, i)));
    }

    /// <summary>
    /// Weapons 12 and 8 land in the left hand and 3 in the right, while 9 leaves both hands at 0.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 0)]
    [InlineData(8, 8, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(9, 0, 0)]
    public void WeaponPickup_PutsTheWeaponInHand(int weapon, int left, int right)
    {
        using var rig = Level(Place<WeaponPowerup>(p => p.WeaponType = (Weapon)weapon));
        Walk(rig, 0);
        // The hands are read half a second later than the walk ends, which gives the weapon change
        // time to finish.
        rig.StepSeconds(0.5f);

        var hands = rig.Hero.actionController!;
        Assert.Equal(((Weapon)left, (Weapon)right), (hands.LeftWeapon, hands.RightWeapon));
    }

    [Fact]
    public void GammaCapsule_GivesEverythingAgainOnEveryVisit_AndStays()
    {
        using var rig = Level(Place<WeaponPowerup>(p => p.WeaponType = Weapon.LeftSword), Place<GammaCapsule>());
        Walk(rig, 0, 1, 1, 1);

        // The sword sets a bonus of 2 and each of the three visits to the capsule adds 10. Health
        // grows by 200 a visit, so 5 becomes 605.
        Assert.Equal(GameData.startingDamage + 2 + 30, GameData.damage);
        Assert.Equal((605, 605), (GameData.maxHealth, GameData.currentHealth));
        Assert.True(rig.Hero.invincible);
        Assert.True(Present(rig, 1));
    }

    /// <summary>
    /// The reverse order of the test above: a weapon sets the damage from startingDamage instead of
    /// adding to it, so the capsule's 10 is lost.
    /// </summary>
    [Fact]
    public void SwordAfterTheCapsule_DropsTheDamageBackToTheSwordsBonus()
    {
        using var rig = Level(Place<GammaCapsule>(), Place<WeaponPowerup>(p => p.WeaponType = Weapon.LeftSword));
        Walk(rig, 0, 1);
        Assert.Equal(GameData.startingDamage + 2, GameData.damage);
    }

    [Fact]
    public void Accessories_ChangeTheHero_AndGo()
    {
        using var rig = Level(Place<WingedHelmet>(), Place<Boots>(), Place<HealthKit>());
        rig.Step();
        (GameData.currentHealth, GameData.maxHealth) = (3, 3);

        Walk(rig, 0);
        // The helmet raises both the maximum and the current health by 5, from 3 to 8.
        Assert.Equal((8, 8), (GameData.currentHealth, GameData.maxHealth));
        Assert.True(rig.Hero.WingHelmet!.IsInPlay);
        Walk(rig, 1);
        Assert.Equal(12f, rig.Hero.moveSpeed);
        Assert.True(rig.Hero.Shoes!.IsInPlay);
        // The kit has to fill up to the maximum of 8 that the helmet left, so this step depends on
        // the helmet's visit.
        GameData.currentHealth = 2;
        Walk(rig, 2);
        Assert.Equal(8, GameData.currentHealth);
        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(Present(rig, i)));
    }

    /// <summary>
    /// The cases are a full heal with nothing to heal, 5 + 2 cut to the maximum of 5, and 3 + 2
    /// that reaches it exactly.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 5)]
    [InlineData(false, 2, 5)]
    [InlineData(false, 2, 3)]
    public void HealthPickup_HealsWithinTheMaximum_AndGoesEvenAtFullHealth(bool full, int amount, int health)
    {
        using var rig = Level(Place<HealthPickup>(h => (h.isFullHeal, h.healAmount, h.pickupEffect, h.soundToPlay) = (full, amount, Sparkle, 4)));
        rig.Step();
        GameData.currentHealth = health;
        Walk(rig, 0);

        Assert.Equal(Math.Min(full ? 5 : health + amount, 5), GameData.currentHealth);
        Assert.False(Present(rig, 0));
        Assert.NotNull(rig.Scene.FindObject("Sparkle"));
        Assert.Equal(1, rig.CountEffect(4));
    }

    [Fact]
    public void PickupModel_TurnsAndBobsAroundWhereItWasPut_WhileTheTriggerStays()
    {
        // Filled by the build callback while the rig is constructed, hence the null start and the
        // later null-forgiving reads.
        PickupSpin? spin = null;
        using var rig = Level((s, i) =>
        {
            var coin = LevelRig.Volume<CoinPickup>(s, "Coin", Spot(i));
            var model = s.CreateObject("Model", coin.Transform);
            spin = model.Attach<PickupSpin>();
        });
        var heights = new List<float>();
        // Enough frames are sampled for the model to reach both ends of its bob. The heights are
        // local, so they are measured from the parent that carries the trigger.
        for (var f = 0; f < 200; f++)
        {
            rig.Step();
            heights.Add(spin!.Transform.LocalPosition.Y);
        }

        Assert.InRange(heights.Min(), -0.16f, -0.1f);
        Assert.InRange(heights.Max(), 0.1f, 0.16f);
        Assert.NotEqual(Quaternion.Identity, spin!.Transform.LocalRotation);
        // The parent has not moved, so the place where the coin can be collected doesn't bob with
        // its model.
        Assert.Equal(Spot(0), spin.Object.Transform.Parent!.Position);
    }
}

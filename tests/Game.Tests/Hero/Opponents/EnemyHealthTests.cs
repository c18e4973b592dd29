/*
 * Covers what happens when opponents are struck: health loss, sounds, flash and knockback, then
 * defeat with its callback, effect, drop and falling figure. Most tests take a villain and a
 * simple enemy from Level, set the hero's damage, call TakeDamage directly and step the rig so the
 * defeated object can go. The last test goes through physics instead, moving one target into a
 * hurting volume to see whom each hurt type affects. The damage and the hero's health live in the
 * static GameData, so a test sets the damage it relies on before striking.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class EnemyHealthTests
{
    private static readonly Vector3 FarAway = new(40f, 0f, 40f);

    /// <summary>
    /// Both opponents get the same health and a chase range of zero, so they stay apart and leave
    /// the hero alone. With drops set to false the drop template is null. The caller disposes the
    /// rig.
    /// </summary>
    private static (LevelRig Rig, VillainController Villain, EnemyController Enemy) Level(int health, bool drops = true)
    {
        VillainController villain = null!;
        EnemyController enemy = null!;
        var rig = OpponentLevel.Build((b, _) =>
        {
            var settings = new VillainSettings { MaxHealth = health, Drop = drops ? OpponentLevel.Marker("Drop") : null, ChaseRange = 0f };
            villain = VillainPiece.Build(b, "Villain", FarAway, VillainLook.Swordsman, settings);
            enemy = EnemyPiece.Build(b, "Enemy", FarAway + new Vector3(6f, 0f, 0f), chaseRange: 0f, maxHealth: health,
                drop: drops ? OpponentLevel.Marker("Drop") : null);
        });
        rig.Step();
        return (rig, villain, enemy);
    }

    private static EnemyHealthManager Health(Platform.Component c) => c.Object.Get<EnemyHealthManager>()!;

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(3, 2, 2)]
    [InlineData(2, 7, 1)]
    public void Hits_TakeTheHerosDamage_TheLastOneDefeats(int maxHealth, int damage, int hitsToDefeat)
    {
        // Health is not clamped at zero. With 3 health and 2 damage the second hit leaves 3 - 4 =
        // -1, and with 2 health and 7 damage the first leaves -5.
        var (rig, villain, enemy) = Level(maxHealth);
        using var _ = rig;
        GameData.damage = damage;
        foreach (var opponent in new Platform.Component[] { villain, enemy })
        {
            var health = Health(opponent);
            // No frame passes between these hits, so several blows in one frame must all count
            // while the opponent is alive.
            for (var i = 0; i < hitsToDefeat - 1; i++) health.TakeDamage();
            rig.Step();
            Assert.True(opponent.Object.IsAlive);
            health.TakeDamage();
            Assert.Equal(maxHealth - hitsToDefeat * damage, health.currentHealth);
            rig.Step();
            Assert.False(opponent.Object.IsAlive);
        }
        // One smash sound for each of the two opponents, however many hits came before.
        Assert.Equal(2, rig.CountEffect(HeroAudio.Smash));
    }

    [Fact]
    public void AVillainSurvivingAHit_CriesOutFlashesAndIsKnockedBack_ASimpleEnemyOnlyFlashes()
    {
        var (rig, villain, enemy) = Level(5);
        using var _ = rig;
        GameData.damage = 1;
        // Kept before the hit swaps the material, so the end of the test can check that the very
        // same instance is back.
        var skin = villain.skinnedMesh!.Material;

        Health(villain).TakeDamage();
        Assert.Equal(1, rig.CountEffect(HeroAudio.Hit));
        Assert.True(villain.actionController!.IsKnockedBack);
        Assert.Same(OpponentLooks.HitFlash, villain.skinnedMesh.Material);
        // Knocked back already: the cry again, no second knockback.
        var body = villain.AttachedRigidBody!;
        rig.Step();
        Health(villain).TakeDamage();
        Assert.Equal(2, rig.CountEffect(HeroAudio.Hit));

        Health(enemy).TakeDamage();
        // Still the villain's two cries, so the simple enemy's hit added no sound.
        Assert.Equal(2, rig.CountEffect(HeroAudio.Hit));
        Assert.True(enemy.Object.Get<HitFlash>()!.IsFlashing);

        rig.StepSeconds(0.3f);
        Assert.Same(skin, villain.skinnedMesh.Material);
        // By now the flash is over and the villain's body is back under driven movement, so the
        // knockback has ended as well.
        Assert.True(body.IsDriven);
        Assert.True(villain.Object.IsAlive && enemy.Object.IsAlive);
    }

    [Fact]
    public void TheFatalHit_CallsTheWiringThenLeavesTheEffectAndTheDropAboveWhereItFell()
    {
        var (rig, villain, _) = Level(1);
        using var __ = rig;
        GameData.damage = 1;
        var defeated = 0;
        var health = Health(villain);
        health.OnDefeated.Add(() => defeated++);
        // Set on the built component so that the effect leaves an object that can be found by
        // name.
        health.deathEffect = OpponentLevel.Marker("Pop");

        health.TakeDamage();
        rig.Step();

        Assert.Equal(1, defeated);
        // The drop appears half a unit above the place of the fall and the effect 1.2 units above
        // it. Single also fails if either was created twice.
        Assert.Equal(FarAway + new Vector3(0f, 0.5f, 0f), OpponentLevel.Named(rig, "Drop").Single().Transform.Position);
        Assert.Equal(FarAway + new Vector3(0f, 1.2f, 0f), OpponentLevel.Named(rig, "Pop").Single().Transform.Position);
    }

    /// <summary>
    /// The fall is only a picture: the opponent goes at once with one callback and one drop, while
    /// its figure lies where it was struck, hurting nothing, until it goes too.
    /// </summary>
    [Fact]
    public void TheFatalHit_LeavesAFallingFigure_ThatHurtsNothing_AndGoes_WithOneDropAndOneCallback()
    {
        var (rig, villain, enemy) = Level(1);
        using var __ = rig;
        GameData.damage = 1;
        var defeated = 0;
        Health(villain).OnDefeated.Add(() => defeated++);
        Health(enemy).OnDefeated.Add(() => defeated++);

        Health(villain).TakeDamage();
        Health(enemy).TakeDamage();
        rig.Step();

        // The opponents themselves are gone after one step. What remains in the scene are separate
        // objects, looked up by name below.
        Assert.False(villain.Object.IsAlive || enemy.Object.IsAlive);
        Assert.Equal(2, defeated);
        Assert.Equal(2, OpponentLevel.Named(rig, "Drop").Count());
        var remains = OpponentLevel.Named(rig, "Remains").ToList();
        Assert.Equal(2, remains.Count);
        var parts = new List<Platform.Component>();
        // Inactive objects are searched too, so a hurting part cannot escape the check by sitting
        // on one.
        foreach (var r in remains) r.FindAllBelow(parts, includeInactive: true);
        Assert.Contains(parts, p => p is Platform.Animation.PosePlayer { CurrentStateName: Game.Hero.Actions.ActionClips.Death });
        // The pattern groups before the "and", so this reads as (HurtEnemy or Volume) and enabled.
        // Such parts may stay on the figure as long as they are switched off.
        Assert.DoesNotContain(parts, p => p is HurtEnemy or Volume && p.Enabled);

        // Just past the lying time the figures are gone, and their going must neither call back
        // nor drop a second time.
        rig.StepSeconds(FallingRemains.LieSeconds + 0.1f);
        Assert.Empty(OpponentLevel.Named(rig, "Remains"));
        Assert.Equal(2, defeated);
        Assert.Equal(2, OpponentLevel.Named(rig, "Drop").Count());
    }

    [Fact]
    public void ADefeatedOpponent_IgnoresTheBlowsThatReachItBeforeItGoes()
    {
        var (rig, villain, _) = Level(1);
        using var __ = rig;
        GameData.damage = 1;
        var defeated = 0;
        var health = Health(villain);
        health.OnDefeated.Add(() => defeated++);

        health.TakeDamage();
        // Arrives in the same frame, before the step that takes the villain away. Had it counted,
        // health would be -1 instead of the 0 checked below.
        health.TakeDamage();
        rig.Step();

        Assert.Equal(1, defeated);
        Assert.Single(OpponentLevel.Named(rig, "Drop"));
        Assert.Equal(1, rig.CountEffect(HeroAudio.Smash));
        Assert.Equal(0, health.currentHealth);
    }

    [Fact]
    public void WithoutAnItemToDrop_ItFallsWithNoDrop()
    {
        var (rig, villain, enemy) = Level(1, drops: false);
        using var _ = rig;
        GameData.damage = 1;
        Health(villain).TakeDamage();
        Health(enemy).TakeDamage();
        rig.Step();

        Assert.False(villain.Object.IsAlive || enemy.Object.IsAlive);
        Assert.Empty(OpponentLevel.Named(rig, "Drop"));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Each row gives the volume's hurt type, which target is moved into it, and who should lose
    /// health. The full three by three grid is listed, so the pairs that must do nothing are
    /// checked as well.
    /// </summary>
    public static TheoryData<HurtType, string, string> Volumes => new()
    {
        { HurtType.Villain, "Enemy", "opponent" },
        { HurtType.Villain, "Resource", "resource" },
        { HurtType.Villain, "Player", "nothing" },
        { HurtType.Hero, "Player", "hero" },
        { HurtType.Hero, "Enemy", "nothing" },
        { HurtType.Hero, "Resource", "nothing" },
        { HurtType.None, "Enemy", "nothing" },
        { HurtType.None, "Resource", "nothing" },
        { HurtType.None, "Player", "nothing" },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void AHurtingVolume_HurtsOnlyWhatItsTypeIsFor(HurtType type, string tag, string hurt)
    {
        // Away from the hero, with the enemy and the barrel built 30 and 40 units further along z.
        // Nothing touches the volume until the test moves it there.
        var at = new Vector3(-20f, 0f, -20f);
        EnemyHealthManager opponent = null!;
        Resource barrel = null!;
        using var rig = OpponentLevel.Build((b, _) =>
        {
            opponent = EnemyPiece.Build(b, "Enemy", at + new Vector3(0f, 0f, 30f), chaseRange: 0f, maxHealth: 5).Object.Get<EnemyHealthManager>()!;
            barrel = BarrelPiece.Build(b, "Barrel", at + new Vector3(0f, 0f, 40f), maxHealth: 5);
            // Carried by a body, as a fist or a weapon is: a barrel has none of its own.
            b.Object("Volume").At(at + new Vector3(0f, 0.8f, 0f))
                .Add<Body>(r => { r.IsDriven = true; r.HasGravity = false; })
                .Add<BoxVolume>(c => { c.IsZone = true; c.Size = new Vector3(1.5f, 1.5f, 1.5f); })
                .Add<HurtEnemy>(h => h.hurtType = type);
        });
        rig.Step();
        GameData.damage = 1;
        var health = GameData.currentHealth;

        // The tag is only this test's label for choosing a target, and "Player" falls through to
        // the level's hero.
        var target = tag switch { "Enemy" => opponent.Transform, "Resource" => barrel.Transform, _ => rig.Hero.Transform };
        target.Position = at;
        rig.Step(3);

        // All three are checked in every case, so harm to a bystander fails too. Damage is 1 and
        // health 5, so 4 means exactly one hit over the three steps spent inside.
        Assert.Equal(hurt == "opponent" ? 4 : 5, opponent.currentHealth);
        Assert.Equal(hurt == "resource" ? 4 : 5, barrel.currentHealth);
        Assert.Equal(hurt == "hero" ? health - 1 : health, GameData.currentHealth);
    }
}

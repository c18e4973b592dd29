/*
 * Runs simple enemies in a built level and checks how they choose a target, walk to it and attack.
 * The tests share the hero's start position and build open ground, a wall or a second character
 * around it. Behaviour is read from the enemy's state, its attack counter and its distance to the
 * target, after stepping the rig frame by frame. Two tests let the enemies walk by themselves, and
 * the third pins one in place to examine attack timing.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class EnemyControllerTests
{
    /// <summary>
    /// Declared ahead of the wall's position, which is computed from it, because static fields are
    /// initialised in the order they are written.
    /// </summary>
    private static readonly Vector3 Hero = LevelRig.Level1Start;
    // A wall between the enemy and the hero, with a way round its end.
    private static readonly Vector3 WallAt = Hero + new Vector3(0f, 1f, 4f);
    private static readonly Vector3 WallSize = new(8f, 2f, 0.6f);

    /// <summary>
    /// Tests the enemy's centre on the ground plane and ignores height. With the hero at (2, 0, 3)
    /// the wall spans x from -2 to 6 and z from 6.7 to 7.3, and an enemy's side may overlap it
    /// without counting.
    /// </summary>
    private static bool InWall(Vector3 p) =>
        MathF.Abs(p.X - WallAt.X) < WallSize.X / 2f && MathF.Abs(p.Z - WallAt.Z) < WallSize.Z / 2f;

    [Fact]
    public void InALevel_EnemiesChaseTheHeroRoundAWall_AndPunchIt_WithNoErrorInTheLog()
    {
        var enemies = new List<EnemyController>();
        using var rig = OpponentLevel.Build((b, _) =>
        {
            OpponentGround.Build(b, "Ground", Vector3.Zero, new Vector2(60f, 60f));
            b.Object("Wall").At(WallAt).Add<BoxVolume>(c => c.Size = WallSize);
            // The enemies start side by side at z 10, directly behind the wall. That is about 7
            // units from the hero, well inside the chase range of 12.
            for (var i = 0; i < 3; i++)
                enemies.Add(EnemyPiece.Build(b, "Enemy " + i, Hero + new Vector3(-1f + i, 0f, 7f), chaseRange: 12f));
        });
        var health = GameData.currentHealth;

        var crossed = false;
        for (var i = 0; i < 60 * 8; i++)
        {
            rig.Step();
            // Checked after every step, because a look at the final positions would miss an enemy
            // that had passed through the wall.
            crossed |= enemies.Any(e => InWall(e.Transform.Position));
        }

        Assert.False(crossed);
        // One enemy at the hero is enough, since the others may still be finding room around it.
        Assert.Contains(enemies, e => e.currentState == EnemyController.AIState.isAttacking || Vector3.Distance(e.Transform.Position, rig.HeroPosition) < 2f);
        Assert.True(GameData.currentHealth < health, "no punch landed");
        for (var i = 0; i < enemies.Count; i++)
            for (var j = i + 1; j < enemies.Count; j++)
                Assert.True(Vector3.Distance(enemies[i].Transform.Position, enemies[j].Transform.Position) > 0.8f, "two enemies on one spot");
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void WhereTheSceneHasAWalker_TheyChaseTheWalker()
    {
        EnemyController enemy = null!;
        var walkerAt = new Vector3(-10f, 0f, -10f);
        using var rig = OpponentLevel.Build((b, _) =>
        {
            OpponentGround.Build(b, "Ground", Vector3.Zero, new Vector2(60f, 60f));
            b.Object("Walker").At(walkerAt).Add<CharacterMover>(out var mover).Add<PlayerController>(p => p.charController = mover);
            // The enemy is 4 units from the walker but about 15 from the level's hero. With a
            // chase range of 5, only the walker can have drawn it in.
            enemy = EnemyPiece.Build(b, "Enemy", walkerAt + new Vector3(4f, 0f, 0f), chaseRange: 5f);
        });
        rig.StepSeconds(3f);

        Assert.Equal(EnemyController.AIState.isAttacking, enemy.currentState);
        Assert.True(Vector3.Distance(enemy.Transform.Position, walkerAt) <= enemy.attackRange);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ReachingAttackRange_ItSwingsAtOnce_ThenEveryInterval_AndLeavesWhenTheTargetIsOutOfReach()
    {
        EnemyController enemy = null!;
        using var rig = OpponentLevel.Build((b, _) =>
        {
            OpponentGround.Build(b, "Ground", Vector3.Zero, new Vector2(60f, 60f));
            enemy = EnemyPiece.Build(b, "Enemy", Hero + new Vector3(0f, 0f, 10f), chaseRange: 20f);
        });
        rig.Step();
        // Not pushed away by the punches, so the distance stays as set.
        rig.Hero.invincible = true;
        // With no speed the agent cannot close the distance, so the positions set below decide the
        // outcome.
        enemy.agent!.Speed = 0f;
        enemy.Transform.Position = Hero + new Vector3(0f, 0f, 1f);
        rig.Step();
        Assert.Equal(EnemyController.AIState.isAttacking, enemy.currentState);
        // The step may already have turned the trigger into the punch state, so either one proves
        // the swing.
        Assert.True(enemy.anim!.IsTriggerSet("Attack") || enemy.anim.CurrentStateName == "PunchRight");
        Assert.Equal(enemy.timeBetweenAttacks, enemy.attackCounter, 0.05f);

        rig.StepSeconds(enemy.timeBetweenAttacks + 0.05f);
        Assert.Equal(EnemyController.AIState.isAttacking, enemy.currentState);
        // The counter is close to full again, so it ran out and was refilled while the enemy kept
        // attacking.
        Assert.InRange(enemy.attackCounter, enemy.timeBetweenAttacks - 0.1f, enemy.timeBetweenAttacks);

        enemy.Transform.Position = Hero + new Vector3(0f, 0f, 1.25f);
        // Longer than a whole interval, so the counter runs out at least once at the new distance,
        // whatever was left on it.
        rig.StepSeconds(enemy.timeBetweenAttacks + 0.1f);
        // Out of the attack and free to walk; still within chase range, so it takes up the chase.
        Assert.Equal(EnemyController.AIState.isChasing, enemy.currentState);
        Assert.False(enemy.agent.Halted);
    }
}

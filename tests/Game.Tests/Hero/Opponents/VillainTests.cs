/*
 * Follows a villain through its states: idle, patrolling, chasing and attacking. Level builds open
 * ground and one villain with the given settings, look and patrol points, then runs one frame so
 * its first decision is already made when a test begins. The tests move the hero or the villain to
 * a chosen distance, step the rig and read the state, the agent, the animator flags and the hero's
 * health. Several of them fix what happens right at the border between two ranges.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

/// <summary>Villains against the level's hero at (2, 0, 3), on open walkable ground.</summary>
public sealed class VillainTests
{
    private static readonly Vector3 Hero = LevelRig.Level1Start;

    /// <summary>
    /// The patrol is passed as a function because its points are scene objects and need the
    /// builder. Without one the villain gets null for its points, and without a look it is a Thug.
    /// The caller disposes the rig.
    /// </summary>
    private static (LevelRig Rig, VillainController Villain) Level(Vector3 at, VillainSettings settings, VillainLook? look = null,
        Func<SceneBuilder, Transform[]>? patrol = null)
    {
        VillainController villain = null!;
        var rig = OpponentLevel.Build((b, _) =>
        {
            OpponentGround.Build(b, "Ground", Vector3.Zero, new Vector2(80f, 80f));
            villain = VillainPiece.Build(b, "Villain", at, look ?? VillainLook.Thug, settings, patrol?.Invoke(b));
        });
        rig.Step();
        return (rig, villain);
    }

    private static float Distance(LevelRig rig, VillainController v) => Vector3.Distance(rig.HeroPosition, v.Transform.Position);

    [Fact]
    public void WithinChaseRange_ItRunsToTheHero_StandsFacingIt_AndItsSwingLandsOnTheHero()
    {
        var (rig, villain) = Level(Hero + new Vector3(6f, 0f, 0f), new VillainSettings { ChaseRange = 8f, AttackRange = 1.3f, TimeBetweenAttacks = 2f },
            VillainLook.Swordsman);
        using var _ = rig;
        Assert.Equal(OpponentState.Chasing, villain.currentState);
        Assert.True(villain.animator!.GetFlag("Moving"));
        var health = Game.Hero.Flow.GameData.currentHealth;

        // Stops in the first frame of the attack, so the checks below see the moment of arrival.
        // The cap of 180 steps keeps a stuck villain from hanging the test.
        for (var i = 0; i < 180 && villain.currentState != OpponentState.Attacking; i++) rig.Step();
        Assert.Equal(OpponentState.Attacking, villain.currentState);
        Assert.True(Distance(rig, villain) <= 1.3f);
        Assert.True(villain.agent!.Halted);
        Assert.False(villain.animator.GetFlag("Moving"));

        rig.Step();
        Assert.True(villain.actionController!.IsAttacking);
        var facing = Vector3.Transform(Vector3.UnitZ, villain.Transform.Rotation);
        // A dot product above 0.99 allows about 8 degrees between the villain's forward direction
        // and the hero.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(Flat(rig.HeroPosition - villain.Transform.Position))) > 0.99f);
        rig.StepSeconds(1f);
        // Little more than one second of the two-second interval has passed, so exactly one swing
        // can have landed.
        Assert.Equal(health - 1, Game.Hero.Flow.GameData.currentHealth);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Drops the height, so a difference in level between the two does not count as facing away.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    [Fact]
    public void WithNoPatrolPoints_ItWaitsAndPatrolsInPlace_AndStillChases()
    {
        var start = Hero + new Vector3(0f, 0f, 10f);
        var (rig, villain) = Level(start, new VillainSettings { ChaseRange = 3f, WaitAtPoint = 0.5f });
        using var _ = rig;
        var seen = new HashSet<OpponentState>();
        for (var i = 0; i < 120; i++)
        {
            rig.Step();
            seen.Add(villain.currentState);
        }
        // The set is sorted by enum value before comparing, so this also demands that no third
        // state was ever seen.
        Assert.Equal([OpponentState.Idle, OpponentState.Patrolling], seen.Order());
        // With no points to walk to, patrolling must not move the villain at all.
        Assert.Equal(start, villain.Transform.Position);

        rig.Teleport(start + new Vector3(2f, 0f, 0f));
        rig.Step(2);
        Assert.Equal(OpponentState.Chasing, villain.currentState);
    }

    [Fact]
    public void ItWalksItsPatrolInOrder_WaitingAtEachPoint_AndWrapsAround()
    {
        // Both legs are 4 units, which takes about a second at the walk speed of 4. The hero is
        // far outside the chase range of 1.
        Vector3[] points = [new(20f, 0f, 20f), new(24f, 0f, 20f)];
        var (rig, villain) = Level(new Vector3(20f, 0f, 16f), new VillainSettings { ChaseRange = 1f, WaitAtPoint = 1f, WalkSpeed = 4f },
            patrol: b => points.Select((p, i) => OpponentLevel.Point(b, "Patrol " + i, p)).ToArray());
        using var _ = rig;
        rig.StepSeconds(2.5f);
        Assert.True(Vector3.Distance(villain.Transform.Position, points[0]) < 0.3f);
        // The index moves on at arrival, so it already names the next point while the villain
        // waits at this one. At the second point it has wrapped back to 0.
        Assert.Equal(1, villain.currentPatrolPoint);
        Assert.Equal(OpponentState.Idle, villain.currentState);
        rig.StepSeconds(2.5f);
        Assert.True(Vector3.Distance(villain.Transform.Position, points[1]) < 0.3f);
        Assert.Equal(0, villain.currentPatrolPoint);
    }

    [Fact]
    public void AHeroExactlyAtAttackRange_IsAttackedFromTheChase_ButEndsTheAttackWhenTheIntervalRunsOut()
    {
        var (rig, villain) = Level(Hero + new Vector3(0f, 0f, 10f), new VillainSettings { ChaseRange = 20f, AttackRange = 1.5f, TimeBetweenAttacks = 0.5f });
        using var _ = rig;
        villain.agent!.Speed = 0f;
        // Exactly the attack range away, with the agent's speed at zero so the distance holds. The
        // chase accepts a distance equal to the range, but staying in the attack does not.
        villain.Transform.Position = Hero + new Vector3(1.5f, 0f, 0f);
        rig.Step();
        Assert.Equal(OpponentState.Attacking, villain.currentState);
        rig.Step();
        // One step is enough, although the interval is 0.5 seconds: on entering the attack there
        // is no wait left to run, so the range is checked at once.
        Assert.Equal(OpponentState.Idle, villain.currentState);
        Assert.False(villain.agent.Halted);
    }

    [Fact]
    public void AttackRangeBeyondChaseRange_TheChaseThatStartsTheAttackEndsIt_LeavingTheAgentStopped()
    {
        var (rig, villain) = Level(Hero + new Vector3(0f, 0f, 2.5f), new VillainSettings { ChaseRange = 2f, AttackRange = 3f });
        using var _ = rig;
        // Forced, because at 2.5 units the villain is outside its chase range of 2 and would not
        // start a chase itself. It is inside the attack range of 3, so one step both starts the
        // attack, which halts the agent, and gives up the chase, which returns it to Idle still
        // halted.
        villain.currentState = OpponentState.Chasing;
        rig.Step();
        Assert.Equal(OpponentState.Idle, villain.currentState);
        Assert.True(villain.agent!.Halted);
    }

    [Fact]
    public void LeavingTheChase_SendsTheAgentToWhereTheVillainStands()
    {
        var (rig, villain) = Level(Hero + new Vector3(5f, 0f, 0f), new VillainSettings { ChaseRange = 6f, AttackRange = 1f });
        using var _ = rig;
        rig.Step(10);
        Assert.Equal(OpponentState.Chasing, villain.currentState);
        rig.Teleport(Hero + new Vector3(-30f, 0f, 0f));
        rig.Step();

        Assert.Equal(OpponentState.Idle, villain.currentState);
        // The old destination would have kept it walking towards where the hero was. The tolerance
        // allows for the little it moves within the step.
        Assert.True(Vector3.Distance(villain.agent!.Destination, villain.Transform.Position) < 0.1f);
    }

    [Fact]
    public void InBoots_ItReportsTwelveAsItsVelocityWhileWalking_WeaponsAndWearInHand()
    {
        var (rig, villain) = Level(Hero + new Vector3(6f, 0f, 0f), new VillainSettings { ChaseRange = 8f }, VillainLook.King);
        using var _ = rig;
        rig.Step(30);
        // The reported velocity is a fixed 12 for this look, not the agent's actual speed.
        Assert.Equal(12f, villain.animator!.GetNumber("Velocity Z"));
        Assert.True(villain.Crown!.IsInPlay && villain.Shoes!.IsInPlay);
        // The helmet exists on the figure but is out of play, so wear is chosen by switching parts
        // on and off.
        Assert.False(villain.WingHelmet!.IsInPlay);
        Assert.Equal((Weapon.RightSword, Weapon.LeftSword), (villain.actionController!.RightWeapon, villain.actionController.LeftWeapon));
    }
}

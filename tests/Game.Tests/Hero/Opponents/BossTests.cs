/*
 * Plays a boss fight in a level rig: the entrance, the phases, death and reset, the ground blow,
 * the shock wave and the guarded weak spot. Level builds the arena with the blow switched off, so
 * tests of hits and resets run undisturbed; FightingLevel adds short, known timings, walks the
 * hero in and switches the blow on. Tests then move the hero by teleport, advance time and read
 * the state of the boss and its slam. Many checks sit just before and just after a due time, so
 * changing a timing means recalculating the steps that follow.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using static HeroHarbour.Game.Hero.Opponents.BossController;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class BossTests
{
    private static readonly Vector3 Threshold = new(20f, 0f, 0f);
    private const float WaitToShowExit = 3f;

    /// <summary>
    /// The caller takes ownership of the rig and must dispose of it, which the tests do through a
    /// discarded-looking using variable.
    /// </summary>
    private static (LevelRig Rig, BossArena Arena) Level()
    {
        BossArena arena = null!;
        var rig = OpponentLevel.Build((b, _) =>
            arena = BossPiece.Build(b, new Vector3(20f, 0f, 14f), 180f, Threshold, new Vector3(4f, 3f, 1f), new Vector3(20f, 0f, 20f), WaitToShowExit));
        rig.Step();
        // The ground blow has its own test; here the boss only takes hits.
        arena.Slam.Enabled = false;
        return (rig, arena);
    }

    /// <summary>
    /// Touching the threshold starts the fight. The hero then goes back to the level start, which
    /// keeps it clear of the boss and lets a later call count as a new entry.
    /// </summary>
    private static void WalkIn(LevelRig rig)
    {
        rig.Teleport(Threshold);
        rig.Step(2);
        rig.Teleport(LevelRig.Level1Start);
        rig.Step(2);
    }

    private static void Die(LevelRig rig)
    {
        rig.Manager.Respawn();
        // The reset after a death comes two seconds later, so 2.1 s lands just past it.
        rig.StepSeconds(2.1f);
    }

    private static (bool, bool, bool) Phases(BossController boss) =>
        (boss.anim!.GetFlag("Phase1"), boss.anim.GetFlag("Phase2"), boss.anim.GetFlag("Phase3"));

    [Fact]
    public void WalkingIn_HidesTheEntranceShowsTheBossWithItsMusic_AndDisarmsTheActivator()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        Assert.False(arena.Boss.Object.IsInPlay);
        WalkIn(rig);

        Assert.True(arena.Boss.Object.IsInPlay);
        Assert.False(arena.Entrance.IsInPlay);
        Assert.False(arena.Activator.Object.IsInPlay);
        Assert.Equal("music" + HeroAudio.BossMusic, rig.Played.Last(n => n.StartsWith("music", StringComparison.Ordinal)));
    }

    [Fact]
    public void FourHitsBeatTheBoss_ThroughItsPhases_AndShowTheVictoryZoneWaitToShowExitLater()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        WalkIn(rig);
        var boss = arena.Boss;
        (BossPhase, (bool, bool, bool))[] after =
        [
            (BossPhase.phase1, (true, false, false)),
            (BossPhase.phase2, (false, true, false)),
            (BossPhase.phase3, (false, false, true)),
        ];
        // The boss begins in its intro, so the first hit leads to phase1, and exactly one
        // animation flag is up after each of these three hits.
        foreach (var (phase, flags) in after)
        {
            boss.DamageBoss();
            Assert.Equal(phase, boss.currentPhase);
            Assert.Equal(flags, Phases(boss));
            Assert.True(boss.anim!.IsTriggerSet("Hurt"));
            rig.StepSeconds(1f);
        }

        boss.DamageBoss();
        Assert.Equal(BossPhase.end, boss.currentPhase);
        Assert.True(boss.anim!.IsTriggerSet("End"));
        // The fourth hit sets End in place of Hurt, which tells the beating blow apart from the
        // earlier ones.
        Assert.False(boss.anim.IsTriggerSet("Hurt"));
        Assert.Equal(1, rig.CountEffect(HeroAudio.BossDeath));
        Assert.Equal("music" + 1, rig.Played.Last(n => n.StartsWith("music", StringComparison.Ordinal)));

        // The exit is due 3 s after the last hit: it is still hidden at 2.9 s and shown at 3.05 s.
        rig.StepSeconds(WaitToShowExit - 0.1f);
        Assert.False(arena.VictoryZone.IsInPlay);
        rig.StepSeconds(0.15f);
        Assert.True(arena.VictoryZone.IsInPlay);
        Assert.True(boss.Object.IsInPlay);

        // A hit on a beaten boss still plays its reaction but must not beat it again. The hit
        // effect has then sounded five times, for three phase hits, the beating one and this one,
        // and the death effect once.
        boss.DamageBoss();
        Assert.True(boss.anim.IsTriggerSet("Hurt"));
        Assert.Equal(1, rig.CountEffect(HeroAudio.BossDeath));
        Assert.Equal(5, rig.CountEffect(HeroAudio.BossHit));
    }

    [Fact]
    public void TheHeroReachingAWeakSpot_IsAHit_EachTimeItComesBack()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        WalkIn(rig);
        var spot = arena.DamagePoints.Single().Transform.Position;
        for (var i = 0; i < 2; i++)
        {
            // The hero's position is set one unit below the spot so that its body meets it.
            // Leaving between the two visits makes the second one a new contact, which takes the
            // boss from intro to phase2.
            rig.Teleport(spot - new Vector3(0f, 1f, 0f));
            rig.Step(3);
            rig.Teleport(LevelRig.Level1Start);
            rig.Step(3);
        }
        Assert.Equal(BossPhase.phase2, arena.Boss.currentPhase);
    }

    [Fact]
    public void ADeathMidFight_ResetsTheBossAndReArmsTheActivatorTwoSecondsLater_AndTheFightStartsAgainFromItsIntro()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        WalkIn(rig);
        // Two hits move the boss on to phase2, so the reset has a phase and a flag to undo.
        arena.Boss.DamageBoss();
        arena.Boss.DamageBoss();

        rig.Manager.Respawn();
        // The boss must still be there at 1.9 s and gone at 2.1 s, which pins the reset to about
        // two seconds after the death.
        rig.StepSeconds(1.9f);
        Assert.True(arena.Boss.Object.IsInPlay);
        rig.StepSeconds(0.2f);

        Assert.False(arena.Boss.Object.IsInPlay);
        Assert.Equal(BossPhase.intro, arena.Boss.currentPhase);
        Assert.Equal((false, false, false), Phases(arena.Boss));
        Assert.True(arena.Activator.Object.IsInPlay && arena.Entrance.IsInPlay);
        Assert.False(rig.Manager.isRespawning);
        Assert.Equal("music1", rig.Played.Last(n => n.StartsWith("music", StringComparison.Ordinal)));

        WalkIn(rig);
        Assert.True(arena.Boss.Object.IsInPlay);
        Assert.Equal(BossPhase.intro, arena.Boss.currentPhase);
        Assert.Equal("music" + HeroAudio.BossMusic, rig.Played.Last(n => n.StartsWith("music", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADeathBeforeTheFight_DoesNotResetTheBossTheMomentItAppears()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        Die(rig);
        // With no fight running, the respawning flag is still up after the wait. This is the
        // leftover state that must not be taken for a death in the fight about to start.
        Assert.True(rig.Manager.isRespawning);

        WalkIn(rig);
        // Extra frames give a wrongly triggered reset time to show; the flag must be cleared while
        // the boss stays in play.
        rig.Step(5);
        Assert.True(arena.Boss.Object.IsInPlay);
        Assert.False(arena.Activator.Object.IsInPlay);
        Assert.False(rig.Manager.isRespawning);
    }

    [Fact]
    public void ADeathAfterTheBossIsBeaten_ResetsItAndReArmsTheActivator_ButTheVictoryZoneStays()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        WalkIn(rig);
        for (var i = 0; i < 4; i++) arena.Boss.DamageBoss();
        // Waiting past the exit delay brings the victory zone out before the death, so the test
        // can show that the reset leaves it alone.
        rig.StepSeconds(WaitToShowExit + 0.1f);
        Die(rig);

        Assert.False(arena.Boss.Object.IsInPlay);
        Assert.Equal(BossPhase.intro, arena.Boss.currentPhase);
        Assert.True(arena.Activator.Object.IsInPlay);
        Assert.True(arena.VictoryZone.IsInPlay);
    }

    [Fact]
    public void TheGroundBlow_WindsUpWithAWarning_ThenHurtsAHeroOnTheGroundInReach()
    {
        var (rig, arena) = Level();
        using var _ = rig;
        WalkIn(rig);
        arena.Slam.Enabled = true;
        var boss = arena.Boss.Transform.Position;
        rig.Hero.stopMove = true;
        var health = Game.Hero.Flow.GameData.currentHealth;

        rig.Teleport(boss + new Vector3(0f, 0f, -2f));
        // No hit has landed, so the first interval applies. The check falls 0.1 s into the
        // wind-up, and a further windUp seconds then ends 0.1 s after the blow.
        rig.StepSeconds(arena.Slam.intervals[0] + 0.1f);
        Assert.True(arena.Slam.IsWindingUp);
        Assert.True(arena.Slam.warning!.IsInPlay);
        rig.StepSeconds(arena.Slam.windUp);
        Assert.Equal(health - 1, Game.Hero.Flow.GameData.currentHealth);
        Assert.False(arena.Slam.warning.IsInPlay);
    }

    private static (LevelRig Rig, BossArena Arena) FightingLevel(Action<BossSlam>? tune = null)
    {
        var (rig, arena) = Level();
        arena.Slam.windUp = 0.5f;
        // The four entries are equal so that the timing is the same in whichever phase the boss
        // is. A blow lands 1 + 0.5 = 1.5 s after the slam is enabled, and the boss is stuck until
        // 3 s.
        arena.Slam.intervals = [1f, 1f, 1f, 1f];
        arena.Slam.recoverTimes = [1.5f, 1.5f, 1.5f, 1.5f];
        // Tuning runs after the defaults so that it can override them, and before the fight
        // begins.
        tune?.Invoke(arena.Slam);
        WalkIn(rig);
        arena.Slam.Enabled = true;
        rig.Hero.stopMove = true;
        return (rig, arena);
    }

    [Fact]
    public void AfterItsBlow_TheBossIsStuck_TurnsNoMore_UntilItsRecoveryEndsOrAHitEndsIt()
    {
        var (rig, arena) = FightingLevel();
        using var _ = rig;
        var slam = arena.Slam;
        var boss = arena.Boss.Transform;
        rig.Teleport(boss.Position + new Vector3(8f, 0f, 0f));
        rig.StepSeconds(1.5f + 0.05f);
        Assert.True(slam.IsRecovering);
        var yaw = MathX.YawOf(boss.Rotation);
        // Crossing to the opposite side gives the boss a reason to turn right round, so an
        // unchanged yaw at about 2.55 s shows that it is held.
        rig.Teleport(boss.Position + new Vector3(-8f, 0f, 0f));
        rig.StepSeconds(1f);
        Assert.True(slam.IsRecovering);
        Assert.Equal(yaw, MathX.YawOf(boss.Rotation), 2);

        // This reaches about 3.15 s, just past the end of the recovery at 3 s; the next 0.3 s
        // gives the boss time to turn.
        rig.StepSeconds(0.6f);
        Assert.False(slam.IsRecovering);
        rig.StepSeconds(0.3f);
        Assert.NotEqual(yaw, MathX.YawOf(boss.Rotation), 2);

        // The clock is now near 4.7 s. The second blow fell at about 3 + 1 + 0.5 = 4.5 s and would
        // leave the boss stuck until 6 s, so a recovery that ends on the next frame was ended by
        // the hit.
        rig.StepSeconds(0.75f + 0.5f);
        Assert.True(slam.IsRecovering);
        arena.Boss.DamageBoss();
        rig.Step();
        Assert.False(slam.IsRecovering);
    }

    [Fact]
    public void AHeroHangingBackOutOfReach_IsSteppedAfter_UpToTheLeash_AndAResetFightStartsFromHome()
    {
        // Intervals of 60 s keep the blow out of the whole test, leaving the boss's steps to be
        // seen alone.
        var (rig, arena) = FightingLevel(s => s.intervals = [60f, 60f, 60f, 60f]);
        using var _ = rig;
        var slam = arena.Slam;
        var home = slam.Home;
        var hero = home + new Vector3(8f, 0f, 0f);
        rig.Teleport(hero);
        // Half the patience has passed, so the boss must still be waiting; the next 3 s carry it
        // beyond that and into stepping.
        rig.StepSeconds(slam.patience * 0.5f);
        Assert.False(slam.IsStepping);

        rig.StepSeconds(3f);
        Assert.True(slam.IsStepping);
        Assert.True(arena.Boss.anim!.GetFlag(BossSlam.Moving));
        var flat = new Vector3(1f, 0f, 1f);
        Assert.True((arena.Boss.Transform.Position - home).X > 0.5f);

        rig.StepSeconds(10f);
        Assert.False(slam.IsStepping);
        // Multiplying by flat drops the height, so the leash is measured along the ground. The
        // boss may stop up to 0.2 short but hardly beyond it.
        Assert.InRange(((arena.Boss.Transform.Position - home) * flat).Length(), slam.leash - 0.2f, slam.leash + 0.01f);

        // Within reach it stands and fights.
        rig.Teleport(arena.Boss.Transform.Position + new Vector3(2f, 0f, 0f));
        rig.Step();
        Assert.False(slam.IsStepping);
        Assert.False(arena.Boss.anim.GetFlag(BossSlam.Moving));

        Die(rig);
        WalkIn(rig);
        // The boss had walked to the end of its leash, so being exactly at home shows that the
        // reset moved it back.
        Assert.Equal(home, arena.Boss.Transform.Position);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void ABlowSeries_LandsEveryBlow_AndOnlyTheLastLeavesTheBossStuck(int inARow, int expectedLandings)
    {
        // The first entry is the one in use, because nobody hits the boss here and it stays in its
        // intro.
        var (rig, arena) = FightingLevel(s => s.slamsInARow = [inARow, 1, 1, 1]);
        using var _ = rig;
        rig.Teleport(LevelRig.Level1Start);
        var landings = 0;
        var wasWindingUp = false;
        // The 20 s limit stops the loop if the boss never gets stuck, and the assertion after it
        // then fails instead of the test hanging.
        while (!arena.Slam.IsRecovering && rig.Host.Time.Now < 20f)
        {
            rig.Step();
            // A landing is counted on the frame where winding up goes from true to false, so the
            // previous value must be updated after this comparison. The last blow is counted too,
            // since the loop condition is tested again only after the body.
            if (wasWindingUp && !arena.Slam.IsWindingUp) landings++;
            wasWindingUp = arena.Slam.IsWindingUp;
        }
        Assert.True(arena.Slam.IsRecovering);
        Assert.Equal(expectedLandings, landings);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.5f, false)]
    public void TheShockWave_HurtsAHeroOnTheDeckAsItPasses_ButNotOneInTheAir(float height, bool hurt)
    {
        // Waves normally depend on the phase; starting them from the intro lets the very first
        // blow send one.
        var (rig, arena) = FightingLevel(s => s.waveFrom = BossPhase.intro);
        using var _ = rig;
        arena.Slam.wave = rig.Scene.CreateObject("Wave");
        var boss = arena.Boss.Transform.Position;
        // Out of the blow's reach, in the wave's way.
        rig.Teleport(boss + new Vector3(7f, height, 0f));
        var health = Game.Hero.Flow.GameData.currentHealth;
        // At 1.55 s the blow has just landed and the wave is out but has not reached 7 units.
        // Unchanged health here shows that the blow itself does not reach the hero, so a later
        // loss comes from the wave.
        rig.StepSeconds(1f + 0.5f + 0.05f);
        Assert.True(arena.Slam.WaveRadius > 0f);
        Assert.Equal(health, Game.Hero.Flow.GameData.currentHealth);

        // A negative radius means that no wave is running, so the loop ends when the wave does, or
        // after 90 frames.
        for (var i = 0; i < 90 && arena.Slam.WaveRadius >= 0f; i++)
        {
            // Placing the hero again each frame holds it at the chosen height; otherwise the one
            // in the air could fall into the wave.
            rig.Teleport(boss + new Vector3(7f, height, 0f));
            rig.Step();
        }
        Assert.Equal(hurt ? health - 1 : health, Game.Hero.Flow.GameData.currentHealth);
    }

    [Fact]
    public void TheShockWave_SetsOffFromTheBossesFeet_SoStandingCloseIsNoWayRoundIt()
    {
        var (rig, arena) = FightingLevel(s => s.waveFrom = BossPhase.intro);
        using var _ = rig;
        arena.Slam.wave = rig.Scene.CreateObject("Wave");
        rig.Teleport(arena.Boss.Transform.Position + new Vector3(7f, 2.5f, 0f));
        while (arena.Slam.WaveRadius < 0f && rig.Host.Time.Now < 10f) rig.Step();

        // The loop stops on the first frame with a wave, so the radius must still be close to its
        // starting value. It must also be smaller than the blow's own reach, leaving no gap
        // between the two.
        Assert.InRange(arena.Slam.WaveRadius, BossSlam.WaveStart, BossSlam.WaveStart + 0.5f);
        Assert.True(arena.Slam.WaveRadius < arena.Slam.Radius);
    }

    [Fact]
    public void TheGuard_KeepsTheWeakSpotShut_UntilABlowLeavesTheBossStuck()
    {
        var (rig, arena) = FightingLevel();
        using var _ = rig;
        var spot = arena.DamagePoints.Single().Object;
        var plate = rig.Scene.CreateObject("Plate");
        var guard = arena.Boss.Object.Attach<BossGuard>();
        guard.slam = arena.Slam;
        // The weak spot and the plate are opposites: one is in play while the boss is stuck, the
        // other while it is on guard.
        guard.shownWhileOpen = [spot];
        guard.shownWhileShut = [plate];
        rig.Teleport(LevelRig.Level1Start);
        rig.Step(2);
        Assert.False(spot.IsInPlay);
        Assert.True(plate.IsInPlay);

        // Standing at its back while it is on guard is no hit; the opening is.
        rig.Teleport(spot.Transform.Position - new Vector3(0f, 1f, 0f));
        rig.Step(3);
        Assert.Equal(BossPhase.intro, arena.Boss.currentPhase);
        while (!arena.Slam.IsRecovering && rig.Host.Time.Now < 20f)
        {
            // Keeping the hero at the level start while waiting means that it is not already
            // touching the spot when the guard opens.
            rig.Teleport(LevelRig.Level1Start);
            rig.Step();
        }
        // One more frame lets the guard react to the recovery and swap the two objects, whichever
        // of the components updates first.
        rig.Step();
        Assert.True(spot.IsInPlay);
        Assert.False(plate.IsInPlay);
        rig.Teleport(spot.Transform.Position - new Vector3(0f, 1f, 0f));
        rig.Step(3);
        Assert.Equal(BossPhase.phase1, arena.Boss.currentPhase);
    }
}

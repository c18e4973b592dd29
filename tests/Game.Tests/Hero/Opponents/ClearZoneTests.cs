/*
 * Exercises a clear zone: once its listed villains are gone it removes a barricade and fires a
 * callback after a delay, and it can bring in a boss whose fall starts a second delayed callback.
 * Level builds the scene with shortened delays and counting callbacks, runs one frame and hands
 * back the rig with a Zone holding the built pieces. The tests then defeat villains through
 * Defeat, step time to either side of a delay and compare flags and counters. The caller owns the
 * returned rig and disposes it.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class ClearZoneTests
{
    private static readonly Vector3 Far = new(40f, 0f, 40f);
    /// <summary>
    /// No chase range and one point of health, so the villains stay where they are built and a
    /// single blow removes one.
    /// </summary>
    private static readonly VillainSettings Calm = new() { ChaseRange = 0f, MaxHealth = 1 };

    private sealed class Zone
    {
        public ClearZone Clear = null!;
        public VillainController[] Villains = [];
        public VillainController? Boss;
        public SceneObject Barricade = null!;
        public int Cleared;
        public int BossCleared;
    }

    /// <summary>
    /// The callbacks capture the Zone instance, so it must exist before the scene is built. The
    /// closing step gives the pieces their first frame, which is why a boss is already out of play
    /// when a test starts.
    /// </summary>
    private static (LevelRig Rig, Zone Zone) Level(int villains, bool boss = true)
    {
        var zone = new Zone();
        var rig = OpponentLevel.Build((b, _) =>
        {
            zone.Villains = Enumerable.Range(0, villains)
                .Select(i => VillainPiece.Build(b, "Villain " + i, Far + new Vector3(3f * i, 0f, 0f), VillainLook.Thug, Calm)).ToArray();
            zone.Boss = boss ? VillainPiece.Build(b, "Boss Villain", Far + new Vector3(0f, 0f, 8f), VillainLook.Axeman, Calm) : null;
            zone.Clear = ClearZonePiece.Build(b, "Zone", zone.Villains, Far + new Vector3(0f, 0f, 5f), 4f, boss: zone.Boss);
            zone.Clear.bossEntranceEffect = OpponentLevel.Marker("Smoke");
            zone.Clear.delayAfterVillainsCleared = 1f;
            zone.Clear.delayAfterBossCleared = 0.5f;
            zone.Clear.OnVillainsCleared.Add(() => zone.Cleared++);
            zone.Clear.OnBossCleared.Add(() => zone.BossCleared++);
            zone.Barricade = zone.Clear.objectsToClear[0]!;
        });
        rig.Step();
        return (rig, zone);
    }

    private static void Defeat(VillainController v) => v.Object.Get<EnemyHealthManager>()!.TakeDamage();

    [Fact]
    public void AClearedZone_RemovesItsBarricadeAndBringsInItsBossAfterItsDelay_ThenReportsTheBossGone()
    {
        var (rig, zone) = Level(2);
        using var _ = rig;
        Assert.False(zone.Boss!.Object.IsInPlay);

        // One of two villains down must not clear the zone, even after twice the one-second delay.
        Defeat(zone.Villains[0]);
        rig.StepSeconds(2f);
        Assert.False(zone.Clear.cleared);
        Assert.True(zone.Barricade.IsAlive);

        Defeat(zone.Villains[1]);
        rig.Step(2);
        // The flag is set as soon as the last villain is gone, while the visible reaction waits.
        // At about 0.9 seconds nothing has changed, and 0.15 seconds later the delay has passed.
        Assert.True(zone.Clear.cleared);
        rig.StepSeconds(0.9f);
        Assert.True(zone.Barricade.IsAlive);
        Assert.False(zone.Boss.Object.IsInPlay);
        rig.StepSeconds(0.15f);

        Assert.False(zone.Barricade.IsAlive);
        Assert.Equal(1, zone.Cleared);
        Assert.True(zone.Boss.Object.IsInPlay);
        Assert.Equal(zone.Boss.Transform.Position, OpponentLevel.Named(rig, "Smoke").Single().Transform.Position);

        Defeat(zone.Boss);
        rig.Step(2);
        Assert.True(zone.Clear.bossCleared);
        Assert.Equal(0, zone.BossCleared);
        rig.StepSeconds(0.55f);
        Assert.Equal(1, zone.BossCleared);
        rig.StepSeconds(3f);
        // Three more seconds show that neither sequence repeats.
        Assert.Equal((1, 1), (zone.Cleared, zone.BossCleared));
    }

    [Fact]
    public void AnEmptyList_ClearsOnTheFirstFrame_AndReactsAfterTheDelay()
    {
        var (rig, zone) = Level(0, boss: false);
        using var _ = rig;
        // The step inside Level was the first frame, so an empty list counts as cleared without
        // any villain falling.
        Assert.True(zone.Clear.cleared);
        Assert.False(zone.Clear.fightBoss);
        rig.StepSeconds(1.1f);
        Assert.Equal(1, zone.Cleared);
        Assert.False(zone.Barricade.IsAlive);
        Assert.Empty(OpponentLevel.Named(rig, "Smoke"));
    }

    [Fact]
    public void AHiddenListedVillain_KeepsTheZoneHeld_AndDroppedVillainsNeverCount()
    {
        var (rig, zone) = Level(1, boss: false);
        using var _ = rig;
        // Out of play is not the same as gone: the hidden villain still holds the zone.
        zone.Villains[0].Object.SetInPlay(false);
        rig.StepSeconds(2f);
        Assert.False(zone.Clear.cleared);

        zone.Villains[0].Object.SetInPlay(true);
        var template = VillainPiece.Template("Dropped Villain", VillainLook.Thug, Calm);
        rig.Scene.Spawn(template, Far + new Vector3(0f, 0f, -6f), Quaternion.Identity);
        Defeat(zone.Villains[0]);
        rig.Step(2);
        Assert.True(zone.Clear.cleared);
        // The spawned villain is still standing although the zone has cleared, so only villains on
        // the list were counted.
        Assert.Single(OpponentLevel.Named(rig, "Dropped Villain"));
    }

    [Fact]
    public void ABossVillainAlreadyGone_WhenTheZoneClears_StartsBothSequences_AndIsNotBroughtIn()
    {
        var (rig, zone) = Level(1);
        using var _ = rig;
        // The boss starts out of play, so it is put into play before being struck down. Waiting
        // 1.1 seconds then covers both delays, 1 and 0.5 seconds, and the missing smoke shows that
        // no entrance was made.
        zone.Boss!.Object.SetInPlay(true);
        Defeat(zone.Boss);
        Defeat(zone.Villains[0]);
        rig.Step(2);
        Assert.True(zone.Clear.cleared && zone.Clear.bossCleared);
        rig.StepSeconds(1.1f);
        Assert.Equal((1, 1), (zone.Cleared, zone.BossCleared));
        Assert.Empty(OpponentLevel.Named(rig, "Smoke"));
    }
}

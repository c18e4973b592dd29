/*
 * Checks a spawner that drops a new villain at a fixed point after a delay, either when a linked
 * villain falls or when asked through Drop. Level builds the spawner, a guard villain and the link
 * between them, with a marker standing for the dropped villain so that Dropped can count copies by
 * name. The tests place their time steps just before and just after the one-second delay.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class VillainSpawnerTests
{
    private static readonly Vector3 DropAt = new(-30f, 0f, 30f);

    private static (LevelRig Rig, VillainSpawner Spawner, VillainController Villain) Level(bool refillable)
    {
        VillainSpawner spawner = null!;
        VillainController villain = null!;
        var rig = OpponentLevel.Build((b, _) =>
        {
            var calm = new VillainSettings { ChaseRange = 0f, MaxHealth = 1 };
            spawner = SpawnerPieces.Villains(b, "Spawner", DropAt, OpponentLevel.Marker("Villain Dropped"), delay: 1f, refillable: refillable, yaw: 90f);
            villain = VillainPiece.Build(b, "Guard", DropAt + new Vector3(4f, 0f, 0f), VillainLook.Thug, calm);
            // Links the guard's fall to the spawner whether or not it is refillable, so the
            // spawner's own setting decides if a fall counts. Both pieces must be built first.
            SpawnerPieces.Refill(villain, spawner);
        });
        rig.Step();
        return (rig, spawner, villain);
    }

    private static int Dropped(LevelRig rig) => OpponentLevel.Named(rig, "Villain Dropped").Count;

    [Fact]
    public void ARefillableSpawner_ReplacesAFallenVillain_AtItsDropPointAfterItsDelay()
    {
        var (rig, _, villain) = Level(refillable: true);
        using var __ = rig;
        Game.Hero.Flow.GameData.damage = 1;
        villain.Object.Get<EnemyHealthManager>()!.TakeDamage();
        // A second blow on the already fallen villain must not order a second replacement, which
        // Single below confirms.
        villain.Object.Get<EnemyHealthManager>()!.TakeDamage();
        rig.StepSeconds(0.95f);
        Assert.Equal(0, Dropped(rig));
        rig.StepSeconds(0.1f);

        var dropped = OpponentLevel.Named(rig, "Villain Dropped").Single();
        Assert.Equal(DropAt, dropped.Transform.Position);
        // The dropped villain takes the spawner's yaw as well as its position.
        Assert.Equal(90f, Platform.MathX.YawOf(dropped.Transform.Rotation), 0.01f);
    }

    [Fact]
    public void ANonRefillableSpawner_IgnoresFalls_ButDropsOnRequest_EachRequestItsOwnDelayAfter()
    {
        var (rig, spawner, villain) = Level(refillable: false);
        using var _ = rig;
        Game.Hero.Flow.GameData.damage = 1;
        villain.Object.Get<EnemyHealthManager>()!.TakeDamage();
        // Twice the delay, so a drop that was merely late would show up here.
        rig.StepSeconds(2f);
        Assert.Equal(0, Dropped(rig));

        spawner.Drop();
        rig.StepSeconds(0.5f);
        // Asked for while the first request is still waiting. The first lands at about 1.05
        // seconds and the second at about 1.55, so a new request neither restarts nor replaces the
        // earlier delay.
        spawner.Drop();
        rig.StepSeconds(0.55f);
        Assert.Equal(1, Dropped(rig));
        rig.StepSeconds(0.5f);
        Assert.Equal(2, Dropped(rig));
    }
}

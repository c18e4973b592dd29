using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Hero.Bot;

/// <summary>
/// The bot against the boss, as a player fights it: it keeps close while the boss is on guard,
/// inside the reach of its ground blow, and jumps each blow once the ring has nearly spread (so
/// no shock wave can catch it on the ground either); the moment a blow leaves the boss stuck it
/// runs round to the back, where the weak spot has opened, and in against it for the hit. Once
/// the boss is beaten it waits for the victory zone, then walks on along the route.
/// </summary>
public sealed partial class LevelBot
{
    /// <summary>From the boss's middle: where the hero stands pressed against its back, where it waits, where it goes round by.</summary>
    private const float AgainstBack = 1.1f;
    private const float WaitClose = 2.3f;
    private const float GoRound = 1.7f;
    /// <summary>How far behind the boss, as a share of <see cref="GoRound"/>, the way round leads: well past where its back begins.</summary>
    private const float RoundToBack = 0.9f;
    /// <summary>How far the ring has spread when the bot jumps: the hero is then still in the air as the blow lands.</summary>
    private const float JumpAtSpread = 0.7f;
    /// <summary>Seconds before a shock wave's front reaches the hero at which the bot jumps it.</summary>
    private const float JumpWaveAhead = 0.12f;

    private BossController? _boss;
    private BossSlam? _slam;

    /// <summary>Fights the boss while its fight is on; true while it does.</summary>
    private bool FightBoss(ScriptedInput input, Scene scene, Vector3 at, bool grounded, float dt)
    {
        var boss = BossController.instance;
        if (boss is null || !boss.Object.IsAlive || !boss.Object.IsInPlayInTree || boss.victoryZone is { IsInPlayInTree: true })
        {
            _boss = null;
            return false;
        }
        if (!ReferenceEquals(boss, _boss))
        {
            _boss = boss;
            _slam = boss.Object.Get<BossSlam>();
        }
        ResetStuck();
        var centre = boss.Transform.Position;
        var fromBoss = Flat(at - centre);
        if (grounded && (ShouldJumpTheBlow(fromBoss) || ShouldJumpTheWave(fromBoss))) input.Press("Jump");
        if (boss.currentPhase >= BossController.BossPhase.end)
        {
            SetPan(input, Vector2.Zero);
            return true;
        }

        var back = Flat(-boss.Transform.Forward);
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        Vector3 goal;
        if (_slam is { IsRunning: true, IsRecovering: false })
        {
            // On guard: close by where it stands, ready to go round.
            var away = fromBoss.LengthSquared() > 1e-6f ? Vector3.Normalize(fromBoss) : -back;
            goal = centre + away * WaitClose;
        }
        else if (fromBoss.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(fromBoss), back) < 0.5f)
        {
            // In front or beside it: round by the nearer side, not through its arms.
            var side = Vector3.Cross(Vector3.UnitY, back);
            if (Vector3.Dot(fromBoss, side) < 0f) side = -side;
            // Well round towards the back: a mark on the edge of "behind" could be reached a step
            // short of it and held there for ever.
            goal = centre + side * GoRound + back * (GoRound * RoundToBack);
        }
        else goal = centre + back * AgainstBack;
        var toGoal = goal - at;
        SetPan(input, Flat(toGoal).LengthSquared() < 0.04f ? Vector2.Zero : PanTowards(scene, toGoal));
        return true;
    }

    private bool ShouldJumpTheBlow(Vector3 fromBoss) =>
        _slam is { IsWindingUp: true } slam && fromBoss.Length() <= slam.Radius + 0.6f && slam.WindUpShare >= JumpAtSpread;

    private bool ShouldJumpTheWave(Vector3 fromBoss)
    {
        if (_slam is not { WaveRadius: >= 0f } slam) return false;
        var ahead = fromBoss.Length() - slam.WaveRadius;
        return ahead > 0f && ahead <= slam.waveSpeed * JumpWaveAhead + 0.3f;
    }
}

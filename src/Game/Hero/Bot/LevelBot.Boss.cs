using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Hero.Bot;

/// <summary>
/// The bot against the boss, as a player fights it: round to the boss's back where its weak spot
/// glows, in against it for the hit, back off a step to come again, and a jump over each ground
/// blow once its ring has nearly spread. Once the boss is beaten it waits for the victory zone,
/// then walks on along the route.
/// </summary>
public sealed partial class LevelBot
{
    /// <summary>From the boss's middle: where the hero stands pressed against its back, where it steps back to, where it goes round by.</summary>
    private const float AgainstBack = 1.1f;
    private const float StepBack = 3f;
    private const float GoRound = 1.7f;
    private const float BackOffSeconds = 0.6f;
    /// <summary>How far the ring has spread when the bot jumps: the hero is then still in the air as the blow lands.</summary>
    private const float JumpAtSpread = 0.7f;

    private BossController? _boss;
    private BossSlam? _slam;
    private BossController.BossPhase _lastPhase;
    private float _backOffLeft;

    /// <summary>Fights the boss while its fight is on; true while it does.</summary>
    private bool FightBoss(ScriptedInput input, Scene scene, Vector3 at, bool grounded, float dt)
    {
        var boss = BossController.instance;
        if (boss is null || !boss.Object.IsAlive || !boss.Object.IsActiveInTree || boss.victoryZone is { IsActiveInTree: true })
        {
            _boss = null;
            return false;
        }
        if (!ReferenceEquals(boss, _boss))
        {
            _boss = boss;
            _slam = boss.Object.GetComponent<BossSlam>();
            _lastPhase = boss.currentPhase;
            _backOffLeft = 0f;
        }
        ResetStuck();
        var centre = boss.Transform.Position;
        if (grounded && ShouldJumpTheBlow(at, centre, boss)) input.TapButton("Jump");
        if (boss.currentPhase >= BossController.BossPhase.end)
        {
            SetPan(input, Vector2.Zero);
            return true;
        }
        if (boss.currentPhase != _lastPhase)
        {
            _lastPhase = boss.currentPhase;
            _backOffLeft = BackOffSeconds;
        }

        var back = Flat(-boss.Transform.Forward);
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var fromBoss = Flat(at - centre);
        Vector3 goal;
        if (_backOffLeft > 0f)
        {
            _backOffLeft -= dt;
            goal = centre + back * StepBack;
        }
        else if (fromBoss.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(fromBoss), back) < 0.5f)
        {
            // In front or beside it: round by the nearer side, not through its arms.
            var side = Vector3.Cross(Vector3.UnitY, back);
            if (Vector3.Dot(fromBoss, side) < 0f) side = -side;
            goal = centre + side * GoRound + back * (GoRound * 0.6f);
        }
        else goal = centre + back * AgainstBack;
        SetPan(input, PanTowards(scene, goal - at));
        return true;
    }

    private bool ShouldJumpTheBlow(Vector3 at, Vector3 centre, BossController boss)
    {
        if (_slam is not { IsWindingUp: true, warning: { } ring } slam) return false;
        var phase = Math.Clamp((int)boss.currentPhase, 0, slam.radii.Length - 1);
        var radius = slam.radii[phase];
        if (Flat(at - centre).Length() > radius + 0.6f) return false;
        var spread = (ring.Transform.LocalScale.X / (2f * radius) - 0.3f) / 0.7f;
        return spread >= JumpAtSpread;
    }
}

using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// The boss's ground blow, which changes with its phase: a warning ring spreads on the ground for
/// the wind-up, then the blow lands and hurts a hero standing inside the ring; a hero in the air
/// goes free. After its last blow of a series the boss is stuck for a moment with its fists in the
/// deck and does not turn: that is the time to get round to its back. Each phase slams more often
/// and wider, later phases slam twice in a row and send a shock wave across the deck that has to
/// be jumped as it passes. Between blows it steps after a hero who keeps out of its reach, never
/// further than its leash from where it stood when the fight began. A beaten boss stops.
/// </summary>
public sealed class BossSlam : Component
{
    public BossController? boss;
    public PosePlayer? anim;
    /// <summary>Shown over the wind-up, grown to the blow's width; scaled in X and Z.</summary>
    public SceneObject? warning;
    /// <summary>Seconds between blows, from the intro to the third phase.</summary>
    public float[] intervals = [4f, 3.2f, 2.5f, 1.9f];
    /// <summary>Reach of the blow, from the intro to the third phase.</summary>
    public float[] radii = [3f, 3.6f, 4.2f, 4.8f];
    /// <summary>How fast it turns to face the hero, in degrees a second, from the intro to the third phase.</summary>
    public float[] turnRates = [40f, 60f, 85f, 120f];
    /// <summary>How long it stays stuck after its last blow of a series, from the intro to the third phase.</summary>
    public float[] recoverTimes = [2.4f, 2.1f, 1.8f, 1.5f];
    /// <summary>Blows in a row, from the intro to the third phase; only the last one leaves it stuck.</summary>
    public int[] slamsInARow = [1, 1, 1, 1];
    /// <summary>Seconds between the blows of a series.</summary>
    public float followUpGap = 0.35f;
    public float windUp = 1f;
    /// <summary>A hero this far above the boss's feet is in the air and goes free.</summary>
    public float clearance = 0.6f;
    public int slamSound;
    /// <summary>The shock wave's ring, scaled in X and Z to its reach; none sends no wave.</summary>
    public SceneObject? wave;
    /// <summary>The first phase whose blows send a shock wave.</summary>
    public BossController.BossPhase waveFrom = BossController.BossPhase.phase2;
    public float waveSpeed = 7f;
    public float waveReach = 15f;
    /// <summary>How deep the wave's front is: a hero on the ground within it is hurt.</summary>
    public float waveDepth = 0.7f;

    /// <summary>How fast it steps after a hero out of reach, in metres a second.</summary>
    public float stepSpeed = 1.3f;
    /// <summary>How long the hero has to keep out of reach before it sets off after it.</summary>
    public float patience = 0.6f;
    /// <summary>How far from where the fight began it will go.</summary>
    public float leash = 4f;
    /// <summary>Steps are taken only while it faces the hero within this many degrees.</summary>
    public const float StepWithin = 35f;
    /// <summary>The walking flag of its animator.</summary>
    public const string Moving = Content.Animation.FighterAnimations.MovingParameter;

    /// <summary>Where the shock wave sets off, out from the middle of the boss: just round its feet.</summary>
    public const float WaveStart = 0.7f;

    private float _untilNext;
    private float _windUpLeft;
    private float _recoverLeft;
    private float _radius;
    private int _seriesLeft;
    private float _waveRadius = -1f;
    private bool _waveHit;
    private BossController.BossPhase _phase;
    private Vector3? _home;
    private Platform.Physics.CharacterMover? _mover;
    private float _outOfReachFor;

    public bool IsWindingUp => _windUpLeft > 0f;
    /// <summary>Stuck after a blow: it does not turn, and its back is open.</summary>
    public bool IsRecovering => _recoverLeft > 0f;
    /// <summary>How far the wind-up has gone, 0 to 1.</summary>
    public float WindUpShare => windUp > 0f ? 1f - Math.Clamp(_windUpLeft / windUp, 0f, 1f) : 1f;
    /// <summary>The reach of the blow under way or last landed.</summary>
    public float Radius => _radius;
    /// <summary>How far the shock wave has spread from the boss; below 0 while there is none.</summary>
    public float WaveRadius => _waveRadius;
    /// <summary>Stepping after the hero this frame.</summary>
    public bool IsStepping { get; private set; }
    /// <summary>Where it stood when the fight first began: it comes back there when the fight is reset.</summary>
    public Vector3 Home => _home ?? Transform.Position;

    protected override void OnStart() => _mover = Get<Platform.Physics.CharacterMover>();

    protected override void OnActivate()
    {
        _untilNext = intervals.Length > 0 ? intervals[0] : 4f;
        _windUpLeft = 0f;
        _recoverLeft = 0f;
        _seriesLeft = 0;
        _phase = boss?.currentPhase ?? BossController.BossPhase.intro;
        // A reset fight starts again from where the first one did.
        if (_home is { } home) Transform.Position = home;
        else _home = Transform.Position;
        _outOfReachFor = 0f;
        SetStepping(false);
        warning?.SetInPlay(false);
        EndWave();
    }

    protected override void OnUpdate()
    {
        if (boss is null) return;
        var dt = Time.Delta;
        if (_waveRadius >= 0f) Spread(dt);
        var phase = (int)boss.currentPhase;
        if (phase >= (int)BossController.BossPhase.end || phase >= intervals.Length || phase >= radii.Length)
        {
            _windUpLeft = 0f;
            _recoverLeft = 0f;
            warning?.SetInPlay(false);
            SetStepping(false);
            return;
        }
        if (boss.currentPhase != _phase)
        {
            // A hit: it pulls its fists out of the deck at once and takes up the new phase's pace.
            _phase = boss.currentPhase;
            if (_recoverLeft > 0f)
            {
                _recoverLeft = 0f;
                _untilNext = intervals[phase];
            }
        }
        if (_windUpLeft > 0f || _recoverLeft > 0f) SetStepping(false);
        if (_windUpLeft > 0f)
        {
            _windUpLeft -= dt;
            var grown = 0.3f + 0.7f * WindUpShare;
            if (warning is not null) warning.Transform.LocalScale = new Vector3(2f * _radius * grown, 1f, 2f * _radius * grown);
            if (_windUpLeft <= 0f) Land(phase);
            return;
        }
        if (_recoverLeft > 0f)
        {
            _recoverLeft -= dt;
            if (_recoverLeft <= 0f) _untilNext = intervals[phase];
            return;
        }
        var facingGap = phase < turnRates.Length ? TurnToHero(turnRates[phase] * dt) : 180f;
        StepAfterHero(dt, facingGap, radii[phase]);
        _untilNext -= dt;
        if (_untilNext > 0f) return;
        SetStepping(false);
        if (_seriesLeft <= 0) _seriesLeft = phase < slamsInARow.Length ? Math.Max(1, slamsInARow[phase]) : 1;
        _radius = radii[phase];
        _windUpLeft = windUp;
        warning?.SetInPlay(true);
        anim?.FireTrigger("Slam");
    }

    // Slowly, so a hero can get round to its back. Returns how far it is still turned away, in degrees.
    private float TurnToHero(float degrees)
    {
        if (HeroController.instance is not { } hero) return 180f;
        var to = hero.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return 0f;
        var current = MathX.YawOf(Transform.Rotation);
        var wanted = MathX.YawOf(MathX.Facing(to));
        var gap = (wanted - current + 540f) % 360f - 180f;
        var turn = Math.Clamp(gap, -degrees, degrees);
        Transform.Rotation = MathX.Yaw(current + turn);
        return MathF.Abs(gap - turn);
    }

    // A hero hanging back at the arena's edge is no safe spot: once it has kept out of reach a
    // moment, the boss walks after it, facing it, up to its leash.
    private void StepAfterHero(float dt, float facingGap, float reach)
    {
        if (HeroOffset() is not { } offset || offset.Length() <= reach)
        {
            _outOfReachFor = 0f;
            SetStepping(false);
            return;
        }
        _outOfReachFor += dt;
        var step = Vector3.Normalize(offset) * (stepSpeed * dt);
        var next = Transform.Position + step - Home;
        next.Y = 0f;
        var go = _outOfReachFor >= patience && facingGap <= StepWithin && next.Length() <= leash;
        SetStepping(go);
        if (!go) return;
        if (_mover is not null) _mover.Move(step);
        else Transform.Position += step;
    }

    private void SetStepping(bool stepping)
    {
        if (IsStepping == stepping) return;
        IsStepping = stepping;
        anim?.SetFlag(Moving, stepping);
    }

    private void Land(int phase)
    {
        warning?.SetInPlay(false);
        Live(AudioManager.instance)?.PlaySFX(slamSound);
        _seriesLeft--;
        if (_seriesLeft > 0) _untilNext = followUpGap;
        else _recoverLeft = phase < recoverTimes.Length ? recoverTimes[phase] : 0f;
        if (wave is not null && phase >= (int)waveFrom)
        {
            // From its feet: standing close is no way round the wave.
            _waveRadius = WaveStart;
            _waveHit = false;
            wave.SetInPlay(true);
            ScaleWave();
        }
        if (HeroOnTheGround() is { } offset && offset.Length() <= _radius) Live(HealthManager.instance)?.Hurt(FindAbove<BossController>()?.Object);
    }

    private void Spread(float dt)
    {
        _waveRadius += waveSpeed * dt;
        if (_waveRadius > waveReach)
        {
            EndWave();
            return;
        }
        ScaleWave();
        if (_waveHit || HeroOnTheGround() is not { } offset) return;
        var distance = offset.Length();
        if (distance > _waveRadius || distance < _waveRadius - waveDepth) return;
        _waveHit = true;
        Live(HealthManager.instance)?.Hurt(FindAbove<BossController>()?.Object);
    }

    private void ScaleWave()
    {
        if (wave is not null) wave.Transform.LocalScale = new Vector3(_waveRadius, 1f, _waveRadius);
    }

    private void EndWave()
    {
        _waveRadius = -1f;
        wave?.SetInPlay(false);
    }

    /// <summary>The hero's flat offset from the boss while it stands on the deck; null while it is in the air or away.</summary>
    private Vector3? HeroOnTheGround()
    {
        if (Live(HeroController.instance) is not { } hero || !hero.Object.IsInPlayInTree) return null;
        if (hero.Transform.Position.Y - Transform.Position.Y >= clearance) return null;
        return HeroOffset();
    }

    /// <summary>The hero's flat offset from the boss, on the deck or in the air; null while it is away.</summary>
    private Vector3? HeroOffset()
    {
        if (Live(HeroController.instance) is not { } hero || !hero.Object.IsInPlayInTree) return null;
        var offset = hero.Transform.Position - Transform.Position;
        offset.Y = 0f;
        return offset;
    }
}

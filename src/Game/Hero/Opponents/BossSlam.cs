using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// The boss's ground blow, which grows with its phase: a warning ring spreads on the ground for
/// the wind-up, then the blow lands and hurts a hero standing inside the ring; a hero in the air
/// goes free. Each phase slams more often and wider; a beaten boss stops.
/// </summary>
public sealed class BossSlam : Component
{
    public BossController? boss;
    public Animator? anim;
    /// <summary>Shown over the wind-up, grown to the blow's width; scaled in X and Z.</summary>
    public SceneObject? warning;
    /// <summary>Seconds between blows, from the intro to the third phase.</summary>
    public float[] intervals = [4f, 3.2f, 2.5f, 1.9f];
    /// <summary>Reach of the blow, from the intro to the third phase.</summary>
    public float[] radii = [3f, 3.6f, 4.2f, 4.8f];
    /// <summary>How fast it turns to face the hero, in degrees a second, from the intro to the third phase.</summary>
    public float[] turnRates = [40f, 60f, 85f, 120f];
    public float windUp = 1f;
    /// <summary>A hero this far above the boss's feet is in the air and goes free.</summary>
    public float clearance = 0.6f;
    public int slamSound;

    private float _untilNext;
    private float _windUpLeft;
    private float _radius;

    public bool IsWindingUp => _windUpLeft > 0f;

    protected override void OnEnable()
    {
        _untilNext = intervals.Length > 0 ? intervals[0] : 4f;
        _windUpLeft = 0f;
        warning?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (boss is null) return;
        var phase = (int)boss.currentPhase;
        if (phase >= (int)BossController.BossPhase.end || phase >= intervals.Length || phase >= radii.Length)
        {
            _windUpLeft = 0f;
            warning?.SetActive(false);
            return;
        }
        var dt = Time.DeltaTime;
        if (_windUpLeft <= 0f && phase < turnRates.Length) TurnToHero(turnRates[phase] * dt);
        if (_windUpLeft > 0f)
        {
            _windUpLeft -= dt;
            var grown = 1f - Math.Clamp(_windUpLeft / windUp, 0f, 1f);
            if (warning is not null) warning.Transform.LocalScale = new Vector3(2f * _radius * (0.3f + 0.7f * grown), 1f, 2f * _radius * (0.3f + 0.7f * grown));
            if (_windUpLeft <= 0f) Land();
            return;
        }
        _untilNext -= dt;
        if (_untilNext > 0f) return;
        _untilNext = intervals[phase];
        _radius = radii[phase];
        _windUpLeft = windUp;
        warning?.SetActive(true);
        anim?.FireTrigger("Slam");
    }

    // Slowly, so a hero can get round to its back.
    private void TurnToHero(float degrees)
    {
        if (HeroController.instance is not { } hero) return;
        var to = hero.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        var current = MathX.YawOf(Transform.Rotation);
        var wanted = MathX.YawOf(MathX.LookRotation(to));
        var gap = (wanted - current + 540f) % 360f - 180f;
        Transform.Rotation = MathX.Yaw(current + Math.Clamp(gap, -degrees, degrees));
    }

    private void Land()
    {
        warning?.SetActive(false);
        Live(AudioManager.instance)?.PlaySFX(slamSound);
        if (Live(HeroController.instance) is not { } hero || !hero.Object.IsActiveInTree) return;
        var offset = hero.Transform.Position - Transform.Position;
        var above = offset.Y;
        offset.Y = 0f;
        if (offset.Length() <= _radius && above < clearance) Live(HealthManager.instance)?.Hurt();
    }
}

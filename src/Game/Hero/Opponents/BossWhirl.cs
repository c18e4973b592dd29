using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Each hit flashes the boss, throws the hero back off its weak spot and makes the boss whirl round
/// to face the hero at once, so no hero can stand at its back and hit it again: every hit has to
/// be won anew, by getting round it while it is stuck after a ground blow.
/// </summary>
public sealed class BossWhirl : Component
{
    public BossController? boss;
    public HitFlash? flash;
    /// <summary>How hard the hero is thrown back from the boss by a hit.</summary>
    public float recoil = 6f;

    private BossController.BossPhase _seen;

    protected override void OnActivate() => _seen = boss?.currentPhase ?? BossController.BossPhase.intro;

    protected override void OnUpdate()
    {
        if (boss is null) return;
        var phase = boss.currentPhase;
        if (phase == _seen) return;
        var hit = phase > _seen;
        _seen = phase;
        if (!hit) return;
        flash?.Flash();
        if (Live(HeroController.instance) is not { } hero) return;
        var to = hero.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        hero.KnockbackForce(System.Numerics.Vector3.Normalize(to), recoil, 0f);
        if (phase < BossController.BossPhase.end) Transform.Rotation = MathX.Yaw(MathX.YawOf(MathX.Facing(to)));
    }
}

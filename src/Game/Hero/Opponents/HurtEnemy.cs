using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A hurting volume (a fist, a foot, a weapon, a hazard): of type Villain it hurts opponents and
/// breaks resources, of type Hero it hurts the hero, of type None nothing. A blow that connects
/// lands where the volume meets what it hit, for the hit's feedback.
/// </summary>
public sealed class HurtEnemy : Component, IZoneListener
{
    public HurtType hurtType = HurtType.Villain;

    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Enemy") && hurtType == HurtType.Villain)
        {
            if (other.Object.Get<EnemyHealthManager>() is { } health && health.TakeDamage(out var killed))
                HitFeedback.instance?.Landed(ContactWith(other), other.Object, Striker(), GameData.damage,
                    killed ? HitWeight.Heavy : HitWeight.Light, victimIsHero: false);
        }
        else if (other.HasTag("Resource") && hurtType == HurtType.Villain)
        {
            if (other.Object.Get<Resource>()?.Hit() == true)
                HitFeedback.instance?.Landed(ContactWith(other), other.Object, Striker(), 0, HitWeight.Light, victimIsHero: false);
        }
        else if (other.HasTag("Player") && hurtType == HurtType.Hero)
            Live(HealthManager.instance)?.Hurt(Striker(), ContactWith(other));
    }

    /// <summary>Halfway between the blow and the middle of what it hit.</summary>
    private System.Numerics.Vector3 ContactWith(Volume other) =>
        (Transform.Position + other.WorldCenter) * 0.5f;

    /// <summary>The fighter the volume belongs to, or null for a hazard.</summary>
    private SceneObject? Striker() =>
        (Component?)FindAbove<BaseCharacterController>() is { } fighter ? fighter.Object
        : FindAbove<EnemyController>()?.Object;
}

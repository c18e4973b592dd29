using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A hurting volume (a fist, a foot, a weapon, a hazard): of type Villain it hurts opponents and
/// breaks resources, of type Hero it hurts the hero, of type None nothing.
/// </summary>
public sealed class HurtEnemy : Component, IZoneListener
{
    public HurtType hurtType = HurtType.Villain;

    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Enemy") && hurtType == HurtType.Villain)
            other.Object.Get<EnemyHealthManager>()?.TakeDamage();
        else if (other.HasTag("Resource") && hurtType == HurtType.Villain)
            other.Object.Get<Resource>()?.Hit();
        else if (other.HasTag("Player") && hurtType == HurtType.Hero)
            Live(HealthManager.instance)?.Hurt();
    }
}

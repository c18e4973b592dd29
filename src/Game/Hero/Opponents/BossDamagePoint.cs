using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>A weak spot of the boss: every time the hero reaches it, the boss takes a hit, which lands on the spot.</summary>
public sealed class BossDamagePoint : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player") || Live(BossController.instance) is not { } boss) return;
        boss.DamageBoss();
        HitFeedback.instance?.Landed(Transform.Position, boss.Object, other.Object, 1, HitWeight.Heavy, victimIsHero: false);
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>A weak spot of the boss: every time the hero reaches it, the boss takes a hit.</summary>
public sealed class BossDamagePoint : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Player")) Live(BossController.instance)?.DamageBoss();
    }
}

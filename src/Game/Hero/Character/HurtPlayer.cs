using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>A hazard that costs the hero one point of health each time the hero walks into it; it stays.</summary>
public sealed class HurtPlayer : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Player")) Live(HealthManager.instance)?.Hurt();
    }
}

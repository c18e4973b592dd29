using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>A hazard that costs the hero one point of health each time the hero walks into it.</summary>
public sealed class HurtPlayer : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

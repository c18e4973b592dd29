using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>Heals the hero fully and goes.</summary>
public sealed class HealthKit : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

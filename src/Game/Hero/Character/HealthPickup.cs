using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>Heals the hero by an amount, or fully, and goes.</summary>
public sealed class HealthPickup : Component
{
    public int healAmount;
    public bool isFullHeal;
    public Template? pickupEffect;
    public int soundToPlay;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}

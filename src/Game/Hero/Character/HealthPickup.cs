using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>Heals the hero by an amount, or fully, and goes; it goes at full health too.</summary>
public sealed class HealthPickup : Component, IZoneListener
{
    public int healAmount;
    public bool isFullHeal;
    public Template? pickupEffect;
    public int soundToPlay;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        // The removal waits for the end of the frame, so the steps after it still run.
        Despawn(Object);
        if (Live(HealthManager.instance) is { } health)
        {
            if (isFullHeal) health.ResetHealth();
            else health.AddHealth(healAmount);
        }
        if (pickupEffect is not null) Spawn(pickupEffect, Transform.Position, Transform.Rotation);
        Live(AudioManager.instance)?.PlaySFX(soundToPlay);
    }
}

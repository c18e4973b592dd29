/*
 * Sets current health to the current maximum through HealthManager when a volume tagged Player
 * enters.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The health kit: full health, and it goes.</summary>
public sealed class HealthKit : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Live(HealthManager.instance)?.ResetHealth();
        // Runs even if no live manager did the healing.
        Despawn(Object);
    }
}

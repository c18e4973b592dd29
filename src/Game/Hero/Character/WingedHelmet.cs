using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The winged helmet: five more points of maximum health, and full health.</summary>
public sealed class WingedHelmet : Component, IZoneListener
{
    public const int MaxHealthBonus = 5;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Live(HeroController.instance)?.EquipWingHelmet(true);
        Live(HealthManager.instance)?.AddMaxHealth(MaxHealthBonus);
        Despawn(Object);
    }
}

using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The gamma capsule: the radiation form, ten more damage and two hundred more points of maximum
/// health. It never goes, so every visit gives all three again.
/// </summary>
public sealed class GammaCapsule : Component, IZoneListener
{
    public const int DamageBonus = 10;
    public const int MaxHealthBonus = 200;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Live(HeroController.instance)?.EquipRadiation(true);
        GameData.damage += DamageBonus;
        Live(HealthManager.instance)?.AddMaxHealth(MaxHealthBonus);
    }
}

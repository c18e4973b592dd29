using HeroHarbour.Game.Hero.Actions;
using System.Collections;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// A powerup of any kind, above all the one a defeated opponent drops. Its box collider is off for
/// its first second, so a drop within the hero's reach is seen before it is taken. The kinds that
/// give nothing yet (coins, random, lightning helmet, gloves, cape, gamma capsule) only go.
/// </summary>
public sealed class Powerup : Component, IZoneListener
{
    public PowerupType Type;
    public BoxVolume? collider;

    private const float BlockedSeconds = 1f;

    protected override void OnStart()
    {
        collider = FindBelow<BoxVolume>();
        if (collider is null) return;
        collider.Enabled = false;
        StartSequence(EnablePickup());
    }

    public IEnumerator EnablePickup()
    {
        yield return Wait.Seconds(BlockedSeconds);
        if (collider is not null) collider.Enabled = true;
    }

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        switch (Type)
        {
            case PowerupType.WingedHelmet:
                Live(HeroController.instance)?.EquipWingHelmet(true);
                Live(HealthManager.instance)?.AddMaxHealth(WingedHelmet.MaxHealthBonus);
                break;
            case PowerupType.Boots:
                Live(HeroController.instance)?.EquipShoes(true);
                break;
            case PowerupType.Dagger:
                Arm(Weapon.LeftDagger, 1);
                break;
            case PowerupType.Sword:
                Arm(Weapon.LeftSword, 2);
                break;
            case PowerupType.BattleAxe:
                // The same left sword as the Sword kind, with the axe's bonus.
                Arm(Weapon.LeftSword, 5);
                break;
            case PowerupType.HealthKit:
                Live(HealthManager.instance)?.ResetHealth();
                break;
        }
        Despawn(Object);
    }

    private void Arm(Weapon leftSide, int bonus)
    {
        Live(HeroController.instance)?.EquipWeapon(leftSide, Weapon.Unarmed);
        GameData.damage = GameData.startingDamage + bonus;
    }
}

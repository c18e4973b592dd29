using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// A weapon to pick up: the two-handed axe (3), the left sword (8) or the left dagger (12). The
/// hero takes it in hand and its bonus replaces any earlier weapon's. Any other number gives
/// nothing, but the pickup still goes.
/// </summary>
public sealed class WeaponPowerup : Component, IZoneListener
{
    public Weapon WeaponType;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        switch (WeaponType)
        {
            case Weapon.TwoHandAxe: Arm(Weapon.Unarmed, Weapon.TwoHandAxe, 5); break;
            case Weapon.LeftSword: Arm(Weapon.LeftSword, Weapon.Unarmed, 2); break;
            case Weapon.LeftDagger: Arm(Weapon.LeftDagger, Weapon.Unarmed, 1); break;
        }
        Despawn(Object);
    }

    // The weapon goes into the hand before the damage changes.
    private void Arm(Weapon leftSide, Weapon rightSide, int bonus)
    {
        Live(HeroController.instance)?.EquipWeapon(leftSide, rightSide);
        GameData.damage = GameData.startingDamage + bonus;
    }
}

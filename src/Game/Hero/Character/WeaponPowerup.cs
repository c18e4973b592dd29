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
    public int WeaponType;

    public const int TwoHandedAxe = 3;
    public const int LeftSword = 8;
    public const int LeftDagger = 12;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        switch (WeaponType)
        {
            case TwoHandedAxe: Arm(0, TwoHandedAxe, 5); break;
            case LeftSword: Arm(LeftSword, 0, 2); break;
            case LeftDagger: Arm(LeftDagger, 0, 1); break;
        }
        Despawn(Object);
    }

    // The weapon goes into the hand before the damage changes.
    private void Arm(int leftSide, int rightSide, int bonus)
    {
        Live(HeroController.instance)?.EquipWeapon(leftSide, rightSide);
        GameData.damage = GameData.startingDamage + bonus;
    }
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// What a character's hand holds. The numbers index the weapons' models; the names are the ones
/// the animation console and the level files use.
/// </summary>
public enum Weapon
{
    Unarmed = 0,
    TwoHandSword = 1,
    TwoHandSpear = 2,
    TwoHandAxe = 3,
    TwoHandBow = 4,
    TwoHandCrossbow = 5,
    TwoHandStaff = 6,
    Shield = 7,
    LeftSword = 8,
    RightSword = 9,
    LeftMace = 10,
    RightMace = 11,
    LeftDagger = 12,
    RightDagger = 13,
    LeftItem = 14,
    RightItem = 15,
    LeftPistol = 16,
    RightPistol = 17,
    Rifle = 18,
    RightSpear = 19,
}

/// <summary>The three facts about weapon numbers that attacks and specials are chosen by.</summary>
public static class Weapons
{
    /// <summary>Shield, sword, mace, dagger, item or pistol in the left hand.</summary>
    public static bool IsLeftHandWeapon(Weapon w) =>
        w is Weapon.Shield or Weapon.LeftSword or Weapon.LeftMace or Weapon.LeftDagger or Weapon.LeftItem or Weapon.LeftPistol;

    /// <summary>Sword, mace, dagger, item, pistol or spear in the right hand.</summary>
    public static bool IsRightHandWeapon(Weapon w) =>
        w is Weapon.RightSword or Weapon.RightMace or Weapon.RightDagger or Weapon.RightItem or Weapon.RightPistol or Weapon.RightSpear;

    /// <summary>A weapon held in both hands (it is always kept as the right hand's).</summary>
    public static bool IsTwoHanded(Weapon w) => w is >= Weapon.TwoHandSword and <= Weapon.TwoHandStaff or Weapon.Rifle;

    /// <summary>A weapon, not a bare hand.</summary>
    public static bool IsArmed(Weapon w) => w > Weapon.Unarmed;

    /// <summary>The weapon's name, as the console shows it.</summary>
    public static string Name(Weapon w) => w.ToString();
}

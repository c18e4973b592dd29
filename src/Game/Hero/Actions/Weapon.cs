using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// What a character's hand holds, numbered as scene data writes it (villain hands, weapon pickups).
/// The names are the ones the animation console shows.
/// </summary>
public enum Weapon
{
    Relax = -1,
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
    public static bool IsLeftHandWeapon(int number) => number is 7 or 8 or 10 or 12 or 14 or 16;

    /// <summary>Sword, mace, dagger, item, pistol or spear in the right hand.</summary>
    public static bool IsRightHandWeapon(int number) => number is 9 or 11 or 13 or 15 or 17 or 19;

    /// <summary>A weapon held in both hands (it is always kept as the right-hand number).</summary>
    public static bool IsTwoHanded(int number) => number is >= 1 and <= 6 or 18;

    /// <summary>The weapon's name, or the number itself when it is none of ours.</summary>
    public static string Name(int number) =>
        Enum.IsDefined(typeof(Weapon), number) ? ((Weapon)number).ToString() : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

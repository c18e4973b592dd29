using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>What a villain wears and holds from the start (weapon numbers as the hands take them).</summary>
public sealed record VillainLook(
    bool Crown = false,
    bool WingedHelmet = false,
    bool LightningHelmet = false,
    bool Boots = false,
    int LeftHand = 0,
    int RightHand = 0)
{
    /// <summary>Bare fists, nothing worn.</summary>
    public static readonly VillainLook Thug = new();
    /// <summary>A sword in the right hand under a winged helmet.</summary>
    public static readonly VillainLook Swordsman = new(WingedHelmet: true, RightHand: (int)Weapon.RightSword);
    /// <summary>A mace in the right hand under a lightning helmet.</summary>
    public static readonly VillainLook MaceBearer = new(LightningHelmet: true, RightHand: (int)Weapon.RightMace);
    /// <summary>Fast on its boots, a dagger in each hand.</summary>
    public static readonly VillainLook Runner = new(Boots: true, LeftHand: (int)Weapon.LeftDagger, RightHand: (int)Weapon.RightDagger);
    /// <summary>A two-handed axe and a lightning helmet: slow blows, long reach.</summary>
    public static readonly VillainLook Axeman = new(LightningHelmet: true, RightHand: (int)Weapon.TwoHandAxe);
    /// <summary>The crowned leader: a sword in each hand, boots.</summary>
    public static readonly VillainLook King = new(Crown: true, Boots: true, LeftHand: (int)Weapon.LeftSword, RightHand: (int)Weapon.RightSword);
}

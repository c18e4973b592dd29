using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>What a villain wears and holds from the start (the weapons in its hands).</summary>
public sealed record VillainLook(
    bool Crown = false,
    bool WingedHelmet = false,
    bool LightningHelmet = false,
    bool Boots = false,
    Weapon LeftHand = Weapon.Unarmed,
    Weapon RightHand = Weapon.Unarmed)
{
    /// <summary>Bare fists, nothing worn.</summary>
    public static readonly VillainLook Thug = new();
    /// <summary>A sword in the right hand under a winged helmet.</summary>
    public static readonly VillainLook Swordsman = new(WingedHelmet: true, RightHand: Weapon.RightSword);
    /// <summary>A mace in the right hand under a lightning helmet.</summary>
    public static readonly VillainLook MaceBearer = new(LightningHelmet: true, RightHand: Weapon.RightMace);
    /// <summary>Fast on its boots, a dagger in each hand.</summary>
    public static readonly VillainLook Runner = new(Boots: true, LeftHand: Weapon.LeftDagger, RightHand: Weapon.RightDagger);
    /// <summary>A two-handed axe and a lightning helmet: slow blows, long reach.</summary>
    public static readonly VillainLook Axeman = new(LightningHelmet: true, RightHand: Weapon.TwoHandAxe);
    /// <summary>The crowned leader: a sword in each hand, boots.</summary>
    public static readonly VillainLook King = new(Crown: true, Boots: true, LeftHand: Weapon.LeftSword, RightHand: Weapon.RightSword);
}

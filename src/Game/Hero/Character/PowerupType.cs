namespace HeroHarbour.Game.Hero.Character;

/// <summary>The kind of a general powerup, such as the one a defeated opponent drops.</summary>
public enum PowerupType
{
    None = 0,
    Coins = 1,
    Random = 2,
    WingedHelmet = 3,
    LightningHelmet = 4,
    Gloves = 5,
    Cape = 6,
    GammaCapsule = 7,
    Boots = 8,
    Dagger = 9,
    Sword = 10,
    BattleAxe = 11,
    HealthKit = 12,
}

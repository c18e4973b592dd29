namespace HeroHarbour.Game.Hero.Character;

/// <summary>Which side a hurting volume hurts.</summary>
public enum HurtType
{
    None = 0,
    Hero = 1,
    Villain = 2,
}

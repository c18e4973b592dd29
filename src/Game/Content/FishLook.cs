namespace HeroHarbour.Game.Content;

/// <summary>How a catch looks: one model, one icon and one colour per kind.</summary>
public enum FishLook
{
    Gray,
    Blue,
    Red,
    Gold,
    Shark,
}

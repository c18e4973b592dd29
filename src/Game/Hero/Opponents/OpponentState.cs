namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>What a walking opponent is doing.</summary>
public enum OpponentState
{
    Idle = 0,
    Patrolling = 1,
    Chasing = 2,
    Attacking = 3,
}

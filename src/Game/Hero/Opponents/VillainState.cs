namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>What a villain is doing.</summary>
public enum VillainState
{
    Idle = 0,
    Patrolling = 1,
    Chasing = 2,
    Attacking = 3,
}

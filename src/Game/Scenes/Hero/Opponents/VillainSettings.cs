using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>How a villain fights: its ranges and pace, its health and what it leaves behind.</summary>
public sealed record VillainSettings
{
    public float ChaseRange { get; init; } = 7f;
    public float AttackRange { get; init; } = 1.35f;
    public float TimeBetweenAttacks { get; init; } = 1.8f;
    public float WaitAtPoint { get; init; } = 2f;
    /// <summary>The agent's walking speed; boots raise only the animation's, as they do for every villain.</summary>
    public float WalkSpeed { get; init; } = 3.2f;
    public int MaxHealth { get; init; } = 3;
    /// <summary>Dropped where it falls; none by default.</summary>
    public Template? Drop { get; init; }
    /// <summary>The size of the figure: 1 for an ordinary villain, more for a zone's boss villain.</summary>
    public float Size { get; init; } = 1f;

    public static readonly VillainSettings Default = new();
}

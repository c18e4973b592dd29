using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>Marks a place where resources belong; it does nothing by itself.</summary>
public sealed class ResourceSpawner : Component
{
}

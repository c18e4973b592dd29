using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>Marks an area of a level as one zone; it has nothing to do of its own.</summary>
public sealed class ZoneManager : Component
{
}

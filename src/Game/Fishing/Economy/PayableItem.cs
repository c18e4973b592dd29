using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>Marks an object as a payable item; it has no behaviour of its own.</summary>
public sealed class PayableItem : Component
{
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Shared;

/// <summary>Sails its object straight ahead at a steady speed, for background traffic.</summary>
public sealed class MoveShip : Component
{
    public float speedVal;

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (speedVal * Time.Delta);
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>Sends a navigation agent to one target when it starts.</summary>
public sealed class DroneController : Component
{
    public SceneObject target = null!;
    public NavAgent agent = null!;

    protected override void OnStart() => agent.GoTo(target.Transform.Position);
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Shared;

/// <summary>Keeps a navigation agent chasing a target, for trying out paths in a scene.</summary>
public sealed class NavTest : Component
{
    public SceneObject? target;
    public NavAgent? agent;

    protected override void OnUpdate()
    {
        if (target is null || agent is null) return;
        agent.GoTo(target.Transform.Position);
    }
}

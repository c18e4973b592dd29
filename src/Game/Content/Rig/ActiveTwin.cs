using HeroHarbour.Platform;

namespace HeroHarbour.Game.Content.Rig;

/// <summary>
/// Keeps a twin object shown while this one is and hides it with it, so that a pair worn on two
/// bones (shoes, gloves) is switched by one active flag. A figure hidden as a whole hides both
/// without touching the twin's flag. Start both with the same flag.
/// </summary>
public sealed class ActiveTwin : Component
{
    public SceneObject? Twin { get; set; }

    protected override void OnActivate() => Twin?.SetInPlay(true);

    // Off with this object's own flag only; when a parent hides it the twin goes with that parent.
    protected override void OnDeactivate() => Twin?.SetInPlay(Object.IsInPlay);
}

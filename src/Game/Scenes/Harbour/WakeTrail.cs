using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Lays foam behind the boat while its wake is shown. The emitter sits outside the wake object so
/// the foam already laid fades out on its own instead of vanishing when the boat stops.
/// </summary>
public sealed class WakeTrail : Component
{
    public ParticleEmitter? emitter;
    public SceneObject? wake;

    protected override void OnLateUpdate()
    {
        if (emitter is not null) emitter.Emitting = wake is { ActiveSelf: true };
    }
}

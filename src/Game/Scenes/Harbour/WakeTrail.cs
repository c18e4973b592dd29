using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Lays foam behind the boat while its wake is shown. The emitter sits outside the wake object so
/// the foam already laid fades out on its own instead of vanishing when the boat stops. It keeps to
/// the stern of whichever boat is sailing, since each level's boat is longer than the last.
/// </summary>
public sealed class WakeTrail : Component
{
    public ParticleEmitter? emitter;
    public SceneObject? wake;

    private int _level;

    protected override void OnLateUpdate()
    {
        if (emitter is null) return;
        emitter.Emitting = wake is { IsInPlay: true };
        if (_level == FishData.boatLevel) return;
        _level = FishData.boatLevel;
        var p = Transform.LocalPosition;
        p.Z = -HarbourModels.BoatLength(_level) * 0.5f;
        Transform.LocalPosition = p;
    }
}

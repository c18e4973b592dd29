using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>Fires its emitter once, the frame the effect appears.</summary>
public sealed class EffectBurst : Component
{
    public int count = 30;

    protected override void OnStart() => GetComponent<ParticleEmitter>()?.Burst(count);
}

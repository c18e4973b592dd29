using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>Fires its emitter once, before its first frame.</summary>
public sealed class BurstOnStart : Component
{
    public int count = 20;

    protected override void OnStart() => Get<ParticleEmitter>()?.Burst(count);
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero.Mechanisms;

/// <summary>The shower of coins and sparks of a paid-off pad: one burst as it appears.</summary>
public sealed class PadBurst : Component
{
    public ParticleEmitter? emitter;
    public int count = 60;

    protected override void OnActivate() => emitter?.Burst(count);
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>Fires its emitter once: before its first frame, or after <see cref="delay"/> seconds of game time.</summary>
public sealed class BurstOnStart : Component
{
    public int count = 20;
    public float delay;

    private float _left = -1f;

    protected override void OnStart()
    {
        if (delay <= 0f) Get<ParticleEmitter>()?.Burst(count);
        else _left = delay;
    }

    protected override void OnUpdate()
    {
        if (_left < 0f || (_left -= Time.Delta) > 0f) return;
        _left = -1f;
        Get<ParticleEmitter>()?.Burst(count);
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.RenderTest;

/// <summary>Fires a burst from the emitter on its object every <see cref="Interval"/> seconds.</summary>
public sealed class RenderTestPulse : Component
{
    private ParticleEmitter? _emitter;
    private float _wait;

    public float Interval { get; set; } = 1.2f;
    public int Count { get; set; } = 30;

    protected override void OnStart() => _emitter = Get<ParticleEmitter>();

    protected override void OnUpdate()
    {
        _wait -= Time.Delta;
        if (_wait > 0f || _emitter is null) return;
        _wait = Interval;
        _emitter.Burst(Count);
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// A puff of smoke each time it is switched on: a first burst of clouds, a short stream after it,
/// then nothing, while the clouds already out rise and fade on their own.
/// </summary>
public sealed class SmokePuff : Component
{
    public ParticleEmitter? emitter;
    public int burst = 26;
    public float streamSeconds = 1.2f;
    public float streamRate = 16f;

    private float _left;

    protected override void OnActivate()
    {
        if (emitter is null) return;
        emitter.Burst(burst);
        emitter.RatePerSecond = streamRate;
        _left = streamSeconds;
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f || emitter is null) return;
        _left -= Time.Delta;
        if (_left <= 0f) emitter.RatePerSecond = 0f;
    }
}

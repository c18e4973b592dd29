using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>Makes a reward marker pop: it swells in, then drifts up while it lasts.</summary>
public sealed class MarkerPop : Component
{
    public float riseSpeed = 0.8f;
    public float popSeconds = 0.18f;

    private float _age;
    private Vector3 _basePosition;

    protected override void OnStart() => _basePosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / popSeconds, 0f, 1f);
        // Overshoot a little before settling: a pop, not a fade.
        var s = t < 1f ? 1.25f * MathF.Sin(t * MathF.PI * 0.5f) : 1f;
        Transform.LocalScale = new Vector3(Math.Max(s, 0.01f));
        Transform.LocalPosition = _basePosition + new Vector3(0f, riseSpeed * _age, 0f);
    }
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// A puff of smoke when it is switched on: its child clouds swell, rise and fade out, and then the
/// puff switches itself off again.
/// </summary>
public sealed class SmokePuff : Component
{
    public float duration = 1.6f;
    public float spread = 3.5f;

    private readonly List<(Transform Cloud, Material Look, Vector3 Dir)> _clouds = new();
    private float _age;

    protected override void OnCreate()
    {
        var i = 0;
        foreach (var child in Transform.Children)
        {
            if (child.Object.GetComponent<MeshRenderer>() is not { } r) continue;
            var a = i++ * 2.4f;
            _clouds.Add((child, r.Material, Vector3.Normalize(new Vector3(MathF.Cos(a), 0.6f + 0.2f * (i % 3), MathF.Sin(a)))));
        }
    }

    protected override void OnEnable() => _age = 0f;

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / duration, 0f, 1f);
        var ease = 1f - (1f - t) * (1f - t);
        foreach (var (cloud, look, dir) in _clouds)
        {
            cloud.LocalPosition = dir * spread * ease + new Vector3(0f, 2.5f * t, 0f);
            cloud.LocalScale = new Vector3(0.8f + 2.2f * ease);
            look.Color = look.Color.WithAlpha(0.85f * (1f - t));
        }
        if (t >= 1f) Object.SetActive(false);
    }
}

using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>Rocks a floating model gently on the swell: a slow rise and fall with a little roll.</summary>
public sealed class Bobbing : Component
{
    public float height = 0.08f;
    public float rollDegrees = 2.5f;
    public float period = 2.6f;

    private float _phase;

    // Phase from the position, not the shared generator, whose sequence the schools rely on.
    protected override void OnStart() => _phase = Transform.Position.X * 0.37f + Transform.Position.Z * 0.21f;

    protected override void OnUpdate()
    {
        var a = Time.Now * MathF.Tau / period + _phase;
        Transform.LocalPosition = new Vector3(0f, height * MathF.Sin(a), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f * MathF.Sin(a * 0.7f));
    }
}

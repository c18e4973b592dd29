using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>Turns a pickup's model about the vertical and floats it up and down, so it reads as something to take.</summary>
public sealed class PickupSpin : Component
{
    public float degreesPerSecond = 120f;
    public float bob = 0.12f;
    public float bobPeriod = 1.6f;

    private float _phase;
    private float _baseHeight;

    // Phase from the position so that a row of coins ripples rather than bobbing in step.
    protected override void OnStart()
    {
        _phase = Transform.Position.Z * 0.45f + Transform.Position.X * 0.3f;
        _baseHeight = Transform.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        var t = Time.Time;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (t * degreesPerSecond * MathF.PI / 180f + _phase) % MathF.Tau);
        var at = Transform.LocalPosition;
        at.Y = _baseHeight + bob * MathF.Sin(t * MathF.Tau / bobPeriod + _phase);
        Transform.LocalPosition = at;
    }
}

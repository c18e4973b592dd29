using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The look of a pickup waiting to be taken: its model turns about the vertical and bobs gently
/// around where the scene put it. Goes on the model child, so the pickup's trigger stays put.
/// </summary>
public sealed class PickupSpin : Component
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.15f;
    public float bobSpeed = 2f;

    private Vector3 _rest;
    private float _phase;

    protected override void OnStart()
    {
        _rest = Transform.LocalPosition;
        // A row of coins should not bob in step; the phase comes from the place, not the random
        // generator, so placing pickups does not change what else the game draws from it.
        var at = Transform.Position;
        _phase = (at.X + at.Z) * 0.7f;
    }

    protected override void OnUpdate()
    {
        var t = Time.Now * bobSpeed + _phase;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(t) * bobHeight, 0f);
        Transform.LocalRotation = MathX.Yaw(Time.Now * degreesPerSecond + _phase * (180f / MathF.PI));
    }
}

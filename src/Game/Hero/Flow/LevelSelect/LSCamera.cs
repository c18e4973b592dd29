using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>Keeps the hub's camera where the scene placed it from its target, never turning it.</summary>
public sealed class LSCamera : Component
{
    public Transform target = null!;
    public Vector3 offset;

    protected override void OnCreate() => offset = Transform.Position - target.Position;

    // After the walker's own step, so the view never trails it by a frame.
    protected override void OnLateUpdate() => Transform.Position = target.Position + offset;
}

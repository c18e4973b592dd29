using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// A broken-off piece: thrown with a velocity and a spin, it falls, bounces once off the ground
/// level it started from and shrinks away before its effect is removed.
/// </summary>
public sealed class FlyingPiece : Component
{
    public Vector3 velocity;
    public Vector3 spinDegrees;
    public float gravity = 14f;
    public float lifetime = 1.3f;
    /// <summary>Where the ground is, below the effect's origin (or the world's, for a piece on its own).</summary>
    public float floor;

    private float _age;
    private float _groundY;
    private Vector3 _scale;

    protected override void OnStart()
    {
        _scale = Transform.LocalScale;
        _groundY = (Transform.Parent?.Position.Y ?? 0f) + floor;
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        _age += dt;
        velocity.Y -= gravity * dt;
        var p = Transform.Position + velocity * dt;
        if (p.Y < _groundY)
        {
            p.Y = _groundY;
            velocity = new Vector3(velocity.X * 0.5f, -velocity.Y * 0.35f, velocity.Z * 0.5f);
            spinDegrees *= 0.5f;
        }
        Transform.Position = p;
        var turn = spinDegrees * (dt * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * Transform.LocalRotation);
        var fade = Math.Clamp((lifetime - _age) / 0.3f, 0f, 1f);
        Transform.LocalScale = _scale * fade;
    }
}

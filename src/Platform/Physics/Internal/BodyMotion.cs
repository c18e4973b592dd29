using System.Numerics;
using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Moves non-kinematic bodies by their velocity, with gravity, stopping and sliding on solids.
/// Bodies do not turn and do not push each other: a moving body treats every other collider as
/// fixed for the step.
/// </summary>
internal sealed class BodyMotion
{
    private const float GroundY = 0.7f;
    private readonly SlideSolver _slider;
    private readonly List<VolumeProxy> _shapes = new();

    public BodyMotion(SlideSolver slider) => _slider = slider;

    /// <summary>Computes the body's displacement for one step and updates its velocity; the caller applies it.</summary>
    public Vector3 Step(Body body, float dt, Vector3 gravity)
    {
        var velocity = body.Velocity;
        if (!float.IsFinite(velocity.X + velocity.Y + velocity.Z)) velocity = Vector3.Zero;
        if (body.HasGravity) velocity += gravity * dt;

        var shapes = Shapes(body);
        var grounded = false;
        Vector3 shift;
        if (shapes.IsEmpty)
        {
            shift = velocity * dt;
        }
        else
        {
            var owner = body.Object;
            shift = _slider.Depenetrate(shapes, owner, Vector3.Zero);
            shift = _slider.Slide(shapes, owner, shift, velocity * dt, SlideMode.Free, GroundY, ref velocity, ref grounded);
        }

        if (grounded && body.Friction > 0f)
        {
            var across = new Vector3(velocity.X, 0f, velocity.Z);
            var speed = across.Length();
            var slowed = MathF.Max(0f, speed - body.Friction * gravity.Length() * dt);
            if (speed > 0f) velocity = new Vector3(0f, velocity.Y, 0f) + across * (slowed / speed);
        }
        body.Velocity = velocity;
        body.IsGrounded = grounded;
        return shift;
    }

    /// <summary>The shapes that carry the body: its character mover if it has one, else its solid colliders.</summary>
    private ReadOnlySpan<VolumeProxy> Shapes(Body body)
    {
        _shapes.Clear();
        foreach (var proxy in body.Colliders)
        {
            if (proxy.Volume is CharacterMover && proxy.Volume.Object == body.Object)
            {
                _shapes.Clear();
                _shapes.Add(proxy);
                break;
            }
            if (proxy.IsSolid) _shapes.Add(proxy);
        }
        return CollectionsMarshal.AsSpan(_shapes);
    }
}

using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A body moved by the physics world: with gravity, velocity and impulses, colliding with solid
/// colliders. A kinematic body is moved only by code but still counts for trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    /// <summary>Keeps the body upright: rotation is not changed by collisions.</summary>
    public bool FreezeRotation { get; set; } = true;

    /// <summary>Adds a change of momentum (velocity += impulse / mass); kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic && Mass > 0f) Velocity += impulse / Mass;
    }

    protected internal override void OnEnable() => Scene.Physics.Register(this);
    protected internal override void OnDisable() => Scene.Physics.Unregister(this);
}

using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A body moved by the physics world: gravity, velocity and impulses, stopping and sliding on
/// solid colliders without turning. Its shape is made of the solid colliders on its object and
/// below it, or the character mover on its object when there is one. A kinematic body is moved
/// only by code but still counts as a body for trigger contacts.
/// </summary>
public sealed class Body : Component
{
    private bool _kinematic;

    /// <summary>Moved only by code. Turning kinematic drops the body's velocity.</summary>
    public bool IsDriven
    {
        get => _kinematic;
        set
        {
            if (value && !_kinematic) Velocity = Vector3.Zero;
            _kinematic = value;
        }
    }

    /// <summary>The world's gravity accelerates the body while it is not kinematic.</summary>
    public bool HasGravity { get; set; } = true;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Divides impulses; a body of mass 0 or less ignores them.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Keeps the body upright: collisions never turn it (bodies here never turn).</summary>
    public bool KeepUpright { get; set; } = true;

    /// <summary>Share of gravity that slows a body sliding on ground (0 for ice).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>Touched ground (a surface no steeper than 45 degrees below it) in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Adds a change of momentum (velocity += impulse / mass); kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!_kinematic && Mass > 0f) Velocity += impulse / Mass;
    }

    /// <summary>Solid and trigger colliders whose nearest body is this one.</summary>
    internal List<VolumeProxy> Colliders { get; } = new();

    internal bool IsRegistered { get; set; }

    protected internal override void OnActivate() => Scene.Physics.Register(this);
    protected internal override void OnDeactivate() => Scene.Physics.Unregister(this);
}

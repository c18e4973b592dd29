using System.Numerics;

namespace HeroHarbour.Platform.Physics;

public enum TriggerPhase { Enter, Stay, Exit }

/// <summary>
/// A collision shape on an object, moving and rotating with it. A trigger reports contacts
/// instead of blocking; a disabled collider neither blocks nor reports.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body that moves this collider: a rigid body on this object or a parent.</summary>
    public Rigidbody? AttachedBody => GetComponentInParent<Rigidbody>();
    public string Tag => Object.Tag;
    public bool CompareTag(string tag) => Object.CompareTag(tag);

    /// <summary>World position of the shape's centre.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected internal override void OnEnable() => Scene.Physics.Register(this);
    protected internal override void OnDisable() => Scene.Physics.Unregister(this);
}

/// <summary>A box of <see cref="Size"/> (full extents) around its centre.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the object's up axis, <see cref="Height"/> from end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}

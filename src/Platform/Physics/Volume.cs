using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A collision shape on an object, moving, rotating and scaling with it. A solid collider blocks
/// bodies and character movers; a trigger blocks nothing and reports contacts instead. A disabled
/// collider, or one on an inactive object, neither blocks nor reports.
/// </summary>
/// <remarks>
/// A contact is reported when at least one of the two colliders is a trigger and at least one
/// belongs to a body: a <see cref="Body"/> or a <see cref="CharacterMover"/> on the
/// collider's object or one of its parents. Colliders of the same body never touch each other,
/// nor do colliders that share a <see cref="ContactGroup"/>.
/// </remarks>
public abstract class Volume : Component
{
    /// <summary>Reports contacts instead of blocking.</summary>
    public bool IsZone { get; set; }

    /// <summary>
    /// Colliders with the same group other than 0 report no contacts with each other: a fleet of
    /// bodies whose triggers only care about the rest of the world, and whose overlaps among
    /// themselves would otherwise grow with the square of the fleet where it bunches up.
    /// </summary>
    public int ContactGroup { get; set; }

    /// <summary>Centre of the shape in the object's local space (scaled with the object).</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body that carries this collider: one on this object or a parent, if any.</summary>
    public Body? AttachedBody => FindAbove<Body>();

    /// <summary>Tag of the collider's object.</summary>
    public string Tag => Object.Tag;

    /// <summary>Compares the tag of the collider's object, exactly.</summary>
    public bool HasTag(string tag) => Object.HasTag(tag);

    /// <summary>World position of the shape's centre.</summary>
    public Vector3 WorldCenter => Transform.ToWorld(Center);

    /// <summary>The collider's entry in the physics world while it is registered.</summary>
    internal VolumeProxy? Proxy { get; set; }

    /// <summary>True while the collider takes part in physics (enabled on an active object).</summary>
    internal bool IsRegistered => Proxy is { Id: > 0 };

    /// <summary>Blocks movement (a character mover always does).</summary>
    internal virtual bool IsSolid => !IsZone;

    /// <summary>Reports contacts (a character mover never does by itself).</summary>
    internal virtual bool ActsAsTrigger => IsZone;

    /// <summary>
    /// The shape in world space, given the object's world pose: the support shape, its centre
    /// and its orientation.
    /// </summary>
    internal abstract void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale,
        out ShapeSupport shape, out Vector3 center, out Quaternion orientation);

    protected internal override void OnActivate() => Scene.Physics.Register(this);
    protected internal override void OnDeactivate() => Scene.Physics.Unregister(this);

    /// <summary>World centre of a local point of this collider's object.</summary>
    private protected static Vector3 WorldPoint(Vector3 local, Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(local * scale, rotation);
}

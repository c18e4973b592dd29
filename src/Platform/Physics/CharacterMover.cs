using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// An upright capsule moved by offsets with collide-and-slide against solid colliders. It climbs
/// steps up to <see cref="StepHeight"/>, reports whether it stands on ground, and is itself a
/// solid collider and a body for trigger contacts (the other side of a contact receives the mover).
/// </summary>
/// <remarks>
/// The capsule stays upright whatever the object's rotation; its radius is scaled by the larger
/// horizontal scale axis and its height by the vertical one. <see cref="Volume.IsZone"/> is
/// ignored: a mover is always solid.
/// </remarks>
public sealed class CharacterMover : Volume
{
    /// <summary>A mover whose capsule stands on the object's origin (centre one unit up).</summary>
    public CharacterMover() => Center = new Vector3(0f, 1f, 0f);

    /// <summary>Radius of the capsule before scaling.</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Height of the capsule from end to end before scaling, around <see cref="Volume.Center"/>.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Tallest step climbed while walking on ground.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Steepest slope in degrees that counts as ground and can be walked up.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>
    /// The last move ended on ground: its downward part was stopped by a surface no steeper than
    /// <see cref="MaxSlope"/>, or by the edge of a step no higher than <see cref="StepHeight"/>.
    /// A move by zero leaves it as it was.
    /// </summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Distance actually moved by the last <see cref="Move"/>, per second of that frame's time.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>
    /// Moves by <paramref name="offset"/> as far as solids allow, sliding along them. A disabled
    /// mover, or one on an inactive object, is simply displaced.
    /// </summary>
    public void Move(Vector3 offset) => Scene.Physics.MoveCharacter(this, offset);

    internal override bool IsSolid => true;
    internal override bool ActsAsTrigger => false;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale,
        out ShapeSupport shape, out Vector3 center, out Quaternion orientation)
    {
        var r = MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        shape = ShapeSupport.Capsule(r, MathF.Abs(Height * scale.Y));
        center = WorldPoint(Center, position, rotation, scale);
        orientation = Quaternion.Identity;
    }
}

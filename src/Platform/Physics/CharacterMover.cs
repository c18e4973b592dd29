using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A capsule moved by offsets with collide-and-slide against solid colliders; it climbs small
/// steps and reports whether it stands on ground. It counts as a body for trigger contacts.
/// </summary>
public sealed class CharacterMover : Component
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public Vector3 Center { get; set; } = new(0, 1, 0);
    /// <summary>Tallest step climbed without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;
    public bool IsGrounded { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    /// <summary>Moves by <paramref name="offset"/> as far as solids allow, sliding along them.</summary>
    public void Move(Vector3 offset) => Scene.Physics.MoveCharacter(this, offset);

    protected internal override void OnEnable() => Scene.Physics.Register(this);
    protected internal override void OnDisable() => Scene.Physics.Unregister(this);
}

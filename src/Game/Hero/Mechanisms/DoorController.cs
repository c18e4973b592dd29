using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>
/// A door that swings open while its button is pressed and back while it is not, slowing as it
/// nears either end so it never overshoots.
/// </summary>
public sealed class DoorController : Component
{
    public SceneObject theDoor = null!;
    public SceneObject openRot = null!;
    public float openSpeed;
    public Quaternion startRot;
    public ButtonController theButton = null!;

    // The carrier's own rotation, which is the door's when the component sits on it.
    protected override void OnStart() => startRot = Transform.Rotation;

    protected override void OnUpdate()
    {
        var target = theButton.isPressed ? openRot.Transform.Rotation : startRot;
        var door = theDoor.Transform;
        door.Rotation = MathX.Slerp(door.Rotation, target, Math.Clamp(openSpeed * Time.Delta, 0f, 1f));
    }
}

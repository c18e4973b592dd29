using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>
/// A floor button the hero steps on. Latching, the first step presses it for good; toggling
/// (<see cref="isOnOff"/>), every step flips it. Doors and switched objects read
/// <see cref="isPressed"/>.
/// </summary>
public sealed class ButtonController : Component, IZoneListener
{
    public bool isPressed;
    public SceneObject button = null!;
    public SceneObject buttonDown = null!;
    public Vector3 buttonUp;
    public bool isOnOff;

    protected override void OnStart() => buttonUp = button.Transform.Position;

    // Only stepping on counts; standing on it or stepping off changes nothing.
    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        if (isPressed && !isOnOff) return;
        if (isPressed)
        {
            button.Transform.Position = buttonUp;
            isPressed = false;
        }
        else
        {
            button.Transform.Position = buttonDown.Transform.Position;
            isPressed = true;
        }
    }
}

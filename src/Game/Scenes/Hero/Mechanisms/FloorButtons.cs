using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Mechanisms;

/// <summary>
/// Floor buttons as a level places them, and what they drive: doors that swing open on their
/// hinge while the button is down, and objects shown or hidden with it. A button that stays down
/// has a red cap; one that flips with every step, a teal one.
/// </summary>
public static class FloorButtons
{
    public const string CapName = "Cap";
    public const float CapTravel = 0.14f;

    private static readonly Material Latching = new("button-latching", Palette.Coral);
    private static readonly Material Toggling = new("button-toggling", Palette.Teal);

    /// <summary>A button on the ground at <paramref name="at"/>: <paramref name="latching"/>, it stays down; otherwise each step flips it.</summary>
    public static ButtonController FloorButton(SceneBuilder b, string name, Vector3 at, bool latching)
    {
        SceneObject cap = null!, down = null!;
        ButtonController button = null!;
        b.Object(name).At(at)
            .Add<BoxVolume>(c =>
            {
                c.IsZone = true;
                c.Size = new Vector3(MechanismModels.ButtonRadius * 2.2f, 1f, MechanismModels.ButtonRadius * 2.2f);
                c.Center = new Vector3(0f, 0.5f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = MechanismModels.ButtonBase)
            .Child(CapName, out cap, c => c.At(0f, 0.08f, 0f).Add<MeshView>(r =>
            {
                r.Mesh = MechanismModels.ButtonCap;
                r.Material = latching ? Latching : Toggling;
            }))
            .Child("Down", out down, d => d.At(0f, 0.08f - CapTravel, 0f))
            .Add(out button, c =>
            {
                c.button = cap;
                c.buttonDown = down;
                c.isOnOff = !latching;
            });
        return button;
    }

    /// <summary>
    /// A door in a frame: hinged at <paramref name="hinge"/>, <paramref name="width"/> wide along
    /// its heading <paramref name="yaw"/>'s right-hand side (+X), swinging by
    /// <paramref name="openDegrees"/> about the vertical while <paramref name="button"/> is down.
    /// </summary>
    public static DoorController Door(SceneBuilder b, string name, Vector3 hinge, float yaw, ButtonController button,
        float width = 2.4f, float height = 2.6f, float openDegrees = 100f, float openSpeed = 3f)
    {
        var across = Vector3.Transform(Vector3.UnitX, MathX.Yaw(yaw));
        Post(b, name + " Post 1", hinge - across * 0.2f, yaw, height);
        Post(b, name + " Post 2", hinge + across * (width + 0.2f), yaw, height);
        b.Object(name + " Lintel").At(hinge + across * (width / 2f) + new Vector3(0f, height, 0f)).Yaw(yaw)
            .Child("Model", m => m.Scaled(new Vector3(width + 0.8f, 0.3f, 0.5f)).Add<MeshView>(r => r.Mesh = MechanismModels.Post));
        // The open rotation stands beside the door, not on it, so it stays put while the door turns.
        var open = b.Object(name + " Open").At(hinge).Yaw(yaw + openDegrees).Object;
        DoorController door = null!;
        b.Object(name).At(hinge).Yaw(yaw)
            .Child("Panel", m => m.Scaled(new Vector3(width, height, 1f)).Add<MeshView>(r => r.Mesh = MechanismModels.Door))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(width, height, 0.2f);
                c.Center = new Vector3(width / 2f, height / 2f, 0f);
            })
            .Add(out door, d =>
            {
                d.openRot = open;
                d.openSpeed = openSpeed;
                d.theButton = button;
            });
        door.theDoor = door.Object;
        return door;
    }

    /// <summary>Shows <paramref name="target"/> while <paramref name="button"/> is down, or, with <paramref name="revealWhenPressed"/> off, while it is up.</summary>
    public static SwitchingObjects Switch(SceneBuilder b, string name, SceneObject target, ButtonController button, bool revealWhenPressed = true)
    {
        SwitchingObjects switching = null!;
        b.Object(name).Add(out switching, s =>
        {
            s.theObject = target;
            s.theButton = button;
            s.revealWhenPressed = revealWhenPressed;
        });
        return switching;
    }

    private static void Post(SceneBuilder b, string name, Vector3 at, float yaw, float height) =>
        b.Object(name).At(at).Yaw(yaw)
            .Child("Model", m => m.Scaled(new Vector3(0.4f, height, 0.5f)).Add<MeshView>(r => r.Mesh = MechanismModels.Post))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(0.4f, height, 0.5f);
                c.Center = new Vector3(0f, height / 2f, 0f);
            });
}

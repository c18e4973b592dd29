/*
 * Drives a floor button, a door and two switched objects through a headless scene and checks how
 * they answer to the player's contact. Each test builds its own Contraption, which wires the
 * objects together inside a MechanismRig and disposes of that rig. The test moves a body onto or
 * off the origin, where the button stands, and steps frames so that the contact is reported and
 * the components react. It then reads the button's flag, the cap's position, which objects are in
 * play and the angle left between the door and a target rotation.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Mechanisms;

/// <summary>
/// A floor button at the origin wired to a door that opens by 90° about its hinge and to two
/// switched objects, one shown while pressed and one while released.
/// </summary>
public sealed class ButtonDoorTests
{
    private static readonly Vector3 CapUp = new(0f, 0.1f, 0f);
    private static readonly Vector3 CapDown = new(0f, -0.05f, 0f);
    /// <summary>
    /// The start is 10° rather than zero, so a door that swung back to no rotation instead of its
    /// own start would miss by 10° and fail the 0.5° checks.
    /// </summary>
    private static readonly Quaternion Closed = MathX.Yaw(10f);
    private static readonly Quaternion Open = MathX.Yaw(100f);

    private sealed class Contraption : IDisposable
    {
        public readonly MechanismRig Rig;
        /// <summary>
        /// The build callback fills these fields while the rig's constructor runs, so they are set
        /// by the time the Contraption's constructor returns.
        /// </summary>
        public ButtonController FloorButton = null!;
        public DoorController Door = null!;
        public SceneObject Cap = null!, Bridge = null!, Wall = null!;

        public Contraption(bool toggle, float openSpeed = 2f)
        {
            // Order matters here: the button is built first because the door and both switches
            // take a reference to it.
            Rig = new MechanismRig(b =>
            {
                SceneObject down = null!;
                b.Object("Pressed Spot").Add<BoxVolume>(c => { c.IsZone = true; c.Size = new Vector3(1.5f, 0.5f, 1.5f); })
                    .Child("Cap", out Cap, c => c.At(CapUp))
                    .Child("Down", out down, d => d.At(CapDown))
                    .Add(out FloorButton, bc =>
                    {
                        bc.button = Cap;
                        bc.buttonDown = down;
                        bc.isOnOff = toggle;
                    });
                SceneObject openAt = null!;
                b.Object("OpenAt").Rotated(Open).With(o => openAt = o.Object);
                b.Object("Door").At(6f, 0f, 6f).Rotated(Closed).Add(out Door, d =>
                {
                    d.openRot = openAt;
                    d.openSpeed = openSpeed;
                    d.theButton = FloorButton;
                }).With(d => Door.theDoor = d.Object);
                // The switch sits on one object and shows or hides another, so the component
                // watching the button is not itself taken out of play.
                b.Object("Bridge").Add<SwitchingObjects>(s => { s.theButton = FloorButton; s.revealWhenPressed = true; }).With(o =>
                    o.Get<SwitchingObjects>().theObject = Bridge = b.Object("BridgeDeck", o.Object).Object);
                b.Object("Wall").Add<SwitchingObjects>(s => { s.theButton = FloorButton; s.revealWhenPressed = false; }).With(o =>
                    o.Get<SwitchingObjects>().theObject = Wall = b.Object("WallBlock", o.Object).Object);
            });
        }

        public float DoorAngleTo(Quaternion target) => Angle(Door.theDoor.Transform.Rotation, target);

        /// <summary>Steps on the button and off again.</summary>
        public void StepOnAndOff()
        {
            // A move is noticed at the next physics step, so frames must follow it. Stepping off
            // matters as much as stepping on, since the next press needs a new entry.
            Rig.PlayerOn();
            Rig.Step(3);
            Rig.PlayerOff();
            Rig.Step(3);
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them. Abs is
    /// needed because q and -q are the same rotation, and Clamp because rounding above 1 would make
    /// Acos return NaN. From Closed to Open the dot is about 0.7071, whose arc cosine is 45°,
    /// doubled to 90°.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Released_DoorClosed_WallShown_BridgeHidden()
    {
        using var c = new Contraption(toggle: false);
        c.Rig.Step(5);
        Assert.False(c.FloorButton.isPressed);
        // The contraption never sets buttonUp, so this shows that the button took it from the
        // cap's starting position.
        Assert.Equal(CapUp, c.FloorButton.buttonUp);
        Assert.Equal(CapUp, c.Cap.Transform.Position);
        // One float step below a dot of 1 already reads as about 0.04°, so this limit asks for a
        // door that has not moved at all.
        Assert.True(c.DoorAngleTo(Closed) < 0.01f);
        Assert.Equal((true, false), (c.Wall.IsInPlay, c.Bridge.IsInPlay));
    }

    [Fact]
    public void LatchingButton_SteppedOnTwice_StaysPressed_AndItsDoorStaysOpen()
    {
        using var c = new Contraption(toggle: false);
        c.StepOnAndOff();
        Assert.True(c.FloorButton.isPressed);
        Assert.Equal(CapDown, c.Cap.Transform.Position);
        Assert.Equal((false, true), (c.Wall.IsInPlay, c.Bridge.IsInPlay));

        c.StepOnAndOff();
        // At the default speed 4% of the angle goes per frame, so after 200 frames about 0.96^200
        // of 90° is left, roughly 0.03°.
        c.Rig.Step(200);
        Assert.True(c.FloorButton.isPressed);
        Assert.Equal(CapDown, c.Cap.Transform.Position);
        Assert.True(c.DoorAngleTo(Open) < 0.5f);
    }

    [Fact]
    public void ToggleButton_SecondStep_ReleasesIt_AndTheDoorSwingsBackToItsStart()
    {
        using var c = new Contraption(toggle: true);
        c.StepOnAndOff();
        c.Rig.Step(200);
        Assert.True(c.FloorButton.isPressed);
        Assert.True(c.DoorAngleTo(Open) < 0.5f);

        c.StepOnAndOff();
        // The flag, cap and switched objects are checked right after the step, while the door
        // needs another 200 frames to swing back.
        Assert.False(c.FloorButton.isPressed);
        Assert.Equal(CapUp, c.Cap.Transform.Position);
        Assert.Equal((true, false), (c.Wall.IsInPlay, c.Bridge.IsInPlay));
        c.Rig.Step(200);
        Assert.True(c.DoorAngleTo(Closed) < 0.5f);
    }

    [Fact]
    public void StandingOnAToggleButton_FlipsItOnceOnly()
    {
        using var c = new Contraption(toggle: true);
        c.Rig.PlayerOn();
        // The player stays in the zone for all 30 frames, so the entry alone may count; an even
        // number of flips would leave the flag false.
        c.Rig.Step(30);
        Assert.True(c.FloorButton.isPressed);
    }

    [Theory]
    [InlineData(2f, 0.04f)]   // 2 × 0.02 s: 4% of what is left each frame
    [InlineData(25f, 0.5f)]
    [InlineData(50f, 1f)]     // a fraction of 1: there in one frame
    [InlineData(400f, 1f)]    // more than 1 is held at 1, never past the target
    public void Door_EachFrame_CoversOpenSpeedTimesFrameTime_OfTheAngleLeft(float openSpeed, float fraction)
    {
        using var c = new Contraption(toggle: false, openSpeed);
        c.Rig.PlayerOn();
        c.Rig.Step();
        Assert.True(c.FloorButton.isPressed);
        for (var frame = 0; frame < 3; frame++)
        {
            // Measuring afresh before each frame makes the check independent of how far the door
            // moved on the pressing frame. At speed 25 the fraction is 25 × 0.02 = 0.5, so 90°
            // would go to 45°, 22.5° and 11.25°.
            var before = c.DoorAngleTo(Open);
            c.Rig.Step();
            Assert.Equal(before * (1f - fraction), c.DoorAngleTo(Open), 0.05f);
        }
    }

    [Fact]
    public void BodyNotTaggedPlayer_DoesNotPressTheButton()
    {
        using var c = new Contraption(toggle: true);
        // The barrel has the same kind of body as the player but no tag, so the tag is what this
        // test isolates.
        c.Rig.Barrel.Transform.Position = Vector3.Zero;
        c.Rig.Step(5);
        Assert.False(c.FloorButton.isPressed);
        Assert.True(c.Wall.IsInPlay);
    }
}

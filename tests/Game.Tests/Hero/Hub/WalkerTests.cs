/*
 * Checks the walker's movement frame by frame against numbers worked out from the speeds in
 * HubRig. Most tests take a hub from Settled, whose walker already stands on the floor, then set
 * axes, taps or a drag, step a counted number of frames, and compare moveDirection, the position,
 * the animator's parameters or the log. Frame counts matter throughout: one frame is a sixtieth of
 * a second, and input set before a step is used in that step.
 */
using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Tests.Hero.Hub;

/// <summary>The hub's walker: its axes line, walking, jumping, stopping, knockback, and the drag as its axes.</summary>
public sealed class WalkerTests
{
    /// <summary>
    /// This is -49.05, so one frame at a sixtieth of a second changes the vertical speed by about
    /// -0.8175.
    /// </summary>
    private const float Gravity = -9.81f * 5f;

    /// <summary>
    /// Matched ordinally, so that the culture set by a test cannot influence which lines are
    /// counted.
    /// </summary>
    private static int AxesLines(HubRig hub) => hub.Host.Log.Lines.Count(l => l.StartsWith("Vertical=", StringComparison.Ordinal));
    private static string LastAxesLine(HubRig hub) => hub.Host.Log.Lines.Last(l => l.StartsWith("Vertical=", StringComparison.Ordinal));

    /// <summary>Lets the walker settle onto the floor.</summary>
    private static HubRig Settled(bool dragAxes = false)
    {
        var hub = new HubRig(dragAxes: dragAxes);
        // Half a second to come to rest. The assertion after it stops a test early if the walker
        // is not on the ground, where jump and gravity figures would be off. The caller has to
        // dispose the hub it gets.
        hub.Step(30);
        Assert.True(hub.Mover.IsGrounded);
        return hub;
    }

    /// <summary>A machine's number settings, made up: decimal comma, another minus sign, a group separator.</summary>
    private static CultureInfo Machine(string decimalPoint, string minus)
    {
        // The invariant culture itself is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = decimalPoint;
        culture.NumberFormat.NegativeSign = minus;
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    [Theory]
    [InlineData(",", "-", 0.5f, -1f, "Vertical=0.5;Horizontal=-1")]
    [InlineData(",", "\u2212", -0.25f, 0.75f, "Vertical=-0.25;Horizontal=0.75")]
    [InlineData(".", "~", 0f, 0f, "Vertical=0;Horizontal=0")]
    [InlineData("\u066B", "\u061C-", 1f, -0.125f, "Vertical=1;Horizontal=-0.125")]
    public void AxesLine_WritesTheNumbersAlikeOnEveryMachine(string decimalPoint, string minus, float vertical, float horizontal, string line)
    {
        // Kept and put back in the finally block, so that a failed assertion does not leave the
        // made-up culture to whatever runs next on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = Machine(System.Text.RegularExpressions.Regex.Unescape(decimalPoint),
                System.Text.RegularExpressions.Regex.Unescape(minus));
            using var hub = Settled();
            hub.Input.Vertical = vertical;
            hub.Input.Horizontal = horizontal;
            hub.Step();
            // For example, -0.25 has to come out with a point and a plain hyphen, although the
            // machine's settings ask for a comma and another minus sign.
            Assert.Equal(line, LastAxesLine(hub));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AxesLine_GoesOutEveryWalkingFrame_AndNotWhileStopped()
    {
        using var hub = Settled();
        var before = AxesLines(hub);
        hub.Step(5);
        // Negative zero would be written as "-0" by a plain conversion in current .NET, while the
        // line is expected to read 0.
        hub.Input.Horizontal = -0f;
        hub.Step(5);
        // Five frames and five more give exactly ten lines, one for each frame, even though the
        // axes did not change.
        Assert.Equal(before + 10, AxesLines(hub));
        Assert.Equal("Vertical=0;Horizontal=0", LastAxesLine(hub));

        hub.Walker.stopMove = true;
        hub.Step(5);
        // The count has not moved, so stopping silences the line altogether and does not just
        // repeat the last one.
        Assert.Equal(before + 10, AxesLines(hub));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.3f, -0.2f)]
    public void Walking_GoesAtMoveSpeed_WhateverTheTilt(float vertical, float horizontal)
    {
        using var hub = Settled();
        hub.Input.Vertical = vertical;
        hub.Input.Horizontal = horizontal;
        // One frame is spent before measuring, so the distance covers only frames at walking
        // speed.
        hub.Step();
        var start = hub.WalkerAt;
        hub.Step(30);

        var flat = HubRig.Flat(hub.Walker.moveDirection);
        Assert.Equal(HubRig.MoveSpeed, flat.Length(), 1e-3f);
        // Thirty frames are half a second: 6 units a second give 3 units, for a slight tilt as
        // much as for a full diagonal.
        Assert.Equal(HubRig.MoveSpeed * 0.5f, HubRig.Flat(hub.WalkerAt - start).Length(), 0.05f);
        // Speed is the sum of both parts and not the length. Walking diagonally at 6, each part is
        // about 4.24 and the animator gets about 8.49.
        Assert.Equal(MathF.Abs(flat.X) + MathF.Abs(flat.Z), hub.PosePlayer.GetNumber("Speed"), 1e-4f);
        // The camera looks along +Z with its right towards -X.
        var expected = Vector3.Normalize(new Vector3(-horizontal, 0f, vertical));
        // Only the direction is compared. For axes (1, 1) it is about (-0.71, 0, 0.71), since a
        // positive horizontal axis leads towards -X.
        Assert.Equal(0f, Vector3.Distance(expected, Vector3.Normalize(flat)), 1e-3f);
    }

    [Fact]
    public void NoInput_StandsStill_NoTurn_YetGravityStillPullsItDown()
    {
        using var hub = Settled();
        var facing = hub.Model.Transform.Rotation;
        hub.Step(10);
        Assert.Equal(Vector3.Zero, HubRig.Flat(hub.Walker.moveDirection));
        Assert.Equal(0f, hub.PosePlayer.GetNumber("Speed"));
        Assert.True(hub.PosePlayer.GetFlag("Grounded"));
        // Restarted from 0 on the ground every frame, then one frame of gravity.
        Assert.Equal(Gravity * HubRig.Dt, hub.Walker.moveDirection.Y, 1e-4f);
        // Without a direction to go there is nothing to turn to, so the model keeps its facing.
        Assert.Equal(facing, hub.Model.Transform.Rotation);
    }

    [Fact]
    public void Walking_TurnsTheModelTowardsWhereItGoes()
    {
        using var hub = Settled();
        hub.Input.Horizontal = 1f;
        // The turn is gradual, so it gets a full second before the facing is compared with -X.
        hub.StepSeconds(1f);
        var forward = hub.Model.Transform.Forward;
        Assert.Equal(0f, Vector3.Distance(-Vector3.UnitX, HubRig.Flat(forward)), 0.02f);
    }

    [Fact]
    public void Jump_LiftsOffFromTheGround_ButNotAgainInTheAir()
    {
        using var hub = Settled();
        hub.TapJump();
        hub.Step();
        // The jump sets the speed to 12 and the same frame already takes off gravity, which leaves
        // about 11.18.
        Assert.Equal(HubRig.JumpForce + Gravity * HubRig.Dt, hub.Walker.moveDirection.Y, 1e-3f);
        Assert.False(hub.PosePlayer.GetFlag("Grounded"));

        hub.Step(5);
        var rising = hub.Walker.moveDirection.Y;
        hub.TapJump();
        hub.Step();
        // After five more frames the speed is about 7.10, and this one brings it to about 6.28. A
        // second jump would have put it back near 11.18.
        Assert.Equal(rising + Gravity * HubRig.Dt, hub.Walker.moveDirection.Y, 1e-3f);
    }

    [Fact]
    public void Stopped_IgnoresTheAxes_KeepsItsFacing_AndOnlySinks()
    {
        using var hub = Settled();
        hub.Walker.stopMove = true;
        var facing = hub.Model.Transform.Rotation;
        var at = hub.WalkerAt;
        hub.Input.Vertical = 1f;
        hub.Input.Horizontal = 1f;
        hub.TapJump();
        hub.Step(20);

        Assert.Equal(0f, HubRig.Flat(hub.WalkerAt - at).Length(), 1e-4f);
        Assert.Equal(facing, hub.Model.Transform.Rotation);
        // No sideways part remains, the tap had no effect, and the downward speed is that of a
        // single frame: on the ground it does not build up over the twenty frames.
        Assert.Equal(new Vector3(0f, Gravity * HubRig.Dt, 0f), hub.Walker.moveDirection);
        Assert.Equal(0f, hub.PosePlayer.GetNumber("Speed"));
    }

    [Fact]
    public void Knockback_DrivesTheWalkerBackFromItsFacing_ForHalfASecond()
    {
        using var hub = Settled();
        var at = hub.WalkerAt;
        hub.Walker.Knockback();
        Assert.True(hub.Walker.isKnocking);
        // Pushes against the knockback, so moving back shows that the axes are not obeyed
        // meanwhile.
        hub.Input.Vertical = 1f;
        // 29 frames are about 0.483 seconds, so the knockback still runs; the thirtieth completes
        // the half second and ends it.
        hub.Step(29);
        Assert.True(hub.Walker.isKnocking);
        hub.Step();
        Assert.False(hub.Walker.isKnocking);
        // The model faces +Z, so it went towards -Z and its walking waited.
        Assert.True(hub.WalkerAt.Z < at.Z - 1.5f);
        Assert.Equal(0f, hub.WalkerAt.X - at.X, 1e-3f);
    }

    [Fact]
    public void Bounce_GivesItsUpwardSpeed()
    {
        using var hub = Settled();
        hub.Walker.Bounce();
        // Read before any frame has run, so gravity has not yet taken its share of the 8.
        Assert.Equal(8f, hub.Walker.moveDirection.Y);
        hub.Step();
        Assert.False(hub.Mover.IsGrounded);
    }

    [Fact]
    public void Moved_LeavesATraceOfThePan_AndDoesNotMoveTheWalker()
    {
        using var hub = Settled();
        var at = hub.WalkerAt;
        hub.Walker.Moved(new Vector2(0.5f, -0.25f));
        // The trace has two decimals for each part, and nothing may be logged after it.
        Assert.Equal("MOVED=(0.50, -0.25)", hub.Host.Log.Lines[^1]);
        hub.Step(5);
        Assert.Equal(0f, HubRig.Flat(hub.WalkerAt - at).Length(), 1e-4f);
    }

    // A drag of a tenth of the screen's height tilts an axis fully; a key on an axis wins there.
    [Theory]
    [InlineData(0.05f, 0f, false, 0.5f, 0f)]
    [InlineData(-0.3f, 0.2f, false, -1f, 1f)]
    [InlineData(0.2f, 0.006f, false, 1f, 0f)]
    [InlineData(-0.2f, -0.05f, true, 1f, -0.5f)]
    public void Drag_DrivesTheAxes_InAHubThatAsksForIt(float dragX, float dragY, bool holdD, float horizontal, float vertical)
    {
        // The share of the screen is divided by 0.1 and held within -1 and 1: 0.05 gives 0.5, and
        // -0.3 gives -1. A drag of 0.006 would be a tilt of 0.06, which counts as 0. With D held,
        // the horizontal axis is 1 despite the drag of -0.2, while the vertical one still follows
        // it to -0.5.
        using var hub = Settled(dragAxes: true);
        hub.Input.SetPan(new Vector2(dragX, dragY));
        if (holdD) hub.Input.Hold(Key.D, true);
        hub.Step();

        Assert.Equal((horizontal, vertical), (hub.Host.Input.Horizontal, hub.Host.Input.Vertical));
        // Formatted invariantly, so the expected text does not depend on the machine that runs the
        // test.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"Vertical={vertical};Horizontal={horizontal}"), LastAxesLine(hub));

        hub.Input.Hold(Key.D, false);
        hub.Input.SetPan(Vector2.Zero);
        // One frame after release both axes are back at 0, so the last drag does not linger.
        hub.Step();
        Assert.Equal((0f, 0f), (hub.Host.Input.Horizontal, hub.Host.Input.Vertical));
    }

    [Fact]
    public void Drag_LeavesTheAxesAlone_WhereNoSceneAsksForIt()
    {
        using var hub = Settled(dragAxes: false);
        hub.Input.SetPan(new Vector2(0.3f, 0.3f));
        hub.Step(10);
        // A drag this long would tilt both axes fully if it drove them.
        Assert.Equal((0f, 0f), (hub.Host.Input.Horizontal, hub.Host.Input.Vertical));
        Assert.Equal(0f, HubRig.Flat(hub.Walker.moveDirection).Length());
    }

    [Fact]
    public void DragAxes_LetsGoOfTheAxes_WhenItsSceneIsLeft()
    {
        using var hub = Settled(dragAxes: true);
        Assert.True(hub.Host.Input.PanDrivesAxes);
        // The setting sits on the host's input, which lives on when the scene goes. The hub has to
        // clear it on leaving, or a drag would steer the level as well.
        hub.Host.LoadScene("Level1");
        hub.Step();
        Assert.False(hub.Host.Input.PanDrivesAxes);
    }
}

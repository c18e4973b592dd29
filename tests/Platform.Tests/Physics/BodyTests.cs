/*
 * Checks how physics bodies fall, rest, take impulses, hit walls and slow down on the ground,
 * alone or joined to a character mover. Run from PhysicsFixture builds the scene with frames of
 * 0.02 s, one physics step each, so 50 steps make one second. The tests set a body's properties or
 * velocity, step the host, and compare position and velocity with values worked out by hand.
 * Ranges and tolerances leave room for the contact gap and for step-wise integration.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using static HeroHarbour.Platform.Tests.Physics.PhysicsFixture;

namespace HeroHarbour.Platform.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// With the default radius of 0.5, a ball resting on the floor has its centre at y = 0.5, plus
    /// a contact gap of up to 0.02 that the tests accept.
    /// </summary>
    private static Body Ball(Scene s, Vector3 position, float radius = 0.5f)
    {
        var o = s.CreateObject("ball");
        o.Transform.LocalPosition = position;
        var body = o.Attach<Body>();
        o.Attach(new SphereVolume { Radius = radius });
        return body;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    private static void Floor(Scene s) => Box(s, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    [Fact]
    public void FallingBody_LandsOnTheBox_AndStaysAtRest()
    {
        Body body = null!;
        var host = Run(s =>
        {
            Floor(s);
            body = Ball(s, new Vector3(0, 5, 0));
        });
        // Half a second of fall covers about 1.2 units of the 4.5 down to the floor, so the ball
        // is still in the air.
        host.Step(25);
        Assert.True(body.Transform.Position.Y < 4.5f, "it falls");
        Assert.False(body.IsGrounded);

        host.Step(100);
        Assert.InRange(body.Transform.Position.Y, 0.5f, 0.52f);
        Assert.True(body.IsGrounded);
        Assert.True(body.Velocity.Length() < 1e-3f);

        // Four more seconds at rest show that the body neither sinks nor creeps upward over time.
        host.Step(200);
        Assert.InRange(body.Transform.Position.Y, 0.5f, 0.52f);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Gravity_MovesOnlyDynamicBodiesThatUseIt(bool kinematic, bool useGravity, bool falls)
    {
        Body body = null!;
        var host = Run(s =>
        {
            body = Ball(s, new Vector3(0, 5, 0));
            body.IsDriven = kinematic;
            body.HasGravity = useGravity;
        });
        host.Step(50);
        // One second of free fall: 9.81 / 2 down.
        Assert.Equal(falls ? 5f - 4.9f : 5f, body.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void Impulse_ChangesVelocityByImpulseOverMass_KinematicIgnoresIt()
    {
        Body body = null!, still = null!;
        var host = Run(s =>
        {
            body = Ball(s, new Vector3(0, 0, 0));
            body.HasGravity = false;
            body.Mass = 2f;
            still = Ball(s, new Vector3(0, 0, 10));
            still.IsDriven = true;
        });
        body.AddImpulse(new Vector3(8, 0, 0));
        still.AddImpulse(new Vector3(8, 0, 0));
        // The impulse acts at once, with no step between: 8 / 2 = 4. The driven body stays at
        // zero.
        Assert.Equal(new Vector3(4, 0, 0), body.Velocity);
        Assert.Equal(Vector3.Zero, still.Velocity);

        host.Step(50);
        Assert.Equal(4f, body.Transform.Position.X, 0.05f);
        Assert.Equal(Vector3.Zero, still.Transform.Position - new Vector3(0, 0, 10));
    }

    [Fact]
    public void FastBody_StopsAtAThinWall_AndSlidesAlongIt()
    {
        Body body = null!;
        var host = Run(s =>
        {
            Box(s, "wall", new Vector3(5, 0, 0), new Vector3(0.2f, 4, 40));
            body = Ball(s, Vector3.Zero);
            body.HasGravity = false;
            // At 400 units per second one step covers 8 units, which would carry the ball from x =
            // 0 past the wall's far face at 5.1. Checking overlap only at the end of a step would
            // miss the wall.
            body.Velocity = new Vector3(400, 0, 20);
        });
        host.Step(10);
        var p = body.Transform.Position;
        // The near face is at 4.9, so a ball of radius 0.5 touches it with its centre at 4.4.
        Assert.InRange(p.X, 4.3f, 4.4f);
        Assert.True(p.Z > 3f, "the part along the wall goes on");
        Assert.Equal(0f, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void GroundFriction_BringsASlidingBodyToRest()
    {
        Body body = null!;
        var host = Run(s =>
        {
            Floor(s);
            // The start is 0.01 above the resting height, so the ball is on the ground almost from
            // the first step and friction can act.
            body = Ball(s, new Vector3(0, 0.51f, 0));
            body.Velocity = new Vector3(2, 0, 0);
        });
        host.Step(100);
        // 0.5 g slows 2 units per second to rest in about 0.4 s, after about 0.4 units.
        Assert.Equal(0f, body.Velocity.X, 1e-3f);
        Assert.InRange(body.Transform.Position.X, 0.3f, 0.5f);
    }

    [Fact]
    public void BodyWithCharacterMover_IsPushedAsTheCapsule_AndStopsAtAWall()
    {
        Body body = null!;
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(4, 1, 0), new Vector3(0.2f, 2, 10));
            var hero = s.CreateObject("hero");
            mover = hero.Attach<CharacterMover>();
            // The body has no volume of its own; the mover on the same object serves as its shape.
            // Being driven, it stays put for the first steps.
            body = hero.Attach(new Body { IsDriven = true });
        });
        host.Step(5);
        Assert.Same(body, mover.AttachedBody);

        body.IsDriven = false;
        // The impulse must follow the line that clears IsDriven, because a driven body ignores
        // impulses.
        body.AddImpulse(new Vector3(100, 0, 0));
        host.Step(10);
        body.IsDriven = true;
        var x = body.Transform.Position.X;
        // The wall's face is at 3.9 and the capsule's radius is 0.5, so contact comes at x = 3.4.
        Assert.InRange(x, 3.3f, 3.4f);
        Assert.InRange(body.Transform.Position.Y, -1e-3f, 0.02f);
        // Going back to driven drops the remaining velocity, so the ten steps below leave x
        // exactly as it was.
        Assert.Equal(Vector3.Zero, body.Velocity);
        host.Step(10);
        Assert.Equal(x, body.Transform.Position.X);
    }
}

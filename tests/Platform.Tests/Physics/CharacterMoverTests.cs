/*
 * Checks how a character mover handles ground, ledges, walls, steps, slopes, ceilings, overlaps
 * and other characters. Some tests attach a Walker, which turns a walking velocity and its own
 * gravity into one Move per frame while the host steps; the others call Move by hand after a first
 * step. The expected positions follow from the box faces and a capsule of radius 0.5 and height 2
 * with its origin at the feet, less a small contact gap.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using static HeroHarbour.Platform.Tests.Physics.PhysicsFixture;

namespace HeroHarbour.Platform.Tests.Physics;

public sealed class CharacterMoverTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Walks like the game's characters: a steady walk, and gravity that restarts from zero on ground.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Walk;
        public CharacterMover Mover = null!;
        private float _fall;

        /// <summary>
        /// IsGrounded here is the result of the previous Move. On the ground the fall speed
        /// restarts at zero and then gains one frame of gravity, 49.05 / 60 = 0.82 units per
        /// second, so each Move still presses down by about 0.014 units and finds the floor again.
        /// </summary>
        protected internal override void OnUpdate()
        {
            var dt = Time.Delta;
            if (Mover.IsGrounded) _fall = 0f;
            _fall += -9.81f * 5f * dt;
            Mover.Move(new Vector3(Walk.X, _fall, Walk.Z) * dt);
        }
    }

    private static CharacterMover Character(Scene s, Vector3 position, Vector3 walk)
    {
        var o = s.CreateObject("character");
        o.Transform.LocalPosition = position;
        var mover = o.Attach<CharacterMover>();
        o.Attach(new Walker { Mover = mover, Walk = walk });
        return mover;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    private static void Floor(Scene s) => Box(s, "floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));

    [Fact]
    public void FallingCharacter_LandsOnTheFloor_AndIsGrounded()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Floor(s);
            mover = Character(s, new Vector3(0, 2, 0), Vector3.Zero);
        }, Frame);
        // Five frames drop the character by about 0.2 of its 2 units, so it cannot have landed
        // yet.
        host.Step(5);
        Assert.False(mover.IsGrounded);
        host.Step(60);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 0f, 0.02f);
    }

    [Fact]
    public void WalkingOffALedge_Falls_AndIsNotGroundedInTheAir()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Box(s, "ledge", new Vector3(0, 4.5f, 0), new Vector3(4, 1, 4));
            mover = Character(s, new Vector3(0, 5, 0), new Vector3(4, 0, 0));
        }, Frame);
        host.Step(10);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 5f, 5.02f);
        // At 4 units per second the centre passes the ledge's edge at x = 2 after 30 frames, so
        // the last 20 of the 50 lie beyond it, and no floor below catches the fall.
        host.Step(40);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < 3f);
    }

    [Fact]
    public void WalkingIntoAWall_SlidesAlongIt()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 40));
            mover = Character(s, Vector3.Zero, new Vector3(3, 0, 3));
        }, Frame);
        host.Step(120);
        var p = mover.Transform.Position;
        // The wall's face is at 1.9, less the radius of 0.5. Motion along z keeps its full speed:
        // 3 units per second for 2 seconds gives 6.
        Assert.InRange(p.X, 1.35f, 1.4f);
        Assert.Equal(6f, p.Z, 0.1f);
        Assert.Equal(0f, mover.Velocity.X, 0.01f);
        Assert.Equal(3f, mover.Velocity.Z, 0.01f);
        Assert.True(mover.IsGrounded);
    }

    /// <summary>
    /// The cases place the mover's step offset somewhere from 0.25 up to, but not including, 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.2f, false)]
    public void WalkingAtAStep_ClimbsItOnlyUpToTheStepOffset(float height, bool climbs)
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Floor(s);
            // A centre at half the height stands the box on the floor with its top at height. Its
            // near face is at x = 2, so a character that cannot climb stops at 1.5.
            Box(s, "step", new Vector3(6, height / 2f, 0), new Vector3(8, height, 8));
            mover = Character(s, Vector3.Zero, new Vector3(3, 0, 0));
        }, Frame);
        host.Step(120);
        var p = mover.Transform.Position;
        Assert.True(mover.IsGrounded);
        if (climbs)
        {
            Assert.True(p.X > 4f, $"on the step at x {p.X}");
            Assert.InRange(p.Y, height, height + 0.02f);
        }
        else
        {
            Assert.InRange(p.X, 1.3f, 1.5f);
            Assert.InRange(p.Y, 0f, 0.02f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalkingAtASlope_WalksUpOnlyUpToTheSlopeLimit(float degrees, bool climbs)
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Floor(s);
            // A long slab tilted about z, rising toward +x from x = 2.
            var angle = degrees * MathF.PI / 180f;
            var ramp = Box(s, "ramp", Vector3.Zero, new Vector3(12, 0.2f, 8));
            ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            // Sets the slab's centre 6 units up the slope from (2, -0.1), so its low end sits at x
            // = 2 with the upper face close to floor level and no step at the foot.
            ramp.Transform.LocalPosition = new Vector3(2 + 6 * MathF.Cos(angle), 6 * MathF.Sin(angle) - 0.1f, 0);
            mover = Character(s, Vector3.Zero, new Vector3(3, 0, 0));
        }, Frame);
        host.Step(120);
        var p = mover.Transform.Position;
        // Without losses the character would walk 6 units, 4 of them past the foot, and rise 4 *
        // tan 30°, about 2.3.
        if (climbs) Assert.True(p.Y > 1.5f, $"up the ramp at {p}");
        else Assert.True(p.Y < 0.6f && p.X < 2.5f, $"held at the foot at {p}");
    }

    [Fact]
    public void OneLongMove_StopsAtAThinWall()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Box(s, "wall", new Vector3(3, 1, 0), new Vector3(0.1f, 4, 4));
            var o = s.CreateObject("character");
            mover = o.Attach<CharacterMover>();
        }, Frame);
        host.Step(1);
        // The target lies far behind the wall, so the path itself must be checked and not just the
        // end point. The face at 2.95 stops the centre at 2.45.
        mover.Move(new Vector3(50, 0, 0));
        Assert.InRange(mover.Transform.Position.X, 2.4f, 2.45f);
        // A second push starts in contact with the wall, where a sweep could take the wall for
        // something already passed.
        mover.Move(new Vector3(50, 0, 0));
        Assert.InRange(mover.Transform.Position.X, 2.4f, 2.45f);
    }

    [Fact]
    public void JumpIntoACeiling_IsStoppedBelowIt()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Box(s, "ceiling", new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4));
            mover = s.CreateObject("character").Attach<CharacterMover>();
        }, Frame);
        host.Step(1);
        mover.Move(new Vector3(0, 5, 0));
        // The ceiling's underside is at y = 3, so a character 2 units tall stops with its feet at
        // 1. Touching something overhead does not count as ground.
        Assert.InRange(mover.Transform.Position.Y, 0.95f, 1f);
        Assert.False(mover.IsGrounded);
    }

    [Fact]
    public void CharacterStartingInsideASolid_IsPushedOut()
    {
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            Box(s, "crate", new Vector3(0.8f, 1, 0), new Vector3(1, 2, 1));
            mover = s.CreateObject("character").Attach<CharacterMover>();
        }, Frame);
        host.Step(1);
        // A move of zero still resolves overlap. The crate's left face is at 0.3, so the capsule
        // has to go back to x = -0.2.
        mover.Move(Vector3.Zero);
        Assert.InRange(mover.Transform.Position.X, -0.21f, -0.2f);
    }

    [Fact]
    public void TwoCharacters_BlockEachOther_ButTheirOwnChildCollidersDoNot()
    {
        CharacterMover a = null!;
        var host = Run(s =>
        {
            a = Character(s, Vector3.Zero, new Vector3(3, 0, 0));
            var hand = s.CreateObject("hand", a.Transform);
            // The hand reaches from x = 0.55 to 1.05, outside the capsule and right in the way of
            // the move, so it would block its owner if the mover did not skip its own children.
            hand.Transform.LocalPosition = new Vector3(0.8f, 1, 0);
            hand.Attach(new BoxVolume { Size = new Vector3(0.5f, 0.5f, 0.5f) });
            // Switched off so that the first step neither walks nor drops the character, as this
            // scene has no floor.
            a.Object.Get<Walker>()!.Enabled = false;
            var other = s.CreateObject("other");
            other.Transform.LocalPosition = new Vector3(3, 0, 0);
            other.Attach<CharacterMover>();
        }, Frame);
        host.Step(1);
        a.Move(new Vector3(5, 0, 0));
        // Two radii of 0.5 keep the centres 1 apart, so a stops at x = 2. The hand does not hold
        // it back either: its front would meet the other capsule at 1.45.
        Assert.InRange(a.Transform.Position.X, 1.95f, 2f);
    }
}

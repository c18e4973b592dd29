/*
 * Checks when trigger volumes report enter, stay and exit, and to whom. Most tests drive a ball
 * through a zone at the origin, or place it inside, and compare the lines that ContactRecorder
 * components collect on both sides. Frames are one physics step of 0.02 s, except in the character
 * mover test, so the number of stays can be worked out exactly. The cases cover groups,
 * switched-off parts, rotation and scale, child volumes and handlers that change the scene while
 * being called.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using static HeroHarbour.Platform.Tests.Physics.PhysicsFixture;

namespace HeroHarbour.Platform.Tests.Physics;

public sealed class TriggerContactTests
{
    [Fact]
    public void KinematicBodyThroughTrigger_ReportsEnterOnce_StayEachStep_ExitOnce_ToBothSides()
    {
        ContactRecorder zone = null!, ball = null!;
        // 0.1 per step from -3.05: the sphere (0.5) overlaps the box (half 1) for x in (-1.5, 1.5), steps 16 to 45.
        var host = Run(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).Attach<ContactRecorder>();
            ball = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0)).Attach<ContactRecorder>();
        });

        // After 15 steps the ball is at -1.55, just short of touching; step 16 brings it to -1.45.
        host.Step(15);
        Assert.Empty(zone.Lines);
        host.Step(1);
        Assert.Equal(new[] { "enter ball" }, zone.Lines);
        host.Step(60);

        // Step 16 reports the enter and no stay, steps 17 to 45 give 29 stays, and step 46, at x =
        // 1.55, gives the exit.
        Assert.Equal(new[] { 1, 29, 1 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
        Assert.Equal("exit ball", zone.Lines[^1]);
        // The ball hears the same phases in the same order, with the zone's name in place of its
        // own.
        Assert.Equal(zone.Lines.Select(l => l.Replace("ball", "zone")), ball.Lines);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EitherSideMayBeTheTrigger(bool zoneIsTrigger, bool bodyIsTrigger)
    {
        ContactRecorder zone = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: zoneIsTrigger).Attach<ContactRecorder>();
            KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0)).Get<SphereVolume>()!.IsZone = bodyIsTrigger;
        });
        // The ball leaves at step 46, so 60 steps cover the whole passage.
        host.Step(60);
        Assert.Equal(new[] { 1, 29, 1 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
    }

    /// <summary>
    /// Group 0 means no group: two volumes both at 0 still report. Only an equal, nonzero group, as
    /// in the last case, silences the pair.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    public void ContactGroup_SilencesOnlyPairsWithinOneGroup(int zoneGroup, int ballGroup, bool reports)
    {
        ContactRecorder zone = null!, ball = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            z.Get<BoxVolume>()!.ContactGroup = zoneGroup;
            zone = z.Attach<ContactRecorder>();
            var b = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0));
            b.Get<SphereVolume>()!.IsZone = true;
            b.Get<SphereVolume>()!.ContactGroup = ballGroup;
            ball = b.Attach<ContactRecorder>();
        });
        host.Step(60);
        Assert.Equal(reports ? new[] { 1, 29, 1 } : new[] { 0, 0, 0 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
        Assert.Equal(zone.Lines.Count, ball.Lines.Count);
    }

    [Fact]
    public void CharacterMover_CountsAsBody_AndIsTheOtherCollider()
    {
        ContactRecorder zone = null!;
        Volume? seen = null;
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", new Vector3(3, 1, 0), new Vector3(1, 2, 1), trigger: true);
            zone = z.Attach<ContactRecorder>();
            // Keeps the volume passed to the handler, to show below that it is the mover itself: a
            // mover is a volume and needs no Body to set off a trigger.
            z.Attach(new Hook { OnEnter = c => seen = c });
            var o = s.CreateObject("walker");
            mover = o.Attach<CharacterMover>();
            o.Attach(new MoverDriver { Mover = mover, Velocity = new Vector3(3, 0, 0) });
        }, 1f / 60f);

        // At 3 units per second the mover covers 6 units and touches the zone between x = 2 and x
        // = 4. Stays are not counted, as frames of 1/60 s do not match physics steps of 0.02 s.
        host.Step(120);
        Assert.Equal(1, zone.Count("enter"));
        Assert.Equal(1, zone.Count("exit"));
        Assert.Same(mover, seen);
    }

    /// <summary>
    /// Setups that must stay silent. Each one takes away a condition for a report: a trigger, a
    /// body, an enabled volume or body, an object in play, or two sides that belong to different
    /// bodies.
    /// </summary>
    public enum Quiet
    {
        TwoStaticColliders,
        TwoSolidsWithBody,
        DisabledTrigger,
        DisabledBodyCollider,
        InactiveTriggerObject,
        InactiveBodyObject,
        DisabledBody,
        TriggerOnSameBody,
    }

    [Theory]
    [InlineData(Quiet.TwoStaticColliders)]
    [InlineData(Quiet.TwoSolidsWithBody)]
    [InlineData(Quiet.DisabledTrigger)]
    [InlineData(Quiet.DisabledBodyCollider)]
    [InlineData(Quiet.InactiveTriggerObject)]
    [InlineData(Quiet.InactiveBodyObject)]
    [InlineData(Quiet.DisabledBody)]
    [InlineData(Quiet.TriggerOnSameBody)]
    public void NothingIsReported_WithoutATriggerAndABody_OrWhenSwitchedOff(Quiet setup)
    {
        ContactRecorder zone = null!, ball = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: setup != Quiet.TwoSolidsWithBody);
            zone = z.Attach<ContactRecorder>();
            var b = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0), withBody: setup != Quiet.TwoStaticColliders);
            ball = b.Attach<ContactRecorder>();
            switch (setup)
            {
                case Quiet.DisabledTrigger: z.Get<BoxVolume>()!.Enabled = false; break;
                case Quiet.DisabledBodyCollider: b.Get<SphereVolume>()!.Enabled = false; break;
                case Quiet.InactiveTriggerObject: z.SetInPlay(false); break;
                // An object out of play would not be driven into the zone, so the ball is put at
                // the zone's centre; there the silence comes from being out of play and not from
                // distance.
                case Quiet.InactiveBodyObject: b.Get<StepDriver>()!.Enabled = false; b.Transform.LocalPosition = Vector3.Zero; b.SetInPlay(false); break;
                case Quiet.DisabledBody: b.Get<Body>()!.Enabled = false; break;
                case Quiet.TriggerOnSameBody:
                    // The first zone is switched off so that only the sensor could report. It is a
                    // child of the ball and surrounds its sphere all the time, and zone is pointed
                    // at its recorder for the check below.
                    z.Get<BoxVolume>()!.Enabled = false;
                    var sensor = s.CreateObject("sensor", b.Transform);
                    sensor.Attach(new BoxVolume { IsZone = true, Size = new Vector3(3, 3, 3) });
                    zone = sensor.Attach<ContactRecorder>();
                    break;
            }
        });
        // Eighty steps take a driven ball from x = -3.05 to 4.95, right through the zone.
        host.Step(80);
        Assert.Empty(zone.Lines);
        Assert.Empty(ball.Lines);
    }

    /// <summary>
    /// The box's half sizes are 2 along x and 0.25 along z, and the probe's radius is 0.1. A turn
    /// of 45 degrees about y points the length toward (+x, -z), where the probe at (1.2, 0, -1.2)
    /// is 1.7 from the centre and so within 2. Scaling z by 8 widens 0.25 to 2, which reaches 1.5;
    /// halving x shortens 2 to 1, which does not.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3, bool> Placements => new()
    {
        // A long thin box along x (4 x 1 x 0.5), turned about y by the angle, probed by a small sphere.
        { "plain, along its length", 0f, Vector3.One, new Vector3(1.5f, 0, 0), true },
        { "plain, across it", 0f, Vector3.One, new Vector3(0, 0, 1.5f), false },
        { "turned, along old length", 90f, Vector3.One, new Vector3(1.5f, 0, 0), false },
        { "turned, along new length", 90f, Vector3.One, new Vector3(0, 0, 1.5f), true },
        { "turned 45, on the diagonal", 45f, Vector3.One, new Vector3(1.2f, 0, -1.2f), true },
        { "turned 45, off the diagonal", 45f, Vector3.One, new Vector3(1.2f, 0, 1.2f), false },
        { "scaled across", 0f, new Vector3(1, 1, 8), new Vector3(0, 0, 1.5f), true },
        { "scaled along", 0f, new Vector3(0.5f, 1, 1), new Vector3(1.5f, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TriggerBox_FollowsItsObjectsRotationAndScale(string why, float yawDegrees, Vector3 scale, Vector3 probe, bool touches)
    {
        ContactRecorder zone = null!;
        var host = Run(s =>
        {
            // The box sits on a child of the turned and scaled object, so the parent's placement counts too.
            var parent = s.CreateObject("parent");
            parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
            parent.Transform.LocalScale = scale;
            var z = s.CreateObject("zone", parent.Transform);
            z.Attach(new BoxVolume { IsZone = true, Size = new Vector3(4, 1, 0.5f) });
            zone = z.Attach<ContactRecorder>();
            KinematicBall(s, "probe", probe, 0.1f);
        });
        host.Step(2);
        Assert.True(touches == (zone.Count("enter") == 1), why);
    }

    [Fact]
    public void SphereRadius_ScalesWithTheLargestAxis()
    {
        ContactRecorder zone = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", new Vector3(0, 0, 1.3f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true).Attach<ContactRecorder>();
            var ball = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            // The radius becomes 0.5 * 2.5 = 1.25 in all directions and reaches the zone's face at
            // z = 1.2, although only y is scaled. With the z scale of 1 it would end at 0.5.
            ball.Transform.LocalScale = new Vector3(1, 2.5f, 1);
        });
        host.Step(2);
        Assert.Equal(1, zone.Count("enter"));
    }

    [Fact]
    public void ColliderSwitchedOffWhileInside_GoesQuiet_AndEntersAgainWhenBack()
    {
        ContactRecorder zone = null!, ball = null!;
        SceneObject body = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).Attach<ContactRecorder>();
            body = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            ball = body.Attach<ContactRecorder>();
        });
        host.Step(3);
        Assert.Equal(new[] { "enter ball", "stay ball", "stay ball" }, zone.Lines);

        // Switching the volume off ends the contact without an exit line. When it is back on, the
        // next step reports a fresh enter and not a stay.
        body.Get<SphereVolume>()!.Enabled = false;
        host.Step(3);
        body.Get<SphereVolume>()!.Enabled = true;
        host.Step(1);
        // Taking the whole object out of play is just as quiet: the three steps below add no line
        // on either side.
        body.SetInPlay(false);
        host.Step(3);

        Assert.Equal(new[] { "enter ball", "stay ball", "stay ball", "enter ball" }, zone.Lines);
        Assert.Equal(new[] { "enter zone", "stay zone", "stay zone", "enter zone" }, ball.Lines);
    }

    [Fact]
    public void ChildColliderOfABody_MovesWithIt_AndReportsToTheBodyToo()
    {
        ContactRecorder wall = null!, sensor = null!, body = null!;
        var host = Run(s =>
        {
            wall = Box(s, "wall", new Vector3(3, 0, 0), new Vector3(0.2f, 2, 2)).Attach<ContactRecorder>();
            var b = s.CreateObject("body");
            // The body's object has no volume itself, so what its recorder hears comes from the
            // child sensor. The wall has no body and is solid; the sensor is the trigger of the
            // pair.
            b.Attach(new Body { IsDriven = true });
            b.Attach(new StepDriver { Velocity = new Vector3(5, 0, 0) });
            body = b.Attach<ContactRecorder>();
            var child = s.CreateObject("sensor", b.Transform);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            child.Attach(new SphereVolume { IsZone = true, Radius = 0.25f });
            sensor = child.Attach<ContactRecorder>();
        });
        // The sensor (at body + 1) reaches the wall (2.9) after about 17 steps; the body alone never would before 33.
        host.Step(20);
        Assert.Equal("enter wall", sensor.Lines[0]);
        Assert.Equal("enter wall", body.Lines[0]);
        // The wall is told of the volume that touched it, by the child's name, and not of the body
        // that carries it.
        Assert.Equal("enter sensor", wall.Lines[0]);
    }

    [Fact]
    public void HandlerThatRemovesTheOtherSide_StopsItsReportsAtOnce()
    {
        ContactRecorder ball = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            // The zone's handler takes the ball out of play before the ball has been told, so the
            // ball misses even the enter of this same contact.
            z.Attach(new Hook { OnEnter = other => other.Object.SetInPlay(false) });
            var b = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            ball = b.Attach<ContactRecorder>();
        });
        host.Step(3);
        Assert.Empty(ball.Lines);
    }

    /// <summary>
    /// Runs a test's own code on enter, with the other side's volume. Stays and leaves pass it by,
    /// and with OnEnter unset an enter does nothing.
    /// </summary>
    private sealed class Hook : Component, IZoneListener
    {
        public Action<Volume>? OnEnter;
        public void OnZoneEnter(Volume other) => OnEnter?.Invoke(other);
    }
}

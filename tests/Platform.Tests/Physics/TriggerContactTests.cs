/*
 * Checks which collider pairs produce trigger reports, when enter, stay and exit arrive, and who
 * hears them. Most tests drive a kinematic ball through a box zone and compare the lines kept by
 * ContactRecorder components on either side. Run makes each frame one physics step, so the
 * expected counts come straight from positions; the character mover test uses a different frame
 * time. Hook serves the tests that need the reported collider itself or must act during a report.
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
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<ContactRecorder>();
            // The velocity of 5 gives 0.1 per step. The odd 0.05 in the start keeps the ball half
            // a step away from the exact touching points: it is at -1.55 after step 15 and -1.45
            // after step 16, so rounding cannot shift the counts.
            ball = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0)).AddComponent<ContactRecorder>();
        });

        host.Step(15);
        Assert.Empty(zone.Lines);
        // Enter is due in the very step that moves the ball in, so the driver's move has to come
        // before contacts are worked out.
        host.Step(1);
        Assert.Equal(new[] { "enter ball" }, zone.Lines);
        host.Step(60);

        // Thirty overlapping steps, 16 to 45, split into one enter and 29 stays; the exit comes at
        // step 46, where x is 1.55.
        Assert.Equal(new[] { 1, 29, 1 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
        Assert.Equal("exit ball", zone.Lines[^1]);
        // Both sides hear the same sequence, each with the other's name.
        Assert.Equal(zone.Lines.Select(l => l.Replace("ball", "zone")), ball.Lines);
    }

    /// <summary>
    /// One trigger in the pair is enough, and two do not double the reports. The pair with no
    /// trigger at all is covered by Quiet.TwoSolidsWithBody.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EitherSideMayBeTheTrigger(bool zoneIsTrigger, bool bodyIsTrigger)
    {
        ContactRecorder zone = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: zoneIsTrigger).AddComponent<ContactRecorder>();
            KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0)).GetComponent<SphereCollider>()!.IsTrigger = bodyIsTrigger;
        });
        host.Step(60);
        Assert.Equal(new[] { 1, 29, 1 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
    }

    /// <summary>
    /// Group 0 means no group: two colliders left at 0 still report to each other, while two
    /// sharing group 2 stay silent. Different groups, such as 1 and 2, do not silence a pair.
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
            z.GetComponent<BoxCollider>()!.ContactGroup = zoneGroup;
            zone = z.AddComponent<ContactRecorder>();
            var b = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0));
            b.GetComponent<SphereCollider>()!.IsTrigger = true;
            b.GetComponent<SphereCollider>()!.ContactGroup = ballGroup;
            ball = b.AddComponent<ContactRecorder>();
        });
        host.Step(60);
        Assert.Equal(reports ? new[] { 1, 29, 1 } : new[] { 0, 0, 0 }, new[] { zone.Count("enter"), zone.Count("stay"), zone.Count("exit") });
        // Silence or reports must be the same for both sides, so neither hears what the other does
        // not.
        Assert.Equal(zone.Lines.Count, ball.Lines.Count);
    }

    /// <summary>
    /// The walker has no Rigidbody, so the mover alone must make the pair report. Frames last 1/60
    /// s here while steps last 0.02 s, so frames and steps do not line up and only enter and exit
    /// are counted.
    /// </summary>
    [Fact]
    public void CharacterMover_CountsAsBody_AndIsTheOtherCollider()
    {
        ContactRecorder zone = null!;
        Collider? seen = null;
        CharacterMover mover = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", new Vector3(3, 1, 0), new Vector3(1, 2, 1), trigger: true);
            zone = z.AddComponent<ContactRecorder>();
            // The recorder keeps only names, so a hook on the same object captures the collider
            // that was passed.
            z.AddComponent(new Hook { OnEnter = c => seen = c });
            var o = s.CreateObject("walker");
            mover = o.AddComponent<CharacterMover>();
            o.AddComponent(new MoverDriver { Mover = mover, Velocity = new Vector3(3, 0, 0) });
        }, 1f / 60f);

        // Two seconds at 3 units per second carry the walker about 6 units, through the zone
        // between x = 2.5 and 3.5 and out again.
        host.Step(120);
        Assert.Equal(1, zone.Count("enter"));
        Assert.Equal(1, zone.Count("exit"));
        Assert.Same(mover, seen);
    }

    /// <summary>
    /// Reasons for a pair to stay silent. The first two are applied through the arguments that
    /// build the zone and the ball, the others in the switch, so a new value needs one of these and
    /// an InlineData line.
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
            zone = z.AddComponent<ContactRecorder>();
            // Without a body the ball is still driven through the zone, but as one static collider
            // meeting another.
            var b = KinematicBall(s, "ball", new Vector3(-3.05f, 0, 0), 0.5f, new Vector3(5, 0, 0), withBody: setup != Quiet.TwoStaticColliders);
            ball = b.AddComponent<ContactRecorder>();
            switch (setup)
            {
                case Quiet.DisabledTrigger: z.GetComponent<BoxCollider>()!.Enabled = false; break;
                case Quiet.DisabledBodyCollider: b.GetComponent<SphereCollider>()!.Enabled = false; break;
                case Quiet.InactiveTriggerObject: z.SetActive(false); break;
                // An inactive object's driver could not be relied on to bring it into the zone, so
                // the ball is placed at the centre, where it would overlap from the first step if
                // inactivity were ignored.
                case Quiet.InactiveBodyObject: b.GetComponent<StepDriver>()!.Enabled = false; b.Transform.LocalPosition = Vector3.Zero; b.SetActive(false); break;
                // The driver goes on moving the ball through the zone; only the body that would
                // make the pair count is off.
                case Quiet.DisabledBody: b.GetComponent<Rigidbody>()!.Enabled = false; break;
                case Quiet.TriggerOnSameBody:
                    // The zone is switched off so that the only possible pair is the ball and its
                    // own child sensor. The sensor's half size of 1.5 encloses the ball's radius
                    // of 0.5 all the way, so any pairing within one body would show up.
                    z.GetComponent<BoxCollider>()!.Enabled = false;
                    var sensor = s.CreateObject("sensor", b.Transform);
                    sensor.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 3, 3) });
                    // Reassigned so that the final check reads the sensor's recorder instead of
                    // the silent zone's.
                    zone = sensor.AddComponent<ContactRecorder>();
                    break;
            }
        });
        // Eighty steps take the ball from -3.05 to 4.95, in and out of the zone, so a missing
        // report cannot be blamed on distance.
        host.Step(80);
        Assert.Empty(zone.Lines);
        Assert.Empty(ball.Lines);
    }

    /// <summary>
    /// Half sizes are 2 along x and 0.25 along z. At 45 degrees the long axis points to +x, -z: the
    /// probe at (1.2, 0, -1.2) lies 1.7 along it and touches, while its mirror image lies 1.7 to
    /// the side and does not, which also fixes the sense of the turn. A z scale of 8 widens 0.25 to
    /// 2, past 1.5; an x scale of 0.5 shortens 2 to 1, short of it.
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
            z.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 1, 0.5f) });
            zone = z.AddComponent<ContactRecorder>();
            KinematicBall(s, "probe", probe, 0.1f);
        });
        // The probe stands still, so a touching pair enters in the first step and only stays in
        // the second, which keeps the enter count at one.
        host.Step(2);
        Assert.True(touches == (zone.Count("enter") == 1), why);
    }

    /// <summary>
    /// The largest scale, 2.5, makes the radius 1.25, enough to reach the zone's face at z = 1.2.
    /// Scaling by the z axis alone would leave it at 0.5 and miss.
    /// </summary>
    [Fact]
    public void SphereRadius_ScalesWithTheLargestAxis()
    {
        ContactRecorder zone = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", new Vector3(0, 0, 1.3f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true).AddComponent<ContactRecorder>();
            var ball = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            ball.Transform.LocalScale = new Vector3(1, 2.5f, 1);
        });
        host.Step(2);
        Assert.Equal(1, zone.Count("enter"));
    }

    /// <summary>
    /// Switching a collider or its object off ends the contact without an exit line on either side.
    /// Code that pairs enter with exit cannot count on the exit in that case. The contact is also
    /// forgotten, so switching back on starts with enter, not stay.
    /// </summary>
    [Fact]
    public void ColliderSwitchedOffWhileInside_GoesQuiet_AndEntersAgainWhenBack()
    {
        ContactRecorder zone = null!, ball = null!;
        SceneObject body = null!;
        var host = Run(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<ContactRecorder>();
            body = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            ball = body.AddComponent<ContactRecorder>();
        });
        host.Step(3);
        Assert.Equal(new[] { "enter ball", "stay ball", "stay ball" }, zone.Lines);

        body.GetComponent<SphereCollider>()!.Enabled = false;
        host.Step(3);
        body.GetComponent<SphereCollider>()!.Enabled = true;
        host.Step(1);
        body.SetActive(false);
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
            wall = Box(s, "wall", new Vector3(3, 0, 0), new Vector3(0.2f, 2, 2)).AddComponent<ContactRecorder>();
            var b = s.CreateObject("body");
            b.AddComponent(new Rigidbody { IsKinematic = true });
            b.AddComponent(new StepDriver { Velocity = new Vector3(5, 0, 0) });
            // This object has no collider of its own; it hears reports because its body owns the
            // child's collider.
            body = b.AddComponent<ContactRecorder>();
            var child = s.CreateObject("sensor", b.Transform);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            child.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.25f });
            sensor = child.AddComponent<ContactRecorder>();
        });
        // The sensor (at body + 1) reaches the wall (2.9) after about 17 steps; the body alone never would before 33.
        host.Step(20);
        Assert.Equal("enter wall", sensor.Lines[0]);
        Assert.Equal("enter wall", body.Lines[0]);
        // The wall is told the name of the object that holds the collider, not that of the body
        // above it.
        Assert.Equal("enter sensor", wall.Lines[0]);
    }

    /// <summary>
    /// The zone's handler deactivates the ball during the enter report, and the ball must then not
    /// even hear its own enter. This holds only if the zone is told first; with the order turned
    /// round, the ball would already have recorded a line.
    /// </summary>
    [Fact]
    public void HandlerThatRemovesTheOtherSide_StopsItsReportsAtOnce()
    {
        ContactRecorder ball = null!;
        var host = Run(s =>
        {
            var z = Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            z.AddComponent(new Hook { OnEnter = other => other.Object.SetActive(false) });
            var b = KinematicBall(s, "ball", Vector3.Zero, 0.5f);
            ball = b.AddComponent<ContactRecorder>();
        });
        host.Step(3);
        Assert.Empty(ball.Lines);
    }

    /// <summary>
    /// Passes the entering collider to a callback, which may change the scene in the middle of a
    /// report. With no callback set, the report is ignored.
    /// </summary>
    private sealed class Hook : Component
    {
        public Action<Collider>? OnEnter;
        protected internal override void OnTriggerEnter(Collider other) => OnEnter?.Invoke(other);
    }
}

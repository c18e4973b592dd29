/*
 * Checks how a camera brain picks a shot and moves the camera to it, run frame by frame on a small
 * test scene. Build makes a target, a camera with its brain, a following shot and an overhead
 * shot, and hands them back in a Rig. Each test then changes the target, the brain or a shot and
 * steps the host, since the camera only shows the change after a step. Tests about damping keep it
 * above zero, while those that need exact positions set it to 0.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Tests.Core;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class CameraTests
{
    private sealed class Rig
    {
        public GameHost Host = null!;
        public SceneObject Target = null!;
        public CameraOperator Brain = null!;
        public CameraShot Follow = null!;
        public CameraShot Overview = null!;
        public Transform Camera => Brain.Transform;
    }

    private static Rig Build(float damping = 0.2f, CameraOffsetSpace space = CameraOffsetSpace.World)
    {
        var rig = new Rig();
        rig.Host = TestHost.Build(b =>
        {
            rig.Target = b.Object("boat");
            b.Object("Main Camera").Add<Camera>().Add(out rig.Brain);
            b.Object("follow").Add(out rig.Follow, v =>
            {
                (v.Subject, v.AimAt) = (rig.Target.Transform, rig.Target.Transform);
                (v.Damping, v.OffsetSpace) = (damping, space);
            });
            // Priority 0 leaves the follow shot live by default, so a test has to raise this one
            // to see it win.
            b.Object("overview").At(0, 50, 0).Add(out rig.Overview, v => v.Priority = 0);
        });
        return rig;
    }

    private static float PitchDownDegrees(Transform t)
    {
        var f = t.Forward;
        // Forward has unit length, so its negated Y is the sine of the downward angle. With an
        // offset of (0, 13, -11) that gives atan(13 / 11), about 49.8 degrees.
        return MathF.Asin(-f.Y) * 180f / MathF.PI;
    }

    [Fact]
    public void FirstFrame_PutsTheCameraBehindAndAboveTheTarget_LookingDownAboutFiftyDegrees()
    {
        var rig = Build();
        rig.Host.Step();
        Assert.Equal(rig.Follow.Offset, rig.Camera.Position);
        Assert.InRange(PitchDownDegrees(rig.Camera), 45f, 55f);
        Assert.Same(rig.Follow, rig.Brain.LiveShot);
    }

    [Fact]
    public void MovingTarget_IsFollowedWithDamping_AndKeptInView()
    {
        var rig = Build(damping: 0.2f);
        rig.Host.Step();
        rig.Target.Transform.Position = new Vector3(10, 0, 0);
        rig.Host.Step();
        var x = rig.Camera.Position.X;
        Assert.InRange(x, 0.1f, 5f); // on its way, not there
        var toTarget = Vector3.Normalize(rig.Target.Transform.Position - rig.Camera.Position);
        // A dot product above 0.999 means the aim is within about 2.6 degrees of the target, even
        // while the position still lags.
        Assert.True(Vector3.Dot(toTarget, rig.Camera.Forward) > 0.999f);

        rig.Host.Step(120);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0) + rig.Follow.Offset, rig.Camera.Position) < 0.01f);
    }

    [Fact]
    public void DisabledBrain_LeavesTheCamera_EnabledAgainItGlidesBack()
    {
        var rig = Build();
        rig.Host.Step();
        var before = rig.Camera.Position;
        rig.Brain.Enabled = false;
        rig.Target.Transform.Position = new Vector3(0, 0, 20);
        rig.Host.Step(30);
        Assert.Equal(before, rig.Camera.Position);

        rig.Brain.Enabled = true;
        rig.Host.Step();
        // The damped goal is 20 further along Z than the old position. The range therefore rules
        // out both a camera that stays put and one that snaps to the goal on the first frame.
        Assert.InRange(rig.Camera.Position.Z, before.Z + 0.1f, before.Z + 19f);
    }

    [Fact]
    public void HighestPriorityLiveCamera_Wins()
    {
        var rig = Build(damping: 0f);
        rig.Overview.Priority = 20;
        rig.Host.Step();
        Assert.Equal(new Vector3(0, 50, 0), rig.Camera.Position);
        // Taking the winner's object out of play must hand over to the next shot, although its
        // priority is still 20.
        rig.Overview.Object.SetInPlay(false);
        rig.Host.Step();
        Assert.Same(rig.Follow, rig.Brain.LiveShot);
        Assert.Equal(rig.Follow.Offset, rig.Camera.Position);
    }

    [Theory]
    [InlineData(CameraOffsetSpace.World, 0f, 13f, -11f)]
    [InlineData(CameraOffsetSpace.TargetHeading, 11f, 13f, 0f)] // target turned to face -X: the camera stays behind it, on +X
    public void OffsetSpace_DecidesWhetherTheCameraTurnsWithTheTarget(CameraOffsetSpace space, float x, float y, float z)
    {
        var rig = Build(damping: 0f, space: space);
        // The two yaws add up to 270 degrees, which turns the -11 Z part of the offset into +11 X
        // under TargetHeading and leaves it alone under World.
        rig.Target.Transform.Rotation = MathX.Yaw(90f) * MathX.Yaw(180f);
        rig.Host.Step();
        var p = rig.Camera.Position;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), p) < 1e-3f, $"camera at {p}");
    }
}

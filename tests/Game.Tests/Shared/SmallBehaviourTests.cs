/*
 * Checks small scene components, each test in a throwaway host with a single scene. Run builds
 * that scene from a callback and starts it without stepping, so the first Step in a test is the
 * scene's first frame. Tests keep the objects they need in captured locals, step a counted number
 * of frames of 1/60 s, and then look at what became of them.
 */
using System.Numerics;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Shared;

public sealed class SmallBehaviourTests
{
    private static GameHost Run(Action<SceneBuilder> build)
    {
        var host = new GameHost(new SceneList().Add("s", s => build(new SceneBuilder(s))));
        host.Start();
        return host;
    }

    /// <summary>Moves its object in the frame step, as a camera rig driven by gameplay would.</summary>
    private sealed class Turner : Component
    {
        public float DegreesPerFrame = 5f;
        protected override void OnUpdate() => Transform.Rotation = MathX.Yaw(DegreesPerFrame) * Transform.Rotation;
    }

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames, and the first one makes 31; a lifetime of 0 still
    /// gives one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void DestroyOverTime_RemovesItsObjectLifetimeAfterItsFirstFrame(float lifetime, int framesAlive)
    {
        SceneObject? doomed = null;
        using var host = Run(b => doomed = b.Object("doomed").Add<DestroyOverTime>(d => d.lifetime = lifetime));
        host.Step(framesAlive - 1);
        Assert.True(doomed!.IsAlive);
        host.Step();
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void AnimateOnActivate_EnablesItsAnimator_AndWithoutOneDoesNothing()
    {
        PosePlayer? anim = null;
        SceneObject? hidden = null;
        using var host = Run(b =>
        {
            b.Object("plain").Add<AnimateOnActivate>();
            // The player is added before AnimateOnActivate because that one's callback reads anim,
            // which the first Add fills in.
            hidden = b.Object("door").Active(false)
                .Add<PosePlayer>(out anim, a => a.Enabled = false)
                .Add<AnimateOnActivate>(a => a.anim = anim);
        });
        host.Step(3);
        Assert.False(anim!.Enabled);
        hidden!.SetInPlay(true);
        host.Step();
        Assert.True(anim.Enabled);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Billboard_FacesTheWayTheCameraFaces_EvenWhenTheCameraTurnsInTheSameFrame()
    {
        Billboard? sign = null;
        Transform? camera = null;
        using var host = Run(b =>
        {
            sign = b.Object("sign").At(3, 1, 4).Add<Billboard>().Get<Billboard>();
            camera = b.Object("camera").Add<Camera>().Add<Turner>().Transform;
        });
        host.Step(7);
        // A sign one frame late would be 5 degrees off; the cosine of that is about 0.9962, which
        // fails this bound.
        Assert.True(Vector3.Dot(sign!.Transform.Forward, camera!.Forward) > 0.9999f);
        Assert.Equal(new Vector3(3, 1, 4), sign.Transform.Position);
    }

    [Fact]
    public void NavTest_KeepsTheAgentChasingAMovingTarget()
    {
        SceneObject? target = null, chaser = null;
        using var host = Run(b =>
        {
            target = b.Object("target").At(10, 0, 0);
            var c = b.Object("chaser").Add<NavAgent>(out var agent, a => a.Speed = 4f);
            c.Add<NavTest>(n =>
            {
                n.target = target;
                n.agent = agent;
            });
            chaser = c;
        });
        host.Step(60);
        // One second at speed 4 covers about 4 units, so 3 leaves room for getting under way.
        Assert.True(chaser!.Transform.Position.X > 3f);
        // The target jumps 10 units sideways; 240 frames at speed 4 allow 16, enough only if the
        // agent is sent to the new place.
        target!.Transform.Position = new Vector3(chaser.Transform.Position.X, 0, 10);
        host.Step(240);
        Assert.True(Vector3.Distance(target.Transform.Position, chaser.Transform.Position) < 0.2f);
    }

    [Fact]
    public void MoveShip_SailsStraightAheadAtItsSpeed()
    {
        SceneObject? ship = null;
        using var host = Run(b => ship = b.Object("ship").Yaw(90f).Add<MoveShip>(m => m.speedVal = 3f));
        host.Step(60);
        // Yaw 90 points forward along +X; 60 frames at 3 units a second give 3, and one missed
        // frame would fall 0.05 short.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), ship!.Transform.Position) < 1e-3f);
    }
}

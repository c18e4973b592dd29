/*
 * Checks how a PosePlayer moves real bones with motion clips: posing, cross-fades, cues and memory
 * use. Machine builds a graph of three clip states and Build hangs it on a small rig, returning
 * the parts as a Figure. Tests call Play, BlendTo or SetFlag, step the host and then read the
 * bones' local transforms. The host steps 60 frames a second, so a fade of 0.5 seconds takes 30
 * frames. Cues are read from a Listener on the same object as the player.
 */
using System.Numerics;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Tests.Core;

namespace HeroHarbour.Platform.Tests.Animation;

public sealed class ClipPlaybackTests
{
    private sealed class Listener : Component, IMotionCueListener
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    private static Quaternion TurnX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    // q and -q are the same turn; read the one with w >= 0.
    private static float DegreesX(Quaternion q) => 2f * MathF.Atan2(MathF.CopySign(q.X, q.W), MathF.Abs(q.W)) * 180f / MathF.PI;

    /// <summary>"Rest" holds the arm down, "Raise" holds it at 90 degrees; "Strike" is a one-shot with a blow.</summary>
    private static PoseGraph Machine()
    {
        // One key is enough to hold a pose for the whole loop. Rest and Raise differ by 90 degrees
        // at the arm and 0.2 at the hips, so any blend between them can be read off as a number.
        var rest = new MotionClip("rest", 1f, loop: true);
        rest.Track("Arm").Rotate(0f, Quaternion.Identity);
        rest.Track("Hips").Move(0f, Vector3.Zero);
        var raise = new MotionClip("raise", 1f, loop: true);
        raise.Track("Arm").Rotate(0f, TurnX(90f));
        raise.Track("Hips").Move(0f, new Vector3(0, -0.2f, 0));
        var strike = new MotionClip("strike", 0.5f);
        // The keys swing the arm from -40 to 90 degrees at 0.25 seconds and back to 0 at the end.
        // The cues are in seconds too, at about frames 12 and 18, on either side of that peak.
        strike.Track("Arm").Rotate(0f, TurnX(-40f)).Rotate(0.25f, TurnX(90f)).Rotate(0.5f, Quaternion.Identity);
        strike.AddCue(0.2f, "StrikeStart").AddCue(0.3f, "StrikeEnd");

        var c = new PoseGraph("fighter").DeclareFlags("Up").DeclareTriggers("Strike");
        c.DefineState("Rest", rest);
        c.DefineState("Raise", raise);
        c.DefineState("Strike", strike);
        // This is the only link, so Raise is left only when a test calls Play or BlendTo.
        c.Link("Rest", "Raise").When("Up").WithFade(0.5f);
        return c;
    }

    private sealed record Figure(GameHost Host, PosePlayer Player, Listener Listener, Transform Arm, Transform Hips);

    /// <summary>A figure with hips (rest height 1) and an arm below the animated root, unless the arm is left out.</summary>
    private static Figure Build(PoseGraph controller, bool withArm = true)
    {
        PosePlayer? animator = null;
        Listener? listener = null;
        Transform? arm = null, hips = null;
        var host = TestHost.With(s =>
        {
            var root = s.CreateObject("Rig");
            var h = s.CreateObject("Hips");
            h.Transform.Reparent(root.Transform, false);
            // The hips get their height before the PosePlayer is attached. Clip offsets are added
            // to this rest height, so Raise gives 1 - 0.2 = 0.8.
            h.Transform.LocalPosition = new Vector3(0, 1f, 0);
            hips = h.Transform;
            if (withArm)
            {
                // No clip has a track for Chest. It sits between hips and arm so that the arm is
                // found only by a search through the whole tree, not just among direct children.
                var chest = s.CreateObject("Chest");
                chest.Transform.Reparent(h.Transform, false);
                var a = s.CreateObject("Arm");
                a.Transform.Reparent(chest.Transform, false);
                arm = a.Transform;
            }
            animator = root.Attach(new PosePlayer { Controller = controller });
            listener = root.Attach(new Listener());
        });
        // Arm is null when the figure was built without one, despite its type, so such a test must
        // not read it.
        return new Figure(host, animator!, listener!, arm!, hips!);
    }

    [Fact]
    public void ClipState_PosesBonesFoundByName_AndMovesHipsFromTheirRest()
    {
        var f = Build(Machine());
        f.Host.Step();
        Assert.Equal(2, f.Player.BoundBoneCount);
        f.Player.Play("Raise");
        f.Host.Step();
        Assert.Equal(90f, DegreesX(f.Arm.LocalRotation), 0.1f);
        Assert.Equal(0.8f, f.Hips.LocalPosition.Y, 0.001f);
        f.Player.Play("Rest");
        f.Host.Step();
        // The hips come back to exactly 1, which shows that an offset is applied to the rest
        // height and not added to the last frame's position.
        Assert.Equal(1f, f.Hips.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void CrossFade_BlendsFromTheShownPose_EasedOverItsSeconds()
    {
        var f = Build(Machine());
        f.Host.Step();
        f.Player.BlendTo("Raise", 0.5f);
        // The weight is read before any frame is stepped: BlendTo starts the fade but leaves the
        // pose alone.
        Assert.Equal(0f, f.Player.FadeWeight);
        Assert.Equal(0f, DegreesX(f.Arm.LocalRotation), 0.1f); // nothing jumps at the call

        var angles = new List<float>();
        var weights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            f.Host.Step();
            angles.Add(DegreesX(f.Arm.LocalRotation));
            weights.Add(f.Player.FadeWeight);
        }
        Assert.True(angles.SequenceEqual(angles.OrderBy(a => a)), "the arm rises steadily");
        // Index 14 is the 15th frame, 0.25 seconds into the fade, where the eased curve is
        // halfway: 45 of 90 degrees.
        Assert.Equal(45f, angles[14], 2f);                     // halfway through the fade
        // An even fade would move 3 degrees a frame, giving 3 after the first and 87 after the
        // 29th. Staying below 1 and above 89 is possible only if it is eased.
        Assert.True(angles[0] < 1f && angles[28] > 89f, "eased at both ends");
        Assert.Equal(1f, weights[^1]);
        Assert.False(f.Player.IsFading);
        Assert.Equal(90f, angles[^1], 0.1f);
        Assert.Equal(0.8f, f.Hips.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void CrossFade_MidFade_StartsFromTheBlendShownThen()
    {
        var f = Build(Machine());
        f.Host.Step();
        f.Player.BlendTo("Raise", 0.5f);
        f.Host.Step(15);
        var shown = DegreesX(f.Arm.LocalRotation);
        f.Player.BlendTo("Rest", 0.5f);
        f.Host.Step();
        // The arm is near 45 degrees when the second fade begins. Had it started from the full
        // Raise pose, the arm would jump to about 90 here.
        Assert.Equal(shown, DegreesX(f.Arm.LocalRotation), 1f);
        f.Host.Step(40);
        Assert.Equal(0f, DegreesX(f.Arm.LocalRotation), 0.1f);
    }

    [Fact]
    public void Transition_WithAFade_Blends()
    {
        var f = Build(Machine());
        f.Host.Step();
        f.Player.SetFlag("Up", true);
        f.Host.Step(2);
        // The state name changes as soon as the link is taken, while the arm has barely moved, so
        // the name does not tell whether a fade is over.
        Assert.Equal("Raise", f.Player.CurrentStateName);
        Assert.True(f.Player.IsFading);
        Assert.InRange(DegreesX(f.Arm.LocalRotation), 0f, 5f);
        f.Host.Step(40);
        Assert.Equal(90f, DegreesX(f.Arm.LocalRotation), 0.1f);
    }

    [Fact]
    public void ClipEvents_FireOncePerPass_AlsoWhenEnteredByCrossFade()
    {
        var f = Build(Machine());
        f.Host.Step();
        // StrikeStart lies at 0.2 seconds, inside the 0.3 second fade, so cues must fire even
        // while the clip is only partly blended in.
        f.Player.BlendTo("Strike", 0.3f); // the fade outlasts the blow's start
        f.Host.Step(60);
        Assert.Equal(new[] { "StrikeStart", "StrikeEnd" }, f.Listener.Heard);

        // A one-shot crossfaded into again, mid-way, plays its blow once more.
        f.Listener.Heard.Clear();
        f.Player.BlendTo("Strike", 0.1f);
        f.Host.Step(14); // past the start, short of the end
        // Blending to a one-shot that is already playing starts it again. The broken-off pass
        // never reaches its StrikeEnd, so the list holds two starts and one end.
        f.Player.BlendTo("Strike", 0.1f);
        f.Host.Step(60);
        Assert.Equal(new[] { "StrikeStart", "StrikeStart", "StrikeEnd" }, f.Listener.Heard);
    }

    [Fact]
    public void CrossFade_ToTheLoopPlaying_GoesOnUndisturbed()
    {
        var f = Build(Machine());
        f.Host.Step(30);
        var time = f.Player.StateTime;
        // Rest loops and is already playing, so this call must change nothing, unlike the same
        // call on a one-shot, which restarts it.
        f.Player.BlendTo("Rest", 0.2f);
        Assert.Equal(time, f.Player.StateTime);
        Assert.False(f.Player.IsFading);
    }

    [Fact]
    public void MissingBone_IsReportedOnce_AndTheOthersStillMove()
    {
        var f = Build(Machine(), withArm: false);
        f.Player.Play("Raise");
        f.Host.Step(120);
        f.Player.BlendTo("Rest", 0.2f);
        f.Host.Step(60);
        var errors = f.Host.Log.Errors.ToList();
        // Both clips have an Arm track and 180 frames are played across a state change, yet the
        // missing bone is logged just once.
        Assert.Single(errors);
        Assert.Contains("'Arm'", errors[0]);
        Assert.Equal(1, f.Player.BoundBoneCount);
        Assert.Equal(1f, f.Hips.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void SteadyPlay_OfClipsAndCrossFades_AllocatesNothing()
    {
        var f = Build(Machine());
        f.Host.Step();
        // Room is made for the cue names beforehand, as a growing list would allocate and be
        // counted against the player.
        f.Listener.Heard.Capacity = 1000;
        // Each blend gets enough frames to finish: 40 cover the 0.5 second strike, and 20 cover a
        // 0.2 second fade of 12 frames. The round ends in Rest, so all rounds run alike.
        void Round()
        {
            f.Player.BlendTo("Strike", 0.1f);
            f.Host.Step(40);
            f.Player.BlendTo("Raise", 0.2f);
            f.Host.Step(20);
            f.Player.BlendTo("Rest", 0.2f);
            f.Host.Step(20);
        }
        // The first round runs unmeasured, to get one-time allocations out of the way.
        Round();
        Assert.Equal(0, SteadyAllocation.Bytes(() => { Round(); Round(); }));
        Assert.Contains("StrikeEnd", f.Listener.Heard);
    }
}

using System.Numerics;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Platform.Tests.Animation;

public sealed class AnimationClipTests
{
    private static Quaternion TurnX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    // q and -q are the same turn; read the one with w >= 0.
    private static float DegreesX(Quaternion q) => 2f * MathF.Atan2(MathF.CopySign(q.X, q.W), MathF.Abs(q.W)) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f, 0f)]      // on the first key
    [InlineData(-1f, 0f)]     // before it: holds the first key
    [InlineData(0.5f, 45f)]   // halfway between two keys of a steady turn
    [InlineData(1f, 90f)]     // on the middle key
    [InlineData(2f, 90f)]     // a hold: the end of a one-shot keeps its last pose
    [InlineData(5f, 90f)]
    public void Rotation_BetweenKeys_FollowsTheTurn(float seconds, float expectedDegrees)
    {
        var clip = new MotionClip("swing", 2f);
        clip.Track("Arm").Rotate(0f, Quaternion.Identity).Rotate(1f, TurnX(90f)).Rotate(2f, TurnX(90f));
        Assert.Equal(expectedDegrees, DegreesX(clip.Track("Arm").SampleRotation(seconds)), 1f);
    }

    [Fact]
    public void Rotation_IntoAHold_NeverOvershootsIt()
    {
        // A quick turn into a pose that is then held: a plain spline would carry past 90 degrees.
        var track = new MotionClip("punch", 1f).Track("Arm");
        track.Rotate(0f, TurnX(-20f)).Rotate(0.1f, TurnX(90f)).Rotate(0.9f, TurnX(90f)).Rotate(1f, TurnX(0f));
        for (var t = 0f; t <= 1f; t += 0.01f)
            Assert.InRange(DegreesX(track.SampleRotation(t)), -20.5f, 90.5f);
        var middle = DegreesX(track.SampleRotation(0.5f));
        Assert.Equal(90f, middle, 0.5f);
    }

    [Fact]
    public void LoopingClip_WrapsFromItsLastKeyToItsFirst_TheShortWayRound()
    {
        var clip = new MotionClip("walk", 1f, loop: true);
        // The last key is written as the negated quaternion of the same kind of turn: the spline
        // must still take the short way and come back smoothly to the first key.
        var track = clip.Track("Thigh").Rotate(0f, TurnX(-30f)).Rotate(0.5f, Quaternion.Negate(TurnX(30f)));
        Assert.Equal(-30f, DegreesX(track.SampleRotation(0f)), 0.5f);
        Assert.Equal(-30f, DegreesX(track.SampleRotation(1f)), 0.5f);
        Assert.Equal(0f, DegreesX(track.SampleRotation(0.75f)), 1f);
        Assert.Equal(DegreesX(track.SampleRotation(0.2f)), DegreesX(track.SampleRotation(3.2f)), 0.01f);
        for (var t = 0f; t < 2f; t += 0.02f)
        {
            var step = MathF.Abs(DegreesX(track.SampleRotation(t + 0.02f)) - DegreesX(track.SampleRotation(t)));
            Assert.True(step < 5f, $"jump of {step} degrees at {t}");
        }
    }

    [Fact]
    public void Offset_IsZeroWithoutKeys_AndInterpolatedBetweenThem()
    {
        var track = new MotionClip("land", 1f).Track("Hips");
        Assert.Equal(Vector3.Zero, track.SampleOffset(0.3f));
        track.Move(0f, Vector3.Zero).Move(1f, new Vector3(0, -0.2f, 0));
        Assert.Equal(-0.1f, track.SampleOffset(0.5f).Y, 0.001f);
        Assert.Equal(Quaternion.Identity, track.SampleRotation(0.5f));
    }

    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(false, -0.1f)]
    [InlineData(true, 2f)]    // a looping clip's end is its start again
    public void Keys_OutsideTheClip_AreRefused(bool loop, float seconds)
    {
        var clip = new MotionClip("c", 2f, loop);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Track("Head").Rotate(seconds, Quaternion.Identity));
    }

    [Fact]
    public void Events_AreKeptAtNormalizedTimes()
    {
        var clip = new MotionClip("punch", 0.5f).AddCue(0.2f, "StrikeStart").AddCue(0.3f, "StrikeEnd");
        Assert.Equal(0.4f, clip.Cues[0].Progress, 0.0001f);
        Assert.Equal(0.3f, clip.CueTime("StrikeEnd")!.Value, 0.0001f);
        Assert.Null(clip.CueTime("Swap"));
    }
}

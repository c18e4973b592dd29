/*
 * Checks that a MotionClip can be shared by threads from its very first sample. The test reads one
 * clip on its own thread for the expected values, then in each round gives a fresh clip with the
 * same keys to twelve threads and counts every read that differs or runs out of range.
 */
using System.Numerics;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Platform.Tests.Animation;

public sealed class SharedClipTests
{
    private static MotionClip Clip()
    {
        var clip = new MotionClip("swing", 1f, loop: true);
        var track = clip.Track("Arm");
        for (var k = 0; k < 200; k++)
            track.Rotate(k / 200f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * 0.7f)).Move(k / 200f, new Vector3(k, -k, 0.5f * k));
        return clip;
    }

    /// <summary>
    /// A clip is shared by the scenes of every thread, and its curves are made ready for sampling on
    /// first use: many threads sampling a fresh clip at once read what one thread alone reads.
    /// </summary>
    [Fact]
    public void AFreshClipSampledOnManyThreadsAtOnce_GivesWhatOneThreadGets()
    {
        var expected = Clip();
        var times = Enumerable.Range(0, 64).Select(i => i / 63f).ToArray();
        var rotations = times.Select(t => expected.Tracks[0].SampleRotation(t)).ToArray();
        var offsets = times.Select(t => expected.Tracks[0].SampleOffset(t)).ToArray();
        for (var round = 0; round < 200; round++)
        {
            // Each round needs a new clip, because only the first use prepares the curves; one
            // sampled before would leave the threads nothing to collide over.
            var shared = Clip();
            using var start = new ManualResetEventSlim();
            var wrong = 0;
            var threads = Enumerable.Range(0, 12).Select(_ => new Thread(() =>
            {
                start.Wait();
                try
                {
                    for (var i = 0; i < times.Length; i++)
                        if (shared.Tracks[0].SampleRotation(times[i]) != rotations[i] || shared.Tracks[0].SampleOffset(times[i]) != offsets[i])
                            Interlocked.Increment(ref wrong);
                }
                catch (IndexOutOfRangeException)
                {
                    // An exception that escapes a thread would end the whole test process, so it
                    // is counted as a wrong read instead.
                    Interlocked.Increment(ref wrong);
                }
            })).ToArray();
            foreach (var t in threads) t.Start();
            start.Set();
            foreach (var t in threads) t.Join();
            Assert.Equal(0, wrong);
        }
    }
}

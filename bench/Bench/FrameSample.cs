using System.Diagnostics;
using HeroHarbour.Platform;

namespace HeroHarbour.Bench;

/// <summary>The game logic of a run of fixed frames: average, 99th percentile and worst time, and bytes allocated per frame.</summary>
internal readonly record struct FrameSample(double AverageMs, double P99Ms, double MaxMs, double BytesPerFrame)
{
    public static FrameSample Measure(GameHost host, int frames, float frameTime)
    {
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.Frame(frameTime);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new FrameSample(times.Average(), times[Math.Min(frames - 1, (int)(0.99 * frames))], times[^1], allocated / (double)frames);
    }
}

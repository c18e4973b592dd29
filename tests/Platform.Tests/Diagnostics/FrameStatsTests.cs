/*
 * Feeds FrameStats made-up frame times and compares its summary with values worked out from a kept
 * list or by hand. Averages have to match almost exactly, while the 99th percentile of a long run
 * may be off by a quarter of a percent. Warm-up frames count in Frames but are left out of the
 * other figures once the run is longer than the warm-up.
 */
namespace HeroHarbour.Platform.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    public static TheoryData<string> Spreads => new() { "steady", "uniform", "rare spikes" };

    /// <summary>Frame times of a made-up run: always positive, sometimes far apart.</summary>
    private static double Time(string spread, int i, Random random) => spread switch
    {
        "steady" => 0.3,
        "uniform" => 0.1 + random.NextDouble() * 2,
        _ => i % 97 == 0 ? 40 + random.NextDouble() * 10 : 0.25 + random.NextDouble() * 0.05,
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void LongRun_ReportsTheAverageExactly_AndThe99thPercentileWithinAQuarterOfAPercent(string spread)
    {
        var stats = new FrameStats(warmupFrames: 60);
        // A fixed seed gives the same run each time.
        var random = new Random(7);
        var kept = new List<double>();
        for (var i = 0; i < 200_000; i++)
        {
            var ms = Time(spread, i, random);
            stats.Record(ms, ms * 2, 100);
            if (i >= 60) kept.Add(ms);
        }

        var summary = stats.Summarize();

        kept.Sort();
        // Takes the nearest rank. Of 199,940 kept frames that is number 197,941, with 1,999 above
        // it; the spike run keeps 2,061 spikes, so its percentile falls just inside the spikes,
        // beyond the wide gap.
        var exactP99 = kept[(int)Math.Ceiling(0.99 * kept.Count) - 1];
        Assert.Equal(200_000, summary.Frames);
        Assert.Equal(kept.Average(), summary.SimMsAvg, 1e-9);
        Assert.Equal(kept.Average() * 2, summary.FrameMsAvg, 1e-9);
        Assert.InRange(summary.SimMsP99, exactP99 * 0.9975, exactP99 * 1.0025);
        Assert.InRange(summary.FrameMsP99, exactP99 * 2 * 0.9975, exactP99 * 2 * 1.0025);
        Assert.Equal(100, summary.AllocBytesPerFrame);
    }

    [Fact]
    public void RunNoLongerThanTheWarmUp_ReportsEveryFrameExactly_AndALongerOneLeavesTheWarmUpOut()
    {
        var stats = new FrameStats(warmupFrames: 3);
        stats.Record(5, 5, 1000);
        stats.Record(1, 1, 0);
        stats.Record(3, 3, 0);

        var shortRun = stats.Summarize();
        // Three frames do not exceed the warm-up of three, so all count: (5 + 1 + 3) / 3 = 3, and
        // the 99th percentile is the largest, 5.
        Assert.Equal((3, 3.0, 5.0), (shortRun.Frames, shortRun.SimMsAvg, shortRun.SimMsP99));

        // The fourth frame passes the warm-up, so it alone makes up the figures and the 1000 bytes
        // of the first frame disappear from the average.
        stats.Record(0.5, 0.5, 8);
        var longer = stats.Summarize();
        Assert.Equal(0.5, longer.SimMsAvg);
        Assert.InRange(longer.SimMsP99, 0.498, 0.502);
        Assert.Equal(8, longer.AllocBytesPerFrame);
    }
}

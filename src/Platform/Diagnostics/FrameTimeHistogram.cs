namespace HeroHarbour.Platform;

/// <summary>
/// Counts frame times in buckets that grow by <see cref="Resolution"/> from one to the next, from
/// <see cref="SmallestMs"/> to <see cref="LargestMs"/>: a fixed 33 KB however many frames are
/// added. A percentile read from it is within half a bucket (a quarter of a percent) of the exact
/// one; times outside the range count in the first or last bucket.
/// </summary>
public sealed class FrameTimeHistogram
{
    /// <summary>Relative width of a bucket.</summary>
    public const double Resolution = 0.005;
    public const double SmallestMs = 1e-4;
    public const double LargestMs = 1e5;

    private static readonly double LogStep = Math.Log(1 + Resolution);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestMs / SmallestMs) / LogStep) + 1;
    private readonly long[] _counts = new long[BucketCount];

    /// <summary>Times added so far.</summary>
    public long Count { get; private set; }

    /// <summary>Counts one frame time, in milliseconds.</summary>
    public void Add(double ms)
    {
        _counts[Bucket(ms)]++;
        Count++;
    }

    /// <summary>The nearest-rank percentile (<paramref name="fraction"/> from 0 to 1), as the middle of its bucket; 0 when empty.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var rank = Math.Clamp((long)Math.Ceiling(fraction * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return SmallestMs * Math.Exp((i + 0.5) * LogStep);
        }
        return LargestMs;
    }

    private static int Bucket(double ms)
    {
        if (!(ms > SmallestMs)) return 0; // NaN too
        var index = (int)(Math.Log(ms / SmallestMs) / LogStep);
        return Math.Min(index, BucketCount - 1);
    }
}

using System.Globalization;

namespace HeroHarbour.Platform.Desktop;

/// <summary>Average and 99th percentile of frame times, for the stats line.</summary>
internal static class FrameTimeSummary
{
    public static string Format(List<double> milliseconds)
    {
        if (milliseconds.Count == 0) return "frame_ms_avg=0 frame_ms_p99=0";
        // The first frames load fonts and upload meshes; they say nothing about steady play.
        var skip = Math.Min(milliseconds.Count / 10, 10);
        var sorted = milliseconds.GetRange(skip, milliseconds.Count - skip);
        sorted.Sort();
        var avg = sorted.Average();
        var p99 = sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
        return string.Create(CultureInfo.InvariantCulture, $"frames={milliseconds.Count} frame_ms_avg={avg:F2} frame_ms_p99={p99:F2}");
    }
}

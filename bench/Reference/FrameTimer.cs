using System.Diagnostics;
using System.Globalization;

namespace HeroHarbour.Reference;

/// <summary>
/// Times frames as the game's --stats does: each frame's length, the process's CPU from the end of
/// the warm-up, and one line of average, 99th percentile and CPU a frame, the warm-up left out.
/// </summary>
internal sealed class FrameTimer(int frames)
{
    public const int Warmup = 60;

    private readonly double[] _times = new double[frames];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;
    private TimeSpan _cpuStart;

    /// <summary>At the start of each frame: the CPU is counted from the end of the warm-up.</summary>
    public void Begin(int frame)
    {
        if (frame == 0) _last = _clock.Elapsed.TotalMilliseconds;
        if (frame == Warmup) _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>At the end of each frame, once it is shown.</summary>
    public void End(int frame)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        _times[frame] = now - _last;
        _last = now;
    }

    /// <summary>The line of figures, as --stats prints it.</summary>
    public string Report()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuStart;
        var counted = _times.Skip(_times.Length > Warmup ? Warmup : 0).ToArray();
        Array.Sort(counted);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={_times.Length} frame_ms_avg={counted.Average():F3} frame_ms_p99={counted[Math.Min(counted.Length - 1, (int)(0.99 * counted.Length))]:F3} cpu_ms_per_frame={cpu.TotalMilliseconds / counted.Length:F3}");
    }
}

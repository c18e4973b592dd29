using System.Diagnostics;

namespace HeroHarbour.Platform;

/// <summary>
/// Times frames for the one-line report of <c>--stats</c>: the simulation (the host's frame without
/// its presenting), the whole frame, and the bytes allocated per frame on the game thread. The
/// first <see cref="WarmupFrames"/> frames (JIT, first-use caches) are left out of every figure
/// when the run is longer than that; a shorter run reports all of its frames.
/// </summary>
/// <remarks>
/// A runner calls <see cref="BeginFrame"/>, then <see cref="BeginSimulation"/> and
/// <see cref="EndSimulation"/> around <see cref="GameHost.Frame"/>, then <see cref="EndFrame"/>.
/// The host reports the time spent presenting through <see cref="AddPresentTicks"/> when the recorder
/// is set as <see cref="GameHost.Stats"/>. Recording allocates only when its sample arrays grow,
/// and that happens after the frame's allocation count has been read.
/// </remarks>
public sealed class FrameStats
{
    private double[] _simMs = new double[1024];
    private double[] _frameMs = new double[1024];
    private long[] _allocBytes = new long[1024];
    private long _frameStart;
    private long _allocStart;
    private long _simStart;
    private long _simTicks;
    private long _presentTicks;
    private bool _inFrame;

    /// <param name="warmupFrames">Frames at the start left out of the figures.</param>
    public FrameStats(int warmupFrames = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(warmupFrames);
        WarmupFrames = warmupFrames;
    }

    public int WarmupFrames { get; }
    /// <summary>Frames recorded so far, warm-up included.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts a frame: the clock and the thread's allocation count are read.</summary>
    public void BeginFrame()
    {
        _inFrame = true;
        _simTicks = 0;
        _presentTicks = 0;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The host's frame begins (after commands, bots and window events).</summary>
    public void BeginSimulation() => _simStart = Stopwatch.GetTimestamp();

    /// <summary>The host's frame is over.</summary>
    public void EndSimulation() => _simTicks += Stopwatch.GetTimestamp() - _simStart;

    /// <summary>Time spent presenting inside the simulated part; it is taken off the simulation figure.</summary>
    public void AddPresentTicks(long ticks) => _presentTicks += ticks;

    /// <summary>Ends the frame and records it; without a matching <see cref="BeginFrame"/> nothing is recorded.</summary>
    public void EndFrame()
    {
        var end = Stopwatch.GetTimestamp();
        var alloc = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        if (!_inFrame) return;
        _inFrame = false;
        if (Frames == _simMs.Length) Grow();
        _simMs[Frames] = TicksToMs(Math.Max(0, _simTicks - _presentTicks));
        _frameMs[Frames] = TicksToMs(end - _frameStart);
        _allocBytes[Frames] = alloc;
        Frames++;
    }

    /// <summary>The figures over the frames that count.</summary>
    public FrameStatsSummary Summarize()
    {
        var first = Frames > WarmupFrames ? WarmupFrames : 0;
        var count = Frames - first;
        if (count == 0) return new FrameStatsSummary(Frames, 0, 0, 0, 0, 0);
        long alloc = 0;
        for (var i = first; i < Frames; i++) alloc += _allocBytes[i];
        return new FrameStatsSummary(
            Frames,
            Average(_simMs, first, count), Percentile99(_simMs, first, count),
            Average(_frameMs, first, count), Percentile99(_frameMs, first, count),
            (double)alloc / count);
    }

    /// <summary>The report line: frames=N sim_ms_avg=X sim_ms_p99=X frame_ms_avg=X frame_ms_p99=X alloc_bytes_per_frame=X.</summary>
    public string FormatLine() => Summarize().ToString();

    private void Grow()
    {
        var size = _simMs.Length * 2;
        Array.Resize(ref _simMs, size);
        Array.Resize(ref _frameMs, size);
        Array.Resize(ref _allocBytes, size);
    }

    private static double TicksToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Average(double[] values, int first, int count)
    {
        double sum = 0;
        for (var i = first; i < first + count; i++) sum += values[i];
        return sum / count;
    }

    /// <summary>Nearest-rank 99th percentile.</summary>
    private static double Percentile99(double[] values, int first, int count)
    {
        var sorted = new double[count];
        Array.Copy(values, first, sorted, 0, count);
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(0.99 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }
}

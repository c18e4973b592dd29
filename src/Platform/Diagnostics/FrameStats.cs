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
/// is set as <see cref="GameHost.Stats"/>. The size is fixed whatever the length of the run: sums
/// give the averages, and the percentiles come from histograms whose buckets are
/// <see cref="FrameTimeHistogram.Resolution"/> wide, so a run of days costs what a run of seconds
/// does, and recording never allocates.
/// </remarks>
public sealed class FrameStats
{
    private readonly double[] _warmupSimMs;
    private readonly double[] _warmupFrameMs;
    private readonly long[] _warmupAlloc;
    private readonly FrameTimeHistogram _sim = new();
    private readonly FrameTimeHistogram _frame = new();
    private double _simSum;
    private double _frameSum;
    private long _allocSum;
    private long _frameStart;
    private long _allocStart;
    private long _simStart;
    private long _simTicks;
    private long _presentTicks;
    private bool _inFrame;
    private readonly List<Streak> _streaks = new();

    /// <summary>A condition that game code reports each frame: how often it held, and its longest run.</summary>
    private sealed class Streak(string name)
    {
        public readonly string Name = name;
        public int Reported, Held, Run, Longest;
    }

    /// <param name="warmupFrames">Frames at the start left out of the figures.</param>
    public FrameStats(int warmupFrames = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(warmupFrames);
        WarmupFrames = warmupFrames;
        _warmupSimMs = new double[warmupFrames];
        _warmupFrameMs = new double[warmupFrames];
        _warmupAlloc = new long[warmupFrames];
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
        Record(TicksToMs(Math.Max(0, _simTicks - _presentTicks)), TicksToMs(end - _frameStart), alloc);
    }

    /// <summary>Records one frame's figures as measured elsewhere.</summary>
    public void Record(double simMs, double frameMs, long allocBytes)
    {
        if (Frames < WarmupFrames)
        {
            _warmupSimMs[Frames] = simMs;
            _warmupFrameMs[Frames] = frameMs;
            _warmupAlloc[Frames] = allocBytes;
        }
        else
        {
            _sim.Add(simMs);
            _frame.Add(frameMs);
            _simSum += simMs;
            _frameSum += frameMs;
            _allocSum += allocBytes;
        }
        if (Frames < int.MaxValue) Frames++;
    }

    /// <summary>
    /// Reports whether <paramref name="name"/> holds this frame (the hero hidden from the camera,
    /// say); each call is one frame's sample. Allocates only the first time a name is reported.
    /// </summary>
    public void Report(string name, bool holds)
    {
        Streak? streak = null;
        foreach (var s in _streaks)
            if (ReferenceEquals(s.Name, name) || s.Name == name) { streak = s; break; }
        if (streak is null) _streaks.Add(streak = new Streak(name));
        streak.Reported++;
        if (!holds)
        {
            streak.Run = 0;
            return;
        }
        streak.Held++;
        streak.Run++;
        if (streak.Run > streak.Longest) streak.Longest = streak.Run;
    }

    /// <summary>
    /// One line per reported condition, "NAME_frames=N NAME_longest=N NAME_share=X NAME_of=N":
    /// the frames it held, its longest run, their share of the frames reported, and those frames.
    /// </summary>
    public IEnumerable<string> FormatReports() => _streaks.Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{s.Name}_frames={s.Held} {s.Name}_longest={s.Longest} {s.Name}_share={(s.Reported == 0 ? 0 : (double)s.Held / s.Reported):0.0000} {s.Name}_of={s.Reported}"));

    /// <summary>The figures over the frames that count.</summary>
    public FrameStatsSummary Summarize()
    {
        if (Frames == 0) return new FrameStatsSummary(0, 0, 0, 0, 0, 0);
        if (Frames <= WarmupFrames) return SummarizeWarmup();
        var count = Frames - WarmupFrames;
        return new FrameStatsSummary(Frames,
            _simSum / count, _sim.Percentile(0.99),
            _frameSum / count, _frame.Percentile(0.99),
            (double)_allocSum / count);
    }

    /// <summary>The report line: frames=N sim_ms_avg=X sim_ms_p99=X frame_ms_avg=X frame_ms_p99=X alloc_bytes_per_frame=X.</summary>
    public string FormatLine() => Summarize().ToString();

    /// <summary>A run no longer than the warm-up reports every frame, exactly.</summary>
    private FrameStatsSummary SummarizeWarmup()
    {
        var count = Frames;
        long alloc = 0;
        for (var i = 0; i < count; i++) alloc += _warmupAlloc[i];
        return new FrameStatsSummary(count,
            _warmupSimMs.AsSpan(0, count).ToArray().Average(), Percentile99(_warmupSimMs, count),
            _warmupFrameMs.AsSpan(0, count).ToArray().Average(), Percentile99(_warmupFrameMs, count),
            (double)alloc / count);
    }

    private static double TicksToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Nearest-rank 99th percentile.</summary>
    private static double Percentile99(double[] values, int count)
    {
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(0.99 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }
}

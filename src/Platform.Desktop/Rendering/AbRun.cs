using System.Diagnostics;
using System.Globalization;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Times one <see cref="RenderSwitches"/> switch on and off within one run: after the warm-up,
/// blocks of <see cref="BlockFrames"/> frames alternate, the switch on in every other one, and
/// the frame times of each half are reported at the end (average, 99th percentile, process CPU).
/// Asked for with the environment variable HEROHARBOUR_AB=SWITCH next to --stats.
/// </summary>
internal sealed class AbRun
{
    public const int BlockFrames = 60;
    private readonly string _name;
    private readonly int _warmup;
    private readonly List<double>[] _ms = [new(), new()];
    private readonly TimeSpan[] _cpu = new TimeSpan[2];
    private TimeSpan _blockCpu;
    private int _lastFrame = -1;

    private AbRun(string name, int warmup)
    {
        _name = name;
        _warmup = warmup;
    }

    /// <summary>
    /// Reads HEROHARBOUR_AB, and HEROHARBOUR_ON (switches, comma-separated, turned on for the whole
    /// run: for pictures and for A/B runs on top of other switches).
    /// </summary>
    public static AbRun? FromEnvironment(int warmup)
    {
        foreach (var on in (Environment.GetEnvironmentVariable("HEROHARBOUR_ON") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (!RenderSwitches.Set(on, true)) Console.Error.WriteLine($"HEROHARBOUR_ON: no switch named '{on}'");
        var name = Environment.GetEnvironmentVariable("HEROHARBOUR_AB");
        if (string.IsNullOrEmpty(name)) return null;
        if (RenderSwitches.Set(name, false)) return new AbRun(name, warmup);
        Console.Error.WriteLine($"HEROHARBOUR_AB: no switch named '{name}'");
        return null;
    }

    private bool On(int frame) => (frame - _warmup) / BlockFrames % 2 == 0;

    /// <summary>Before frame <paramref name="frame"/>: sets the switch for its block.</summary>
    public void BeforeFrame(int frame)
    {
        if (frame < _warmup || (frame - _warmup) % BlockFrames != 0) return;
        var now = Process.GetCurrentProcess().TotalProcessorTime;
        if (frame > _warmup) _cpu[On(frame - 1) ? 1 : 0] += now - _blockCpu;
        _blockCpu = now;
        RenderSwitches.Set(_name, On(frame));
    }

    public void AfterFrame(int frame, double ms)
    {
        if (frame < _warmup) return;
        _ms[On(frame) ? 1 : 0].Add(ms);
        _lastFrame = frame;
    }

    public string Report()
    {
        if (_lastFrame >= _warmup) _cpu[On(_lastFrame) ? 1 : 0] += Process.GetCurrentProcess().TotalProcessorTime - _blockCpu;
        _lastFrame = -1;
        return string.Create(CultureInfo.InvariantCulture, $"ab {_name} on: {Line(1)}; off: {Line(0)}");
    }

    private string Line(int half)
    {
        var ms = _ms[half].ToArray();
        if (ms.Length == 0) return "no frames";
        Array.Sort(ms);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={ms.Length} frame_ms_avg={ms.Average():F3} frame_ms_p99={ms[Math.Min(ms.Length - 1, (int)(0.99 * ms.Length))]:F3} cpu_ms_per_frame={_cpu[half].TotalMilliseconds / ms.Length:F3}");
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// A diagnostic, asked for with the environment variable HEROHARBOUR_PASS_TIMES=1: each pass of
/// the window frame is finished on the GPU (<c>glFinish</c>) before the next starts, and the
/// milliseconds each took are summed and printed when the renderer is let go. Finishing after
/// every pass costs the overlap a driver would otherwise have, so the figures say where a frame
/// goes, not how long it takes.
/// </summary>
internal static unsafe class PassTimes
{
    private const int MaxPasses = 16;
    /// <summary>The slot marked as a frame's 3D part begins: what ran since the last pass (the GUI, the swap, the game's logic).</summary>
    public const int RestSlot = 15;
    private static readonly string?[] Names = new string?[MaxPasses];
    private static readonly double[] Sums = new double[MaxPasses];
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static readonly delegate* unmanaged<void> GlFinish = Lookup();
    private static double _last;
    private static long _frames;

    public static bool On { get; } = Environment.GetEnvironmentVariable("HEROHARBOUR_PASS_TIMES") == "1" && GlFinish != null;

    private static delegate* unmanaged<void> Lookup() =>
        Environment.GetEnvironmentVariable("HEROHARBOUR_PASS_TIMES") == "1" ? (delegate* unmanaged<void>)GlNative.Find("glFinish") : null;

    /// <summary>Pass <paramref name="slot"/> (named <paramref name="name"/>) ends here.</summary>
    public static void Mark(int slot, string name)
    {
        if (!On) return;
        Finish();
        var now = Clock.Elapsed.TotalMilliseconds;
        Names[slot] = name;
        if (slot == RestSlot) _frames++;
        // The first frames compile shaders and upload meshes.
        if (_frames > 60) Sums[slot] += now - _last;
        _last = now;
    }

    private static void Finish()
    {
        RL.Rlgl.DrawRenderBatchActive();
        GlFinish();
    }

    public static string Report()
    {
        var frames = Math.Max(1, _frames - 60);
        var sb = new StringBuilder("pass ms per frame:");
        var total = 0.0;
        for (var i = 0; i < MaxPasses; i++)
        {
            if (Names[i] is not { } name) continue;
            total += Sums[i] / frames;
            sb.Append(CultureInfo.InvariantCulture, $" {name}={Sums[i] / frames:F2}");
        }
        sb.Append(CultureInfo.InvariantCulture, $" total={total:F2}");
        return sb.ToString();
    }
}

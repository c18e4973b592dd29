using System.Diagnostics;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>
/// Runs the built executable in a real window on a <see cref="WindowDisplay"/>. Where there is
/// neither a display nor Xvfb, the tests that need one are skipped.
/// </summary>
internal static class WindowRun
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() ? "window tests run on Linux under Xvfb"
        : WindowDisplay.Named is not null || WindowDisplay.XvfbPath is not null ? null
        : "no display and no Xvfb (install xvfb to run the render smoke tests)";

    // Window runs overlap (the test classes run in parallel, and a batch starts its runs at once),
    // but each one keeps several of llvmpipe's threads busy: this many at a time keep the machine's
    // cores full without starving each other's frames.
    private static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 8));

    public static (int Code, string Out, string Err) Run(WindowDisplay display, IEnumerable<string> args, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null) =>
        RunAsync(display, args, timeout, environment).GetAwaiter().GetResult();

    /// <summary>Starts a window run as soon as a slot is free; the task ends with the run.</summary>
    public static Task<(int Code, string Out, string Err)> RunAsync(WindowDisplay display, IEnumerable<string> args, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = Start();
        start.Environment["DISPLAY"] = display.Name;
        // Software rendering spreads each frame over threads; with several windows at once, a few
        // threads each keep the cores as busy with less waiting on one another.
        start.Environment.TryAdd("LP_NUM_THREADS", "3");
        if (environment is not null) foreach (var (name, value) in environment) start.Environment[name] = value;
        var argList = args.ToArray();
        return Task.Run(async () =>
        {
            await Slots.WaitAsync();
            try { return Wait(start, argList, timeout); }
            finally { Slots.Release(); }
        });
    }

    /// <summary>Runs the executable with no display named at all, or with DISPLAY naming one that is not there.</summary>
    public static (int Code, string Out, string Err) RunWithoutDisplay(IEnumerable<string> args, TimeSpan timeout, string? deadDisplay = null)
    {
        var start = Start();
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (deadDisplay is not null) start.Environment["DISPLAY"] = deadDisplay;
        return Wait(start, args, timeout);
    }

    private static ProcessStartInfo Start() => new("dotnet")
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        WorkingDirectory = AppContext.BaseDirectory,
    };

    private static (int Code, string Out, string Err) Wait(ProcessStartInfo start, IEnumerable<string> args, TimeSpan timeout)
    {
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HeroHarbour.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the window run did not end within {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}

/// <summary>
/// A theory that is skipped, with the reason, where no window can be opened. The reason is its
/// name then too, because a test run at the usual verbosity shows a skipped test's name only.
/// </summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowRun.Unavailable is not { } reason) return;
        Skip = reason;
        DisplayName = "window test skipped: " + reason;
    }
}

/// <summary>A fact that is skipped, with the reason as its name, where no window can be opened (see <see cref="WindowTheoryAttribute"/>).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Unavailable is not { } reason) return;
        Skip = reason;
        DisplayName = "window test skipped: " + reason;
    }
}

using System.Diagnostics;
using System.Text;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>
/// The display the window tests draw on: the one the environment names, or else an Xvfb of their
/// own, started on first use and stopped when the tests are done. Xvfb picks a free display itself
/// and reports its number once it takes connections (<c>-displayfd</c>), so it never races other
/// virtual displays on a shared machine for a number; <c>-noreset</c> keeps it from resetting
/// each time one test's window closes before the next one opens.
/// </summary>
public sealed class WindowDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private readonly Lock _lock = new();
    private Process? _xvfb;
    private readonly StringBuilder _xvfbErrors = new();
    private string? _name;

    public static string? Named => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    public static string? XvfbPath { get; } = FindOnPath("Xvfb");

    /// <summary>The display's name for DISPLAY, e.g. ":3".</summary>
    public string Name
    {
        get
        {
            lock (_lock) return _name ??= Named ?? StartXvfb();
        }
    }

    private string StartXvfb()
    {
        var start = new ProcessStartInfo(XvfbPath ?? throw new InvalidOperationException("no Xvfb on PATH"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The display number comes on standard output, its diagnostics on standard error.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(a);
        _xvfb = Process.Start(start)!;
        _xvfb.ErrorDataReceived += (_, e) =>
        {
            lock (_xvfbErrors) if (e.Data is not null && _xvfbErrors.Length < 4000) _xvfbErrors.AppendLine(e.Data);
        };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            Stop();
            string errors;
            lock (_xvfbErrors) errors = _xvfbErrors.ToString();
            throw new InvalidOperationException($"Xvfb reported no display within {StartTimeout.TotalSeconds} s\n{errors}");
        }
        return ":" + number;
    }

    private void Stop()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited) _xvfb.Kill();
            _xvfb.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
        _xvfb = null;
    }

    public void Dispose()
    {
        lock (_lock) Stop();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

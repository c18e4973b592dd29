using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Desktop;
using HeroHarbour.Platform.Desktop.Audio;

namespace HeroHarbour;

/// <summary>Where a windowed run goes: the desktop backend's window, sound device and runner.</summary>
public static class DesktopLauncher
{
    /// <summary>
    /// The display a window can open on, or null when there is none; found before anything is
    /// opened or written, and held until <see cref="Run"/> has its window up.
    /// </summary>
    public static HeldDisplay? FindDisplay() => HeldDisplay.Find();

    /// <summary>
    /// The sound device, opened on another thread while the window opens; without one the backend
    /// says so in the log and the game runs silent.
    /// </summary>
    public static IAudioBackend OpenAudio(Log log) => DesktopAudioBackend.OpenInBackground(log);

    /// <summary>
    /// Opens the session of <paramref name="plan"/> and runs it in a window. The session is opened
    /// and its first scene built on another thread while the window opens on this one; the frames
    /// wait for it. Returns the exit code with the session (null, with the reason, when it could
    /// not be opened); the stats line, if asked for, goes to <paramref name="stdout"/>.
    /// </summary>
    public static (int Code, GameSession? Session, string Error) Run(GameSession.Plan plan, LaunchOptions options,
        HeldDisplay? display, ExitSignals signals, TextWriter stdout)
    {
        var opening = Task.Run(() =>
        {
            var opened = GameSession.Open(plan, out var error);
            opened?.Host.Start(opened.FirstScene);
            return (Session: opened, Error: error);
        });
        GameSession? session = null;
        var stats = options.Stats ? new FrameStats() : null;
        var code = DesktopRunner.Run(() =>
        {
            session = opening.GetAwaiter().GetResult().Session;
            if (session is not null) session.Signals = signals;
            return session?.Host;
        }, new DesktopOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            DrawListPath = options.DrawListPath,
            Stats = options.Stats,
            FrameStats = stats,
            NoVsync = options.NoVsync,
            Width = options.WindowSize?.Width ?? 1280,
            Height = options.WindowSize?.Height ?? 720,
            SizeGiven = options.WindowSize is not null,
            FixedFrameTime = options.FrameTime,
            BeforeFrame = frame => session?.BeforeFrame(frame),
            Display = display,
        });
        // Without a window the runner never asked for the session: it is closed all the same.
        var result = opening.GetAwaiter().GetResult();
        if (stats is not null && code == 0)
        {
            stdout.WriteLine(stats.FormatLine());
            foreach (var line in stats.FormatReports()) stdout.WriteLine(line);
        }
        return (code, result.Session, result.Error);
    }
}

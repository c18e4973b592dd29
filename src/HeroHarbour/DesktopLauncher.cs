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

    /// <summary>Runs the session in a window; the stats line, if asked for, goes to <paramref name="stdout"/>.</summary>
    public static int Run(GameSession session, LaunchOptions options, HeldDisplay? display, TextWriter stdout)
    {
        var stats = options.Stats ? new FrameStats() : null;
        var code = DesktopRunner.Run(session.Host, new DesktopOptions
        {
            FirstScene = session.FirstScene,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            DrawListPath = options.DrawListPath,
            Stats = options.Stats,
            FrameStats = stats,
            NoVsync = options.NoVsync,
            BeforeFrame = session.BeforeFrame,
            Display = display,
        });
        if (stats is not null && code == 0) stdout.WriteLine(stats.FormatLine());
        return code;
    }
}

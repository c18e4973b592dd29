using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Desktop;
using HeroHarbour.Platform.Desktop.Audio;

namespace HeroHarbour;

/// <summary>Where a windowed run goes: the desktop backend's window, sound device and runner.</summary>
public static class DesktopLauncher
{
    /// <summary>Whether a window can be opened here at all; checked before anything is opened or written.</summary>
    public static bool CanOpenWindow => DesktopRunner.DisplayAvailable();

    /// <summary>The sound device; without one the backend says so in the log and the game runs silent.</summary>
    public static IAudioBackend OpenAudio(Log log) => DesktopAudioBackend.Open(log);

    /// <summary>Runs the session in a window; the stats line, if asked for, goes to <paramref name="stdout"/>.</summary>
    public static int Run(GameSession session, LaunchOptions options, TextWriter stdout)
    {
        var stats = options.Stats ? new FrameStats() : null;
        var code = DesktopRunner.Run(session.Host, new DesktopOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Stats = options.Stats,
            FrameStats = stats,
            NoVsync = options.NoVsync,
            BeforeFrame = session.BeforeFrame,
        });
        if (stats is not null && code == 0) stdout.WriteLine(stats.FormatLine());
        return code;
    }
}

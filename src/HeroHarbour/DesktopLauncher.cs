using HeroHarbour.Platform;
using HeroHarbour.Platform.Desktop;
using HeroHarbour.Platform.Desktop.Audio;

namespace HeroHarbour;

/// <summary>Where a windowed run goes: the desktop backend's runner.</summary>
public static class DesktopLauncher
{
    public static bool Available => true;

    /// <summary>
    /// The host defaults of a windowed run: the sound device (or, without one, silence on the same
    /// model, said once in the log) on top of what the caller gave.
    /// </summary>
    public static HostOptions WithDevices(HostOptions defaults)
    {
        var log = defaults.Log ?? new Log();
        return new HostOptions
        {
            Log = log,
            Clock = defaults.Clock,
            Seed = defaults.Seed,
            Prefs = defaults.Prefs,
            Input = defaults.Input,
            AudioBackend = defaults.AudioBackend ?? (DesktopRunner.DisplayAvailable() ? DesktopAudioBackend.Open(log) : null),
            Presenter = defaults.Presenter,
            FixedFrameTime = defaults.FixedFrameTime,
        };
    }

    public static int Run(GameSession session, LaunchOptions options, TextWriter stderr)
    {
        _ = stderr;
        return DesktopRunner.Run(session.Host, new DesktopOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Stats = options.Stats,
            NoVsync = options.NoVsync,
            BeforeFrame = session.BeforeFrame,
        });
    }
}

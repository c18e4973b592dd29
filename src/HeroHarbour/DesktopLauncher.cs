using HeroHarbour.Platform;

namespace HeroHarbour;

/// <summary>Where a windowed run goes: the desktop backend's runner.</summary>
public static class DesktopLauncher
{
    /// <summary>False until the desktop runner is part of the build.</summary>
    public static bool Available => false;

    public static int Run(GameSession session, LaunchOptions options, TextWriter stderr)
    {
        _ = session;
        _ = options;
        stderr.WriteLine("desktop window not available yet; use --headless");
        return 2;
    }
}

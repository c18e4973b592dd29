namespace HeroHarbour.Platform.Desktop;

/// <summary>How the window runs a game.</summary>
public sealed class DesktopOptions
{
    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Saves a PNG of the last frame, UI included, to this path.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Measures each frame's wall time; with no <see cref="AfterFrame"/> the figures are printed at exit.</summary>
    public bool Stats { get; init; }
    /// <summary>Runs as fast as it can instead of waiting for the display's refresh.</summary>
    public bool NoVsync { get; init; }
    /// <summary>Called with the frame index (from 0) before each frame runs: command files, bots.</summary>
    public Action<int>? BeforeFrame { get; init; }
    /// <summary>Called after each frame with its index and its wall time in milliseconds (input to drawing and presenting).</summary>
    public Action<int, double>? AfterFrame { get; init; }
    /// <summary>Runs a line typed into the debug console (F1).</summary>
    public Action<string>? ConsoleCommand { get; init; }
    /// <summary>Window size at start.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
}

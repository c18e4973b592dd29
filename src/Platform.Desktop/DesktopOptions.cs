namespace HeroHarbour.Platform.Desktop;

/// <summary>How the window runs a game.</summary>
public sealed class DesktopOptions
{
    /// <summary>The scene started when the host has none yet; null starts the first of its list.</summary>
    public string? FirstScene { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Saves a PNG of the last frame, UI included, to this path.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Writes the draw list of the last frame (meshes, instances, water, camera, sun, UI) to this path, for the reference program in bench/.</summary>
    public string? DrawListPath { get; init; }
    /// <summary>Times the frames; without a <see cref="FrameStats"/> of the caller's, the report line is printed at exit.</summary>
    public bool Stats { get; init; }
    /// <summary>Where frame times go (the runner marks simulation and whole frames in it), if the caller keeps them.</summary>
    public FrameStats? FrameStats { get; init; }
    /// <summary>
    /// Game time each frame moves on by, whatever the frame took; null follows the clock. Scripts
    /// and bots that act at given frames need it to see the same game in every run.
    /// </summary>
    public float? FixedFrameTime { get; init; }
    /// <summary>Runs as fast as it can instead of waiting for the display's refresh.</summary>
    public bool NoVsync { get; init; }
    /// <summary>Called with the frame index (from 0) before each frame runs: command files, bots.</summary>
    public Action<int>? BeforeFrame { get; init; }
    /// <summary>Runs a line typed into the debug console (F1); by default the automation commands run it.</summary>
    public Action<string>? ConsoleCommand { get; init; }
    /// <summary>
    /// The display found before the run (<see cref="HeldDisplay.Find"/>); the runner lets it go
    /// once its window is up. Without one the runner finds the display itself.
    /// </summary>
    public HeldDisplay? Display { get; init; }
    /// <summary>Window size at start.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>True when the size was asked for: the size and full screen the player left are then not taken up.</summary>
    public bool SizeGiven { get; init; }
}

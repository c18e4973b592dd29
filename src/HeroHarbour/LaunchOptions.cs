namespace HeroHarbour;

/// <summary>What the command line asked for; see <see cref="CommandLine"/>.</summary>
public sealed class LaunchOptions
{
    public string? Scene { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public float? FrameTime { get; set; }
    public string? PrefsPath { get; set; }
    public string? LogPath { get; set; }
    public string? CommandsPath { get; set; }
    public bool Bot { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? DrawListPath { get; set; }
    public bool Stats { get; set; }
    public bool ListScenes { get; set; }
    public bool NoVsync { get; set; }
    public int? Seed { get; set; }
    /// <summary>The window's size in pixels; the desktop's default when not given.</summary>
    public (int Width, int Height)? WindowSize { get; set; }
    public bool Help { get; set; }
    /// <summary>The folder of the level index and files to play; the shipped one when not given.</summary>
    public string? LevelsFolder { get; set; }
    /// <summary>Check level files and exit, the ones in <see cref="LintFiles"/> or all of the index.</summary>
    public bool Lint { get; set; }
    public List<string> LintFiles { get; } = new();
}

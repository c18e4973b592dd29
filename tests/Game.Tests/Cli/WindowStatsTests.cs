using System.Globalization;
using System.Text.RegularExpressions;
using HeroHarbour.Game.Tests.Render;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>
/// --stats in a real window: the time from the process start to the first frame shown is
/// reported, and the menu, which only animates once it is up, draws its steady frames without
/// making garbage; so does the hub, whose walker writes a log line every frame.
/// </summary>
public sealed class WindowStatsTests(WindowDisplay display) : IClassFixture<WindowDisplay>
{
    [WindowTheory]
    [InlineData("MainMenu")]
    [InlineData("LevelSelect")]
    public void Stats_InAWindow_ReportStartup_AndASteadyFrameAllocatesNothing(string scene)
    {
        using var folder = new TempFolder();
        var (code, stdout, stderr) = WindowRun.Run(display,
            ["--scene", scene, "--frames", "300", "--no-vsync", "--stats", "--prefs", Path.Combine(folder.Path, "prefs.json")],
            TimeSpan.FromSeconds(120));

        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        var startup = Regex.Match(stdout, @"^window startup_ms_to_first_frame=(\d+)$", RegexOptions.Multiline);
        Assert.True(startup.Success, $"no start-up line\n{stdout}");
        Assert.True(int.Parse(startup.Groups[1].Value, CultureInfo.InvariantCulture) > 0, stdout);
        var alloc = Regex.Match(stdout, @"^frames=300 .* alloc_bytes_per_frame=(\d+)$", RegexOptions.Multiline);
        Assert.True(alloc.Success, $"no stats line\n{stdout}");
        Assert.True(alloc.Groups[1].Value == "0", $"a steady frame allocates {alloc.Groups[1].Value} bytes\n{stdout}");
    }
}

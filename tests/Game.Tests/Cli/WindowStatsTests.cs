using System.Globalization;
using System.Text.RegularExpressions;
using HeroHarbour.Game.Tests.Render;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>
/// --stats in a real window: the time from the process start to the first frame shown is
/// reported, and the menu, which only animates once it is up, draws its steady frames without
/// making garbage; so does the hub, whose walker writes a log line every frame.
/// </summary>
public sealed class WindowStatsTests(WindowStatsTests.StatsRuns runs) : IClassFixture<WindowStatsTests.StatsRuns>
{
    [WindowTheory]
    [InlineData("MainMenu")]
    [InlineData("LevelSelect")]
    public async Task Stats_InAWindow_ReportStartup_AndASteadyFrameAllocatesNothing(string scene)
    {
        var (code, stdout, stderr) = await runs.Run(scene);

        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        var startup = Regex.Match(stdout, @"^window startup_ms_to_first_frame=(\d+)$", RegexOptions.Multiline);
        Assert.True(startup.Success, $"no start-up line\n{stdout}");
        Assert.True(int.Parse(startup.Groups[1].Value, CultureInfo.InvariantCulture) > 0, stdout);
        var alloc = Regex.Match(stdout, @"^frames=300 .* alloc_bytes_per_frame=(\d+)$", RegexOptions.Multiline);
        Assert.True(alloc.Success, $"no stats line\n{stdout}");
        Assert.True(alloc.Groups[1].Value == "0", $"a steady frame allocates {alloc.Groups[1].Value} bytes\n{stdout}");
    }

    [WindowFact]
    public async Task APictureThatCannotBeWritten_EndsTheRunWithExitCodeOne()
    {
        var (code, _, stderr) = await runs.Run(StatsRuns.ShotIntoAFolder);

        Assert.Equal(1, code);
        Assert.Contains("screenshot: could not write", stderr);
    }

    [WindowFact]
    public async Task AMachineWithoutSound_RunsSilent_WithNoLineOfTheSoundLibrary()
    {
        var (code, _, stderr) = await runs.Run(StatsRuns.WithoutSound);

        Assert.Equal(0, code);
        Assert.DoesNotContain("ALSA", stderr);
        Assert.Equal("", stderr.Trim());
    }

    [WindowFact]
    public async Task ASceneSwitch_IsTimedToItsFirstFrame()
    {
        var (code, stdout, stderr) = await runs.Run(StatsRuns.Switching);

        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        var switches = Regex.Matches(stdout, @"^window scene_switch to=(\w+) ms_to_first_frame=(\d+)$", RegexOptions.Multiline);
        Assert.Equal(["Level1", "MainMenu"], switches.Select(m => m.Groups[1].Value));
        Assert.All(switches, m => Assert.True(int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) > 0, m.Value));
    }

    /// <summary>Both scenes' runs, one whose picture has a folder in its place, one with no sound configured, and one that switches scenes, side by side.</summary>
    public sealed class StatsRuns : WindowBatch
    {
        public const string ShotIntoAFolder = "shot into a folder";
        public const string WithoutSound = "without sound";
        public const string Switching = "switching";

        protected override IEnumerable<(string Name, string[] Args, Dictionary<string, string>? Environment)> Runs()
        {
            foreach (var scene in new[] { "MainMenu", "LevelSelect" })
                yield return (scene, ["--scene", scene, "--frames", "300", "--no-vsync", "--stats", "--prefs", File(scene + ".json")], null);
            var folder = File("taken.png");
            Directory.CreateDirectory(folder);
            yield return (ShotIntoAFolder, ["--scene", "MainMenu", "--frames", "3", "--no-vsync", "--screenshot", folder, "--prefs", File("shot.json")], null);
            // A home without an ALSA configuration: on a machine without a card, nothing to open.
            var home = File("home");
            Directory.CreateDirectory(home);
            yield return (WithoutSound, ["--scene", "MainMenu", "--frames", "30", "--no-vsync", "--prefs", File("sound.json")],
                new Dictionary<string, string> { ["HOME"] = home, ["XDG_RUNTIME_DIR"] = home });
            var commands = File("switch.txt");
            System.IO.File.WriteAllText(commands, "20 load Level1\n60 load MainMenu\n");
            yield return (Switching, ["--scene", "MainMenu", "--frames", "90", "--no-vsync", "--stats", "--commands", commands, "--prefs", File("switch.json")], null);
        }
    }
}

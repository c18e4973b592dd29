/*
 * Runs the game as a separate process and judges it by exit code, output and screenshot. The scene
 * cases share one SceneShots fixture: the first case to ask starts the runs of all scenes, and
 * each case then awaits its own. The tests without a display start their own process, and off
 * Linux they return at once and count as passed.
 */
using HeroHarbour.Game.Scenes;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>Every scene drawn in a real window for a second: the run ends cleanly and its last frame is a picture, not a blank.</summary>
public sealed class RenderSmokeTests(SceneShots shots) : IClassFixture<SceneShots>
{
    /// <summary>
    /// Built from the same list that names the runs of the fixture, so each case finds its run and
    /// a scene added to the game gets a case by itself.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneShots.SceneNames) data.Add(name);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(SceneNames))]
    public async Task Scene_DrawsAFullPicture_InAWindow(string scene)
    {
        var (code, stdout, stderr, shot) = await shots.For(scene);

        // The exit code comes first, with the whole output in the message, because a failed run
        // would also lack its picture.
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.DoesNotContain("ERROR", stderr);
        Assert.True(File.Exists(shot), $"no screenshot\n{stdout}\n{stderr}");
        var (width, height, colors) = PngColors.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        // A frame of one flat colour would count 1, far below the 300 asked for.
        Assert.True(colors >= 300, $"only {colors} distinct colours: a blank or broken frame");
    }

    [Theory]
    [InlineData(null)]      // nothing named
    [InlineData(":4095")]   // a display that is named but not there
    public void NoDisplay_SaysSoInOneLine_AndExitsWithTwo(string? deadDisplay)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var (code, stdout, stderr) = WindowRun.RunWithoutDisplay(
            ["--frames", "5", "--prefs", Path.Combine(folder.Path, "prefs.json")], TimeSpan.FromSeconds(60), deadDisplay);

        Assert.Equal(2, code);
        // Blank lines are dropped before counting, so the message must be a single line of text.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal("", stdout.Trim());
    }

    /// <summary>
    /// A missing display also exits with 2, so the code alone proves nothing; the message must name
    /// the argument and not the display. The arguments are split at spaces, so no value in a row
    /// may contain one.
    /// </summary>
    [Theory]
    [InlineData("--scene Moon", "--scene: unknown scene 'Moon'")]
    [InlineData("--scene Demo --bot --commands nowhere.txt", "cannot read the command file")]
    [InlineData("--scene MainMenu --prefs /proc/self/status", "--prefs: ")]
    public void NoDisplay_AWrongArgumentIsNamedFirst(string args, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        var (code, _, stderr) = WindowRun.RunWithoutDisplay([.. args.Split(' '), "--frames", "5"], TimeSpan.FromSeconds(60));

        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        Assert.DoesNotContain("no display", stderr);
    }
}

using HeroHarbour.Game.Scenes;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>Every scene drawn in a real window for a second: the run ends cleanly and its last frame is a picture, not a blank.</summary>
public sealed class RenderSmokeTests(WindowDisplay display) : IClassFixture<WindowDisplay>
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in GameScenes.Create().Scenes) data.Add(s.Name);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(SceneNames))]
    public void Scene_DrawsAFullPicture_InAWindow(string scene)
    {
        using var folder = new TempFolder();
        var shot = Path.Combine(folder.Path, "shot.png");
        var (code, stdout, stderr) = WindowRun.Run(display,
            ["--scene", scene, "--frames", "600", "--no-vsync", "--screenshot", shot, "--prefs", Path.Combine(folder.Path, "prefs.json")],
            TimeSpan.FromSeconds(120));

        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.DoesNotContain("ERROR", stderr);
        Assert.True(File.Exists(shot), $"no screenshot\n{stdout}\n{stderr}");
        var (width, height, colors) = PngColors.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colors >= 300, $"only {colors} distinct colours: a blank or broken frame");
    }

    // A script that acts at given frames must meet the same game in a window as headless, however
    // long the window's frames take.
    [WindowTheory]
    [InlineData("RenderTest")]
    public void FixedFrameTime_MovesTheWindowsGameAsHeadless(string scene)
    {
        using var folder = new TempFolder();
        var commands = Path.Combine(folder.Path, "commands.txt");
        File.WriteAllText(commands, "59 dump-objects\n");
        string[] args = ["--scene", scene, "--frames", "60", "--dt", "0.05", "--no-vsync", "--commands", commands,
            "--prefs", Path.Combine(folder.Path, "prefs.json")];
        var window = WindowRun.Run(display, args, TimeSpan.FromSeconds(120));
        var headless = WindowRun.Run(display, ["--headless", .. args], TimeSpan.FromSeconds(120));

        Assert.True(window.Code == 0, $"window exit code {window.Code}\n{window.Err}");
        Assert.True(headless.Code == 0, $"headless exit code {headless.Code}\n{headless.Err}");
        Assert.Contains("\t", headless.Out);
        Assert.Equal(headless.Out, window.Out);
    }

    // Work the renderer leaves out must be work that could not change the picture: it stays the
    // same to the pixel as one drawn with the switch that does that work anyway.
    // - DrawTurnedAwayFaces: the faces of a mesh that all turn away from the eye are skipped
    //   before the GPU shades them; only those the GPU would cull may be.
    // - FullWaterEverywhere: water that no caster's shadow can reach skips the shadow map, water
    //   nearer than the fog skips the fog, and deep water skips the shore's foam. The hub's
    //   islands and houses shade the sea along their edges, and it foams round them.
    [WindowTheory]
    [InlineData("DrawTurnedAwayFaces", "Level3", 400, true)]     // tall towers round a roof, seen from above at a slant
    [InlineData("DrawTurnedAwayFaces", "LevelSelect", 200, true)]
    [InlineData("DrawTurnedAwayFaces", "MainMenu", 120, true)]
    [InlineData("FullWaterEverywhere", "LevelSelect", 200, false)]
    [InlineData("FullWaterEverywhere", "RenderTest", 300, false)]  // see-through water, a boat's shadow on it
    public void WorkLeftOut_ChangesNoPixel(string doingItAnyway, string scene, int frames, bool bot)
    {
        using var folder = new TempFolder();
        int[] Shot(string name, Dictionary<string, string>? environment)
        {
            var shot = Path.Combine(folder.Path, name + ".png");
            string[] args = ["--scene", scene, "--frames", frames.ToString(), "--dt", "0.0166667", "--no-vsync", "--stats",
                "--screenshot", shot, "--prefs", Path.Combine(folder.Path, name + ".json")];
            var (code, _, stderr) = WindowRun.Run(display, bot ? ["--bot", .. args] : args, TimeSpan.FromSeconds(120), environment);
            Assert.True(code == 0, $"exit code {code}\n{stderr}");
            Assert.DoesNotContain("no switch named", stderr);
            return PngColors.ReadPixels(shot).Pixels;
        }

        var leaving = Shot("leaving-out", null);
        var doing = Shot("doing-anyway", new() { ["HEROHARBOUR_ON"] = doingItAnyway });
        var differing = 0;
        for (var i = 0; i < leaving.Length; i++)
            if (leaving[i] != doing[i]) differing++;
        Assert.Equal(0, differing);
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
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal("", stdout.Trim());
    }
}

namespace HeroHarbour.Game.Tests.Render;

public sealed class WorkLeftOutTests(WindowDisplay display) : IClassFixture<WindowDisplay>
{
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
    public async Task WorkLeftOut_ChangesNoPixel(string doingItAnyway, string scene, int frames, bool bot)
    {
        using var folder = new TempFolder();
        async Task<int[]> Shot(string name, Dictionary<string, string>? environment)
        {
            var shot = Path.Combine(folder.Path, name + ".png");
            string[] args = ["--scene", scene, "--frames", frames.ToString(), "--dt", "0.0166667", "--no-vsync", "--stats",
                "--screenshot", shot, "--prefs", Path.Combine(folder.Path, name + ".json")];
            var (code, _, stderr) = await WindowRun.RunAsync(display, bot ? ["--bot", .. args] : args, TimeSpan.FromSeconds(120), environment);
            Assert.True(code == 0, $"exit code {code}\n{stderr}");
            Assert.DoesNotContain("no switch named", stderr);
            return PngColors.ReadPixels(shot).Pixels;
        }

        // The two runs draw side by side.
        var leavingRun = Shot("leaving-out", null);
        var doingRun = Shot("doing-anyway", new() { ["HEROHARBOUR_ON"] = doingItAnyway });
        var leaving = await leavingRun;
        var doing = await doingRun;
        var differing = 0;
        for (var i = 0; i < leaving.Length; i++)
            if (leaving[i] != doing[i]) differing++;
        Assert.Equal(0, differing);
    }
}

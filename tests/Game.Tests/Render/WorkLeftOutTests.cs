namespace HeroHarbour.Game.Tests.Render;

public sealed class WorkLeftOutTests(WorkLeftOutTests.Shots shots) : IClassFixture<WorkLeftOutTests.Shots>
{
    // Work the renderer leaves out must be work that could not change the picture: it stays the
    // same to the pixel as one drawn with the switch that does that work anyway.
    // - DrawTurnedAwayFaces: the faces of a mesh that all turn away from the eye are skipped
    //   before the GPU shades them; only those the GPU would cull may be.
    // - FullWaterEverywhere: water that no caster's shadow can reach skips the shadow map, water
    //   nearer than the fog skips the fog, and deep water skips the shore's foam. The hub's
    //   islands and houses shade the sea along their edges, and it foams round them.
    public static readonly TheoryData<string, string, int, bool> Cases = new()
    {
        { "DrawTurnedAwayFaces", "Level3", 400, true },     // tall towers round a roof, seen from above at a slant
        { "DrawTurnedAwayFaces", "LevelSelect", 200, true },
        { "DrawTurnedAwayFaces", "MainMenu", 120, true },
        { "FullWaterEverywhere", "LevelSelect", 200, false },
        { "FullWaterEverywhere", "RenderTest", 300, false },  // see-through water, a boat's shadow on it
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public async Task WorkLeftOut_ChangesNoPixel(string doingItAnyway, string scene, int frames, bool bot)
    {
        async Task<int[]> Shot(string name)
        {
            var (code, _, stderr) = await shots.Run(name);
            Assert.True(code == 0, $"exit code {code}\n{stderr}");
            Assert.DoesNotContain("no switch named", stderr);
            return PngColors.ReadPixels(shots.File(name + ".png")).Pixels;
        }

        var key = Shots.Key(doingItAnyway, scene, frames, bot);
        var leaving = await Shot(key + "-leaving-out");
        var doing = await Shot(key + "-doing-anyway");
        var differing = 0;
        for (var i = 0; i < leaving.Length; i++)
            if (leaving[i] != doing[i]) differing++;
        Assert.Equal(0, differing);
    }

    /// <summary>Both pictures of every case, drawn side by side.</summary>
    public sealed class Shots : WindowBatch
    {
        public static string Key(string doingItAnyway, string scene, int frames, bool bot) => $"{doingItAnyway}-{scene}-{frames}-{bot}";

        protected override IEnumerable<(string Name, string[] Args, Dictionary<string, string>? Environment)> Runs()
        {
            foreach (var row in Cases)
            {
                var (doingItAnyway, scene, frames, bot) = ((string)row[0], (string)row[1], (int)row[2], (bool)row[3]);
                foreach (var doing in new[] { false, true })
                {
                    var name = Key(doingItAnyway, scene, frames, bot) + (doing ? "-doing-anyway" : "-leaving-out");
                    string[] args = ["--scene", scene, "--frames", frames.ToString(), "--dt", "0.0166667", "--no-vsync", "--stats",
                        "--screenshot", File(name + ".png"), "--prefs", File(name + ".json")];
                    yield return (name, bot ? ["--bot", .. args] : args, doing ? new() { ["HEROHARBOUR_ON"] = doingItAnyway } : null);
                }
            }
        }
    }
}

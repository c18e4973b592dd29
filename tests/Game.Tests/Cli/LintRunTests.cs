/*
 * Checks the exit codes of a lint run: 0 for clean levels, 1 for findings and 2 for a file that
 * cannot be read. It also checks that a broken level index stops a normal run with code 2.
 */
using HeroHarbour.Game.Tests.Levels;

namespace HeroHarbour.Game.Tests.Cli;

public sealed class LintRunTests
{
    [Fact]
    public void Lint_ExitsByWhatItFound()
    {
        using var folder = new LevelFolder();
        var clean = AppRun.Of(["--lint", "--levels", folder.Path]);
        Assert.Equal(0, clean.Code);
        Assert.Contains("level file(s) clean", clean.Out);

        // Spoils the folder that has just passed, so the clean run must come first. Two turn rates
        // stand where four are needed.
        folder.Edit("skyline.json", o => o["boss"]!["turnRates"] = new System.Text.Json.Nodes.JsonArray(100, 180));
        var found = AppRun.Of(["--lint", folder.File("skyline.json"), folder.File("dockside.json")]);
        Assert.Equal(1, found.Code);
        Assert.Contains(found.OutLines, l => l.StartsWith(folder.File("skyline.json") + ":", StringComparison.Ordinal) || l.StartsWith("skyline.json:", StringComparison.Ordinal));
        Assert.Contains("$.boss.turnRates: needs four numbers", found.Out);

        var unreadable = AppRun.Of(["--lint", folder.File("no-such-level.json")]);
        Assert.Equal(2, unreadable.Code);
        Assert.Contains("does not exist", unreadable.Err);
    }

    [Fact]
    public void LevelsFolder_WithABrokenIndex_IsABadCommandLine()
    {
        using var folder = new LevelFolder();
        // Valid JSON of the wrong shape: "levels" is a number, so parsing alone does not catch it.
        File.WriteAllText(folder.File("index.json"), "{\"levels\": 3}");
        var run = AppRun.Of(["--levels", folder.Path, "--headless", "--frames", "1"]);
        Assert.Equal(2, run.Code);
        Assert.Contains("the level index cannot be used", run.Err);
    }
}

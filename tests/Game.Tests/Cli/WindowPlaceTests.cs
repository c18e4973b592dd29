/*
 * Starts the app in a window several times over one prefs.json and checks that size, full screen
 * and the VSync choice carry over from run to run. Results are read from the stored text or from
 * the size of a screenshot. The runs within a test build on each other, so their order matters.
 */
using HeroHarbour.Game.Tests.Render;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>The window comes back as the player left it: the size of the last run, unless a size is asked for.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private readonly WindowDisplay _display = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    private (int Code, string Err) Run(params string[] args)
    {
        // "--vsync" is a marker for this helper only: it holds back the default --no-vsync and is
        // filtered out before the app sees the arguments.
        string[] vsync = args.Contains("--vsync") ? [] : ["--no-vsync"];
        var (code, _, err) = WindowRun.Run(_display, ["--scene", "MainMenu", "--frames", "5", .. vsync, "--prefs", _folder.File("prefs.json"), .. args.Where(a => a != "--vsync")],
            TimeSpan.FromSeconds(120));
        return (code, err);
    }

    private string Stored(string key)
    {
        var text = File.ReadAllText(_folder.File("prefs.json"));
        var at = text.IndexOf($"\"{key}\"", StringComparison.Ordinal);
        Assert.True(at >= 0, $"no {key} in the store");
        // Takes the first value after the key; 9 is the length of the searched text, quotes and
        // space included. The value must end at a comma or line break, as it does in the indented
        // layout the app writes.
        var value = text.IndexOf("\"value\": ", at, StringComparison.Ordinal) + 9;
        return text[value..text.IndexOfAny(['\n', ','], value)].Trim();
    }

    [WindowFact]
    public void TheVSyncChoice_IsKept_AndARunToldNoVsyncLeavesItAsItWas()
    {
        Assert.Equal(0, Run("--vsync").Code);
        Assert.Equal("1", Stored("WindowVSync"));
        // Stores the opposite choice by hand, so a run that wrote its --no-vsync or a default of 1
        // could be told apart.
        File.WriteAllText(_folder.File("prefs.json"), "{\"WindowVSync\": {\"type\": \"int\", \"value\": 0}}");

        Assert.Equal(0, Run().Code);
        Assert.Equal("0", Stored("WindowVSync"));
        Assert.Equal(0, Run("--vsync").Code);
        Assert.Equal("0", Stored("WindowVSync"));
    }

    [WindowFact]
    public void TheLastRunsSize_IsTakenUp_UnlessASizeIsAskedFor()
    {
        Assert.Equal(0, Run("--window", "960x540").Code);
        var shot = _folder.File("again.png");
        // No size is given here, so 960x540 can only come from the store.
        Assert.Equal(0, Run("--screenshot", shot).Code);
        var (width, height, _) = PngColors.Read(shot);
        Assert.Equal((960, 540), (width, height));

        var asked = _folder.File("asked.png");
        Assert.Equal(0, Run("--window", "1024x768", "--screenshot", asked).Code);
        var (askedWidth, askedHeight, _) = PngColors.Read(asked);
        Assert.Equal((1024, 768), (askedWidth, askedHeight));
    }

    [WindowFact]
    public void FullScreen_IsRemembered_AndLeftAgainByF11()
    {
        var prefs = _folder.File("prefs.json");
        // Frame 2 of five, so the switch happens before the run ends and saves.
        Assert.Equal(0, Run("--commands", _folder.Write("f11.txt", "2 key F11\n")).Code);
        Assert.Contains("\"WindowFullScreen\": {\n    \"type\": \"int\",\n    \"value\": 1", File.ReadAllText(prefs));

        // Taken up by the next run, full screen is left with F11 there.
        Assert.Equal(0, Run("--commands", _folder.Write("f11b.txt", "3 key F11\n")).Code);
        Assert.Contains("\"WindowFullScreen\": {\n    \"type\": \"int\",\n    \"value\": 0", File.ReadAllText(prefs));
    }
}

/*
 * Runs the executable twice with the same arguments, in a window and headless, and compares the
 * object dump each prints near the end of its 60 frames.
 */
namespace HeroHarbour.Game.Tests.Render;

public sealed class WindowMatchesHeadlessTests(WindowDisplay display) : IClassFixture<WindowDisplay>
{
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
        // Only started here, so the headless run can overlap it; its result is collected after
        // that one.
        var windowRun = WindowRun.RunAsync(display, args, TimeSpan.FromSeconds(120));
        var headless = WindowRun.Run(display, ["--headless", .. args], TimeSpan.FromSeconds(120));
        var window = windowRun.GetAwaiter().GetResult();

        Assert.True(window.Code == 0, $"window exit code {window.Code}\n{window.Err}");
        Assert.True(headless.Code == 0, $"headless exit code {headless.Code}\n{headless.Err}");
        // Two empty outputs would also be equal, so a tab first proves that something was dumped.
        Assert.Contains("\t", headless.Out);
        Assert.Equal(headless.Out, window.Out);
    }
}

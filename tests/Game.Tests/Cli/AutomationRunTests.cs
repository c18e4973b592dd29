/*
 * Writes command files to a temporary folder, runs the executable's entry in process through
 * AppRun, and compares exit code, output and error text. Two tests use the small Tools scene,
 * whose captions turn presses and held input into text that dump-ui can print; the last drives the
 * real Harbour scene. Commands carry a frame number, and those of one frame run in file order, so
 * a dump shows the state before the commands below it.
 */
using System.Globalization;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>Command files that press buttons by their labels and hold axes and buttons, run through the executable.</summary>
public sealed class AutomationRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A tool screen whose "Status" text says what was pressed and "Input" what is held.</summary>
    private static SceneList Tools() => new SceneList().Add("Tools", scene =>
    {
        var b = new SceneBuilder(scene);
        var canvas = b.Object("Ui").Add<UiLayer>().Object;
        b.Object("Status", canvas).Add(out Caption status, t => t.Value = "idle");
        b.Object("Input", canvas).Add<Caption>();
        // Keeps the default widget size and centring, from which the rectangle expected in the
        // dump follows.
        b.Object("Start", canvas)
            .Add<PushButton>(w => w.OnPress.Add(() => status.Value = "started"))
            .Child("Label", l => l.Add<Caption>(t => t.Value = "Start"));
        b.Object("Tools").Add<ToolPanel>().Add<InputShow>();
    });

    private sealed class ToolPanel : Component, IGuiDrawer
    {
        public void OnGui(IGui gui)
        {
            // This button is drawn by a call and has no scene object, so dump-buttons lists it as
            // "gui" where others have a path.
            if (gui.Pressed(new Rect(20, 20, 160, 40), "Equip Cape")) Scene.FindPath("Ui/Status")!.Get<Caption>()!.Value = "cape on";
        }
    }

    private sealed class InputShow : Component
    {
        protected override void OnUpdate()
        {
            // The invariant culture keeps 0.5 from being written as "0,5" on some machines, which
            // would break the exact comparison.
            var text = string.Create(CultureInfo.InvariantCulture, $"{Input.ReadAxis("Horizontal")} {Input.ReadAxis("Vertical")}");
            Scene.FindPath("Ui/Input")!.Get<Caption>()!.Value = Input.IsButtonHeld("Jump") ? text + " Jump" : text;
        }
    }

    /// <summary>
    /// The frame limit ends a run whose script never reaches quit. The bot lookup returns null for
    /// each name, so input comes from the command file alone.
    /// </summary>
    private AppRun Run(string commands, SceneList? scenes = null, string scene = "Tools") =>
        AppRun.Of(["--headless", "--scene", scene, "--frames", "100", "--prefs", _folder.File("prefs.json"),
            "--commands", _folder.Write("c.txt", commands)], scenes ?? Tools(), _ => null);

    [Fact]
    public void PressAxisHoldAndRelease_DriveTheTools_AndAFailedPressExitsWith1()
    {
        var run = Run("""
            1 dump-buttons
            1 press Start
            2 dump-ui
            2 press Equip Cape
            3 dump-ui
            3 axis 0.5 -1
            3 hold Jump
            5 dump-ui
            5 release Jump
            5 axis 0 0
            6 dump-ui
            7 press Nothing
            8 quit
            """);

        Assert.Equal(1, run.Code);
        // The failing press is the script's twelfth line, hence c.txt:12.
        Assert.EndsWith("c.txt:12: press: no shown button reads 'Nothing'\n", run.Err);
        Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The first line is a 100 by 40 button centred on a 1280 by 720 canvas: 640 - 50 = 590 and
        // 360 - 20 = 340. The four groups of captions come from the dumps at frames 2, 3, 5 and 6.
        // The one at frame 5 still shows the held input because the release stands below it.
        Assert.Equal(
        [
            "Start\tUi/Start\t590 340 100 40\tenabled",
            "Equip Cape\tgui\t20 20 160 40\tenabled",
            "Ui/Status\tstarted", "Ui/Input\t0 0", "Ui/Start/Label\tStart",
            "Ui/Status\tcape on", "Ui/Input\t0 0", "Ui/Start/Label\tStart",
            "Ui/Status\tcape on", "Ui/Input\t0.5 -1 Jump", "Ui/Start/Label\tStart",
            "Ui/Status\tcape on", "Ui/Input\t0 0", "Ui/Start/Label\tStart",
        ], run.OutLines);
    }

    [Fact]
    public void BadButtonAndAxisLines_AreEachReportedWithTheirLine_AndNothingRuns()
    {
        var run = Run("0 press\n1 axis 2 0\n2 hold Fly\n3 dump-buttons now\n");

        // Lines that do not parse give exit code 2, unlike the 1 of a command that fails while
        // running.
        Assert.Equal(2, run.Code);
        Assert.Equal("", run.Out);
        foreach (var message in new[]
                 {
                     "c.txt:1: 'press' takes 1 argument (press LABEL), got 0",
                     "c.txt:2: 'axis': each value must be from -1 to 1, got 2 0",
                     "c.txt:3: 'hold': unknown button 'Fly'",
                     "c.txt:4: 'dump-buttons' takes 0 arguments (dump-buttons), got 1",
                 })
            Assert.Contains(message, run.Err);
        Assert.False(File.Exists(_folder.File("prefs.json")));
    }

    [Fact]
    public void TheHarboursPauseScreen_IsOpenedWithEscape_AndClosedByPressingResume()
    {
        GameStatics.Reset();
        // With no scenes or bots passed, AppRun uses the entry point's own game setup. Both the
        // dump and the press happen at frame 12, dump first, so Resume is listed before it closes
        // the screen.
        var run = AppRun.Of(["--headless", "--scene", "Harbour", "--frames", "100", "--prefs", _folder.File("prefs.json"),
            "--commands", _folder.Write("c.txt", "10 key Escape\n12 dump-buttons\n12 press Resume\n14 dump-buttons\n14 quit\n")]);

        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Err);
        // Listed while the pause screen is up, with the keyboard's focus as it opens; gone once Resume closed it.
        var line = Assert.Single(run.OutLines, l => l.StartsWith("Resume\t", StringComparison.Ordinal));
        // The size is fixed at 260 by 66, while position and parent path may vary with the layout.
        Assert.Matches(@"^Resume\t[^\t]+/Resume\t\d+ \d+ 260 66\tenabled\tfocused$", line);
    }
}

/*
 * Runs CommandInterpreter against a GameHost that each test builds in code, and checks the effect
 * on input, scene objects, host settings and dumped text. Start opens the host and ties the
 * interpreter to the shared output writer, which is new for each test because xUnit makes a new
 * instance of the class. Execute gives null for success or an error text. Click, move and
 * timescale act at once, while input and scene loads wait for the next step; the script test at
 * the end runs commands by frame number.
 */
using System.Numerics;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.Automation;

public sealed class CommandInterpreterTests
{
    private readonly StringWriter _output = new() { NewLine = "\n" };

    /// <summary>
    /// The host is started before it is returned, so the build action has already run and variables
    /// it captures are set. Main is added first and is the scene that opens; the others are there
    /// to be loaded.
    /// </summary>
    private (GameHost Host, CommandInterpreter Interpreter) Start(Action<Scene> build, params SceneDefinition[] more)
    {
        var scenes = new SceneList().Add("Main", build);
        foreach (var s in more) scenes.Add(s);
        var host = new GameHost(scenes);
        host.Start();
        return (host, new CommandInterpreter(host, _output));
    }

    private static void Ok(CommandInterpreter interpreter, string line) => Assert.Null(interpreter.Execute(line));

    /// <summary>
    /// Every dumped line ends in a newline, so the split leaves an empty last piece, which is
    /// dropped. An empty line in the middle would be dropped too.
    /// </summary>
    private string[] OutputLines() => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Pan_IsHeldAcrossFrames_UntilPanZeroReleasesIt()
    {
        var seen = new List<Vector2>();
        var (host, cli) = Start(s =>
        {
            var pan = s.CreateObject("player").Attach<PanGesture>();
            pan.OnPan.Add(seen.Add);
        });

        Ok(cli, "pan 0.2 -0.1");
        host.Step(3);
        Ok(cli, "pan 0 0");
        host.Step(2);

        // Five steps give four entries: three held frames, one zero that marks the release, then
        // nothing in the last frame.
        Assert.Equal([new(0.2f, -0.1f), new(0.2f, -0.1f), new(0.2f, -0.1f), Vector2.Zero], seen);
    }

    [Fact]
    public void KeyAndButton_AreDownForOneFrame()
    {
        var (host, cli) = Start(_ => { });

        Ok(cli, "key Escape");
        Ok(cli, "button Jump");
        host.Step();
        Assert.True(host.Input.WasKeyPressed(Key.Escape));
        Assert.True(host.Input.WasButtonPressed("Jump"));
        // No command lets go of the key or the button; the second frame alone must show them up
        // again.
        host.Step();
        Assert.False(host.Input.IsKeyHeld(Key.Escape));
        Assert.False(host.Input.IsButtonHeld("Jump"));
    }

    [Fact]
    public void Input_FromAnotherSource_IsKept_WhenCommandsAddTheirs()
    {
        var (host, cli) = Start(_ => { });
        var devices = new HoldsSpace();
        // The source is set before the first input command, so the interpreter finds it in place
        // and wraps it.
        host.InputSource = devices;

        Ok(cli, "key Enter");
        host.Step();

        Assert.True(host.Input.IsKeyHeld(Key.Space));
        Assert.True(host.Input.IsKeyHeld(Key.Enter));
        // The host now polls a ScriptedInput that keeps the earlier source as Inner; replacing it
        // outright would lose Space.
        Assert.Same(devices, ((ScriptedInput)host.InputSource).Inner);
    }

    private sealed class HoldsSpace : IInputSource
    {
        public void Poll(InputState state, GameTime time) => state.SetKey(Key.Space, true);
    }

    [Fact]
    public void Click_PressesTheButton_OrSaysWhyNot()
    {
        var clicks = 0;
        PushButton? locked = null;
        SceneObject? hiddenObject = null;
        var (host, cli) = Start(s =>
        {
            var canvas = s.CreateObject("Ui");
            s.CreateObject("Play", canvas.Transform).Attach<PushButton>().OnPress.Add(() => clicks++);
            locked = s.CreateObject("Locked", canvas.Transform).Attach<PushButton>();
            locked.AcceptsInput = false;
            // Adding 100 makes a press that should have been refused easy to tell from a real one;
            // the count must still be 1 at the end.
            locked.OnPress.Add(() => clicks += 100);
            hiddenObject = s.CreateObject("Hidden", canvas.Transform);
            hiddenObject.Attach<PushButton>().OnPress.Add(() => clicks += 100);
            hiddenObject.SetInPlay(false);
            s.CreateObject("Title", canvas.Transform).Attach<Caption>();
        });

        Ok(cli, "click Ui/Play");
        Assert.Equal(1, clicks);
        Assert.Equal("click: no object at 'Ui/Missing'", cli.Execute("click Ui/Missing"));
        // A path starts at a root object, so the name of a child alone is not found.
        Assert.Equal("click: no object at 'Play'", cli.Execute("click Play"));
        Assert.Equal("click: 'Ui/Title' has no button", cli.Execute("click Ui/Title"));
        Assert.Equal("click: the button 'Ui/Hidden' is hidden", cli.Execute("click Ui/Hidden"));
        Assert.Equal("click: the button 'Ui/Locked' is not interactable", cli.Execute("click Ui/Locked"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Move_PutsTheObjectAtAWorldPosition_EvenUnderAMovedParent()
    {
        SceneObject? child = null;
        var (_, cli) = Start(s =>
        {
            var parent = s.CreateObject("Dock");
            // With the parent at 10 0 0, the child needs the local position -9 2 3 to stand at 1 2
            // 3 in the world. Setting the local position directly would put it at 11 2 3.
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            child = s.CreateObject("Boat", parent.Transform);
        });

        Ok(cli, "move Dock/Boat 1 2 3");

        Assert.Equal(new Vector3(1, 2, 3), child!.Transform.Position);
        Assert.Equal("move: no object at 'Boat'", cli.Execute("move Boat 0 0 0"));
    }

    [Fact]
    public void TimeScaleLoadFocusAndQuit_ReachTheHost()
    {
        var focus = new List<bool>();
        var (host, cli) = Start(_ => { }, new SceneDefinition("Other", s => s.CreateObject("listener").Attach(new FocusListener(focus))));

        Ok(cli, "timescale 0.5");
        Assert.Equal(0.5f, host.Time.Speed);

        Ok(cli, "load Other");
        // The load waits for the next frame, so the old scene is still current right after the
        // command.
        Assert.Equal("Main", host.Scene!.Name);
        host.Step();
        Assert.Equal("Other", host.Scene!.Name);

        Ok(cli, "focus off");
        host.Step();
        Ok(cli, "focus on");
        host.Step();
        // The list holds just the two changes, so the listener was not called merely because its
        // scene was loaded.
        Assert.Equal([false, true], focus);

        Assert.Equal("'load': unknown scene 'Moon'", cli.Execute("load Moon"));
        Ok(cli, "quit");
        Assert.True(host.QuitRequested);
    }

    private sealed class FocusListener(List<bool> into) : Component
    {
        protected internal override void OnFocusChanged(bool focused) => into.Add(focused);
    }

    [Fact]
    public void Screenshot_WithoutAWindow_IsAnError_WithOneTheFileGoesWhereAsked()
    {
        var (host, cli) = Start(_ => { });

        Assert.Equal("screenshot needs a window", cli.Execute("screenshot shot.png"));

        var camera = new RecordingPresenter();
        host.Presenter = camera;
        // The path is the rest of the line, blanks included, and reaches the presenter as typed:
        // neither ~ nor $HOME is expanded.
        Ok(cli, "screenshot ~/out dir/$HOME.png");
        Assert.Equal(["~/out dir/$HOME.png"], camera.Paths);
    }

    private sealed class RecordingPresenter : IPresenter, IScreenshotTaker
    {
        public List<string> Paths { get; } = new();
        public void Present(GameHost host, Scene scene) { }
        public void TakeScreenshot(string path) => Paths.Add(path);
    }

    [Fact]
    public void DumpUi_ListsActiveTextsAndWorldLabels_OneALine()
    {
        var (_, cli) = Start(s =>
        {
            var canvas = s.CreateObject("Ui");
            canvas.Attach<UiLayer>();
            s.CreateObject("Coins", canvas.Transform).Attach<Caption>().Value = "1,250";
            // A tab parts path from text and a newline ends the entry, so both are escaped within
            // a text, and the backslash as well, to keep the escapes readable one way only.
            s.CreateObject("Note", canvas.Transform).Attach<Caption>().Value = "two\nlines\tand a \\";
            var hidden = s.CreateObject("Popup", canvas.Transform);
            s.CreateObject("Message", hidden.Transform).Attach<Caption>().Value = "hidden";
            hidden.SetInPlay(false);
            var off = s.CreateObject("Off", canvas.Transform).Attach<Caption>();
            off.Value = "disabled";
            // A text is left out for either of two reasons: an ancestor is out of play, as with
            // Popup, or the component itself is disabled.
            off.Enabled = false;
            s.CreateObject("Fish").Attach<WorldLabel>().Value = "+1";
        });

        Ok(cli, "dump-ui");

        Assert.Equal(["Ui/Coins\t1,250", "Ui/Note\ttwo\\nlines\\tand a \\\\", "Fish\t+1"], OutputLines());
    }

    [Fact]
    public void DumpObjects_ListsActiveObjects_WithTagAndTwoDecimalPosition()
    {
        var (_, cli) = Start(s =>
        {
            var boat = s.CreateObject("Boat");
            boat.Tag = "Player";
            // Floats cannot hold 1.005 or -12.345 exactly, so the patterns below accept either
            // neighbouring hundredth. The -0.001 must print as 0.00, without a minus sign.
            boat.Transform.LocalPosition = new Vector3(1.005f, -0.001f, -12.345f);
            s.CreateObject("Flag", boat.Transform).Transform.LocalPosition = new Vector3(0, 2, 0);
            s.CreateObject("Sunk").SetInPlay(false);
        });

        Ok(cli, "dump-objects");

        var lines = OutputLines();
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^Boat\tPlayer\t1\.0[01] 0\.00 -12\.3[45]$", lines[0]);
        // Positions are in world space: Flag's height is 2 - 0.001, printed as 2.00. Its missing
        // tag leaves an empty column, hence two tabs in a row.
        Assert.Matches(@"^Boat/Flag\t\t1\.0[01] 2\.00 -12\.3[45]$", lines[1]);
    }

    [Fact]
    public void DumpPrefs_ListsKeyTypeAndValue()
    {
        var (host, cli) = Start(_ => { });
        host.Prefs.WriteInt("TotalCoins", 1250);
        host.Prefs.WriteFloat("MusicVol", -12.5f);
        host.Prefs.WriteText("RespawnPosition", "(1.00, 0.00, 2.00)");

        Ok(cli, "dump-prefs");

        // Entries come out ordered by key, not in the order they were written.
        Assert.Equal(["MusicVol\tfloat\t-12.5", "RespawnPosition\tstring\t(1.00, 0.00, 2.00)", "TotalCoins\tint\t1250"], OutputLines());
    }

    [Fact]
    public void CommandFile_RunsEachCommandAtTheStartOfItsFrame()
    {
        var positions = new List<float>();
        var (host, cli) = Start(s =>
        {
            var probe = s.CreateObject("Player").Attach<PositionProbe>();
            probe.Seen = positions;
        });
        var errors = new List<string>();
        // Parse returns null when any line is bad, so the lines here must all be well formed;
        // 'click Nothing' is, and fails only when it runs.
        var script = CommandScript.Parse("c", ["1 move Player 5 0 0", "3 move Player 7 0 0", "3 click Nothing"], host.Scenes, errors)!;
        var failures = new List<string>();

        for (var frame = 0; frame < 5; frame++)
        {
            // Commands must run before their frame. The move of frame 1 is then seen by that
            // frame's update, giving 0 5 5 7 7; run after it, the probe would see 0 0 5 5 7.
            script.RunDue(frame, cli, failures.Add);
            host.Frame(host.FixedFrameTime);
        }

        Assert.Equal([0f, 5f, 5f, 7f, 7f], positions);
        Assert.Equal(["c:3: click: no object at 'Nothing'"], failures);
        // A command that failed counts as run too, so none is left over.
        Assert.Equal(0, script.Remaining);
    }

    private sealed class PositionProbe : Component
    {
        public List<float> Seen { get; set; } = new();
        protected internal override void OnUpdate() => Seen.Add(Transform.Position.X);
    }
}

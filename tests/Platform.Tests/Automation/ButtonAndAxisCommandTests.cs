/*
 * Runs the press, dump-buttons, axis, hold, key and pad commands against a started host whose one
 * scene is built by ButtonFixture. Commands go in through the interpreter, Step moves the frames
 * on, and the results are read back from the fixture, the output writer or the host's input. A UI
 * button is clicked inside the command itself, while GUI presses and scripted input are seen only
 * in the next step, so the order of commands and steps matters in each test.
 */
using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.Automation;

public sealed class ButtonAndAxisCommandTests
{
    private readonly StringWriter _output = new() { NewLine = "\n" };
    private readonly ButtonFixture _fixture = new();
    private readonly GameHost _host;
    private readonly CommandInterpreter _cli;

    public ButtonAndAxisCommandTests()
    {
        _host = new GameHost(new SceneList().Add("Tools", _fixture.Build));
        // Start builds the scene, which sets the fixture's Panel; tests use it and the host's
        // Scene before their first step.
        _host.Start();
        _cli = new CommandInterpreter(_host, _output);
    }

    /// <summary>
    /// Execute returns null on success and the error text on failure, so a failing assert shows why
    /// the command was refused.
    /// </summary>
    private void Ok(string line) => Assert.Null(_cli.Execute(line));

    [Fact]
    public void Press_ClicksAUiButtonAtOnce_AndAGuiButtonAnswersInTheComingGuiPass()
    {
        // GUI buttons are known only once a pass has drawn them, so a frame must run before they
        // can be pressed.
        _host.Step();

        Ok("press Play");
        Assert.Equal(1, _fixture.PlayClicks);

        Ok("press Dual Swords");
        Assert.Empty(_fixture.Panel.Answered);
        _host.Step(2);
        // Two buttons read Dual Swords, at index 2 and 3, and the first is taken. It answers in
        // frame 2, the first of the two steps; the second step shows that the press is not
        // repeated.
        Assert.Equal(["Dual Swords#2@2"], _fixture.Panel.Answered);
    }

    [Fact]
    public void Press_TakesTheFirstEnabledMatchInDrawingOrder_OrFailsSayingWhy()
    {
        Assert.Equal("press: no shown button reads 'Dual Swords'", _cli.Execute("press Dual Swords")); // nothing drawn yet
        _host.Step();

        Ok("press Equip Cape"); // the UI one is not interactable; the GUI one drawn after it is
        Assert.Equal("press: the button '2H Sword' is not interactable", _cli.Execute("press 2H Sword"));
        Assert.Equal("press: no shown button reads 'Secret'", _cli.Execute("press Secret"));
        // Labels are matched with their case: 'play' does not find the button that reads 'Play'.
        Assert.Equal("press: no shown button reads 'play'", _cli.Execute("press play"));
        _host.Step();

        Assert.Equal(["Equip Cape#0@2"], _fixture.Panel.Answered);
        Assert.Equal(0, _fixture.PlayClicks);
    }

    [Fact]
    public void GuiPress_Lapses_WhenTheComingPassDoesNotDrawTheButton()
    {
        _host.Step();
        Ok("press Equip Cape");
        // The pass right after the command draws no buttons, so the waiting press is dropped and
        // must not fire when the panel shows again.
        _fixture.Panel.Shown = false;
        _host.Step();
        _fixture.Panel.Shown = true;
        _host.Step(2);

        Assert.Empty(_fixture.Panel.Answered);
    }

    [Fact]
    public void DumpButtons_ListsUiThenGuiButtons_InDrawingOrder_At1280x720()
    {
        // The dump is in 1280x720 units, so this screen halves GUI rectangles: 20 20 200 40 is
        // listed as 10 10 100 20. UI buttons are laid out at 640x360 and double instead: offset 10
        // 20 with size 100 30 becomes 20 40 200 60.
        _host.HeadlessGui.ScreenSize = new Vector2(2560, 1440);
        // Halving gives 0.5 1.5 2.5 3.5, listed as 1 2 3 4, so halves round up here and not to the
        // even number. The tab in the label must come out escaped, or it would split the column.
        _fixture.Panel.Buttons.Add(("Tab\there", new Rect(1, 3, 5, 7), true));
        _host.Step();

        Ok("dump-buttons");

        Assert.Equal(
        [
            "Play\tUi/Play\t20 40 200 60\tenabled",
            "Equip Cape\tUi/Wear\t20 120 200 60\tdisabled",
            "\tUi/Pause\t1200 20 200 60\tenabled",
            "Equip Cape\tgui\t10 10 100 20\tenabled",
            "2H Sword\tgui\t10 35 100 20\tdisabled",
            "Dual Swords\tgui\t10 60 100 20\tenabled",
            "Dual Swords\tgui\t120 60 100 20\tenabled",
            "Tab\\there\tgui\t1 2 3 4\tenabled",
        ], _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AxisAndHeldButton_StayUntilLetGo()
    {
        var reader = _host.Scene!.CreateObject("Reader").Attach<InputReader>();

        Ok("axis 0.5 -1");
        Ok("hold Attack");
        // Two frames tell the states apart: held lasts through both, pressed shows only in the
        // first. The same goes for released below.
        _host.Step(2);
        Ok("release Attack");
        Ok("axis 0 0");
        _host.Step(2);

        Assert.Equal(["0.5 -1 held pressed", "0.5 -1 held", "0 0 released", "0 0"], reader.Frames);
    }

    public static TheoryData<string, string> KeyMeanings => new()
    {
        { "Space", "0 0 Jump" },
        { "Enter", "0 0 Confirm" },
        { "Escape", "0 0 Back" },
        { "D", "1 0 pan 1,0" },
        { "Down", "0 -1 pan 0,-1" },
    };

    [Theory]
    [MemberData(nameof(KeyMeanings))]
    public void Key_MeansWhatTheKeyboardsKeyMeans(string key, string expected)
    {
        Ok("key " + key);
        _host.Step();

        var input = _host.Input;
        // The order of this array fixes the order of names in the expected text, so Jump comes
        // before Confirm in the rows.
        var buttons = string.Concat(new[] { "Jump", "Confirm", "Back", "Attack" }.Where(input.WasButtonPressed).Select(b => " " + b));
        var pan = input.PanHeld ? Invariant($" pan {input.PanAmount.X},{input.PanAmount.Y}") : "";
        Assert.Equal(expected, Invariant($"{input.ReadAxis("Horizontal")} {input.ReadAxis("Vertical")}{buttons}{pan}"));
    }

    public static TheoryData<string, string> PadMeanings => new()
    {
        { "pad-button South down", "0 0 Jump Confirm" },
        { "pad-button East down", "0 0 Back" },
        { "pad-button Start down", "0 0 Back Escape" },
        { "pad-axis 1 0", "1 0 pan 1,0" },
        { "pad-axis -0.6 0.5", "-0.6 0.5 pan -0.6,0.5" },
        { "pad-axis 0.1 -0.2", "0 0" },                  // the stick at rest, in its dead zone
        { "pad-button Up down", "0 1 pan 0,1" },
        { "pad-button Left down; pad-axis 1 0", "-1 0 pan -1,0" },  // the D-pad over the stick
    };

    // A scripted pad takes the path a real one does: what it holds means what a pad's buttons mean.
    [Theory]
    [MemberData(nameof(PadMeanings))]
    public void Pad_MeansWhatAPadsButtonsAndStickMean(string commands, string expected)
    {
        // All commands of a row run before the one step, so the D-pad and the stick are down in
        // the same frame.
        foreach (var line in commands.Split("; ")) Ok(line);
        _host.Step();

        var input = _host.Input;
        var buttons = string.Concat(new[] { "Jump", "Confirm", "Back", "Attack" }.Where(input.WasButtonPressed).Select(b => " " + b));
        if (input.WasKeyPressed(Input.Key.Escape)) buttons += " Escape";
        var pan = input.PanHeld ? Invariant($" pan {input.PanAmount.X},{input.PanAmount.Y}") : "";
        Assert.Equal(expected, Invariant($"{input.ReadAxis("Horizontal")} {input.ReadAxis("Vertical")}{buttons}{pan}"));
    }

    [Fact]
    public void PadButton_StaysDownUntilUp_AndThePadStaysPluggedIn()
    {
        Ok("pad-button South down");
        _host.Step(3);
        Assert.True(_host.Input.IsButtonHeld("Jump"));
        Ok("pad-button South up");
        _host.Step();
        Assert.True(_host.Input.WasButtonReleased("Jump"));
        Assert.True(_host.Input.Pad.Connected);
    }

    /// <summary>
    /// Taking a FormattableString leaves the formatting to this method; a plain string would
    /// already have used the thread's culture, where -0.6 may read -0,6.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Notes one line per update, so a test can compare axes and Attack frame by frame.
    /// </summary>
    private sealed class InputReader : Component
    {
        public List<string> Frames { get; } = new();

        protected internal override void OnUpdate()
        {
            var i = Input;
            var line = Invariant($"{i.ReadAxis("Horizontal")} {i.ReadAxis("Vertical")}");
            if (i.IsButtonHeld("Attack")) line += " held";
            if (i.WasButtonPressed("Attack")) line += " pressed";
            if (i.WasButtonReleased("Attack")) line += " released";
            Frames.Add(line);
        }
    }
}

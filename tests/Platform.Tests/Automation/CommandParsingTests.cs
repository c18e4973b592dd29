/*
 * Checks how command text is read, with no host running. Single lines go through
 * CommandParser.TryParse, and whole files through CommandScript.Parse, which adds frame numbers,
 * comments and file positions. A good line gives a command whose fields hold its arguments; a bad
 * one gives an error text, and in a file that text is prefixed with the file's name and line. Both
 * need the scene list, because a load command is checked against it while parsing.
 */
using System.Numerics;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Platform.Tests.Automation;

public sealed class CommandParsingTests
{
    /// <summary>
    /// Parsing needs only the scene names, so the build actions are empty and one list can serve
    /// all the tests.
    /// </summary>
    private static readonly SceneList Scenes = new SceneList().Add("Harbour", _ => { }).Add("Demo", _ => { });

    private static AutomationCommand Parse(string text)
    {
        // The parser's own error is the assert message, so a line that should parse says why it
        // did not.
        Assert.True(CommandParser.TryParse(text, Scenes, out var command, out var error), error);
        return command;
    }

    [Fact]
    public void Commands_ReadTheirArguments()
    {
        // Two numbers fill X and Y and leave Z at zero; a single one, as for timescale, sits in X.
        Assert.Equal(new Vector3(0.25f, -1.5f, 0), Parse("pan 0.25 -1.5").Vector);
        Assert.Equal(new Vector3(1e-3f, 2, 0), Parse("pan 1e-3 +2").Vector);
        Assert.Equal(Key.Escape, Parse("key Escape").Key);
        // Key names are read in any case, unlike command names and input buttons: 'Quit' and 'hold
        // jump' are errors below.
        Assert.Equal(Key.F12, Parse("key f12").Key);
        Assert.Equal("Jump", Parse("button Jump").Argument);
        Assert.Equal(0f, Parse("timescale 0").Vector.X);
        Assert.Equal("Demo", Parse("load Demo").Argument);
        Assert.True(Parse("focus on").On);
        Assert.False(Parse("focus off").On);
        Assert.Equal(CommandKind.DumpUi, Parse("dump-ui").Kind);
        Assert.Equal(CommandKind.DumpObjects, Parse("dump-objects").Kind);
        Assert.Equal(CommandKind.DumpPrefs, Parse("dump-prefs").Kind);
        Assert.Equal(CommandKind.DumpButtons, Parse("dump-buttons").Kind);
        Assert.Equal((CommandKind.Hold, "Attack"), (Parse("hold Attack").Kind, Parse("hold Attack").Argument));
        Assert.Equal((CommandKind.Release, "Jump"), (Parse("release Jump").Kind, Parse("release Jump").Argument));
        Assert.Equal(new Vector3(-1, 0.5f, 0), Parse("axis -1 0.5").Vector);
        Assert.Equal(CommandKind.Quit, Parse("  quit  ").Kind);
    }

    [Fact]
    public void Help_ListsEveryCommand()
    {
        string[] lines =
        [
            "pan 0 0", "key Space", "button Jump", "hold Jump", "release Jump", "axis 0 0", "pad-axis 0 0", "pad-button South up", "click A", "press A", "move A 0 0 0",
            "timescale 1", "load Demo", "screenshot a.png", "dump-ui", "dump-objects", "dump-prefs", "dump-buttons", "focus on", "quit", "help",
        ];

        // Both sides are sorted, so each kind must appear exactly once. A new CommandKind fails
        // here until a line for it is added above.
        Assert.Equal(Enum.GetValues<CommandKind>().Order(), lines.Select(l => Parse(l).Kind).Order());
        // This comparison is not sorted: the lines above must stand in the order of
        // CommandParser.Usage.
        Assert.Equal(lines.Select(l => l.Split(' ')[0]), CommandParser.Usage.Select(u => u.Split(' ')[0]));
    }

    [Fact]
    public void Paths_KeepTheirInnerBlanks_AndMoveTakesItsNumbersFromTheEnd()
    {
        Assert.Equal("Ui/Sell  Stall", Parse("click Ui/Sell  Stall").Argument);
        Assert.Equal("shots/a b.png", Parse("screenshot shots/a b.png").Argument);
        Assert.Equal("Equip Cape", Parse("press Equip Cape").Argument);
        // Blanks around the argument are trimmed, but the double blank inside the label stays,
        // since a label must match exactly.
        Assert.Equal("2H  Sword", Parse("press   2H  Sword  ").Argument);
        // The last three words are the numbers and everything between them and the command name is
        // the path, so a path with a blank needs no quotes.
        var move = Parse("move Harbour/Old Boat 1.5 0 -2");
        Assert.Equal("Harbour/Old Boat", move.Argument);
        Assert.Equal(new Vector3(1.5f, 0, -2), move.Vector);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "0 jmp", "cmds.txt:1: unknown command 'jmp'" },
        { "# setup\n\n0 pan 1", "cmds.txt:3: 'pan' takes 2 arguments (pan X Y), got 1" },
        { "0 pan 1 2 3", "cmds.txt:1: 'pan' takes 2 arguments (pan X Y), got 3" },
        { "0 pan one 2", "cmds.txt:1: 'pan': 'one' is not a number" },
        { "0 pan NaN 0", "cmds.txt:1: 'pan': 'NaN' is not a number" },
        { "0 pan 1e39 0", "cmds.txt:1: 'pan': '1e39' is not a number" },
        { "0 key", "cmds.txt:1: 'key' takes 1 argument (key NAME), got 0" },
        { "0 pad-button Jump down", "cmds.txt:1: 'pad-button': unknown button 'Jump' (South, East, West, North, Up, Down, Left, Right, Start, Select)" },
        { "0 pad-button South pressed", "cmds.txt:1: 'pad-button' takes down or up after the button, got 'pressed'" },
        { "0 pad-axis 2 0", "cmds.txt:1: 'pad-axis': each value must be from -1 to 1, got 2 0" },
        { "0 pad-axis 1", "cmds.txt:1: 'pad-axis' takes 2 arguments (pad-axis X Y), got 1" },
        { "0 key Jump", "cmds.txt:1: 'key': 'Jump' is an input button, not a key; tap it with 'button Jump'" },
        { "0 key Banana", "cmds.txt:1: 'key': unknown key 'Banana' (" + Keys + ")" },
        { "0 key 3", "cmds.txt:1: 'key': unknown key '3' (" + Keys + ")" },
        { "0 key None", "cmds.txt:1: 'key': unknown key 'None' (" + Keys + ")" },
        { "0 key F12,Count", "cmds.txt:1: 'key': unknown key 'F12,Count' (" + Keys + ")" },   // an enum's comma list is no key
        { "0 key Escape,Space", "cmds.txt:1: 'key': unknown key 'Escape,Space' (" + Keys + ")" },
        { "0 button Dance", "cmds.txt:1: 'button': unknown button 'Dance' (Jump, Confirm, Back or Attack)" },
        { "0 hold jump", "cmds.txt:1: 'hold': unknown button 'jump' (Jump, Confirm, Back or Attack)" },
        { "0 release", "cmds.txt:1: 'release' takes 1 argument (release BUTTON), got 0" },
        { "0 hold Jump Attack", "cmds.txt:1: 'hold' takes 1 argument (hold BUTTON), got 2" },
        { "0 axis 1", "cmds.txt:1: 'axis' takes 2 arguments (axis H V), got 1" },
        { "0 axis left 0", "cmds.txt:1: 'axis': 'left' is not a number" },
        { "0 axis 0 -1.5", "cmds.txt:1: 'axis': each value must be from -1 to 1, got 0 -1.5" },
        { "0 press", "cmds.txt:1: 'press' takes 1 argument (press LABEL), got 0" },
        { "0 dump-buttons all", "cmds.txt:1: 'dump-buttons' takes 0 arguments (dump-buttons), got 1" },
        { "0 click", "cmds.txt:1: 'click' takes 1 argument (click PATH), got 0" },
        { "0 move Player 1 2", "cmds.txt:1: 'move' takes 4 arguments (move PATH X Y Z), got 3" },
        { "0 move Player 1 2 z", "cmds.txt:1: 'move': 'z' is not a number" },
        { "0 timescale 0,5", "cmds.txt:1: 'timescale': '0,5' is not a number" },
        { "0 timescale -1", "cmds.txt:1: 'timescale': the scale must be from 0 to 100, got -1" },
        { "0 load Moon", "cmds.txt:1: 'load': unknown scene 'Moon'" },
        { "0 screenshot", "cmds.txt:1: 'screenshot' takes 1 argument (screenshot PATH), got 0" },
        { "0 dump-ui now", "cmds.txt:1: 'dump-ui' takes 0 arguments (dump-ui), got 1" },
        { "0 focus maybe", "cmds.txt:1: 'focus' takes on or off, got 'maybe'" },
        { "0 quit please", "cmds.txt:1: 'quit' takes 0 arguments (quit), got 1" },
        { "0 Quit", "cmds.txt:1: unknown command 'Quit'" },
        { "-1 quit", "cmds.txt:1: '-1' is not a frame number (a whole number, 0 or more)" },
        { "1.5 quit", "cmds.txt:1: '1.5' is not a frame number (a whole number, 0 or more)" },
        { "quit", "cmds.txt:1: 'quit' is not a frame number (a whole number, 0 or more)" },
        { "99999999999 quit", "cmds.txt:1: '99999999999' is not a frame number (a whole number, 0 or more)" },
        { "5", "cmds.txt:1: a command is missing after the frame number" },
        { "10 quit\n9 quit", "cmds.txt:2: frame 9 comes before frame 10 of an earlier line; frames must not decrease" },
    };

    /// <summary>
    /// The key list as the error message prints it, in the same order. A key added to or moved in
    /// that list must be changed here as well, or the unknown-key rows fail.
    /// </summary>
    private const string Keys = "Escape, Space, Enter, Tab, Backspace, Up, Down, Left, Right, W, A, S, D, Q, E, R, F, P, M, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12";

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadLine_IsReportedWithItsLineNumber(string file, string message)
    {
        var errors = new List<string>();

        var script = CommandScript.Parse("cmds.txt", file.Split('\n'), Scenes, errors);

        // One bad line is enough to refuse the whole file, so a script never runs in part because
        // of a typing error.
        Assert.Null(script);
        Assert.Equal([message], errors);
    }

    [Fact]
    public void EveryBadLine_IsReported_NotOnlyTheFirst()
    {
        var errors = new List<string>();

        CommandScript.Parse("c", ["0 jump", "1 quit", "2 pan x 0", "3 load Nowhere"], Scenes, errors);

        Assert.Equal(["c:1: unknown command 'jump'", "c:3: 'pan': 'x' is not a number", "c:4: 'load': unknown scene 'Nowhere'"], errors);
    }

    [Fact]
    public void GoodFile_KeepsFramesAndLocations_SkippingBlanksAndComments()
    {
        var errors = new List<string>();

        // The lines mix in a trailing carriage return, as a file with Windows line ends leaves
        // after a split at newlines, and a leading tab; neither may become part of a command.
        var script = CommandScript.Parse("run.txt", ["# start", "", "0 pan 0.1 0", "   # indented comment", "0 key Space\r", "\t30 pan 0 0", "30 quit"], Scenes, errors);

        Assert.Empty(errors);
        Assert.NotNull(script);
        // Frames may repeat, since only a decrease is an error: two commands share frame 0 and two
        // share frame 30.
        Assert.Equal([0, 0, 30, 30], script.Commands.Select(c => c.Frame));
        Assert.Equal(["run.txt:3", "run.txt:5", "run.txt:6", "run.txt:7"], script.Commands.Select(c => c.Location));
        Assert.Equal(Key.Space, script.Commands[1].Command.Key);
    }

    [Fact]
    public void MissingFile_IsReportedWithItsPath()
    {
        var errors = new List<string>();
        // The new GUID makes a folder name that does not exist, so the read fails whatever the
        // temp folder holds.
        var path = Path.Combine(Path.GetTempPath(), "hh-no-such-" + Guid.NewGuid().ToString("N"), "commands.txt");

        // A file that cannot be read is reported through the error list like a bad line, and does
        // not throw.
        Assert.Null(CommandScript.Load(path, Scenes, errors));

        Assert.Single(errors);
        Assert.StartsWith(path + ": cannot read the command file", errors[0]);
    }
}

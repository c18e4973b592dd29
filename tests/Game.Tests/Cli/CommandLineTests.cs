/*
 * Runs the app in-process through AppRun.Of and checks its exit code, standard output and standard
 * error for good and bad command lines. Most runs use a two-scene fixture list, so expected names
 * and indexes do not depend on the game's own scenes. Bad options and bad setup must both end with
 * code 2 and a reason on standard error, while help and listing end with 0. xUnit builds a new
 * instance for each test case, so the temp folder is not shared between cases and is disposed
 * after each one.
 */
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Cli;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The order of the Add calls gives the index, so First is 0 and Second is 1. The builders do
    /// nothing, which is enough for runs that stop at the command line.
    /// </summary>
    private static SceneList Fixture() => new SceneList().Add("First", _ => { }).Add("Second", _ => { });

    /// <summary>
    /// Each row holds a command line and a text to look for in standard error. The text is matched
    /// as a substring, so a row may give only the start of a message, as the one for "--seed x"
    /// does.
    /// </summary>
    public static TheoryData<string, string> BadCommandLines => new()
    {
        { "--fly", "unknown option '--fly'" },
        { "-x", "unexpected argument '-x'" },
        { "Demo", "unexpected argument 'Demo'" },
        { "--headless --frames", "--frames needs a value (--frames N)" },
        { "--frames --headless", "--frames needs a value (--frames N)" },
        { "--frames=", "--frames needs a value (--frames N)" },
        { "--frames -1", "--frames needs a whole number of frames, 0 or more, got '-1'" },
        { "--frames 1.5", "--frames needs a whole number of frames, 0 or more, got '1.5'" },
        { "--frames ten", "--frames needs a whole number of frames, 0 or more, got 'ten'" },
        { "--frames 99999999999", "--frames needs a whole number of frames, 0 or more, got '99999999999'" },
        { "--dt 0", "--dt needs a frame time in seconds, above 0 and at most 1" },
        { "--dt -0.1", "--dt needs a frame time in seconds, above 0 and at most 1" },
        { "--dt 2", "--dt needs a frame time in seconds, above 0 and at most 1" },
        { "--dt NaN", "--dt needs a frame time in seconds, above 0 and at most 1" },
        { "--dt 0,02", "--dt needs a frame time in seconds, above 0 and at most 1" },
        { "--seed 2147483648", "--seed needs a whole number from -2147483648 to 2147483647, got '2147483648'" },
        { "--seed x", "--seed needs a whole number" },
        { "--stats=yes", "--stats takes no value" },
        { "--headless --headless", "--headless is given more than once" },
        { "--frames 1 --frames=2", "--frames is given more than once" },
        { "--headless --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless" },
        { "--screenshot shot.jpg", "--screenshot saves a PNG; the path must end in .png, got 'shot.jpg'" },
        { "--window 960", "--window needs a size in pixels as WIDTHxHEIGHT, from 480x270 to 7680x4320 (for example 960x540), got '960'" },
        { "--window 960x", "--window needs a size in pixels as WIDTHxHEIGHT" },
        { "--window 100x100", "--window needs a size in pixels as WIDTHxHEIGHT" },
        { "--window 99999x540", "--window needs a size in pixels as WIDTHxHEIGHT" },
        { "--window -960x540", "--window needs a size in pixels as WIDTHxHEIGHT" },
        { "--headless --window 960x540", "--window needs a window; it cannot be used with --headless" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void BadCommandLine_ExitsWith2_AndSaysWhy(string line, string message)
    {
        // A plain split at spaces with no quoting: "--headless --frames" becomes two arguments,
        // and a row cannot hold a value that contains a space.
        var run = AppRun.Of(line.Split(' '), Fixture());

        Assert.Equal(2, run.Code);
        Assert.Contains(message, run.Err);
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void BadSetup_ExitsWith2_BeforeAnyFrame_AndWritesNoStore()
    {
        var prefs = _folder.File("prefs.json");
        // Puts the shared options before those of the case. The five frames would run if the setup
        // were accepted, so a store file left behind would show that a refusal came too late.
        string[] Args(params string[] more) => ["--headless", "--frames", "5", "--prefs", prefs, .. more];
        var cases = new (string[] Args, string Message)[]
        {
            (Args("--scene", "Nowhere"), "--scene: unknown scene 'Nowhere' (see --list-scenes)"),
            (Args("--scene", "first"), "--scene: unknown scene 'first'"),
            (Args("--bot"), "--bot: the scene 'First' has no bot"),
            (Args("--commands", _folder.File("missing.txt")), "missing.txt: cannot read the command file"),
            (Args("--commands", _folder.Write("bad.txt", "0 pan 0 0\n# ok\n3 jmp\n")), "bad.txt:3: unknown command 'jmp'"),
            (Args("--commands", _folder.Write("scene.txt", "0 load Third\n")), "scene.txt:1: 'load': unknown scene 'Third'"),
            (Args("--log", Path.Combine(_folder.Path, "no", "such", "dir", "log.txt")), "--log: cannot write"),
            (["--headless", "--prefs", _folder.Path], "--prefs: '" + _folder.Path + "' is a folder"),
        };

        foreach (var (args, message) in cases)
        {
            // The bot factory returns null for whatever scene it is given, which is what makes the
            // --bot case fail.
            var run = AppRun.Of(args, Fixture(), _ => null);
            // Assert.True with a message is used because the cases share one loop: a bare
            // comparison of codes would not say which command line failed.
            Assert.True(run.Code == 2, $"{string.Join(' ', args)} gave {run.Code}: {run.Err}");
            Assert.Contains(message, run.Err);
            Assert.False(File.Exists(prefs), string.Join(' ', args));
        }
    }

    [Fact]
    public void Help_ListsEveryOption_AndExitsWith0()
    {
        var run = AppRun.Of(["--help"], Fixture());

        Assert.Equal(0, run.Code);
        foreach (var option in new[] { "--scene NAME", "--headless", "--frames N", "--dt SECONDS", "--prefs PATH", "--log PATH",
                     "--commands FILE", "--bot", "--screenshot PATH", "--stats", "--list-scenes", "--no-vsync", "--seed N", "--help" })
            Assert.Contains(option, run.Out);
        Assert.Equal(0, AppRun.Of(["-h"], Fixture()).Code);
    }

    [Fact]
    public void ListScenes_PrintsIndexAndName_OneALine()
    {
        var run = AppRun.Of(["--list-scenes"], Fixture());

        Assert.Equal(0, run.Code);
        Assert.Equal("0 First\n1 Second\n", run.Out);
    }

    [Fact]
    public void ListScenes_OfTheGame_FollowsTheSceneList()
    {
        var scenes = Scenes.GameScenes.Create();

        var run = AppRun.Of(["--list-scenes"]);

        Assert.Equal(0, run.Code);
        // The expected lines are built from the same scene list the app uses, so adding or
        // reordering scenes needs no change here. Only the presence of Demo is fixed by name.
        Assert.Equal(scenes.Scenes.Select((s, i) => $"{i} {s.Name}"), run.OutLines);
        Assert.Contains("Demo", scenes.Scenes.Select(s => s.Name));
    }

    [Fact]
    public void OptionValues_MayFollowAnEqualsSign()
    {
        // Mixes "--name=value" with options that take no value; the "frames=3" in the stats line
        // shows that the value after the sign was really used.
        var run = AppRun.Of(["--headless", "--frames=3", "--stats", "--prefs=" + _folder.File("p.json")], Fixture());

        Assert.Equal(0, run.Code);
        Assert.StartsWith("frames=3 ", run.Out);
    }
}

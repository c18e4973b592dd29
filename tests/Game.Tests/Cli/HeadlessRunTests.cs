/*
 * Runs whole headless sessions in-process and checks what they did to scenes, store, log and
 * output. Most tests pass the scenes of a Recorder, whose components write each update, frame time
 * and seed back into it, so a test can compare the recorded sequence with the frames it asked for.
 * Two tests run the game's real scenes instead and call GameStatics.Reset first. The store is a
 * file in a temp folder that belongs to one test, so runs within a test share saved values and
 * separate tests do not.
 */
using System.Text.RegularExpressions;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Cli;

// Runs of the real game set its single-instance registrations, shared with the other game tests.
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Only the frame count is in brackets. One test reads it as group 1, and another replaces that
    /// bracketed part with 600 to demand an exact count, so a second "(\d+)" here would break both.
    /// </summary>
    private const string StatsLine = @"^frames=(\d+) sim_ms_avg=\d+\.\d+ sim_ms_p99=\d+\.\d+ frame_ms_avg=\d+\.\d+ frame_ms_p99=\d+\.\d+ alloc_bytes_per_frame=\d+$";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Prefs => _folder.File("prefs.json");

    /// <summary>Scenes that record what the run did to them.</summary>
    private sealed class Recorder
    {
        public List<float> FrameTimes { get; } = new();
        public List<string> Updates { get; } = new();
        public int Seed { get; set; }

        /// <summary>
        /// The scenes share this recorder, so updates from before and after a scene load end up in
        /// one ordered list. Score is a child of Ui, which gives the path "Ui/Score" that the dump
        /// tests expect.
        /// </summary>
        public SceneList Scenes() => new SceneList()
            .Add("First", s =>
            {
                s.CreateObject("Player").Attach(new Counter(this, "First"));
                var canvas = s.CreateObject("Ui");
                s.CreateObject("Score", canvas.Transform).Attach<Platform.UI.Caption>().Value = "Score 3";
            })
            .Add("Second", s => s.CreateObject("Player").Attach(new Counter(this, "Second")))
            .Add("Broken", s => s.CreateObject("Bad").Attach<Thrower>());
    }

    private sealed class Counter(Recorder recorder, string scene) : Component
    {
        protected override void OnStart() => recorder.Seed = Host.Random.Seed;

        protected override void OnUpdate()
        {
            recorder.FrameTimes.Add(Time.Delta);
            recorder.Updates.Add(scene);
            // Prefs is the store inherited from Component here, not the path property of the
            // enclosing test class. Adding one per update makes the stored number a frame count
            // that carries over between runs.
            Prefs.WriteInt("Frames", Prefs.ReadInt("Frames") + 1);
        }
    }

    private sealed class Thrower : Component
    {
        protected override void OnStart() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Notes the scene the bot was made for and the frame number at the moment it is driven, so
    /// "First@0" means it was called before frame 0 had been counted.
    /// </summary>
    private sealed class CountingBot(List<string> calls, string scene) : IBot
    {
        public void Drive(GameHost host) => calls.Add($"{scene}@{host.Time.FrameNumber}");
    }

    /// <summary>
    /// No scene has a bot in runs started here; the bot tests call AppRun.Of themselves to pass
    /// their own factory.
    /// </summary>
    private AppRun Run(Recorder recorder, params string[] args) =>
        AppRun.Of(["--headless", "--prefs", Prefs, .. args], recorder.Scenes(), _ => null);

    [Fact]
    public void Frames_RunsThatManyFrames_AndStatsPrintsOneLine()
    {
        var recorder = new Recorder();

        var run = Run(recorder, "--frames", "90", "--stats");

        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Err);
        var line = Assert.Single(run.OutLines);
        var match = Regex.Match(line, StatsLine);
        Assert.True(match.Success, line);
        Assert.Equal("90", match.Groups[1].Value);
        Assert.Equal(90, recorder.Updates.Count);
    }

    [Fact]
    public void TheGame_RunsSixHundredFramesHeadless_WithStats()
    {
        GameStatics.Reset();
        var run = AppRun.Of(["--headless", "--frames", "600", "--stats", "--prefs", Prefs, "--log", _folder.File("log.txt")]);

        Assert.Equal(0, run.Code);
        Assert.Matches(StatsLine.Replace(@"(\d+)", "600"), Assert.Single(run.OutLines));
        Assert.DoesNotContain("ERROR", File.ReadAllText(_folder.File("log.txt")));
    }

    [Fact]
    public void FramesZero_LoadsTheSceneAndStops()
    {
        var recorder = new Recorder();

        var run = Run(recorder, "--frames", "0", "--stats");

        Assert.Equal(0, run.Code);
        Assert.StartsWith("frames=0 ", run.Out);
        // With zero frames no update is recorded, yet the stats line is still printed.
        Assert.Empty(recorder.Updates);
    }

    [Fact]
    public void SceneDtAndSeed_AreUsed()
    {
        var recorder = new Recorder();

        // The seed also shows that a value may start with a dash: "-7" is taken as the number, not
        // as an option.
        var run = Run(recorder, "--scene", "Second", "--frames", "4", "--dt", "0.05", "--seed", "-7");

        Assert.Equal(0, run.Code);
        Assert.Equal(["Second", "Second", "Second", "Second"], recorder.Updates);
        Assert.All(recorder.FrameTimes, dt => Assert.Equal(0.05f, dt));
        Assert.Equal(-7, recorder.Seed);
    }

    [Fact]
    public void Store_IsWrittenToThePrefsFile_AndReadBackNextRun()
    {
        Run(new Recorder(), "--frames", "5");
        // The first run leaves 5 in the file and the second counts on from there: 5 + 3 = 8.
        // Starting from an empty store again would give 3.
        Run(new Recorder(), "--frames", "3");

        Assert.Equal(8, PreferenceStore.Open(Prefs, new Log(), new SystemClock()).ReadInt("Frames"));
    }

    [Fact]
    public void Log_GoesToTheLogFile_AndErrorsAlsoToStandardError()
    {
        var log = _folder.File("run.log");

        var run = Run(new Recorder(), "--scene", "Broken", "--frames", "2", "--log", log);

        // An exception in a component is logged but does not change the exit code.
        Assert.Equal(0, run.Code);
        var lines = File.ReadAllLines(log);
        Assert.Equal("Scene loaded: Broken", lines[0]);
        // Exactly one error line although two frames run, so the failed start is not repeated.
        // Standard error must hold that same line and nothing else.
        var error = Assert.Single(lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal));
        Assert.Contains("boom", error);
        Assert.Equal(error + "\n", run.Err);
    }

    [Fact]
    public void Commands_RunAtTheirFrames_AndDumpsGoToStandardOutput()
    {
        var recorder = new Recorder();
        // Commands run before the update of their frame, but a loaded scene takes over only in the
        // next one: frames 0 to 2 update First, frames 3 and 4 update Second. The quit at 5 ends
        // the run before that frame is updated, so five frames count despite the limit of 100, and
        // the dump at 9 is the one command left over.
        var commands = _folder.Write("c.txt", """
            # look, then leave
            0 dump-ui
            2 load Second
            3 dump-objects
            5 quit
            9 dump-ui
            """);

        var run = Run(recorder, "--commands", commands, "--frames", "100", "--stats");

        Assert.Equal(0, run.Code);
        Assert.Equal(["Ui/Score\tScore 3", "Player\t\t0.00 0.00 0.00"], run.OutLines[..2]);
        Assert.StartsWith("frames=5 ", run.OutLines[2]);
        Assert.Equal(["First", "First", "First", "Second", "Second"], recorder.Updates);
        Assert.Contains("c.txt: 1 command(s) after the last frame did not run", run.Err);
    }

    [Fact]
    public void FailingCommand_IsReportedWithItsLine_TheRunGoesOn_AndExitsWith1()
    {
        var recorder = new Recorder();
        // These commands parse, so the run starts, and they fail only when their frame comes. That
        // gives code 1 instead of the 2 of a refused setup, and the dump on the third line still
        // has to print.
        var commands = _folder.Write("c.txt", "1 click Ui/Play\n2 screenshot shot.png\n3 dump-ui\n");

        var run = Run(recorder, "--commands", commands, "--frames", "5");

        Assert.Equal(1, run.Code);
        Assert.Contains("c.txt:1: click: no object at 'Ui/Play'", run.Err);
        Assert.Contains("c.txt:2: screenshot needs a window", run.Err);
        Assert.Equal(["Ui/Score\tScore 3"], run.OutLines);
        Assert.Equal(5, recorder.Updates.Count);
        Assert.False(File.Exists(_folder.File("shot.png")));
    }

    [Fact]
    public void Bot_DrivesEveryFrameBeforeItRuns_AndEachLoadedSceneGetsAFreshOne()
    {
        var calls = new List<string>();
        var made = new List<string>();
        var recorder = new Recorder();
        var commands = _folder.Write("c.txt", "2 load Second\n");
        // Records the calls of the factory itself, while the bots it makes share one list of their
        // own. The two lists separate how often a bot was made from how often it was driven.
        IBot? Bots(string scene)
        {
            made.Add(scene);
            return new CountingBot(calls, scene);
        }

        var run = AppRun.Of(["--headless", "--prefs", Prefs, "--bot", "--frames", "4", "--commands", commands], recorder.Scenes(), Bots);

        Assert.Equal(0, run.Code);
        // The load is asked for in frame 2, which First's bot still drives; Second's bot starts
        // with frame 3.
        Assert.Equal(["First@0", "First@1", "First@2", "Second@3"], calls);
        Assert.Equal(["First", "First", "Second"], made); // the first call only checks that there is one
    }

    [Fact]
    public void Bot_ForASceneWithoutOne_IsReportedInTheLog_AndTheRunGoesOn()
    {
        var log = _folder.File("log.txt");
        var commands = _folder.Write("c.txt", "1 load Second\n");
        var recorder = new Recorder();

        // First must have a bot, or the run would be refused at the start. The factory returns
        // null only once Second is loaded, and by then the lack is logged and the run continues.
        var run = AppRun.Of(["--headless", "--prefs", Prefs, "--bot", "--frames", "3", "--commands", commands, "--log", log],
            recorder.Scenes(), scene => scene == "First" ? new CountingBot([], scene) : null);

        Assert.Equal(0, run.Code);
        Assert.Contains("Bot: scene 'Second' has no bot; input is left alone", File.ReadAllLines(log));
        Assert.Equal(3, recorder.Updates.Count);
    }

    [Fact]
    public void DemoBot_WalksToTheGoalAgainAndAgain_FromAFreshStore()
    {
        GameStatics.Reset();
        // There is no --frames here, so the quit ends the run. Both commands fall on frame 600 and
        // run in file order, the dump before the quit.
        var commands = _folder.Write("c.txt", "600 dump-ui\n600 quit\n");

        var run = AppRun.Of(["--headless", "--scene", "Demo", "--bot", "--prefs", Prefs, "--commands", commands]);

        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Err);
        var visits = PreferenceStore.Open(Prefs, new Log(), new SystemClock()).ReadInt("DemoGoalVisits");
        Assert.True(visits >= 3, $"{visits} visits in 10 s");
        // The label must show the same number as the store, which ties the display to what was
        // saved.
        Assert.Contains($"Ui/Goals\tGoals: {visits}", run.OutLines);
    }
}

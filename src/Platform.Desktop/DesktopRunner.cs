using HeroHarbour.Platform.UI;
using System.Diagnostics;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Desktop.Input;
using HeroHarbour.Platform.Input;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop;

/// <summary>Runs a game host in a native window until it quits, the window closes or a frame limit is reached.</summary>
public static class DesktopRunner
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>
    /// Opens the window, plugs the keyboard, mouse and renderer into <paramref name="host"/> and runs
    /// frames. Returns 0, or <see cref="NoDisplayExitCode"/> after one line on standard error when
    /// there is no display. Without a scene the host starts <see cref="DesktopOptions.FirstScene"/>
    /// once the window, its fonts and its shaders are up.
    /// </summary>
    public static int Run(GameHost host, DesktopOptions options) => Run(() => host, options);

    /// <summary>Exit code when <c>openHost</c> gave no host; it says why itself.</summary>
    public const int NoHostExitCode = 1;
    /// <summary>The run's result when the picture asked for with the screenshot path could not be written.</summary>
    public const int ShotFailedExitCode = 1;

    /// <summary>
    /// As <see cref="Run(GameHost, DesktopOptions)"/>, with the host asked for once the window, its
    /// fonts and its shaders are up: a caller can have it made, its scene too, on another thread
    /// meanwhile. When it gives none, the window closes and the result is <see cref="NoHostExitCode"/>.
    /// </summary>
    public static int Run(Func<GameHost?> openHost, DesktopOptions options)
    {
        if (!OpenWindow(options)) return NoDisplayExitCode;
        try
        {
            // What loading the fonts and shaders has to say waits in a log of its own until the
            // host, and its log, are there.
            var startLog = new Log();
            using var presenter = new DesktopPresenter(startLog);
            if (openHost() is not { } host) return NoHostExitCode;
            presenter.Log = host.Log;
            foreach (var line in startLog.Lines)
            {
                if (line.StartsWith("ERROR ", StringComparison.Ordinal)) host.Log.Error(line["ERROR ".Length..]);
                else host.Log.Info(line);
            }
            return Loop(host, presenter, options);
        }
        finally
        {
            RL.Raylib.CloseWindow();
        }
    }

    /// <summary>Opens the window on the display the options hold, or on one found now; lets the display go once the window is up.</summary>
    private static bool OpenWindow(DesktopOptions options)
    {
        using var display = options.Display ?? HeldDisplay.Find();
        if (display is null)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return false;
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        var flags = RL.ConfigFlags.ResizableWindow;
        if (!options.NoVsync) flags |= RL.ConfigFlags.VSyncHint;
        RL.Raylib.SetConfigFlags(flags);
        RL.Raylib.InitWindow(Math.Max(320, options.Width), Math.Max(200, options.Height), "HeroHarbour");
        if (RL.Raylib.IsWindowReady()) return true;
        Console.Error.WriteLine(NoDisplayMessage);
        return false;
    }

    private const string NoDisplayMessage =
        "HeroHarbour: no display to open a window on; run with --headless, or under xvfb-run";

    private static int Loop(GameHost host, DesktopPresenter presenter, DesktopOptions options)
    {
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        RL.Raylib.SetWindowMinSize(480, 270);
        var previousPresenter = host.Presenter;
        // Built last, so that what content is made on other cores meanwhile is ready for it.
        if (host.Scene is null) host.Start(options.FirstScene);
        if (!options.SizeGiven) WindowPlace.TakeUp(host.Prefs);
        WindowPlace.TakeUpVSync(host, options.NoVsync);
        presenter.Console.Execute = options.ConsoleCommand ?? ConsoleInterpreter(host);
        presenter.FinalShotPath = options.ScreenshotPath;
        host.Presenter = presenter;
        var input = new DesktopInput(host) { CoveredByGui = presenter.GuiCovers };
        var scripted = host.InputSource as ScriptedInput;
        if (scripted is not null) scripted.Inner = input;
        else host.Log.Info("input: the host's input source is not scripted; keyboard and mouse are not connected");

        var stats = options.FrameStats ?? (options.Stats ? new FrameStats() : null);
        var previousStats = host.Stats;
        host.Stats = stats;
        var window = new WindowFrames(host, presenter, options, input, scripted, stats);
        try
        {
            var framesRun = FrameLoop.Run(host, options.Frames, options.BeforeFrame, stats, window);
            if (presenter.FinalShotPath is not null && host.Scene is { } scene)
            {
                // The loop ended without a frame marked last (the window was closed): draw it once more.
                presenter.IsLastFrame = true;
                presenter.Present(host, scene);
            }
            if (stats is not null && options.FrameStats is null)
            {
                Console.WriteLine(stats.FormatLine());
                foreach (var line in stats.FormatReports()) Console.WriteLine(line);
            }
            window.Report(framesRun);
        }
        finally
        {
            WindowPlace.Keep(host.Prefs, host.Window, options.NoVsync);
            host.Shutdown();
            host.Presenter = previousPresenter;
            host.Stats = previousStats;
            if (scripted is not null) scripted.Inner = null;
        }
        return presenter.FinalShotFailed ? ShotFailedExitCode : 0;
    }

    /// <summary>What the window does round each frame: focus, the console and the window's keys, the last frame's picture and draw list, the timings.</summary>
    private sealed class WindowFrames(GameHost host, DesktopPresenter presenter, DesktopOptions options, DesktopInput input,
        ScriptedInput? scripted, FrameStats? stats) : IFrameRunner
    {
        private readonly Rendering.AbRun? _ab = stats is not null ? Rendering.AbRun.FromEnvironment(stats.WarmupFrames) : null;
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private double _last;
        private bool _focused = true;
        private bool _recording;
        private TimeSpan? _cpuAtWarmup;
        private double? _startupMs;
        private Scene? _lastScene;
        private bool _switched;
        private readonly List<(string Scene, double Ms)> _switches = new();

        public bool Continue(int frame)
        {
            if (RL.Raylib.WindowShouldClose()) return false;
            var nowFocused = RL.Raylib.IsWindowFocused();
            if (nowFocused != _focused)
            {
                _focused = nowFocused;
                host.SetFocus(_focused);
            }
            presenter.Console.Update(host.Log);
            return true;
        }

        public void BeforeStep(int frame)
        {
            // After the commands, so that a scripted F1, F3, F11 or F12 does what the key does.
            HandleWindowKeys(presenter, scripted);
            WindowPlace.Follow(host.Window);
            input.KeyboardBlocked = presenter.Console.IsOpen;
            presenter.IsLastFrame = options.Frames is { } n && frame == n - 1;
            _ab?.BeforeFrame(frame);
            // Process CPU (every thread: the software renderer draws on several) from the end of the warm-up.
            if (stats is not null && frame == stats.WarmupFrames) _cpuAtWarmup = Process.GetCurrentProcess().TotalProcessorTime;
            _recording = presenter.IsLastFrame && options.DrawListPath is not null;
            if (_recording) Rendering.DrawListWriter.Recording = new Rendering.DrawListWriter();
        }

        public float FrameTime(int frame) =>
            options.FixedFrameTime ?? (frame == 0 ? host.FixedFrameTime : Math.Clamp(RL.Raylib.GetFrameTime(), 0f, 0.1f));

        public void AfterStep(int frame)
        {
            if (_recording) SaveDrawList(options.DrawListPath!, host.Log);
            if (frame == 0 && stats is not null) _startupMs = SinceProcessStart();
            var now = _clock.Elapsed.TotalMilliseconds;
            var ms = now - _last;
            _last = now;
            _ab?.AfterFrame(frame, ms);
            TimeSwitch();
            var r = presenter.Renderer;
            presenter.Stats.Record(now / 1000.0, ms, r.Meshes.DrawCalls, r.Meshes.TrianglesDrawn, r.Particles.ParticlesDrawn);
        }

        /// <summary>
        /// A scene change happens at the end of a frame; once the new scene's first frame is done,
        /// the time from the change's start to now is the switch as a player waits it.
        /// </summary>
        private void TimeSwitch()
        {
            if (stats is null) return;
            if (_switched && host.Scene is { } shown)
            {
                _switched = false;
                _switches.Add((shown.Name, Stopwatch.GetElapsedTime(host.SwitchStartedAt).TotalMilliseconds));
            }
            if (!ReferenceEquals(host.Scene, _lastScene))
            {
                // The first scene is the start-up's; the others are switches, timed after their first frame.
                _switched = _lastScene is not null;
                _lastScene = host.Scene;
            }
        }

        /// <summary>The A/B report, the start-up time and the CPU a frame, when they were measured.</summary>
        public void Report(int framesRun)
        {
            if (_ab is not null) Console.WriteLine(_ab.Report());
            if (_startupMs is { } startup)
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"window startup_ms_to_first_frame={startup:F0}"));
            foreach (var (scene, ms) in _switches)
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"window scene_switch to={scene} ms_to_first_frame={ms:F0}"));
            if (stats is not null && _cpuAtWarmup is { } cpu0 && framesRun > stats.WarmupFrames)
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"window cpu_ms_per_frame={(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / (framesRun - stats.WarmupFrames):F3}"));
        }
    }

    /// <summary>Milliseconds since the process started (the runtime's own start-up included).</summary>
    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
    }

    private static void SaveDrawList(string path, Log log)
    {
        var list = Rendering.DrawListWriter.Recording;
        Rendering.DrawListWriter.Recording = null;
        try
        {
            list?.Save(path);
            log.Info($"draw list: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"draw list: could not write {path}: {e.Message}");
        }
    }

    private static void HandleWindowKeys(DesktopPresenter presenter, ScriptedInput? scripted)
    {
        if (DesktopInput.WasPressed(Key.F11, scripted)) RL.Raylib.ToggleBorderlessWindowed();
        if (DesktopInput.WasPressed(Key.F3, scripted)) presenter.Stats.Visible = !presenter.Stats.Visible;
        if (DesktopInput.WasPressed(Key.F1, scripted)) presenter.Console.Toggle();
        if (DesktopInput.WasPressed(Key.F12, scripted))
            presenter.TakeScreenshot("screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
    }

    /// <summary>
    /// The debug console runs automation commands; their errors go to the log it shows, their
    /// output (dumps) to that log and to standard output, as from a command file.
    /// </summary>
    private static Action<string> ConsoleInterpreter(GameHost host)
    {
        var interpreter = new CommandInterpreter(host, new LogWriter(host.Log, Console.Out));
        return line =>
        {
            if (interpreter.Execute(line) is { } error) host.Log.Error("console: " + error);
        };
    }
}

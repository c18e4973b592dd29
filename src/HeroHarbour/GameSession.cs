using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour;

/// <summary>
/// One run of the game, window or not: the log (with its file), the preference store, the host, the
/// command file and the bot. It is opened in two steps, <see cref="Check"/> and <see cref="Open"/>,
/// so that a window can open between them. The runner starts <see cref="FirstScene"/>;
/// <see cref="BeforeFrame"/> is what it calls at the start of every frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly TextWriter _stderr;
    private readonly FileLogSink? _logFile;
    private readonly CommandScript? _script;
    private readonly CommandInterpreter _interpreter;
    private readonly Func<string, IBot?>? _bots;
    private readonly string? _commandsPath;
    private Scene? _botScene;
    private IBot? _bot;

    private GameSession(GameHost host, string firstScene, FileLogSink? logFile, CommandScript? script, string? commandsPath,
        Func<string, IBot?>? bots, TextWriter stdout, TextWriter stderr)
    {
        Host = host;
        FirstScene = firstScene;
        _logFile = logFile;
        _script = script;
        _commandsPath = commandsPath;
        _bots = bots;
        _stderr = stderr;
        _interpreter = new CommandInterpreter(host, stdout);
    }

    public GameHost Host { get; }
    /// <summary>The scene the run starts with.</summary>
    public string FirstScene { get; }
    /// <summary>Automation commands that failed when they ran.</summary>
    public int FailedCommands { get; private set; }
    /// <summary>When set, a signal it has received ends the run before the next frame, as a quit would.</summary>
    public ExitSignals? Signals { get; set; }

    /// <summary>
    /// What <see cref="Check"/> found in order, with the log file open: all that <see cref="Open"/>
    /// needs. Disposing it closes the log file unless a session took it.
    /// </summary>
    public sealed class Plan : IDisposable
    {
        internal LaunchOptions Options { get; init; } = null!;
        internal SceneList Scenes { get; init; } = null!;
        internal Func<string, IBot?> Bots { get; init; } = null!;
        internal HostOptions HostDefaults { get; init; } = null!;
        /// <summary>Opens the sound device for the host's log.</summary>
        internal Func<Log, Platform.Audio.IAudioBackend>? OpenAudio { get; init; }
        internal TextWriter Stdout { get; init; } = null!;
        internal TextWriter Stderr { get; init; } = null!;
        internal string SceneName { get; init; } = null!;
        internal string PrefsPath { get; init; } = null!;
        internal CommandScript? Script { get; init; }
        internal FileLogSink? LogFile { get; set; }

        public void Dispose()
        {
            LogFile?.Dispose();
            LogFile = null;
        }
    }

    /// <summary>
    /// The first half of opening a session: checks what the options name (scene, files, bot) and
    /// opens the log file, which is all a wrong command line can trip over. Returns null with a
    /// message when something is wrong; nothing is opened then.
    /// </summary>
    /// <param name="lastCheck">Run once every argument has passed and before the log is opened: a message when the run cannot go on (no display), else null.</param>
    public static Plan? Check(LaunchOptions options, SceneList scenes, Func<string, IBot?> bots,
        HostOptions hostDefaults, Func<Log, Platform.Audio.IAudioBackend>? openAudio, TextWriter stdout, TextWriter stderr, out string error,
        Func<string?>? lastCheck = null)
    {
        error = "";
        if (scenes.Count == 0)
        {
            error = "the scene list is empty";
            return null;
        }
        var sceneName = options.Scene ?? scenes.Scenes[0].Name;
        if (scenes.IndexOf(sceneName) < 0)
        {
            error = $"--scene: unknown scene '{LogText.Echo(sceneName)}' (see --list-scenes)";
            return null;
        }
        if (options.Bot && bots(sceneName) is null)
        {
            error = $"--bot: the scene '{LogText.Echo(sceneName)}' has no bot";
            return null;
        }
        var prefsPath = options.PrefsPath ?? PreferenceStore.DefaultPath();
        // Told apart before anything is opened: a log opened over the store would empty it.
        if (PathChecks.SameFile(Roles(options, prefsPath)) is { } same)
        {
            error = same;
            return null;
        }
        if (!PreferenceStore.CheckPath(prefsPath, out var prefsError))
        {
            error = $"--prefs: {prefsError}";
            return null;
        }
        if (options.ScreenshotPath is { } shot && !ParentExists(shot))
        {
            error = $"--screenshot: the folder of '{LogText.Echo(shot)}' does not exist";
            return null;
        }

        CommandScript? script = null;
        if (options.CommandsPath is { } commandsPath)
        {
            var errors = new List<string>();
            script = CommandScript.Load(commandsPath, scenes, errors);
            if (script is null)
            {
                error = string.Join(Environment.NewLine, errors);
                return null;
            }
        }

        if (options.LogPath is { } toCheck && !PathChecks.IsWritableFile(toCheck, out var notAFile))
        {
            error = $"--log: {notAFile}";
            return null;
        }
        if (lastCheck?.Invoke() is { } cannot)
        {
            error = cannot;
            return null;
        }

        FileLogSink? logFile = null;
        if (options.LogPath is { } logPath)
        {
            logFile = FileLogSink.Open(logPath, stderr, out var logError);
            if (logFile is null)
            {
                error = $"--log: {logError}";
                return null;
            }
        }

        return new Plan
        {
            Options = options,
            Scenes = scenes,
            Bots = bots,
            HostDefaults = hostDefaults,
            OpenAudio = openAudio,
            Stdout = stdout,
            Stderr = stderr,
            SceneName = sceneName,
            PrefsPath = prefsPath,
            Script = script,
            LogFile = logFile,
        };
    }

    private static List<(string Role, string Path)> Roles(LaunchOptions options, string prefsPath)
    {
        var roles = new List<(string, string)> { ("--prefs", prefsPath) };
        if (options.LogPath is { } log) roles.Add(("--log", log));
        if (options.CommandsPath is { } commands) roles.Add(("--commands", commands));
        if (options.ScreenshotPath is { } shot) roles.Add(("--screenshot", shot));
        if (options.DrawListPath is { } drawList) roles.Add(("--dump-draw-list", drawList));
        return roles;
    }

    /// <summary>
    /// The second half: the log, the store, the sound device (<see cref="Plan.OpenAudio"/>, when the
    /// host defaults name no backend) and the host.
    /// It may run on another thread than the frames, as long as nothing else uses the plan meanwhile.
    /// Null with a message when the store's path changed since the check; the plan is closed then.
    /// </summary>
    public static GameSession? Open(Plan plan, out string error)
    {
        error = "";
        var (options, hostDefaults, stderr, logFile) = (plan.Options, plan.HostDefaults, plan.Stderr, plan.LogFile);
        var log = hostDefaults.Log ?? new Log();
        if (logFile is not null) log.AddSink(logFile.Write);
        log.AddSink(line =>
        {
            if (line.StartsWith("ERROR ", StringComparison.Ordinal)) stderr.WriteLine(line);
        });
        var clock = hostDefaults.Clock ?? new SystemClock();
        if (!PreferenceStore.TryOpen(plan.PrefsPath, log, clock, out var prefs, out var prefsError))
        {
            // The path changed between the check and the open.
            plan.Dispose();
            error = $"--prefs: {prefsError}";
            return null;
        }
        var host = new GameHost(plan.Scenes, new HostOptions
        {
            Log = log,
            Clock = clock,
            Seed = options.Seed ?? hostDefaults.Seed,
            Prefs = prefs,
            Input = hostDefaults.Input,
            AudioBackend = hostDefaults.AudioBackend ?? plan.OpenAudio?.Invoke(log),
            Presenter = hostDefaults.Presenter,
            FixedFrameTime = options.FrameTime ?? hostDefaults.FixedFrameTime,
        });
        plan.LogFile = null;
        return new GameSession(host, plan.SceneName, logFile, plan.Script, options.CommandsPath, options.Bot ? plan.Bots : null, plan.Stdout, stderr);
    }

    /// <summary>Runs the commands due at this frame, then lets the bot set the frame's input.</summary>
    public void BeforeFrame(int frame)
    {
        if (Signals?.Received is { } signal && !Host.QuitRequested)
        {
            Host.Log.Info($"{signal} received: leaving as a quit would");
            Host.Quit();
            return;
        }
        if (_script is not null) FailedCommands += _script.RunDue(frame, _interpreter, _stderr.WriteLine);
        if (_bots is null || Host.Scene is not { } scene) return;
        if (!ReferenceEquals(scene, _botScene))
        {
            _botScene = scene;
            _bot = _bots(scene.Name);
            if (_bot is null) Host.Log.Info($"Bot: scene '{scene.Name}' has no bot; input is left alone");
        }
        _bot?.Drive(Host);
    }

    /// <summary>
    /// Ends the run: focus lost, store written and waited for; reports commands that never came due.
    /// Returns why progress may not be on disk, or null when it is.
    /// </summary>
    public string? Finish()
    {
        Host.Shutdown();
        if (_script is { Remaining: > 0 } script)
            _stderr.WriteLine($"{_commandsPath}: {script.Remaining} command(s) after the last frame did not run");
        return Host.Prefs.UnsavedReason;
    }

    public void Dispose()
    {
        Host.Dispose();
        _logFile?.Dispose();
    }

    private static bool ParentExists(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.IsNullOrEmpty(dir) || Directory.Exists(dir);
    }
}

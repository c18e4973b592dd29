using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour;

/// <summary>
/// One run of the game, window or not: the log (with its file), the preference store, the host, the
/// command file and the bot. The runner starts <see cref="FirstScene"/> when it is ready for it (a
/// window once it is open); <see cref="BeforeFrame"/> is what it calls at the start of every frame.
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
    /// Checks what the options name (scene, files, bot), then opens the log, the store and the
    /// sound device (<paramref name="openAudio"/>, when the defaults name no backend). Returns null
    /// with a message when something is wrong; nothing is opened then.
    /// </summary>
    public static GameSession? Create(LaunchOptions options, SceneList scenes, Func<string, IBot?> bots,
        HostOptions hostDefaults, Func<Log, Platform.Audio.IAudioBackend>? openAudio, TextWriter stdout, TextWriter stderr, out string error)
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

        var log = hostDefaults.Log ?? new Log();
        if (logFile is not null) log.AddSink(logFile.Write);
        log.AddSink(line =>
        {
            if (line.StartsWith("ERROR ", StringComparison.Ordinal)) stderr.WriteLine(line);
        });
        var clock = hostDefaults.Clock ?? new SystemClock();
        if (!PreferenceStore.TryOpen(prefsPath, log, clock, out var prefs, out prefsError))
        {
            // The path changed between the check and the open.
            logFile?.Dispose();
            error = $"--prefs: {prefsError}";
            return null;
        }
        var host = new GameHost(scenes, new HostOptions
        {
            Log = log,
            Clock = clock,
            Seed = options.Seed ?? hostDefaults.Seed,
            Prefs = prefs,
            Input = hostDefaults.Input,
            AudioBackend = hostDefaults.AudioBackend ?? openAudio?.Invoke(log),
            Presenter = hostDefaults.Presenter,
            FixedFrameTime = options.FrameTime ?? hostDefaults.FixedFrameTime,
        });
        return new GameSession(host, sceneName, logFile, script, options.CommandsPath, options.Bot ? bots : null, stdout, stderr);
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

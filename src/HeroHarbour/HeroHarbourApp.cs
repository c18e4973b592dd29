using HeroHarbour.Game;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Levels;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Input;

namespace HeroHarbour;

/// <summary>
/// The executable: reads the command line, then runs the game in a window or headless. Exit codes:
/// 0 done, 1 an automation command failed or the run broke, 2 a bad command line or input file,
/// 3 the run went on but progress could not be saved (a read-only store, a failed write), and
/// 128 plus the signal's number when SIGHUP, SIGINT or SIGTERM ended it (after saving, as a quit does).
/// </summary>
public static class HeroHarbourApp
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;
    public const int NotSaved = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) =>
        Run(args, stdout, stderr, null, GameBots.For, new HostOptions());

    /// <summary>Runs with a given scene list (the game's, from the levels in use, when null), bots and host defaults (tests pass fixtures here).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr,
        SceneList? sceneList, Func<string, IBot?> bots, HostOptions hostDefaults)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine($"HeroHarbour: {error}");
            return BadUsage;
        }
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return Ok;
        }
        var levels = options.LevelsFolder is { } folder ? LevelLibrary.Load(folder) : LevelLibrary.Current;
        if (options.Lint) return LintCommand.Run(options.LintFiles, levels.Folder, stdout, stderr);
        if (levels.IndexFindings.Count > 0)
        {
            foreach (var finding in levels.IndexFindings) stderr.WriteLine($"HeroHarbour: {finding}");
            stderr.WriteLine("HeroHarbour: the level index cannot be used; see --lint");
            return BadUsage;
        }
        if (ClipLibrary.Findings.Count > 0)
        {
            foreach (var finding in ClipLibrary.Findings) stderr.WriteLine($"HeroHarbour: {finding}");
            stderr.WriteLine("HeroHarbour: the figures' clip file cannot be used; see --lint");
            return BadUsage;
        }
        if (!ReferenceEquals(levels, LevelLibrary.Current)) LevelLibrary.Current = levels;
        levels.WatchForEdits = !options.Headless;
        var scenes = sceneList ?? GameScenes.Create(levels);
        if (options.ListScenes)
        {
            for (var i = 0; i < scenes.Count; i++) stdout.WriteLine($"{i} {scenes.Scenes[i].Name}");
            return Ok;
        }
        using var signals = ExitSignals.Listen();
        var openAudio = options.Headless ? null : (Func<Log, IAudioBackend>)DesktopLauncher.OpenAudio;
        // The arguments are checked first, so a wrong one is named even where no window could open;
        // the display is looked for last, before the log file is opened.
        Platform.Desktop.HeldDisplay? display = null;
        string? FindDisplay()
        {
            if (options.Headless) return null;
            display = DesktopLauncher.FindDisplay();
            return display is null ? "no display to open a window on; run with --headless, or under xvfb-run" : null;
        }
        using var plan = GameSession.Check(options, scenes, bots, hostDefaults, openAudio, stdout, stderr, out error, FindDisplay);
        using var _ = display;
        if (plan is null)
        {
            stderr.WriteLine($"HeroHarbour: {error}");
            return BadUsage;
        }
        // The window, its fonts and its shaders take the main thread for a while, and the session
        // and its first scene are made on another meanwhile: the sounds, models and icons they
        // need are made on the cores left.
        if (!options.Headless)
        {
            GameContent.PrepareInBackground();
            levels.PrepareInBackground();
        }

        if (options.Headless)
        {
            using var session = GameSession.Open(plan, out error);
            if (session is null) return Unopened(error, stderr);
            session.Signals = signals;
            var stats = options.Stats ? new FrameStats() : null;
            HeadlessRunner.Run(session, options.Frames, stats);
            var unsaved = session.Finish();
            if (stats is not null)
            {
                stdout.WriteLine(stats.FormatLine());
                foreach (var line in stats.FormatReports()) stdout.WriteLine(line);
            }
            return Outcome(Ok, session, unsaved, signals, stderr);
        }
        else
        {
            var (code, opened, openError) = DesktopLauncher.Run(plan, options, display, signals, stdout);
            using var session = opened;
            if (session is null) return Unopened(openError, stderr);
            return Outcome(code, session, session.Finish(), signals, stderr);
        }
    }

    private static int Unopened(string error, TextWriter stderr)
    {
        stderr.WriteLine($"HeroHarbour: {error}");
        return BadUsage;
    }

    private static int Outcome(int code, GameSession session, string? unsaved, ExitSignals signals, TextWriter stderr)
    {
        if (unsaved is not null) stderr.WriteLine($"HeroHarbour: progress was not saved: {unsaved}");
        if (code != Ok) return code;
        if (signals.Received is not null) return signals.ExitCode;
        if (unsaved is not null) return NotSaved;
        return session.FailedCommands > 0 ? Failed : Ok;
    }
}

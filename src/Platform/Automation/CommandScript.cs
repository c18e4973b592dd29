using HeroHarbour.Platform.Storage;
using System.Globalization;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// A command file: lines "FRAME COMMAND ARGS...", FRAME a whole number from 0 in non-decreasing
/// order; blank lines and lines starting with '#' are skipped. The whole file is checked before
/// the game runs, and bad lines are reported as "NAME:LINE: message", the first
/// <see cref="MaxReportedErrors"/> of them, then how many more there were. Each command runs at
/// the start of its frame, before the host runs that frame.
/// </summary>
public sealed class CommandScript
{
    /// <summary>Bad lines reported one by one; a file of nothing but bad lines gets a count of the rest.</summary>
    public const int MaxReportedErrors = 100;
    /// <summary>The largest command file read; a longer one is refused unread.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private readonly List<ScheduledCommand> _commands;
    private int _next;

    private CommandScript(List<ScheduledCommand> commands) => _commands = commands;

    public IReadOnlyList<ScheduledCommand> Commands => _commands;
    /// <summary>Commands that have not run yet.</summary>
    public int Remaining => _commands.Count - _next;

    /// <summary>
    /// Parses the lines of a file called <paramref name="sourceName"/> (used in messages). Returns
    /// null and fills <paramref name="errors"/> when any line is bad.
    /// </summary>
    public static CommandScript? Parse(string sourceName, IEnumerable<string> lines, SceneList? scenes, List<string> errors)
    {
        var commands = new List<ScheduledCommand>();
        var lineNumber = 0;
        var lastFrame = 0;
        var bad = 0;
        void Report(string message)
        {
            if (++bad <= MaxReportedErrors) errors.Add(message);
        }
        foreach (var raw in lines)
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var location = sourceName + ":" + lineNumber.ToString(CultureInfo.InvariantCulture);
            var split = IndexOfBlank(line);
            var frameWord = split < 0 ? line : line[..split];
            if (!int.TryParse(frameWord, NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            {
                Report($"{location}: '{LogText.Echo(frameWord)}' is not a frame number (a whole number, 0 or more)");
                continue;
            }
            if (frame < lastFrame)
            {
                Report($"{location}: frame {frame} comes before frame {lastFrame} of an earlier line; frames must not decrease");
                continue;
            }
            lastFrame = frame;
            if (split < 0)
            {
                Report($"{location}: a command is missing after the frame number");
                continue;
            }
            if (!CommandParser.TryParse(line[(split + 1)..], scenes, out var command, out var error))
            {
                Report($"{location}: {error}");
                continue;
            }
            commands.Add(new ScheduledCommand(frame, location, command));
        }
        if (bad > MaxReportedErrors) errors.Add($"{sourceName}: {bad - MaxReportedErrors} more bad line(s) not shown");
        return bad > 0 ? null : new CommandScript(commands);
    }

    /// <summary>Reads and parses a file; a file that cannot be read is reported in <paramref name="errors"/>.</summary>
    public static CommandScript? Load(string path, SceneList? scenes, List<string> errors)
    {
        string[] lines;
        if (!PathChecks.IsReadableFile(path, MaxFileBytes, out var why))
        {
            errors.Add($"{path}: cannot read the command file: {why}");
            return null;
        }
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.Add($"{path}: cannot read the command file: {e.Message}");
            return null;
        }
        return Parse(path, lines, scenes, errors);
    }

    /// <summary>
    /// Runs every command due at <paramref name="frame"/> (and any earlier one not yet run).
    /// A failing command is reported to <paramref name="onError"/> with its location; the rest still run.
    /// </summary>
    /// <returns>The number of commands that failed.</returns>
    public int RunDue(int frame, CommandInterpreter interpreter, Action<string>? onError = null)
    {
        var failed = 0;
        while (_next < _commands.Count && _commands[_next].Frame <= frame)
        {
            var scheduled = _commands[_next++];
            var error = interpreter.Execute(scheduled.Command);
            if (error is null) continue;
            failed++;
            onError?.Invoke($"{scheduled.Location}: {error}");
        }
        return failed;
    }

    private static int IndexOfBlank(string s)
    {
        for (var i = 0; i < s.Length; i++)
            if (char.IsWhiteSpace(s[i])) return i;
        return -1;
    }
}

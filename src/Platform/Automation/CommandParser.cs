using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// Reads one automation command from text, the same way for command files and the debug console:
/// <code>
/// pan X Y            hold a pan (screen heights, y up); pan 0 0 releases it
/// key NAME           tap a key for one frame (Escape, Space, F1, ...)
/// button NAME        tap a named input button for one frame (Jump, Confirm, Back, Attack)
/// hold BUTTON        hold a named input button down until released
/// release BUTTON     let go of a held input button
/// axis H V           hold the "Horizontal" and "Vertical" axes at these values (-1 to 1); axis 0 0 lets go
/// click PATH         press the UI button at that object path
/// press LABEL        press the shown button whose label reads LABEL (UI or immediate-mode GUI)
/// move PATH X Y Z    put an object at a world position (each coordinate within a million units)
/// timescale S        set the time scale (0 to 100)
/// load SCENE         load a scene after the frame
/// screenshot PATH    save a PNG of the frame (window only)
/// dump-ui            every active text widget and world label: path TAB text
/// dump-objects       every active object: path TAB tag TAB "x y z"
/// dump-prefs         every stored value: key TAB type TAB value
/// dump-buttons       every button of the last frame: label TAB kind TAB "x y w h" TAB enabled|disabled
/// focus on|off       the application gains or loses focus
/// quit               end the game
/// help               list the commands
/// </code>
/// Words are separated by blanks. A path, label, scene name or file path is the rest of the line,
/// so it may contain blanks; for move the last three words are the numbers. Numbers use a '.' decimal
/// point whatever the machine's culture. Values are kept to what the game can take: a name, label or
/// object path of at most <see cref="MaxNameLength"/> characters (a file path up to
/// <see cref="MaxFilePathLength"/>), a time scale up to <see cref="MaxTimeScale"/>, coordinates within
/// <see cref="MaxCoordinate"/>; what a message repeats of a bad command is cut short.
/// </summary>
public static class CommandParser
{
    /// <summary>Longest name, label or object path a command takes.</summary>
    public const int MaxNameLength = LogText.EchoLimit;
    /// <summary>Longest file path a command takes.</summary>
    public const int MaxFilePathLength = 4096;
    /// <summary>Fastest time scale: beyond it one frame's step no longer fits the physics' eight steps, or a float.</summary>
    public const float MaxTimeScale = 100f;
    /// <summary>Farthest a command may put an object from the origin on any axis; floats lose their centimetres beyond.</summary>
    public const float MaxCoordinate = 1e6f;

    /// <summary>The command names with their argument forms, for help and messages.</summary>
    public static readonly IReadOnlyList<string> Usage =
    [
        "pan X Y", "key NAME", "button NAME", "hold BUTTON", "release BUTTON", "axis H V", "click PATH", "press LABEL",
        "move PATH X Y Z", "timescale S", "load SCENE", "screenshot PATH", "dump-ui", "dump-objects", "dump-prefs",
        "dump-buttons", "focus on|off", "quit", "help",
    ];

    /// <summary>
    /// Parses <paramref name="text"/>. When <paramref name="scenes"/> is given, a scene to load
    /// must be in it. On failure <paramref name="error"/> says what is wrong, without a location.
    /// </summary>
    public static bool TryParse(string text, SceneList? scenes, out AutomationCommand command, out string error)
    {
        command = null!;
        error = "";
        var words = Words.Split(text);
        if (words.Count == 0)
        {
            error = "empty command";
            return false;
        }
        var name = words.Word(text, 0);
        var args = words.Count - 1;
        switch (name)
        {
            case "pan":
                if (!Count(name, args, 2, "pan X Y", out error)) return false;
                if (!Number(name, words.Word(text, 1), out var px, out error) || !Number(name, words.Word(text, 2), out var py, out error)) return false;
                command = new AutomationCommand(CommandKind.Pan, vector: new Vector3(px, py, 0));
                return true;
            case "key":
                if (!Count(name, args, 1, "key NAME", out error)) return false;
                var keyName = words.Word(text, 1);
                if (!TryKey(keyName, out var key))
                {
                    error = $"'key': unknown key '{LogText.Echo(keyName)}'";
                    return false;
                }
                command = new AutomationCommand(CommandKind.Key, key: key);
                return true;
            case "button":
            case "hold":
            case "release":
                if (!Count(name, args, 1, name == "button" ? "button NAME" : name + " BUTTON", out error)) return false;
                var button = words.Word(text, 1);
                if (!new InputState().IsButtonName(button))
                {
                    error = $"'{name}': unknown button '{LogText.Echo(button)}' (Jump, Confirm, Back or Attack)";
                    return false;
                }
                command = new AutomationCommand(name switch { "button" => CommandKind.InputButton, "hold" => CommandKind.Hold, _ => CommandKind.Release }, button);
                return true;
            case "axis":
                if (!Count(name, args, 2, "axis H V", out error)) return false;
                if (!Number(name, words.Word(text, 1), out var h, out error) || !Number(name, words.Word(text, 2), out var v, out error)) return false;
                if (h is < -1f or > 1f || v is < -1f or > 1f)
                {
                    error = $"'axis': each value must be from -1 to 1, got {LogText.Echo(words.Word(text, 1))} {LogText.Echo(words.Word(text, 2))}";
                    return false;
                }
                command = new AutomationCommand(CommandKind.Axis, vector: new Vector3(h, v, 0));
                return true;
            case "press":
                if (args == 0)
                {
                    error = "'press' takes 1 argument (press LABEL), got 0";
                    return false;
                }
                var label = words.Rest(text, 1, words.Count);
                if (!Length(name, "label", label, MaxNameLength, out error)) return false;
                command = new AutomationCommand(CommandKind.Press, label);
                return true;
            case "click":
            case "load":
            case "screenshot":
                if (args == 0)
                {
                    error = $"'{name}' takes 1 argument ({name} {(name == "load" ? "SCENE" : "PATH")}), got 0";
                    return false;
                }
                var rest = words.Rest(text, 1, words.Count);
                if (!Length(name, name switch { "click" => "path", "load" => "scene name", _ => "file path" }, rest,
                        name == "screenshot" ? MaxFilePathLength : MaxNameLength, out error)) return false;
                if (name == "load" && scenes is not null && scenes.IndexOf(rest) < 0)
                {
                    error = $"'load': unknown scene '{LogText.Echo(rest)}'";
                    return false;
                }
                command = new AutomationCommand(name switch { "click" => CommandKind.Click, "load" => CommandKind.Load, _ => CommandKind.Screenshot }, rest);
                return true;
            case "move":
                if (args < 4)
                {
                    error = $"'move' takes 4 arguments (move PATH X Y Z), got {args}";
                    return false;
                }
                var last = words.Count - 1;
                if (!Number(name, words.Word(text, last - 2), out var mx, out error)
                    || !Number(name, words.Word(text, last - 1), out var my, out error)
                    || !Number(name, words.Word(text, last), out var mz, out error)) return false;
                if (MathF.Abs(mx) > MaxCoordinate || MathF.Abs(my) > MaxCoordinate || MathF.Abs(mz) > MaxCoordinate)
                {
                    error = $"'move': each coordinate must be from -{MaxCoordinate:0} to {MaxCoordinate:0}, got {LogText.Echo(words.Rest(text, last - 2, words.Count))}";
                    return false;
                }
                var movePath = words.Rest(text, 1, last - 2);
                if (!Length(name, "path", movePath, MaxNameLength, out error)) return false;
                command = new AutomationCommand(CommandKind.Move, movePath, new Vector3(mx, my, mz));
                return true;
            case "timescale":
                if (!Count(name, args, 1, "timescale S", out error)) return false;
                if (!Number(name, words.Word(text, 1), out var scale, out error)) return false;
                if (scale is < 0 or > MaxTimeScale)
                {
                    error = $"'timescale': the scale must be from 0 to {MaxTimeScale:0}, got {LogText.Echo(words.Word(text, 1))}";
                    return false;
                }
                command = new AutomationCommand(CommandKind.Speed, vector: new Vector3(scale, 0, 0));
                return true;
            case "focus":
                if (!Count(name, args, 1, "focus on|off", out error)) return false;
                var state = words.Word(text, 1);
                if (state is not ("on" or "off"))
                {
                    error = $"'focus' takes on or off, got '{LogText.Echo(state)}'";
                    return false;
                }
                command = new AutomationCommand(CommandKind.Focus, on: state == "on");
                return true;
            case "dump-ui":
            case "dump-objects":
            case "dump-prefs":
            case "dump-buttons":
            case "quit":
            case "help":
                if (!Count(name, args, 0, name, out error)) return false;
                command = new AutomationCommand(name switch
                {
                    "dump-ui" => CommandKind.DumpUi,
                    "dump-objects" => CommandKind.DumpObjects,
                    "dump-prefs" => CommandKind.DumpPrefs,
                    "dump-buttons" => CommandKind.DumpButtons,
                    "quit" => CommandKind.Quit,
                    _ => CommandKind.Help,
                });
                return true;
            default:
                error = $"unknown command '{LogText.Echo(name)}'";
                return false;
        }
    }

    private static bool Count(string name, int got, int wanted, string form, out string error)
    {
        error = got == wanted ? "" : $"'{name}' takes {wanted} argument{(wanted == 1 ? "" : "s")} ({form}), got {got}";
        return got == wanted;
    }

    private static bool Number(string name, string word, out float value, out string error)
    {
        error = "";
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        error = $"'{name}': '{LogText.Echo(word)}' is not a number";
        return false;
    }

    private static bool Length(string name, string what, string value, int most, out string error)
    {
        error = value.Length <= most ? "" : $"'{name}': the {what} is {value.Length} characters long; at most {most} are taken";
        return error.Length == 0;
    }

    /// <summary>A key by its name, ignoring case; numbers and the placeholder values are not keys.</summary>
    private static bool TryKey(string word, out Key key)
    {
        key = Key.None;
        if (word.Length == 0 || !char.IsLetter(word[0])) return false;
        return Enum.TryParse(word, ignoreCase: true, out key) && key is not (Key.None or Key.Count);
    }

    /// <summary>Word boundaries of a line, so a path can be taken with its inner blanks intact.</summary>
    private readonly struct Words
    {
        private readonly List<(int Start, int End)> _spans;

        private Words(List<(int, int)> spans) => _spans = spans;

        public int Count => _spans.Count;

        public static Words Split(string text)
        {
            var spans = new List<(int, int)>();
            var i = 0;
            while (i < text.Length)
            {
                while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
                if (i >= text.Length) break;
                var start = i;
                while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
                spans.Add((start, i));
            }
            return new Words(spans);
        }

        public string Word(string text, int index) => text[_spans[index].Start.._spans[index].End];

        /// <summary>The raw text from word <paramref name="first"/> up to (not including) word <paramref name="end"/>.</summary>
        public string Rest(string text, int first, int end) => text[_spans[first].Start.._spans[end - 1].End];
    }
}

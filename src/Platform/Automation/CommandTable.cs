using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Platform.Automation;

/// <summary>Reads a command's arguments; on failure <paramref name="error"/> says what is wrong, without a location.</summary>
public delegate bool ReadCommand(CommandWords words, SceneList? scenes, out AutomationCommand command, out string error);

/// <summary>One command of the automation language: its name, the form its help shows, and how its arguments are read.</summary>
public sealed record CommandRow(string Name, string Form, ReadCommand Read);

/// <summary>
/// Every automation command, in the order help lists them. The command files, their checker, the
/// debug console and help all read this one table. Values are kept to what the game can take: a
/// name, label or object path of at most <see cref="MaxNameLength"/> characters (a file path up to
/// <see cref="MaxFilePathLength"/>), a time scale up to <see cref="MaxTimeScale"/>, coordinates
/// within <see cref="MaxCoordinate"/>; what a message repeats of a bad command is cut short.
/// </summary>
public static class CommandTable
{
    /// <summary>Longest name, label or object path a command takes.</summary>
    public const int MaxNameLength = LogText.EchoLimit;
    /// <summary>Longest file path a command takes.</summary>
    public const int MaxFilePathLength = 4096;
    /// <summary>Fastest time scale: beyond it one frame's step no longer fits the physics' eight steps, or a float.</summary>
    public const float MaxTimeScale = 100f;
    /// <summary>Farthest a command may put an object from the origin on any axis; floats lose their centimetres beyond.</summary>
    public const float MaxCoordinate = 1e6f;

    public static readonly IReadOnlyList<CommandRow> All =
    [
        new("pan", "pan X Y", Pan),
        new("key", "key NAME", TapKey),
        new("button", "button NAME", InputButton(CommandKind.InputButton)),
        new("hold", "hold BUTTON", InputButton(CommandKind.Hold)),
        new("release", "release BUTTON", InputButton(CommandKind.Release)),
        new("axis", "axis H V", UnitPair(CommandKind.Axis, "axis H V")),
        new("pad-axis", "pad-axis X Y", UnitPair(CommandKind.PadAxis, "pad-axis X Y")),
        new("pad-button", "pad-button NAME down|up", PadButtonCommand),
        new("click", "click PATH", Rest(CommandKind.Click, "path", MaxNameLength)),
        new("press", "press LABEL", Rest(CommandKind.Press, "label", MaxNameLength)),
        new("move", "move PATH X Y Z", Move),
        new("timescale", "timescale S", GameSpeed),
        new("load", "load SCENE", Load),
        new("screenshot", "screenshot PATH", Rest(CommandKind.Screenshot, "file path", MaxFilePathLength)),
        new("dump-ui", "dump-ui", Bare(CommandKind.DumpUi)),
        new("dump-objects", "dump-objects", Bare(CommandKind.DumpObjects)),
        new("dump-prefs", "dump-prefs", Bare(CommandKind.DumpPrefs)),
        new("dump-buttons", "dump-buttons", Bare(CommandKind.DumpButtons)),
        new("focus", "focus on|off", Focus),
        new("quit", "quit", Bare(CommandKind.Quit)),
        new("help", "help", Bare(CommandKind.Help)),
    ];

    private static readonly Dictionary<string, CommandRow> ByName = All.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>The command of that name, or null.</summary>
    public static CommandRow? Find(string name) => ByName.GetValueOrDefault(name);

    private static bool Pan(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!Count(w, 2, "pan X Y", out error) || !Number(w, 1, out var x, out error) || !Number(w, 2, out var y, out error)) return false;
        command = new AutomationCommand(CommandKind.Pan, vector: new Vector3(x, y, 0));
        return true;
    }

    private static bool TapKey(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!Count(w, 1, "key NAME", out error)) return false;
        if (!TryKey(w.Word(1), out var key))
        {
            var word = w.Word(1);
            error = new InputState().IsButtonName(word)
                ? $"'key': '{word}' is an input button, not a key; tap it with 'button {word}'"
                : $"'key': unknown key '{LogText.Echo(word)}' ({KeyNames})";
            return false;
        }
        command = new AutomationCommand(CommandKind.Key, key: key);
        return true;
    }

    private static ReadCommand InputButton(CommandKind kind) => (CommandWords w, SceneList? _, out AutomationCommand command, out string error) =>
    {
        command = null!;
        var name = w.Word(0);
        if (!Count(w, 1, name == "button" ? "button NAME" : name + " BUTTON", out error)) return false;
        var button = w.Word(1);
        if (!new InputState().IsButtonName(button))
        {
            error = $"'{name}': unknown button '{LogText.Echo(button)}' (Jump, Confirm, Back or Attack)";
            return false;
        }
        command = new AutomationCommand(kind, button);
        return true;
    };

    /// <summary>A command of two numbers, each from -1 to 1: an axis pair or a stick.</summary>
    private static ReadCommand UnitPair(CommandKind kind, string form) => (CommandWords w, SceneList? _, out AutomationCommand command, out string error) =>
    {
        command = null!;
        if (!Count(w, 2, form, out error) || !Number(w, 1, out var x, out error) || !Number(w, 2, out var y, out error)) return false;
        if (x is < -1f or > 1f || y is < -1f or > 1f)
        {
            error = $"'{w.Word(0)}': each value must be from -1 to 1, got {LogText.Echo(w.Word(1))} {LogText.Echo(w.Word(2))}";
            return false;
        }
        command = new AutomationCommand(kind, vector: new Vector3(x, y, 0));
        return true;
    };

    private static bool PadButtonCommand(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!Count(w, 2, "pad-button NAME down|up", out error)) return false;
        if (!GamePad.TryParseButton(w.Word(1), out var button))
        {
            error = $"'pad-button': unknown button '{LogText.Echo(w.Word(1))}' ({GamePad.ButtonNames})";
            return false;
        }
        if (w.Word(2) is not ("down" or "up"))
        {
            error = $"'pad-button' takes down or up after the button, got '{LogText.Echo(w.Word(2))}'";
            return false;
        }
        command = new AutomationCommand(CommandKind.PadButton, button.ToString(), on: w.Word(2) == "down");
        return true;
    }

    /// <summary>A command whose one argument is the rest of the line (a path or label, which may hold blanks).</summary>
    private static ReadCommand Rest(CommandKind kind, string what, int most) => (CommandWords w, SceneList? _, out AutomationCommand command, out string error) =>
    {
        command = null!;
        if (!RestOfLine(w, what, most, out var rest, out error)) return false;
        command = new AutomationCommand(kind, rest);
        return true;
    };

    private static bool Load(CommandWords w, SceneList? scenes, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!RestOfLine(w, "scene name", MaxNameLength, out var scene, out error)) return false;
        if (scenes is not null && scenes.IndexOf(scene) < 0)
        {
            error = $"'load': unknown scene '{LogText.Echo(scene)}'";
            return false;
        }
        command = new AutomationCommand(CommandKind.Load, scene);
        return true;
    }

    private static bool Move(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (w.Arguments < 4)
        {
            error = $"'move' takes 4 arguments (move PATH X Y Z), got {w.Arguments}";
            return false;
        }
        var last = w.Count - 1;
        if (!Number(w, last - 2, out var x, out error) || !Number(w, last - 1, out var y, out error) || !Number(w, last, out var z, out error))
            return false;
        if (MathF.Abs(x) > MaxCoordinate || MathF.Abs(y) > MaxCoordinate || MathF.Abs(z) > MaxCoordinate)
        {
            error = $"'move': each coordinate must be from -{MaxCoordinate:0} to {MaxCoordinate:0}, got {LogText.Echo(w.Rest(last - 2, w.Count))}";
            return false;
        }
        var path = w.Rest(1, last - 2);
        if (!Length(w, "path", path, MaxNameLength, out error)) return false;
        command = new AutomationCommand(CommandKind.Move, path, new Vector3(x, y, z));
        return true;
    }

    private static bool GameSpeed(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!Count(w, 1, "timescale S", out error) || !Number(w, 1, out var scale, out error)) return false;
        if (scale is < 0 or > MaxTimeScale)
        {
            error = $"'timescale': the scale must be from 0 to {MaxTimeScale:0}, got {LogText.Echo(w.Word(1))}";
            return false;
        }
        command = new AutomationCommand(CommandKind.Speed, vector: new Vector3(scale, 0, 0));
        return true;
    }

    private static bool Focus(CommandWords w, SceneList? _, out AutomationCommand command, out string error)
    {
        command = null!;
        if (!Count(w, 1, "focus on|off", out error)) return false;
        var state = w.Word(1);
        if (state is not ("on" or "off"))
        {
            error = $"'focus' takes on or off, got '{LogText.Echo(state)}'";
            return false;
        }
        command = new AutomationCommand(CommandKind.Focus, on: state == "on");
        return true;
    }

    /// <summary>A command that takes no arguments.</summary>
    private static ReadCommand Bare(CommandKind kind) => (CommandWords w, SceneList? _, out AutomationCommand command, out string error) =>
    {
        command = null!;
        if (!Count(w, 0, w.Word(0), out error)) return false;
        command = new AutomationCommand(kind);
        return true;
    };

    private static bool RestOfLine(CommandWords w, string what, int most, out string rest, out string error)
    {
        rest = "";
        var name = w.Word(0);
        if (w.Arguments == 0)
        {
            error = $"'{name}' takes 1 argument ({Find(name)!.Form}), got 0";
            return false;
        }
        rest = w.AllArguments;
        return Length(w, what, rest, most, out error);
    }

    private static bool Count(CommandWords w, int wanted, string form, out string error)
    {
        var got = w.Arguments;
        error = got == wanted ? "" : $"'{w.Word(0)}' takes {wanted} argument{(wanted == 1 ? "" : "s")} ({form}), got {got}";
        return got == wanted;
    }

    private static bool Number(CommandWords w, int index, out float value, out string error)
    {
        error = "";
        var word = w.Word(index);
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        error = $"'{w.Word(0)}': '{LogText.Echo(word)}' is not a number";
        return false;
    }

    private static bool Length(CommandWords w, string what, string value, int most, out string error)
    {
        error = value.Length <= most ? "" : $"'{w.Word(0)}': the {what} is {value.Length} characters long; at most {most} are taken";
        return error.Length == 0;
    }

    /// <summary>
    /// A key by its one name, ignoring case. Numbers, the placeholder values and the enum parser's
    /// comma lists ("F12,Count" would make a key past the end of the keyboard) are not keys.
    /// </summary>
    /// <summary>Every key a command can name, for the message that refuses one it cannot.</summary>
    private static readonly string KeyNames = string.Join(", ", Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count)));

    private static bool TryKey(string word, out Key key)
    {
        key = Key.None;
        if (word.Length == 0 || !char.IsLetter(word[0]) || !word.All(char.IsLetterOrDigit)) return false;
        return Enum.TryParse(word, ignoreCase: true, out key) && Enum.IsDefined(key) && key is not (Key.None or Key.Count);
    }
}

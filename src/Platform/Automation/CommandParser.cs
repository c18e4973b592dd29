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
    public const int MaxNameLength = CommandTable.MaxNameLength;
    /// <summary>Longest file path a command takes.</summary>
    public const int MaxFilePathLength = CommandTable.MaxFilePathLength;
    /// <summary>Fastest time scale.</summary>
    public const float MaxTimeScale = CommandTable.MaxTimeScale;
    /// <summary>Farthest a command may put an object from the origin on any axis.</summary>
    public const float MaxCoordinate = CommandTable.MaxCoordinate;

    /// <summary>The command names with their argument forms, for help and messages.</summary>
    public static readonly IReadOnlyList<string> Usage = CommandTable.All.Select(c => c.Form).ToArray();

    /// <summary>
    /// Parses <paramref name="text"/>. When <paramref name="scenes"/> is given, a scene to load
    /// must be in it. On failure <paramref name="error"/> says what is wrong, without a location.
    /// </summary>
    public static bool TryParse(string text, SceneList? scenes, out AutomationCommand command, out string error)
    {
        command = null!;
        var words = CommandWords.Split(text);
        if (words.Count == 0)
        {
            error = "empty command";
            return false;
        }
        if (CommandTable.Find(words.Word(0)) is not { } row)
        {
            error = $"unknown command '{LogText.Echo(words.Word(0))}'";
            return false;
        }
        return row.Read(words, scenes, out command, out error);
    }
}

/*
 * Turns the argument array into a LaunchOptions, or into one message about the first thing wrong.
 * TryParse walks the arguments from left to right: it splits off an inline value, checks the name
 * with IsKnown, asks ValueName whether a value must follow, and hands the pair to Apply, which
 * converts and stores it. Conflicts between options are judged only after the walk. No state is
 * kept between calls, and paths are taken as text without touching the disk. A new option needs an
 * entry in IsKnown, a case in Apply, a line in Usage and, if it takes a value, an arm in
 * ValueName.
 */
using System.Globalization;
using HeroHarbour.Platform;

namespace HeroHarbour;

/// <summary>Reads the executable's options; every bad option or value gets a message of its own.</summary>
public static class CommandLine
{
    /// <summary>
    /// Plain text, tied to nothing: the defaults quoted here are applied elsewhere, such as the
    /// 1280x720 that DesktopLauncher.Run falls back on, so a change there must be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: HeroHarbour [options]
          --scene NAME        start in this scene (default: the first of the scene list)
          --headless          no window and no audio device; fixed frame time
          --frames N          stop after N frames
          --dt SECONDS        fixed frame time (headless: default 1/60; window: the clock unless given)
          --prefs PATH        the preference file to use
          --log PATH          write the diagnostics log to this file
          --commands FILE     automation: lines "FRAME COMMAND ARGS..." run at those frames
          --bot               the autoplay bot drives the input
          --screenshot PATH   save a PNG of the last frame (window only)
          --stats             at exit print one line of frame timings and allocations
          --list-scenes       print the scene list and exit
          --no-vsync          do not wait for the display between frames (window only)
          --window WxH        open the window at this size in pixels, e.g. 960x540 (window only; default 1280x720)
          --seed N            seed of the game's random generator
          --dump-draw-list PATH  write the last frame's draw list to PATH (window only; bench/Reference draws it)
          --levels DIR        play the hero levels of this folder's index.json (default: the shipped ones);
                              in the window, a level file changed there is rebuilt at once (F5 rebuilds too)
          --lint [FILE...]    check the level files (all of the index, or the ones named) and exit:
                              0 clean, 1 with findings, 2 when a file cannot be read
          --help              print this text and exit
        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Assigned before any check, so the caller gets an object even on failure; it then holds
        // whatever was read before the bad argument.
        options = new LaunchOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Null means no '=' was given, while an empty string means nothing followed it; the
            // checks below treat the two differently.
            string? inlineValue = null;
            // Only the first '=' splits, so a value may contain more of them: "--prefs=a=b" gives
            // "--prefs" and "a=b". With eq > 2 at least one letter must stand between the dashes
            // and the sign; "--=x" stays whole and is refused as unknown.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            var name = arg == "-h" ? "--help" : arg;
            if (!name.StartsWith("--", StringComparison.Ordinal))
            {
                error = $"unexpected argument '{LogText.Echo(arg)}' (options start with --; see --help)";
                return false;
            }
            if (!IsKnown(name))
            {
                error = $"unknown option '{LogText.Echo(arg)}' (see --help)";
                return false;
            }
            // The name is compared after the split and after -h has become --help, so "--seed 1
            // --seed=2" and "-h --help" both count as repeats.
            if (!seen.Add(name))
            {
                error = $"{name} is given more than once";
                return false;
            }
            var takesValue = ValueName(name) is not null;
            // A flag with any '=' is refused, even "--bot=" with nothing behind it.
            if (!takesValue && inlineValue is not null)
            {
                error = $"{name} takes no value";
                return false;
            }
            string value = "";
            if (takesValue)
            {
                // The inline form wins; otherwise the next argument is consumed by moving i past
                // it. Only a double dash marks the next option, so "--seed -5" reads -5, while a
                // value that itself starts with "--" must be written inline, as in
                // "--prefs=--odd".
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else
                {
                    error = $"{name} needs a value ({name} {ValueName(name)})";
                    return false;
                }
                // Catches both "--scene=" and an empty quoted argument.
                if (value.Length == 0)
                {
                    error = $"{name} needs a value ({name} {ValueName(name)})";
                    return false;
                }
            }
            if (!Apply(options, name, value, out error)) return false;
            // Every plain argument after --lint is a file to check.
            if (name == "--lint")
                while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) options.LintFiles.Add(args[++i]);
        }
        // Tested after the loop so that the order of the options does not matter: --headless may
        // come before or after the option it excludes.
        if (options.Headless && options.DrawListPath is not null)
        {
            error = "--dump-draw-list needs a window; it cannot be used with --headless";
            return false;
        }
        if (options.Headless && options.WindowSize is not null)
        {
            error = "--window needs a window; it cannot be used with --headless";
            return false;
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless";
            return false;
        }
        return true;
    }

    /// <summary>The smallest window the game lays out in, and the largest a display of today shows.</summary>
    public static readonly (int Width, int Height) MinWindow = (480, 270), MaxWindow = (7680, 4320);

    /// <summary>
    /// Reads WIDTHxHEIGHT with a lower-case x and both limits included. For "960x540" the x is at
    /// index 3, giving 960 and 540. Signs, spaces, a missing side, a second x or a number too big
    /// for an int all fail the parse, and size is then (0, 0).
    /// </summary>
    private static bool TryWindowSize(string value, out (int Width, int Height) size)
    {
        size = default;
        var x = value.IndexOf('x');
        if (x <= 0 || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < MinWindow.Width || h < MinWindow.Height || w > MaxWindow.Width || h > MaxWindow.Height) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Must agree with Apply, whose switch has no default: a name listed only here would be
    /// accepted and do nothing.
    /// </summary>
    private static bool IsKnown(string name) => name is "--scene" or "--headless" or "--frames" or "--dt" or "--prefs"
        or "--log" or "--commands" or "--bot" or "--screenshot" or "--stats" or "--list-scenes" or "--no-vsync"
        or "--seed" or "--dump-draw-list" or "--window" or "--levels" or "--lint" or "--help";

    /// <summary>
    /// Does double duty: a non-null result makes the option require a value, and the same word
    /// fills the "needs a value" message. Null marks a flag.
    /// </summary>
    private static string? ValueName(string name) => name switch
    {
        "--scene" => "NAME",
        "--frames" => "N",
        "--dt" => "SECONDS",
        "--prefs" or "--log" or "--screenshot" or "--dump-draw-list" => "PATH",
        "--commands" => "FILE",
        "--seed" => "N",
        "--window" => "WxH",
        "--levels" => "DIR",
        _ => null,
    };

    /// <summary>
    /// Expects a known name, with value empty for flags. A value that fails its check leaves its
    /// property untouched.
    /// </summary>
    private static bool Apply(LaunchOptions o, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--scene": o.Scene = value; break;
            case "--headless": o.Headless = true; break;
            case "--frames":
                // NumberStyles.None admits digits only, so a minus sign fails here and no separate
                // range check is needed; 0 passes.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                {
                    error = $"--frames needs a whole number of frames, 0 or more, got '{LogText.Echo(value)}'";
                    return false;
                }
                o.Frames = frames;
                break;
            case "--dt":
                // The parser accepts "NaN", and NaN is neither <= 0 nor > 1, so the range tests
                // alone would let it through; IsFinite stops it. Exactly 1 is allowed.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) || !float.IsFinite(dt) || dt <= 0 || dt > 1)
                {
                    error = $"--dt needs a frame time in seconds, above 0 and at most 1 (for example 0.0166667), got '{LogText.Echo(value)}'";
                    return false;
                }
                o.FrameTime = dt;
                break;
            case "--prefs": o.PrefsPath = value; break;
            case "--log": o.LogPath = value; break;
            case "--commands": o.CommandsPath = value; break;
            case "--bot": o.Bot = true; break;
            case "--screenshot":
                // Only the ending is checked, in any case, so "shot.PNG" passes; GameSession.Check
                // later tests that the folder exists.
                if (!string.Equals(Path.GetExtension(value), ".png", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"--screenshot saves a PNG; the path must end in .png, got '{LogText.Echo(value)}'";
                    return false;
                }
                o.ScreenshotPath = value;
                break;
            case "--dump-draw-list": o.DrawListPath = value; break;
            case "--stats": o.Stats = true; break;
            case "--list-scenes": o.ListScenes = true; break;
            case "--no-vsync": o.NoVsync = true; break;
            case "--seed":
                // A sign is allowed here, unlike for --frames. Seed stays null when the option is
                // absent, so GameSession.Open can tell "--seed 0" from no seed and use the host's
                // default only for the latter.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    error = $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, got '{LogText.Echo(value)}'";
                    return false;
                }
                o.Seed = seed;
                break;
            case "--window":
                if (!TryWindowSize(value, out var size))
                {
                    error = $"--window needs a size in pixels as WIDTHxHEIGHT, from {MinWindow.Width}x{MinWindow.Height} to {MaxWindow.Width}x{MaxWindow.Height} (for example 960x540), got '{LogText.Echo(value)}'";
                    return false;
                }
                o.WindowSize = size;
                break;
            case "--levels": o.LevelsFolder = value; break;
            case "--lint": o.Lint = true; break;
            case "--help": o.Help = true; break;
        }
        return true;
    }
}

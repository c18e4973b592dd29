using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// The window as the player left it, kept in the preference store: its size, whether it filled
/// the screen (F11), and whether its frames wait for the display (the options' vsync). A run takes
/// up the size and the full screen when no size was asked for on the command line, and the vsync
/// unless --no-vsync was given.
/// </summary>
internal static class WindowPlace
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen", VSyncKey = "WindowVSync";
    private const int MinWidth = 480, MinHeight = 270, MaxSide = 16384;

    /// <summary>The vsync the player left, unless the command line turned it off; the window follows it from here on.</summary>
    public static void TakeUpVSync(GameHost host, bool noVsync)
    {
        host.Window.VSync = !noVsync && host.Prefs.ReadInt(VSyncKey, 1) == 1;
        Follow(host.Window);
    }

    /// <summary>Once a frame: the window waits for the display when its settings say so.</summary>
    public static void Follow(UI.WindowSettings settings)
    {
        var on = RL.Raylib.IsWindowState(RL.ConfigFlags.VSyncHint);
        if (settings.VSync == on) return;
        if (settings.VSync) RL.Raylib.SetWindowState(RL.ConfigFlags.VSyncHint);
        else RL.Raylib.ClearWindowState(RL.ConfigFlags.VSyncHint);
    }

    public static void TakeUp(PreferenceStore prefs)
    {
        var width = prefs.ReadInt(WidthKey, 0);
        var height = prefs.ReadInt(HeightKey, 0);
        if (width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide
            && (width != RL.Raylib.GetScreenWidth() || height != RL.Raylib.GetScreenHeight()))
            RL.Raylib.SetWindowSize(width, height);
        if (prefs.ReadInt(FullScreenKey, 0) == 1 && !RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode))
            RL.Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Writes the window as it is now; a full screen keeps the size it had before.</summary>
    public static void Keep(PreferenceStore prefs, UI.WindowSettings settings, bool noVsync)
    {
        if (!RL.Raylib.IsWindowReady()) return;
        // A run told --no-vsync leaves the player's own choice as it was.
        if (!noVsync) prefs.WriteInt(VSyncKey, settings.VSync ? 1 : 0);
        var full = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode);
        prefs.WriteInt(FullScreenKey, full ? 1 : 0);
        if (full) return;
        prefs.WriteInt(WidthKey, RL.Raylib.GetScreenWidth());
        prefs.WriteInt(HeightKey, RL.Raylib.GetScreenHeight());
    }
}

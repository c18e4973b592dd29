using HeroHarbour.Platform.Storage;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// The window as the player left it, kept in the preference store: its size, and whether it
/// filled the screen (F11). A run takes it up when no size was asked for on the command line.
/// </summary>
internal static class WindowPlace
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen";
    private const int MinWidth = 480, MinHeight = 270, MaxSide = 16384;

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
    public static void Keep(PreferenceStore prefs)
    {
        if (!RL.Raylib.IsWindowReady()) return;
        var full = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode);
        prefs.WriteInt(FullScreenKey, full ? 1 : 0);
        if (full) return;
        prefs.WriteInt(WidthKey, RL.Raylib.GetScreenWidth());
        prefs.WriteInt(HeightKey, RL.Raylib.GetScreenHeight());
    }
}

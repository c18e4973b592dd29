using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes connections. The window library crashes in
/// native code when its display cannot be opened, so the runner asks first.
/// </summary>
internal static partial class X11Display
{
    /// <summary>True when the display opens, or when the X library itself is missing (then the window library decides).</summary>
    public static bool CanOpen(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

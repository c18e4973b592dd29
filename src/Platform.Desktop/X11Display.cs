using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// A connection to an X server, opened to learn whether the server takes connections at all: the
/// window library crashes in native code when it cannot open its display, so that is asked first.
/// </summary>
internal static partial class X11Display
{
    /// <summary>
    /// Opens <paramref name="name"/>; false when it takes no connections. A missing X library
    /// counts as open, with no connection (then the window library decides).
    /// </summary>
    public static bool TryOpen(string name, out IntPtr connection)
    {
        try
        {
            connection = XOpenDisplay(name);
            return connection != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            connection = IntPtr.Zero;
            return true;
        }
    }

    public static void Close(IntPtr connection)
    {
        if (connection != IntPtr.Zero) XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

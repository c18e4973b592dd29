namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// The display a window will open on, found to take connections and held open until the window
/// is up. An X server resets when its last client leaves (Xvfb does, unless started with
/// <c>-noreset</c>) and drops a client that connects while it resets; a check that closed its
/// connection just before the window library opened its own would bring about the very failure
/// it guards against. So the check's connection stays until the window has one of its own.
/// </summary>
public sealed class HeldDisplay : IDisposable
{
    private IntPtr _connection;

    private HeldDisplay(IntPtr connection) => _connection = connection;

    /// <summary>
    /// The display here, or null when there is none: on Linux an X display that is named and takes
    /// connections (held open), or a Wayland display that is named; elsewhere the desktop's.
    /// </summary>
    public static HeldDisplay? Find()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new HeldDisplay(IntPtr.Zero);
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x)) return X11Display.TryOpen(x, out var connection) ? new HeldDisplay(connection) : null;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? null : new HeldDisplay(IntPtr.Zero);
    }

    /// <summary>Lets the display go; call once the window is up (or when no window will be opened).</summary>
    public void Dispose()
    {
        X11Display.Close(_connection);
        _connection = IntPtr.Zero;
    }
}

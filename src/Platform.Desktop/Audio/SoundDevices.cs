using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>
/// What the machine says about sound before the sound library is asked: on Linux a machine with no
/// card the kernel knows, no sound server and no ALSA configuration of the user's or the system's
/// has nothing to open, and the library, asked anyway, fills standard error with a page of ALSA
/// complaints. Where a device may be there, the library's own error lines are silenced all the
/// same: a device that fails to open is said once, in the game's own words.
/// </summary>
internal static class SoundDevices
{
    /// <summary>Whether a sound device could be there at all.</summary>
    public static bool MayBeThere()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            if (File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal)) return true;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
        if (File.Exists("/etc/asound.conf")) return true;
        if (Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home && File.Exists(Path.Combine(home, ".asoundrc"))) return true;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        return false;
    }

    /// <summary>Stops ALSA printing its own error lines; quietly does nothing where there is no ALSA.</summary>
    public static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(Quiet));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA calls its handler with a format and its arguments; this one takes the fixed part and drops it all.
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);
    private static readonly ErrorHandler Quiet = static (_, _, _, _, _) => { };

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(IntPtr handler);
}

using System.Diagnostics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Audio;

/// <summary>
/// Tells a sound device that plays in real time from one that swallows samples as fast as they
/// come, such as ALSA's null plugin on a machine without sound. Behind the second, the device
/// thread mixes without pause: it burns a core and holds the mixer lock nearly all the time, so
/// every stream refill or volume change on the game thread waits for it, for tens of
/// milliseconds at a time.
/// </summary>
internal static unsafe class DeviceClock
{
    private const int ProbeFrames = 1024;
    private const int ProbeRate = 48000;
    private static readonly TimeSpan ProbeTime = TimeSpan.FromMilliseconds(60);

    /// <summary>
    /// Plays silence on a small stream for a moment and counts how much the device took. A real
    /// device takes its own buffer at once and then keeps pace with the clock; four times the
    /// clock plus a quarter of a second is far beyond any of them.
    /// </summary>
    public static bool KeepsTime()
    {
        RL.Raylib.SetAudioStreamBufferSizeDefault(ProbeFrames);
        var stream = RL.Raylib.LoadAudioStream(ProbeRate, 32, 1);
        RL.Raylib.SetAudioStreamBufferSizeDefault(0);
        var silence = new float[ProbeFrames];
        var clock = Stopwatch.StartNew();
        long taken = 0;
        try
        {
            RL.Raylib.SetAudioStreamVolume(stream, 0f);
            RL.Raylib.PlayAudioStream(stream);
            while (clock.Elapsed < ProbeTime)
            {
                while (RL.Raylib.IsAudioStreamProcessed(stream))
                {
                    fixed (float* p = silence) RL.Raylib.UpdateAudioStream(stream, p, ProbeFrames);
                    taken += ProbeFrames;
                    if (taken > ProbeRate / 4 + 4 * ProbeRate * clock.Elapsed.TotalSeconds) return false;
                }
                Thread.Sleep(1);
            }
            return true;
        }
        finally
        {
            RL.Raylib.StopAudioStream(stream);
            RL.Raylib.UnloadAudioStream(stream);
        }
    }
}

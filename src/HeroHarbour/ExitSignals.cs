using System.Runtime.InteropServices;

namespace HeroHarbour;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into the orderly exit that closing the window takes: the run
/// loop sees <see cref="Received"/> before its next frame and ends as if asked to quit, so the
/// components hear the focus go and the store is written. A second signal while that exit is under
/// way ends the process at once, for a game that no longer answers.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private ExitSignals() { }

    /// <summary>The signal that asked the game to end, or null.</summary>
    public PosixSignal? Received => _received == 0 ? null : (PosixSignal)_received;

    /// <summary>The exit code of a run ended by a signal: 128 plus its number, as shells report it.</summary>
    public int ExitCode => Received switch
    {
        PosixSignal.SIGHUP => 129,
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => 0,
    };

    /// <summary>Starts listening; where the platform cannot deliver a signal, it is left to its default.</summary>
    public static ExitSignals Listen()
    {
        var signals = new ExitSignals();
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
            }
        }
        return signals;
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is kept and the default ending cancelled; a later one takes its default course.
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}

namespace HeroHarbour.Platform.Services;

/// <summary>
/// The analytics service. The game only initialises it; nothing is collected or sent, and the
/// initialisation writes one log line.
/// </summary>
public sealed class Analytics(Log log)
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        log.Info("Analytics initialised");
    }
}

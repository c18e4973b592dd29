using HeroHarbour.Platform;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// The analytics service, one per host (one of the host's modules). The game only
/// initialises it; nothing is collected or sent, and the initialisation writes one log line.
/// </summary>
public sealed class Analytics
{
    public bool IsInitialized { get; private set; }

    /// <summary>The analytics of <paramref name="host"/>.</summary>
    public static Analytics Of(GameHost host) => host.Module(Make);

    private static readonly Func<GameHost, Analytics> Make = _ => new Analytics();

    public void Initialize(Log log)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        log.Info("Analytics initialised");
    }
}

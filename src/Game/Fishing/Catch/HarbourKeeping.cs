using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// A part of the harbour that keeps what the player bought there (a building site, a dock and
/// its drones) in the preference store next to the ledger.
/// </summary>
public interface IKeptPart
{
    /// <summary>Writes the part's state under its keys.</summary>
    void Keep(PreferenceStore prefs);

    /// <summary>Removes the part's keys, as for a new game.</summary>
    void Forget(PreferenceStore prefs);
}

/// <summary>
/// What the harbour owns besides the ledger: the coins the ledger saves as spent bought sites,
/// drones and drone upgrades, and those are written with every save of the ledger, so the two
/// never tell different stories after a restart. Each part restores itself from the store when
/// it starts and only then signs up here: a part is never written before it has read what was
/// stored for it.
/// </summary>
public sealed class HarbourKeeping : Component
{
    public static ref HarbourKeeping? instance => ref HostState.Single<HarbourKeeping>();

    private readonly List<IKeptPart> _parts = new();

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    public int PartCount => _parts.Count;

    /// <summary>Signs up a part that has restored itself; its state goes with every save of the ledger from now on.</summary>
    public void Register(IKeptPart part)
    {
        if (!_parts.Contains(part)) _parts.Add(part);
    }

    /// <summary>Writes every signed-up part; called by the ledger's save.</summary>
    public void Save(PreferenceStore prefs)
    {
        foreach (var part in _parts) part.Keep(prefs);
    }

    /// <summary>
    /// Removes every part's keys and stops writing them, so a reset ledger is followed by a new
    /// harbour at the next start rather than by the sites the running scene still shows.
    /// </summary>
    public void Forget(PreferenceStore prefs)
    {
        foreach (var part in _parts) part.Forget(prefs);
        _parts.Clear();
    }

    // Key names: the part's own name (a facility's object name) followed by what is kept.

    /// <summary>Units still owed on a building site (integer).</summary>
    public static string OwedKey(string site) => site + "Owed";

    /// <summary>1 once a building site has opened, 0 while it is a site (integer).</summary>
    public static string OpenKey(string site) => site + "Open";

    /// <summary>Drones bought at a dock (integer).</summary>
    public static string DronesKey(string dock) => dock + "Drones";

    /// <summary>A dock's drone speed level, 1 up (integer).</summary>
    public static string DroneSpeedLevelKey(string dock) => dock + "DroneSpeedLevel";

    /// <summary>A dock's drone hold level, 1 up (integer).</summary>
    public static string DroneHoldLevelKey(string dock) => dock + "DroneHoldLevel";
}

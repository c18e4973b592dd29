using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// How a building site keeps its progress across restarts: what is still owed and whether it is
/// open, under keys made from the site's keeping name. A site with no keeping name starts from
/// its scene values every time.
/// </summary>
internal static class SiteKeeping
{
    /// <summary>
    /// Puts back what was stored for a site: an open site owes nothing, so its start opens it
    /// quietly like a site the scene sets at 0; a half-paid site owes what was left, never more
    /// than the scene's price (a price lowered since is not owed twice) and never below 0.
    /// </summary>
    public static void Restore(Component site, string name, ref int balance)
    {
        if (name.Length == 0) return;
        var prefs = site.Prefs;
        if (prefs.ReadInt(HarbourKeeping.OpenKey(name), 0) != 0)
        {
            balance = 0;
            return;
        }
        var owedKey = HarbourKeeping.OwedKey(name);
        if (!prefs.Contains(owedKey)) return;
        balance = ReadBounded(site, owedKey, balance, 0, Math.Max(balance, 0));
    }

    /// <summary>A stored whole number kept within its bounds; one outside them is reported and bounded.</summary>
    public static int ReadBounded(Component part, string key, int fallback, int min, int max) =>
        StoredNumbers.Within(part, key, fallback, min, max);

    /// <summary>Signs a restored site up with the harbour's keeping; a site without a name keeps nothing.</summary>
    public static void SignUp(Component site, string name, IKeptPart part)
    {
        if (name.Length == 0) return;
        site.Live(HarbourKeeping.instance)?.Register(part);
    }

    public static void Keep(PreferenceStore prefs, SiteKeys keys, int balance, bool locked)
    {
        prefs.WriteInt(keys.Owed, Math.Max(balance, 0));
        prefs.WriteInt(keys.Open, locked ? 0 : 1);
    }

    public static void Forget(PreferenceStore prefs, string name)
    {
        prefs.Remove(HarbourKeeping.OwedKey(name));
        prefs.Remove(HarbourKeeping.OpenKey(name));
    }
}

/// <summary>
/// A site's keys in the store, made once: every save of the ledger, one each 30 s of play among
/// others, writes them all.
/// </summary>
internal sealed class SiteKeys
{
    public readonly string Name;
    public readonly string Owed;
    public readonly string Open;
    public readonly string Drones;
    public readonly string DroneSpeedLevel;
    public readonly string DroneHoldLevel;

    private SiteKeys(string name)
    {
        Name = name;
        Owed = HarbourKeeping.OwedKey(name);
        Open = HarbourKeeping.OpenKey(name);
        Drones = HarbourKeeping.DronesKey(name);
        DroneSpeedLevel = HarbourKeeping.DroneSpeedLevelKey(name);
        DroneHoldLevel = HarbourKeeping.DroneHoldLevelKey(name);
    }

    /// <summary>The keys of <paramref name="name"/>, made again only when the name has changed.</summary>
    public static SiteKeys Of(ref SiteKeys? made, string name) => made is { } k && k.Name == name ? k : made = new SiteKeys(name);
}

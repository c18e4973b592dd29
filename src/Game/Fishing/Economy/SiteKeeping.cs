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
    public static int ReadBounded(Component part, string key, int fallback, int min, int max)
    {
        var stored = part.Prefs.ReadInt(key, fallback);
        var bounded = Math.Clamp(stored, min, max);
        if (bounded != stored) part.Log.Error($"{part.Object.Name}: stored {key} {stored} is outside {min} to {max}; using {bounded}");
        return bounded;
    }

    /// <summary>Signs a restored site up with the harbour's keeping; a site without a name keeps nothing.</summary>
    public static void SignUp(Component site, string name, IKeptPart part)
    {
        if (name.Length == 0) return;
        site.Live(HarbourKeeping.instance)?.Register(part);
    }

    public static void Keep(PreferenceStore prefs, string name, int balance, bool locked)
    {
        prefs.WriteInt(HarbourKeeping.OwedKey(name), Math.Max(balance, 0));
        prefs.WriteInt(HarbourKeeping.OpenKey(name), locked ? 0 : 1);
    }

    public static void Forget(PreferenceStore prefs, string name)
    {
        prefs.Remove(HarbourKeeping.OwedKey(name));
        prefs.Remove(HarbourKeeping.OpenKey(name));
    }
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Shared;

/// <summary>Whole numbers read from the store that must lie within what the game allows.</summary>
public static class StoredNumbers
{
    /// <summary>
    /// The stored <paramref name="key"/> (<paramref name="fallback"/> when missing) when it lies from
    /// <paramref name="min"/> to <paramref name="max"/>; otherwise <paramref name="replacement"/>, or the
    /// nearer bound without one, reported in one line with the file kept aside as it was.
    /// </summary>
    public static int Within(Component part, string key, int fallback, int min, int max, int? replacement = null)
    {
        var stored = part.Prefs.ReadInt(key, fallback);
        if (stored >= min && stored <= max) return stored;
        var used = replacement ?? Math.Clamp(stored, min, max);
        part.Prefs.ReportCorrection(part.Log, $"{part.Object.Name}: stored {key} {stored} is outside {min} to {max}; using {used}");
        return used;
    }
}

using HeroHarbour.Game.Fishing.Catch;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The preference-store keys of the hero adventure. "TotalCoins" and "RespawnPosition" are the
/// fishmonger ledger's keys too: both modes read and write the same two stored values.
/// </summary>
public static class HeroKeys
{
    public const string Damage = "Damage";
    public const string TotalCoins = FishKeys.TotalCoins;
    public const string CurrentHealth = "CurrentHealth";
    public const string MaxHealth = "MaxHealth";
    public const string RespawnPosition = FishKeys.RespawnPosition;

    /// <summary>
    /// The scene name of the level that saved "RespawnPosition"; a position saved by another level
    /// (or by the harbour, which never writes this key) is no place to put the hero in this one.
    /// </summary>
    public const string RespawnLevel = "RespawnLevel";

    /// <summary>
    /// What the hero had paid into each coin pad of "RespawnLevel" when the coins were last saved,
    /// as "Pad Name=12;Other Pad=3": it counts only in that level, as the position does, and goes
    /// with it at a level's end or a new game.
    /// </summary>
    public const string PadsPaid = "PadsPaid";

    public const string CurrentLevel = "CurrentLevel";
    public const string Continue = "Continue";

    public const string UnlockedSuffix = "_unlocked";
    public const string CoinsSuffix = "_coins";

    public static string Unlocked(string sceneName) => sceneName + UnlockedSuffix;
    public static string Coins(string sceneName) => sceneName + CoinsSuffix;
}

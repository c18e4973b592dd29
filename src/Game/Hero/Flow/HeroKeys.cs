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

    public const string CurrentLevel = "CurrentLevel";
    public const string Continue = "Continue";

    public const string UnlockedSuffix = "_unlocked";
    public const string CoinsSuffix = "_coins";

    public static string Unlocked(string sceneName) => sceneName + UnlockedSuffix;
    public static string Coins(string sceneName) => sceneName + CoinsSuffix;
}

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The preference-store keys of the fishmonger ledger, in the order a save writes them. What the
/// harbour owns besides (sites, docks and drones) is kept under keys of its own, named in
/// <see cref="HarbourKeeping"/>.
/// </summary>
public static class FishKeys
{
    public const string TotalCoins = "TotalCoins";
    public const string GrayFishes = "GrayFishes";
    public const string RedFishes = "RedFishes";
    public const string BlueFishes = "BlueFishes";
    public const string GoldFishes = "GoldFishes";
    public const string Sharks = "Sharks";
    public const string BoatLevel = "BoatLevel";
    public const string SpeedLevel = "SpeedLevel";
    public const string CapacityLevel = "CapacityLevel";
    public const string RedFishShopBalance = "RedFishShopBalance";
    public const string BlueFishShopBalance = "BlueFishShopBalance";
    public const string GoldFishShopBalance = "GoldFishShopBalance";
    public const string Level1UpgradeBalance = "Level1UpgradeBalance";
    public const string CapacityNoted = "CapacityNoted";
    public const string FishMaxCapacity = "FishMaxCapacity";
    public const string MoveSpeed = "MoveSpeed";
    public const string RespawnPosition = "RespawnPosition";

    /// <summary>All seventeen keys, in save order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        TotalCoins, GrayFishes, RedFishes, BlueFishes, GoldFishes, Sharks, BoatLevel, SpeedLevel, CapacityLevel,
        RedFishShopBalance, BlueFishShopBalance, GoldFishShopBalance, Level1UpgradeBalance, CapacityNoted,
        FishMaxCapacity, MoveSpeed, RespawnPosition,
    ];
}

using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The harbour's facilities along the quay, each bought by standing in its tile: a market for
/// every kind, the upgrade shop and two drone docks. The prices make the way from the first catch
/// to the biggest boat. Every market is paid in the fish it buys (fish paid are credited like
/// fish sold), so a hold full of a new kind can always be turned into its market; the boatyard
/// and the docks take coins or blue fish.
/// </summary>
public static class HarbourFacilities
{
    public enum Kind { Market, Upgrades, Dock }

    public sealed record Facility(string Name, string Title, Kind Kind, int Slot, LootType Sells, int Balance, LootType Currency,
        LootType DroneCatch = LootType.Fish, LootType DroneCurrency = LootType.Coin, Vector3[]? Route = null);

    public static readonly Facility[] All =
    [
        new("GrayMarket", "Fish Market", Kind.Market, 3, LootType.Fish, 5, LootType.Fish),
        new("BlueMarket", "Blue Market", Kind.Market, 4, LootType.BlueFish, 20, LootType.BlueFish),
        new("UpgradeShop", "Boatyard", Kind.Upgrades, 2, LootType.Coin, 40, LootType.Coin),
        new("DockA", "Drone Dock", Kind.Dock, 5, LootType.BlueFish, 120, LootType.Coin, LootType.Fish, LootType.Coin,
            [new(10f, 0f, -10f), new(-8f, 0f, -16f), new(-36f, 0f, -8f), new(-44f, 0f, -18f), new(-20f, 0f, -24f)]),
        new("RedMarket", "Red Market", Kind.Market, 1, LootType.RedFish, 25, LootType.RedFish),
        new("GoldMarket", "Gold Market", Kind.Market, 6, LootType.GoldFish, 25, LootType.GoldFish),
        new("SharkMarket", "Shark Market", Kind.Market, 0, LootType.Shark, 4, LootType.Shark),
        new("DockB", "Blue Drone Dock", Kind.Dock, 7, LootType.RedFish, 60, LootType.BlueFish, LootType.BlueFish, LootType.BlueFish,
            [new(40f, 0f, -6f), new(34f, 0f, -20f), new(44f, 0f, -28f), new(30f, 0f, -34f), new(8f, 0f, -40f), new(24f, 0f, -14f)]),
    ];
}

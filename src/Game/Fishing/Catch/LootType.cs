namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>What the boat carries and what tiles and drones are paid with.</summary>
public enum LootType
{
    /// <summary>The common gray fish.</summary>
    Fish = 0,
    /// <summary>The coin balance, as a currency.</summary>
    Coin = 1,
    BlueFish = 2,
    RedFish = 3,
    GoldFish = 4,
    Shark = 5,
}

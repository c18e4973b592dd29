using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A fish market: once bought like any building site, it buys one fish of its kind from the boat
/// per physics step while the boat stays in it. Unlike other sites, its opening neither runs
/// callbacks nor saves the ledger.
/// </summary>
public sealed class SellTile : BaseTile
{
    public Picture icon = null!;
    public LootType sellType;

    protected override void StartSite()
    {
        base.StartSite();
        UpdateIcon();
    }

    protected override void ServeOpen() => Sell(1);

    protected override bool OpeningIsAnnounced => false;

    /// <summary>One sale step: nothing happens while the boat holds none of the market's kind.</summary>
    public void Sell(int amount)
    {
        if (Live(FishData.instance) is not { } data || data.GetQuantity(sellType) <= 0) return;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(cashInSound);
        Live(FishmongerController.instance)?.SellLoot(amount, sellType, TileMoney.DropPoint(store));
    }

    /// <summary>The icon of the kind bought; anything but the four named kinds shows the gray fish.</summary>
    public void UpdateIcon() => icon.Icon = sellType switch
    {
        LootType.BlueFish => spriteBlueFish,
        LootType.RedFish => spriteRedFish,
        LootType.GoldFish => spriteGoldFish,
        LootType.Shark => spriteShark,
        _ => spriteFish,
    };
}

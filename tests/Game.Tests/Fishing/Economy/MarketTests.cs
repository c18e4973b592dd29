/*
 * Exercises a market by calling Sell directly, with no boat standing on the tile. Open builds a
 * rig holding one market that buys a single kind, and each test then sets the ledger and steps
 * once before selling. Results are read from the static FishData counts, the effects played, the
 * sellables spawned and the hold's bar.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class MarketTests
{
    private static (HarbourRig Rig, SellTile Market, SiteParts Parts) Open(LootType sells)
    {
        SellTile market = null!;
        SiteParts parts = null!;
        var rig = new HarbourRig((b, _) =>
        {
            parts = new SiteParts(b, "Market", new(0, 0, 0));
            parts.Root.Add(out market, m =>
            {
                BuildingSiteTests.Wire(m, parts);
                // These assignments follow Wire, so they hold whatever it sets. With a balance of
                // 0 the market sells in these tests without being paid for first.
                m.balance = 0;
                m.sellType = sells;
                m.unlockCurrency = LootType.Coin;
            });
        });
        return (rig, market, parts);
    }

    [Fact]
    public void RedMarket_SellsOneFishPerStep_UntilTheHoldHasNoneLeft()
    {
        var (rig, market, _) = Open(LootType.RedFish);
        using var _r = rig;
        HarbourRig.SetLedger(coins: 10, gray: 3, red: 4);
        rig.Step();

        // Six calls meet four red fish, so the last two do nothing. Four sales at 5 coins turn 10
        // into 30, each with one effect and one sellable, and the gray fish are untouched.
        for (var i = 0; i < 6; i++) market.Sell(1);

        Assert.Equal(0, FishData.redFishes);
        Assert.Equal(3, FishData.grayFishes);
        Assert.Equal(30, FishData.totalCoins);
        Assert.Equal(4, rig.CountEffect(2));
        Assert.Equal(4, rig.Sellables);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void Market_WithNoneOfItsKind_SellsNothing_Silently(int sharks)
    {
        var (rig, market, _) = Open(LootType.Shark);
        using var _r = rig;
        HarbourRig.SetLedger(coins: 0, sharks: sharks);
        rig.Step();

        market.Sell(1);

        // An undiscovered kind must stay at -1 and an empty one at 0; a sale that only subtracted
        // would give -2 or -1.
        Assert.Equal(sharks, FishData.sharks);
        Assert.Empty(rig.Effects);
        Assert.Equal(0, rig.Sellables);
    }

    [Fact]
    public void SharkMarket_Credits50_AndFreesTheSharksSpaceInTheHold()
    {
        var (rig, market, _) = Open(LootType.Shark);
        using var _r = rig;
        HarbourRig.SetLedger(coins: 0, gray: 2, sharks: 2);
        rig.Step();

        market.Sell(1);

        Assert.Equal(50, FishData.totalCoins);
        // A shark takes five units, so the load falls from 2 + 2 × 5 = 12 to 2 + 1 × 5 = 7, and
        // the bar follows.
        Assert.Equal(7, rig.Hold.GetTotalQuantity());
        Assert.Equal(7f, rig.HoldBar.Value);
    }

    /// <summary>
    /// Coin and the undefined value 9 have no fish icon of their own and fall back to gray.
    /// </summary>
    [Theory]
    [InlineData(LootType.Fish, "gray")]
    [InlineData(LootType.BlueFish, "blue")]
    [InlineData(LootType.RedFish, "red")]
    [InlineData(LootType.GoldFish, "gold")]
    [InlineData(LootType.Shark, "shark")]
    [InlineData(LootType.Coin, "gray")]
    [InlineData((LootType)9, "gray")]
    public void KindIcon_ShowsTheKindBought(LootType sells, string sprite)
    {
        var (rig, _, parts) = Open(sells);
        using var _r = rig;
        rig.Step();

        Assert.Equal(sprite, parts.KindIcon.Icon?.Name);
    }
}

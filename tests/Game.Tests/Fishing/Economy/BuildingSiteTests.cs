/*
 * Runs the same payment and opening tests against a market and an upgrade shop, so that the two
 * kinds of site cannot drift apart. Make builds a small rig with one site and hides the kind
 * behind delegates for paying and for reading its state. The tests set the static ledger after
 * building the rig and before the first frame, pay unit by unit, then check ledger, balance,
 * sounds and looks. Where the kinds differ, as in saving the ledger on opening, a test names its
 * kind.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>
/// What every building site does the same way, checked on each kind of site: payment one unit at a
/// time, the opening, the silent opening of a site with nothing owed, and the balance text.
/// </summary>
public sealed class BuildingSiteTests
{
    /// <summary>
    /// Each theory lists the kinds by hand, so a new one needs a branch in Make and a line of data
    /// in each.
    /// </summary>
    public enum SiteKind { Market, UpgradeShop }

    /// <summary>
    /// Sound numbers handed to the sites. The rig records the numbers played, so they must differ
    /// from each other and from the jump sound 5 for the counts to hold.
    /// </summary>
    private const int CashIn = 2;
    private const int Opened = 3;

    /// <summary>One site of a kind in a rig, seen through the operations all sites share.</summary>
    private sealed class Site
    {
        public required HarbourRig Rig;
        public required SiteParts Parts;
        /// <summary>
        /// Delegates, not values: the balance and the lock change with each payment and have to be
        /// read afresh.
        /// </summary>
        public required Func<int> Balance;
        public required Func<bool> Locked;
        public required Action Pay;
        /// <summary>
        /// Counts the unlock callbacks. Only the upgrade shop is hooked up to it, so it stays at 0
        /// for a market.
        /// </summary>
        public required Func<int> Unlocks;
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose it. Currency is what the site takes as
    /// payment, and balance is how many units it still wants.
    /// </summary>
    private static Site Make(SiteKind kind, int balance, LootType currency)
    {
        // These are filled in by the builder callback below, which has to run inside the rig's
        // constructor; otherwise the Site returned at the end would hold nulls.
        SiteParts parts = null!;
        Func<int> bal = null!;
        Func<bool> locked = null!;
        Action pay = null!;
        var unlocks = 0;
        var rig = new HarbourRig((b, _) =>
        {
            parts = new SiteParts(b, "Site", new(0, 0, 0));
            switch (kind)
            {
                case SiteKind.Market:
                    parts.Root.Add<SellTile>(out var m);
                    // Balance, currency and the kind sold are set after Wire, which covers only
                    // sounds, objects and sprites.
                    Wire(m, parts);
                    m.balance = balance;
                    m.unlockCurrency = currency;
                    m.sellType = LootType.Fish;
                    bal = () => m.balance;
                    locked = () => m.locked;
                    pay = () => m.Pay(1);
                    break;
                // Stands for UpgradeShop; any kind without a branch of its own would land here
                // too.
                default:
                    parts.Root.Add<UpgradeTile>(out var u);
                    u.cashInSound = CashIn;
                    u.unlockedSound = Opened;
                    u.store = parts.Store;
                    u.upgradePanel = b.Object("UpgradePanel");
                    u.lockedPanel = parts.Locked;
                    u.unlockedPanel = parts.Unlocked;
                    u.smokeEffect = parts.Smoke;
                    u.constructionSign = parts.Sign;
                    u.balanceText = parts.Balance;
                    u.balance = balance;
                    u.lootType = currency;
                    // The callback is added while building, before the first frame, since a shop
                    // with nothing owed opens in that frame.
                    u.OnUnlocked.Add(() => unlocks++);
                    bal = () => u.balance;
                    locked = () => u.locked;
                    pay = () => u.Pay(1);
                    break;
            }
        });
        return new Site { Rig = rig, Parts = parts, Balance = bal, Locked = locked, Pay = pay, Unlocks = () => unlocks };
    }

    /// <summary>
    /// Links a market to its parts and leaves balance, currency and the kind sold to the caller.
    /// Internal, so other tests in the assembly can build markets the same way.
    /// </summary>
    internal static void Wire(SellTile m, SiteParts parts)
    {
        m.cashInSound = CashIn;
        m.unlockedSound = Opened;
        m.store = parts.Store;
        m.lockedPanel = parts.Locked;
        m.unlockedPanel = parts.Unlocked;
        m.smokeEffect = parts.Smoke;
        m.constructionSign = parts.Sign;
        m.icon = parts.KindIcon;
        m.unlockCurrencyIcon = parts.CurrencyIcon;
        m.balanceText = parts.Balance;
        m.spriteFish = SiteParts.Gray;
        m.spriteBlueFish = SiteParts.Blue;
        m.spriteRedFish = SiteParts.Red;
        m.spriteGoldFish = SiteParts.Gold;
        m.spriteShark = SiteParts.Shark;
        m.spriteCoin = SiteParts.Coin;
    }

    [Theory]
    [InlineData(SiteKind.Market)]
    [InlineData(SiteKind.UpgradeShop)]
    public void Pay_StopsAtWhatIsHeld_AndTheSiteStaysLocked(SiteKind kind)
    {
        var site = Make(kind, balance: 5, LootType.Coin);
        using var rig = site.Rig;
        // Set before the first frame, so the site starts with these holdings.
        HarbourRig.SetLedger(coins: 3);
        rig.Step();

        // Five tries against three coins: three go through, leaving 5 - 3 = 2 owed, and the last
        // two are refused.
        for (var i = 0; i < 5; i++) site.Pay();
        rig.Step();

        Assert.Equal(0, FishData.totalCoins);
        Assert.Equal(2, site.Balance());
        Assert.True(site.Locked());
        // Refused payments make no sound and send no item, so both counts equal the units really
        // paid.
        Assert.Equal(3, rig.CountEffect(CashIn));
        Assert.Equal(3, rig.Sellables);
        Assert.False(site.Parts.Store.IsInPlay);
        // Read after the second frame, by which time the text has caught up with the balance.
        Assert.Equal("2", site.Parts.Balance.Value);
    }

    [Theory]
    [InlineData(SiteKind.Market)]
    [InlineData(SiteKind.UpgradeShop)]
    public void LastUnitPaid_OpensTheSiteAtOnce_WithSmokeAfterTheLastCashSound(SiteKind kind)
    {
        var site = Make(kind, balance: 2, LootType.Coin);
        using var rig = site.Rig;
        HarbourRig.SetLedger(coins: 10);
        rig.Step();

        site.Pay();
        // One of two units is still owed, so the site may not open yet.
        Assert.True(site.Locked());
        site.Pay();

        // No frame has run since the last payment: Pay itself opens the site.
        Assert.False(site.Locked());
        Assert.True(site.Parts.LooksOpen);
        Assert.True(site.Parts.Smoke.IsInPlay);
        // Each unit also hops off with its own jump sound (5), between the cash sounds.
        Assert.Equal([CashIn, CashIn, Opened], rig.Effects.Where(e => e != 5));
        Assert.Equal(8, FishData.totalCoins);
    }

    [Theory]
    [InlineData(SiteKind.Market)]
    [InlineData(SiteKind.UpgradeShop)]
    public void NothingOwed_OpensSilentlyBeforeTheFirstFrame(SiteKind kind)
    {
        var site = Make(kind, balance: 0, LootType.Coin);
        using var rig = site.Rig;
        rig.Step();

        Assert.False(site.Locked());
        Assert.True(site.Parts.LooksOpen);
        // Smoke and sound belong to an opening that was paid for. A site with nothing owed shows
        // only the open look.
        Assert.False(site.Parts.Smoke.IsInPlay);
        Assert.Empty(rig.Effects);
    }

    [Fact]
    public void UpgradeShop_OpenedSilently_StillRunsItsCallbacksAndSavesOnce()
    {
        var site = Make(SiteKind.UpgradeShop, balance: 0, LootType.Coin);
        using var rig = site.Rig;
        rig.Step();

        Assert.Equal(1, site.Unlocks());
        // The key can only come from a save, as nothing in this test writes it.
        Assert.True(rig.Prefs.Contains("TotalCoins"));
    }

    [Fact]
    public void Market_OpenedByPayment_DoesNotSaveTheLedger()
    {
        var site = Make(SiteKind.Market, balance: 1, LootType.Coin);
        using var rig = site.Rig;
        HarbourRig.SetLedger(coins: 5);
        rig.Step();

        site.Pay();

        Assert.False(site.Locked());
        // The upgrade shop saves on opening; a market leaves it to others, so this purchase is not
        // yet in storage.
        Assert.False(rig.Prefs.Contains("TotalCoins"));
    }

    [Theory]
    [InlineData(SiteKind.Market)]
    [InlineData(SiteKind.UpgradeShop)]
    public void PaidInRedFish_EachFishLeavesTheHoldAndIsCreditedLikeASale(SiteKind kind)
    {
        var site = Make(kind, balance: 10, LootType.RedFish);
        using var rig = site.Rig;
        HarbourRig.SetLedger(coins: 0, red: 3);
        rig.Step();

        // Each fish lowers the balance by one unit, not by its worth, and also brings 5 coins. Two
        // fish leave 1 in the hold, 10 coins in the ledger and 10 - 2 = 8 owed.
        site.Pay();
        site.Pay();

        Assert.Equal(1, FishData.redFishes);
        Assert.Equal(10, FishData.totalCoins);
        Assert.Equal(8, site.Balance());
    }

    [Theory]
    [InlineData(SiteKind.Market)]
    [InlineData(SiteKind.UpgradeShop)]
    public void UndiscoveredCurrency_CannotBePaid(SiteKind kind)
    {
        var site = Make(kind, balance: 10, LootType.GoldFish);
        using var rig = site.Rig;
        // A count of -1 marks a kind not yet discovered. The 100 coins show that no other holding
        // steps in for it.
        HarbourRig.SetLedger(coins: 100, gold: -1);
        rig.Step();

        site.Pay();

        Assert.Equal(10, site.Balance());
        // A refused payment is silent, with no cash sound and no jump sound.
        Assert.Empty(rig.Effects);
    }

    /// <summary>
    /// Covers two separators, one separator and none; the count is a whole number throughout.
    /// </summary>
    [Theory]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(7, "7")]
    public void BalanceText_IsGroupedWithoutDecimals(int balance, string shown)
    {
        var site = Make(SiteKind.Market, balance, LootType.Coin);
        using var rig = site.Rig;
        rig.Step();

        Assert.Equal(shown, site.Parts.Balance.Value);
    }
}

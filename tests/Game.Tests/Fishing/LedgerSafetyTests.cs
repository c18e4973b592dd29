/*
 * Tests the ledger where earnings could be lost: sums and costs at the ends of the integer range,
 * a stored speed out of bounds, and the saves the harbour makes by itself. The sums and costs are
 * tried directly on a started harbour. The saving tests use a store backed by a file, wait for its
 * writes and then open the file again as a second store, so they see what reached the disk.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Cli;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>The ledger keeps what was earned: sums that stop at the limits, saves between the harbour's own.</summary>
public sealed class LedgerSafetyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public LedgerSafetyTests() => GameStatics.Reset();

    /// <summary>
    /// The sums leave the static fields at the integer limits, so they are cleared after each test
    /// as well as before it.
    /// </summary>
    public void Dispose()
    {
        GameStatics.Reset();
        _folder.Dispose();
    }

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// Opens the file afresh on each call, so a value still held only in the running harbour's
    /// memory does not show.
    /// </summary>
    private PreferenceStore OnDisk() => PreferenceStore.Open(PrefsPath, new Log(), new SystemClock());

    /// <summary>
    /// Each text selects a case in the test's switch and has to match it exactly. The last one is
    /// taken by the default branch.
    /// </summary>
    public static TheoryData<string, int> Sums => new()
    {
        { "a coin added to the most coins", int.MaxValue },
        { "a shark sold at the most coins", int.MaxValue },
        { "a catch into a full count", int.MaxValue },
        { "a payment of a negative amount", int.MaxValue },
        { "coins paid out past the least", int.MinValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void CoinAndFishSums_StopAtTheIntegerLimits(string what, int expected)
    {
        using var h = new Harbour();
        // The stored ledger is read when the harbour starts, so the fields are set to their limits
        // only afterwards.
        h.Host.Step();
        var ledger = h.Ledger;
        int result;
        switch (what)
        {
            case "a coin added to the most coins":
                // Plain int addition would wrap from the largest value to the smallest, turning a
                // full purse into a huge debt.
                FishData.totalCoins = int.MaxValue;
                ledger.AddMoney(1);
                result = FishData.totalCoins;
                break;
            case "a shark sold at the most coins":
                // The shark has to bring at least 10 coins for the sum to reach the limit.
                FishData.totalCoins = int.MaxValue - 10;
                FishData.sharks = 1;
                h.Fishmonger.SellLoot(1, LootType.Shark, Vector3.Zero);
                result = FishData.totalCoins;
                break;
            case "a catch into a full count":
                FishData.goldFishes = int.MaxValue;
                h.Fishmonger.Caught(1, LootType.GoldFish);
                result = FishData.goldFishes;
                break;
            case "a payment of a negative amount":
                // Taking away int.MinValue adds 2,147,483,648, and that amount does not fit an int
                // even before it is added to the coins.
                FishData.totalCoins = int.MaxValue - 1;
                ledger.Pay(LootType.Coin, int.MinValue);
                result = FishData.totalCoins;
                break;
            default:
                // Selling loot of kind Coin takes coins away: 5 less than int.MinValue + 1 would
                // pass the lower limit and wrap to a large fortune.
                FishData.totalCoins = int.MinValue + 1;
                h.Fishmonger.SellLoot(5, LootType.Coin, Vector3.Zero);
                result = FishData.totalCoins;
                break;
        }
        Assert.True(result == expected, $"{what}: {result}");
    }

    [Fact]
    public void UpgradeCosts_StopAtTheIntegerLimit_ForLevelsNoPlayerReaches()
    {
        using var h = new Harbour();
        var ledger = h.Ledger;

        Assert.Equal(int.MaxValue, ledger.GetSpeedUpgradeCost(LootType.Coin, 20_000));
        Assert.Equal(int.MaxValue, ledger.GetCapacityUpgradeCost(LootType.Coin, 20_000));
        Assert.Equal(int.MaxValue, ledger.GetDroneUpgradeCost(LootType.Coin, int.MaxValue));
        // An ordinary level still has its ordinary cost, so the limit does not flatten the prices
        // players meet.
        Assert.Equal(90, ledger.GetSpeedUpgradeCost(LootType.Coin, 3));
    }

    /// <summary>
    /// The accepted range is tried right at its edges: 7.4 is below the starting speed of 7.5 and
    /// is reset, 7335 is kept, and 7336 is reset.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 7.5f, true)]
    [InlineData(0f, 7.5f, true)]
    [InlineData(-8f, 7.5f, true)]
    [InlineData(7.4f, 7.5f, true)]
    [InlineData(7336f, 7.5f, true)]
    [InlineData(8.5f, 8.5f, false)]
    [InlineData(7335f, 7335f, false)]
    public void StoredSpeed_BeyondWhatTheUpgradesReach_IsReportedAndReset(float stored, float loaded, bool reported)
    {
        var prefs = new PreferenceStore();
        prefs.WriteFloat(FishKeys.MoveSpeed, stored);

        using var h = new Harbour(prefs);
        h.Host.Step();

        Assert.Equal(loaded, FishData.moveSpeed);
        // The boat must sail at the corrected speed too, not at the stored one.
        Assert.Equal(loaded, h.Mover.moveSpeed);
        Assert.Equal(reported, h.Host.Log.Errors.Any(e => e.Contains("MoveSpeed")));
    }

    [Fact]
    public void LedgerThatChanged_IsWrittenEveryThirtySecondsOfPlay()
    {
        var prefs = PreferenceStore.Open(PrefsPath, new Log(), new SystemClock());
        using var h = new Harbour(prefs);
        h.Host.Step();
        FishData.totalCoins = 777;

        h.Host.StepSeconds(25f);
        // Writes may still be under way after the steps. Waiting first means an old value on disk
        // shows that nothing was saved, not that the save was slow.
        prefs.WaitForWrites(h.Host.Log);
        Assert.NotEqual(777, OnDisk().ReadInt(FishKeys.TotalCoins));

        // 25 and 6 seconds make 31, just past the interval of thirty.
        h.Host.StepSeconds(6f);
        prefs.WaitForWrites(h.Host.Log);
        Assert.Equal(777, OnDisk().ReadInt(FishKeys.TotalCoins));

        // A second change and another 31 seconds show that the saving repeats and does not stop
        // after the first time.
        FishData.totalCoins = 778;
        h.Host.StepSeconds(31f);
        prefs.WaitForWrites(h.Host.Log);
        Assert.Equal(778, OnDisk().ReadInt(FishKeys.TotalCoins));
    }

    [Fact]
    public void LeavingTheHarbour_WritesTheLedger_SoLoadingItAgainKeepsWhatWasEarned()
    {
        var prefs = PreferenceStore.Open(PrefsPath, new Log(), new SystemClock());
        using var h = new Harbour(prefs);
        h.Host.Step();
        FishData.totalCoins = 24953;
        FishData.redFishes = 4;

        // Nothing here calls SaveData, and far fewer than thirty seconds pass, so the write has to
        // come from leaving the scene.
        h.Restart();
        h.Host.Step();
        prefs.WaitForWrites(h.Host.Log);

        Assert.Equal(24953, FishData.totalCoins);
        Assert.Equal(4, FishData.redFishes);
        var disk = OnDisk();
        Assert.Equal(24953, disk.ReadInt(FishKeys.TotalCoins));
        Assert.Equal(4, disk.ReadInt(FishKeys.RedFishes));
        // Subset takes the larger set first: every ledger key must be on disk, and other keys may
        // stand beside them.
        Assert.Subset(disk.Entries.Select(e => e.Key).ToHashSet(), FishKeys.All.ToHashSet());
    }
}

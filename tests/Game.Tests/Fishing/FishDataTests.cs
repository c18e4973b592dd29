/*
 * Checks the fish ledger: how FishData's static fields are filled from a preference store, how
 * they are written back, and how paying, selling and pricing work. Building a Harbour does the
 * loading, so a test prepares its store with Store beforehand and sets any values of its own
 * afterwards. It then acts through h.Ledger or a focus change and looks at the statics, at h.Prefs
 * or at the saved file. Which calls save matters as much as what they change: Pay, AddMoney and
 * ResetData write to the store themselves, while SellFish does not.
 */
using System.Numerics;
using System.Text.Json;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class FishDataTests : IDisposable
{
    /// <summary>
    /// A folder for each test instance, so that tests which write files cannot meet each other's.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fishdata-").FullName;

    public FishDataTests() => GameStatics.Reset();

    /// <summary>
    /// Runs after the test method has ended and its harbour is disposed of. The folder may hold a
    /// preference file by then, hence the recursive delete.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Fills a store that has no file path, so what the test writes is there before a harbour reads
    /// it.
    /// </summary>
    private static PreferenceStore Store(Action<PreferenceStore> fill)
    {
        var p = new PreferenceStore();
        fill(p);
        return p;
    }

    [Fact]
    public void EmptyStore_LoadsTheDefaults()
    {
        // No step is run before the checks: building the harbour is enough to load the fields.
        using var h = new Harbour();
        Assert.Equal(0, FishData.totalCoins);
        // A kind starts at -1, not discovered, which is not the same as 0, known but none held.
        Assert.Equal(new[] { -1, -1, -1, -1, -1 },
            new[] { FishData.grayFishes, FishData.redFishes, FishData.blueFishes, FishData.goldFishes, FishData.sharks });
        Assert.Equal(25, FishData.fishMaxCapacity);
        Assert.Equal(7.5f, FishData.moveSpeed);
        Assert.Equal((1, 1, 1), (FishData.boatLevel, FishData.speedLevel, FishData.capacityLevel));
        Assert.Equal((100, 1000, 10000, 10),
            (FishData.redFishShopBalance, FishData.blueFishShopBalance, FishData.goldFishShopBalance, FishData.level1UpgradeBalance));
        Assert.False(FishData.capacityNoted);
        Assert.Equal(Vector3.Zero, FishData.respawnPosition);
        Assert.Same(h.Ledger, FishData.instance);
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void StoredValues_AreLoaded_ACoinBalanceSavedByTheHeroModeIncluded()
    {
        // Only some keys are written. Each missing one falls back to its own default, which is why
        // Sharks is still -1 below.
        var prefs = Store(p =>
        {
            p.WriteInt("TotalCoins", 1234); // as the hero adventure leaves it
            p.WriteInt("RedFishes", 3);
            p.WriteInt("FishMaxCapacity", 45);
            p.WriteFloat("MoveSpeed", 9.25f);
            p.WriteInt("SpeedLevel", 3);
            p.WriteInt("GoldFishShopBalance", 42);
            p.WriteInt("CapacityNoted", 7); // any non-zero value is true
            p.WriteText("RespawnPosition", "(4.5, 0, -12.25)");
        });
        using var h = new Harbour(prefs);
        Assert.Equal(1234, FishData.totalCoins);
        Assert.Equal(3, FishData.redFishes);
        Assert.Equal(-1, FishData.sharks);
        Assert.Equal(45, FishData.fishMaxCapacity);
        Assert.Equal(9.25f, FishData.moveSpeed);
        Assert.Equal(3, FishData.speedLevel);
        Assert.Equal(42, FishData.goldFishShopBalance);
        Assert.True(FishData.capacityNoted);
        Assert.Equal(new Vector3(4.5f, 0f, -12.25f), FishData.respawnPosition);
    }

    [Fact]
    public void FocusLost_WritesAllSeventeenKeysToTheFile_WithTheirTypes_BesidesWhatTheHarbourKeeps()
    {
        var path = Path.Combine(_folder, "prefs.json");
        var prefs = new PreferenceStore(path);
        // A level other than the default shows that a loaded value survives the round trip and is
        // not saved back as 1.
        prefs.WriteInt("BoatLevel", 4);
        using var h = new Harbour(prefs);
        h.Host.Step();
        FishData.totalCoins = 12;
        FishData.grayFishes = 3;
        FishData.capacityNoted = true;

        h.Host.SetFocus(false);
        h.Host.Step();
        // The file must be finished before it is read below; without this wait the test could find
        // it missing or incomplete.
        prefs.WaitForWrites(h.Host.Log);

        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var stored = json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
        // Both sides are sorted by ordinal, so the order of the keys in the file does not matter,
        // but a missing one does.
        Assert.Equal(FishKeys.All.OrderBy(k => k, StringComparer.Ordinal),
            stored.Keys.Where(FishKeys.All.Contains).OrderBy(k => k, StringComparer.Ordinal));
        // Every other key is one the harbour keeps for a facility of its own.
        Assert.All(stored.Keys.Except(FishKeys.All),
            k => Assert.Contains(HarbourFacilities.All, f => k.StartsWith(f.Name, StringComparison.Ordinal)));
        // Each entry in the file is an object with a type and a value, so the two are looked up
        // separately.
        string Type(string key) => stored[key].GetProperty("type").GetString()!;
        JsonElement Value(string key) => stored[key].GetProperty("value");
        // Speed is a float and the respawn position a string; all the rest are int, the
        // CapacityNoted flag included, which is saved as 1 or 0.
        foreach (var key in FishKeys.All)
            Assert.Equal(key switch { "MoveSpeed" => "float", "RespawnPosition" => "string", _ => "int" }, Type(key));
        Assert.Equal(12, Value("TotalCoins").GetInt32());
        Assert.Equal(3, Value("GrayFishes").GetInt32());
        // The mark for an undiscovered kind is saved as it is and not turned into 0, or the kind
        // would count as discovered at the next load.
        Assert.Equal(-1, Value("Sharks").GetInt32());
        Assert.Equal(4, Value("BoatLevel").GetInt32()); // the boat came back at the level stored
        Assert.Equal(1, Value("CapacityNoted").GetInt32());
        Assert.Equal(25, Value("FishMaxCapacity").GetInt32());
        Assert.Equal(7.5f, Value("MoveSpeed").GetSingle());
        Assert.Equal(10, Value("Level1UpgradeBalance").GetInt32());
        Assert.Equal("(0.00, 0.00, 0.00)", Value("RespawnPosition").GetString());
    }

    [Fact]
    public void GainingFocus_DoesNotSave()
    {
        using var h = new Harbour();
        h.Host.SetFocus(false);
        h.Host.Step();
        // Losing focus has just saved, so the store is emptied first. Any key found after focus
        // returns could then only come from a second save.
        h.Prefs.Clear();
        h.Host.SetFocus(true);
        h.Host.Step();
        Assert.Equal(0, h.Prefs.Count);
    }

    [Fact]
    public void UnreadableRespawnPosition_IsReported_AndThePreviousValueIsWrittenBack()
    {
        // Set before the harbour is built, unlike in the other tests, because the point is what a
        // failed load leaves in place.
        FishData.respawnPosition = new Vector3(7f, 8f, 9f); // what an earlier load left
        var prefs = Store(p =>
        {
            // An opening parenthesis without its closing one cannot be read, although text with
            // neither is accepted, as the last row of the theory below shows.
            p.WriteText("RespawnPosition", "(1.5, -2, 3");
            p.WriteInt("TotalCoins", 55);
        });
        using var h = new Harbour(prefs);
        // The log entry has to name both the key and the text that could not be read.
        Assert.Contains(h.Host.Log.Errors, l => l.Contains("RespawnPosition") && l.Contains("(1.5, -2, 3"));
        Assert.Equal(new Vector3(7f, 8f, 9f), FishData.respawnPosition);
        Assert.Equal(55, FishData.totalCoins); // everything else was loaded first

        // Saving replaces the unreadable text with the value still in memory, so the next load can
        // read it.
        h.Ledger.SaveData();
        Assert.Equal("(7.00, 8.00, 9.00)", h.Prefs.ReadText("RespawnPosition"));
    }

    /// <summary>
    /// The last row has neither parentheses nor spaces and is still read. Whatever form was stored,
    /// the text written back has parentheses, a space after each comma and two decimals.
    /// </summary>
    [Theory]
    [InlineData("(1, 2, 3, 4)", "(1.00, 2.00, 3.00)")]       // extra parts are ignored
    [InlineData("(1.234, -5.678, 0.5)", "(1.23, -5.68, 0.50)")] // written to hundredths
    [InlineData("12.5,0,-3", "(12.50, 0.00, -3.00)")]
    public void RespawnPosition_IsWrittenBackAsVectorText(string stored, string written)
    {
        using var h = new Harbour(Store(p => p.WriteText("RespawnPosition", stored)));
        h.Ledger.SaveData();
        Assert.Equal(written, h.Prefs.ReadText("RespawnPosition"));
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void ResetData_PutsMemoryAndStoreBackToTheStart_RespawnPositionIncluded()
    {
        var prefs = Store(p =>
        {
            p.WriteInt("TotalCoins", 999);
            p.WriteInt("Sharks", 2);
            p.WriteInt("CapacityNoted", 1);
            p.WriteFloat("MoveSpeed", 12f);
            p.WriteInt("FishMaxCapacity", 80);
            p.WriteInt("RedFishShopBalance", 3);
            p.WriteText("RespawnPosition", "(5, 6, 7)");
        });
        using var h = new Harbour(prefs);
        // Must change the fields and the store together; with the fields alone, the old values
        // would come back at the next load.
        h.Ledger.ResetData();

        Assert.Equal((0, -1, false, 7.5f, 25), (FishData.totalCoins, FishData.sharks, FishData.capacityNoted, FishData.moveSpeed, FishData.fishMaxCapacity));
        Assert.Equal(Vector3.Zero, FishData.respawnPosition);
        // The fallback of -5 tells a stored 0 from a missing key: a reset that only deleted the
        // key would give -5 here.
        Assert.Equal(0, h.Prefs.ReadInt("TotalCoins", -5));
        Assert.Equal(-1, h.Prefs.ReadInt("Sharks"));
        Assert.Equal(0, h.Prefs.ReadInt("CapacityNoted", -5));
        Assert.Equal(100, h.Prefs.ReadInt("RedFishShopBalance"));
        Assert.Equal("(0.00, 0.00, 0.00)", h.Prefs.ReadText("RespawnPosition"));
    }

    /// <summary>
    /// What is left is the stock less the amount, but at least 0: 3 - 5 gives 0, 100 - 30 gives 70.
    /// </summary>
    [Theory]
    [InlineData(LootType.BlueFish, 3, 5, 0)]  // clamped at zero, never -2
    [InlineData(LootType.BlueFish, 3, 2, 1)]
    [InlineData(LootType.Coin, 100, 30, 70)]
    [InlineData(LootType.Shark, 4, 4, 0)]
    public void Pay_SubtractsDownToZero_AndSaves(LootType kind, int have, int amount, int left)
    {
        using var h = new Harbour();
        // Both kinds load as -1, so they are set to 0 first; the kind under test then gets its
        // amount.
        FishData.blueFishes = FishData.sharks = 0;
        // HoldCount returns a reference that can be assigned to, but it covers the hold and not
        // the purse, so coins are set through their own field.
        if (kind == LootType.Coin) FishData.totalCoins = have;
        else FishData.HoldCount(kind) = have;

        h.Ledger.Pay(kind, amount);

        Assert.Equal(left, h.Ledger.GetQuantity(kind));
        // Read straight after the call, which shows that Pay has saved without a focus change.
        Assert.Equal(left, h.Prefs.ReadInt(kind switch { LootType.Coin => "TotalCoins", LootType.Shark => "Sharks", _ => "BlueFishes" }));
    }

    [Fact]
    public void Pay_OfAKindOutsideTheList_ChangesNothing_ButStillSaves()
    {
        using var h = new Harbour();
        FishData.grayFishes = 4;
        // Kind 9 matches no field, so nothing is taken. The store began empty, so finding
        // GrayFishes in it afterwards proves that the save still ran.
        h.Ledger.Pay((LootType)9, 3);
        Assert.Equal(4, FishData.grayFishes);
        Assert.Equal(4, h.Prefs.ReadInt("GrayFishes"));
    }

    /// <summary>
    /// The number sold is the smaller of stock and amount, and never below 0. A stock of 3 asked
    /// for 5 sells 3; a stock of -1 sells 0 and must stay -1, since 0 would mean discovered.
    /// </summary>
    [Theory]
    [InlineData(LootType.RedFish, 3, 5, 3, 0)] // the whole stock, no more
    [InlineData(LootType.RedFish, 3, 2, 2, 1)]
    [InlineData(LootType.Coin, 4, 1, 1, 3)]    // anything not a fish kind sells a gray fish
    [InlineData((LootType)42, 4, 1, 1, 3)]
    [InlineData(LootType.GoldFish, 0, 1, 0, 0)]
    [InlineData(LootType.Shark, -1, 1, 0, -1)] // undiscovered: nothing sold, still undiscovered
    [InlineData(LootType.BlueFish, 5, -2, 0, 5)] // a negative amount sells nothing rather than adding fish
    public void SellFish_TakesAtMostTheStock_AndDoesNotSave(LootType kind, int have, int amount, int sold, int left)
    {
        using var h = new Harbour();
        FishData.HoldCount(kind) = have;
        Assert.Equal(sold, h.Ledger.SellFish(amount, kind));
        Assert.Equal(left, FishData.HoldCount(kind));
        // The store began empty and a save would write this key whatever kind was sold, so its
        // absence shows that SellFish leaves saving to its caller.
        Assert.False(h.Prefs.Contains("GrayFishes"));
    }

    [Fact]
    public void GetQuantity_ReadsTheKindsField_AndOneOutsideTheList()
    {
        using var h = new Harbour();
        FishData.totalCoins = 77;
        FishData.grayFishes = 5;
        FishData.goldFishes = 2;
        Assert.Equal(77, h.Ledger.GetQuantity(LootType.Coin));
        // The kind named Fish is the gray one, and its count comes from grayFishes.
        Assert.Equal(5, h.Ledger.GetQuantity(LootType.Fish));
        Assert.Equal(2, h.Ledger.GetQuantity(LootType.GoldFish));
        Assert.Equal(-1, h.Ledger.GetQuantity(LootType.Shark)); // not discovered
        // An unknown kind gives 1, not 0 and not an exception, so a caller cannot take a quantity
        // above 0 as proof that the kind exists.
        Assert.Equal(1, h.Ledger.GetQuantity((LootType)6));
    }

    [Fact]
    public void Values_AndUpgradeCosts()
    {
        using var h = new Harbour();
        var d = h.Ledger;
        // The seventh value, for kind 6, lies outside the list and is worth 1, the same as the
        // cheapest kinds.
        Assert.Equal(new[] { 1, 1, 2, 5, 10, 50, 1 }, Enumerable.Range(0, 7).Select(v => d.GetFishValue((LootType)v)));
        // Ten times the square of the level: level 3 gives 10 x 9 = 90. The hold's price below
        // follows the same rule with 20, so 180.
        Assert.Equal(new[] { 0, 10, 40, 90 }, Enumerable.Range(0, 4).Select(l => d.GetSpeedUpgradeCost(LootType.Coin, l)));
        Assert.Equal(new[] { 0, 20, 80, 180 }, Enumerable.Range(0, 4).Select(l => d.GetCapacityUpgradeCost(LootType.Shark, l)));
        // Drones are counted from 0, so the square is taken of the level plus one: 100 x 1 for the
        // first and 100 x 16 = 1600 at level 3. Without the added one the first drone would be
        // free.
        Assert.Equal(new[] { 100, 400, 900, 1600 }, Enumerable.Range(0, 4).Select(l => d.GetDroneUpgradeCost(LootType.Fish, l)));
    }

    [Fact]
    public void AddMoney_AddsAndSaves()
    {
        using var h = new Harbour();
        // The purse starts at 0, so both the field and the store must read 250 as soon as the call
        // returns.
        h.Ledger.AddMoney(250);
        Assert.Equal(250, FishData.totalCoins);
        Assert.Equal(250, h.Prefs.ReadInt("TotalCoins"));
    }
}

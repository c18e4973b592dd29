/*
 * One table pairs each stored key with its static field in FishData, and one test takes the whole
 * table through loading, saving and resetting. Values are compared as dictionaries of invariant
 * text, so whole numbers, floats and strings fit one comparison and a failure names the key. A new
 * ledger key needs a row in the table and a higher count at the end of the test.
 */
using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>
/// Every stored key of the ledger against its field, with a value of its own per key, so a key
/// that is read into, written from or reset through the wrong field shows up.
/// </summary>
public sealed class LedgerKeyTests
{
    /// <summary>
    /// The fields are static, so values left by another test would otherwise be there before the
    /// store is read.
    /// </summary>
    public LedgerKeyTests() => GameStatics.Reset();

    /// <summary>
    /// Field and Set reach the static field, Distinct is the value first stored, and Reset is the
    /// one expected after ResetData. The runtime type of Distinct also decides how the key is
    /// written and read.
    /// </summary>
    private sealed record Key(string Name, Func<object> Field, Action<object> Set, object Distinct, object Reset);

    /// <summary>
    /// The whole numbers run from 101 to 114 without a repeat, so two swapped fields cannot look
    /// right. CapacityNoted is a bool in memory but 0 or 1 in the store, which leaves it no value
    /// of its own.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Int("TotalCoins", () => FishData.totalCoins, v => FishData.totalCoins = v, 101, 0),
        Int("GrayFishes", () => FishData.grayFishes, v => FishData.grayFishes = v, 102, -1),
        Int("RedFishes", () => FishData.redFishes, v => FishData.redFishes = v, 103, -1),
        Int("BlueFishes", () => FishData.blueFishes, v => FishData.blueFishes = v, 104, -1),
        Int("GoldFishes", () => FishData.goldFishes, v => FishData.goldFishes = v, 105, -1),
        Int("Sharks", () => FishData.sharks, v => FishData.sharks = v, 106, -1),
        Int("BoatLevel", () => FishData.boatLevel, v => FishData.boatLevel = v, 107, 1),
        Int("SpeedLevel", () => FishData.speedLevel, v => FishData.speedLevel = v, 108, 1),
        Int("CapacityLevel", () => FishData.capacityLevel, v => FishData.capacityLevel = v, 109, 1),
        Int("RedFishShopBalance", () => FishData.redFishShopBalance, v => FishData.redFishShopBalance = v, 110, 100),
        Int("BlueFishShopBalance", () => FishData.blueFishShopBalance, v => FishData.blueFishShopBalance = v, 111, 1000),
        Int("GoldFishShopBalance", () => FishData.goldFishShopBalance, v => FishData.goldFishShopBalance = v, 112, 10000),
        Int("Level1UpgradeBalance", () => FishData.level1UpgradeBalance, v => FishData.level1UpgradeBalance = v, 113, 10),
        new("CapacityNoted", () => FishData.capacityNoted ? 1 : 0, v => FishData.capacityNoted = (int)v != 0, 1, 0),
        Int("FishMaxCapacity", () => FishData.fishMaxCapacity, v => FishData.fishMaxCapacity = v, 114, 25),
        new("MoveSpeed", () => FishData.moveSpeed, v => FishData.moveSpeed = (float)v, 11.5f, 7.5f),
        new("RespawnPosition", () => VectorText.Format(FishData.respawnPosition),
            v => FishData.respawnPosition = VectorText.Parse((string)v), "(1.25, -2.50, 3.75)", "(0.00, 0.00, 0.00)"),
    ];

    /// <summary>
    /// Boxes the number on the way out and unboxes it on the way in. The unboxing cast accepts only
    /// a boxed int; any other type throws.
    /// </summary>
    private static Key Int(string name, Func<int> field, Action<int> set, int distinct, int reset) =>
        new(name, () => field(), v => set((int)v), distinct, reset);

    /// <summary>
    /// The value's type picks the kind of entry. Anything that is neither int nor float must be a
    /// string, or the cast throws.
    /// </summary>
    private static void Store(PreferenceStore p, string key, object value)
    {
        switch (value)
        {
            case int i: p.WriteInt(key, i); break;
            case float f: p.WriteFloat(key, f); break;
            default: p.WriteText(key, (string)value); break;
        }
    }

    /// <summary>
    /// Only the type of like matters, not its value. A missing key gives the text "absent", which
    /// equals no expected value and so shows up in the comparison.
    /// </summary>
    private static object Stored(PreferenceStore p, string key, object like) => like switch
    {
        int => p.Contains(key) ? p.ReadInt(key, int.MinValue) : "absent",
        float => p.Contains(key) ? p.ReadFloat(key, float.NaN) : "absent",
        _ => p.ReadText(key, "absent"),
    };

    /// <summary>
    /// The invariant culture keeps 11.5 written with a point, whatever the machine's language.
    /// </summary>
    private static string AsText(object v) => Convert.ToString(v, CultureInfo.InvariantCulture)!;

    private static Dictionary<string, string> Fields() => Keys.ToDictionary(k => k.Name, k => AsText(k.Field()));

    [Fact]
    public void EachKey_IsLoadedIntoItsField_SavedFromIt_AndResetThroughIt()
    {
        var prefs = new PreferenceStore();
        foreach (var k in Keys) Store(prefs, k.Name, k.Distinct);
        // Started but not stepped: the boat has not yet put the level back to one.
        using var h = new Harbour(prefs);
        Assert.Equal(Keys.ToDictionary(k => k.Name, k => AsText(k.Distinct)), Fields());

        // Other values again, written from memory.
        foreach (var k in Keys)
            k.Set(k.Distinct switch { int i => k.Name == "CapacityNoted" ? 0 : i + 1000, float f => f + 2f, _ => "(-7.00, 8.50, 0.25)" });
        // The fields now differ from the store, for example 1101 coins against 101 and a speed of
        // 13.5 against 11.5. The copy is taken before saving, so a key that is not written keeps
        // its old value and fails.
        var inMemory = Fields();
        h.Ledger.SaveData();
        Assert.Equal(inMemory, Keys.ToDictionary(k => k.Name, k => AsText(Stored(h.Prefs, k.Name, k.Distinct))));

        h.Ledger.ResetData();
        var reset = Keys.ToDictionary(k => k.Name, k => AsText(k.Reset));
        // The reset is checked in memory and in the store, since either could be left behind.
        Assert.Equal(reset, Fields());
        Assert.Equal(reset, Keys.ToDictionary(k => k.Name, k => AsText(Stored(h.Prefs, k.Name, k.Distinct))));
        // After a reset the store holds the ledger's 17 keys and nothing besides.
        Assert.Equal(17, h.Prefs.Count);
    }
}

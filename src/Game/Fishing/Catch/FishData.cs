using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The fishmonger ledger: coins, the fish in the hold (-1 = a kind not discovered yet), the cargo
/// limit, upgrade levels, the boat's speed and a few shop balances. The values are the host's so
/// every part of the harbour reads the same ones; the component in the scene loads them from the
/// preference store when it is created and writes them back on request.
/// </summary>
/// <remarks>
/// Besides the saves the harbour asks for, the ledger writes itself every
/// <see cref="AutosaveSeconds"/> of play (the store only writes what changed) and when its scene is
/// left, so that a crash, a signal or a <c>load</c> loses at most half a minute of fishing. Coin
/// and fish sums stop at the integer limits rather than wrapping round to a debt.
/// </remarks>
public sealed class FishData : Component
{
    public static readonly int sharkSpace = 5;
    public static readonly int fishSpace = 1;
    public static ref int totalCoins => ref Values.totalCoins;
    public static ref int grayFishes => ref Values.grayFishes;
    public static ref int redFishes => ref Values.redFishes;
    public static ref int blueFishes => ref Values.blueFishes;
    public static ref int goldFishes => ref Values.goldFishes;
    public static ref int sharks => ref Values.sharks;
    public static ref int fishMaxCapacity => ref Values.fishMaxCapacity;
    public static ref int boatLevel => ref Values.boatLevel;
    public static ref int speedLevel => ref Values.speedLevel;
    public static ref int capacityLevel => ref Values.capacityLevel;
    public static ref int redFishShopBalance => ref Values.redFishShopBalance;
    public static ref int blueFishShopBalance => ref Values.blueFishShopBalance;
    public static ref int goldFishShopBalance => ref Values.goldFishShopBalance;
    public static ref int level1UpgradeBalance => ref Values.level1UpgradeBalance;
    public static ref float moveSpeed => ref Values.moveSpeed;
    public static ref bool capacityNoted => ref Values.capacityNoted;
    public static ref Vector3 respawnPosition => ref Values.respawnPosition;
    public static ref FishData? instance => ref HostState.Single<FishData>();

    /// <summary>The ledger's values: one set per host (see <see cref="HostState"/>), as a fresh process starts them.</summary>
    private sealed class Ledger
    {
        public int totalCoins;
        public int grayFishes;
        public int redFishes;
        public int blueFishes;
        public int goldFishes;
        public int sharks;
        public int fishMaxCapacity = 25;
        public int boatLevel = 1;
        public int speedLevel = 1;
        public int capacityLevel = 1;
        public int redFishShopBalance = 100;
        public int blueFishShopBalance = 1000;
        public int goldFishShopBalance = 10000;
        public int level1UpgradeBalance = 10;
        public float moveSpeed = 7.5f;
        public bool capacityNoted;
        public Vector3 respawnPosition;
    }

    private static Ledger Values => HostState.Current.Get<Ledger>();

    /// <summary>Seconds of play between two saves of their own.</summary>
    public const float AutosaveSeconds = 30f;

    private const float DefaultMoveSpeed = 7.5f;
    private const int DefaultCapacity = 25;
    // Each speed level adds half a unit; the last level bought with coins that fit in an int is the
    // one whose cost (level² × 10) still does, 14654, which leaves the boat at level 14655.
    private const float MaxMoveSpeed = 14655 * 0.5f + DefaultMoveSpeed;

    private float _sinceSave;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
        LoadData();
    }

    protected override void OnUpdate()
    {
        _sinceSave += Time.RealDelta;
        if (_sinceSave < AutosaveSeconds) return;
        _sinceSave = 0f;
        SaveData();
    }

    protected override void OnRemoved()
    {
        // Leaving the harbour (a load, the menu) keeps what was earned since the last save.
        if (instance == this) SaveData();
    }

    /// <summary><paramref name="value"/> plus <paramref name="amount"/>, held at the integer limits instead of wrapping.</summary>
    public static int AddSaturated(int value, long amount) => Saturating.Add(value, amount);

    public void LoadData()
    {
        var p = Prefs;
        totalCoins = p.ReadInt(FishKeys.TotalCoins, 0);
        grayFishes = p.ReadInt(FishKeys.GrayFishes, -1);
        redFishes = p.ReadInt(FishKeys.RedFishes, -1);
        blueFishes = p.ReadInt(FishKeys.BlueFishes, -1);
        goldFishes = p.ReadInt(FishKeys.GoldFishes, -1);
        sharks = p.ReadInt(FishKeys.Sharks, -1);
        fishMaxCapacity = p.ReadInt(FishKeys.FishMaxCapacity, DefaultCapacity);
        moveSpeed = p.ReadFloat(FishKeys.MoveSpeed, DefaultMoveSpeed);
        if (moveSpeed is < DefaultMoveSpeed or > MaxMoveSpeed)
        {
            p.ReportCorrection(Log, $"FishData: stored {FishKeys.MoveSpeed} {moveSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture)} is beyond what the speed upgrades reach ({DefaultMoveSpeed} to {MaxMoveSpeed}); it takes its default {DefaultMoveSpeed}");
            moveSpeed = DefaultMoveSpeed;
        }
        boatLevel = p.ReadInt(FishKeys.BoatLevel, 1);
        speedLevel = p.ReadInt(FishKeys.SpeedLevel, 1);
        capacityLevel = p.ReadInt(FishKeys.CapacityLevel, 1);
        redFishShopBalance = p.ReadInt(FishKeys.RedFishShopBalance, 100);
        blueFishShopBalance = p.ReadInt(FishKeys.BlueFishShopBalance, 1000);
        goldFishShopBalance = p.ReadInt(FishKeys.GoldFishShopBalance, 10000);
        level1UpgradeBalance = p.ReadInt(FishKeys.Level1UpgradeBalance, 10);
        capacityNoted = p.ReadInt(FishKeys.CapacityNoted, 0) != 0;
        // Read last: when the text is broken, everything else is already loaded.
        var text = p.ReadText(FishKeys.RespawnPosition, VectorText.Zero);
        try
        {
            respawnPosition = StringToVector3(text);
        }
        catch (FormatException e)
        {
            p.ReportCorrection(Log, $"FishData: stored {FishKeys.RespawnPosition} {e.Message}; keeping {VectorText.Format(respawnPosition)}");
        }
    }

    public void SaveData()
    {
        var p = Prefs;
        p.WriteInt(FishKeys.TotalCoins, totalCoins);
        p.WriteInt(FishKeys.GrayFishes, grayFishes);
        p.WriteInt(FishKeys.RedFishes, redFishes);
        p.WriteInt(FishKeys.BlueFishes, blueFishes);
        p.WriteInt(FishKeys.GoldFishes, goldFishes);
        p.WriteInt(FishKeys.Sharks, sharks);
        p.WriteInt(FishKeys.BoatLevel, boatLevel);
        p.WriteInt(FishKeys.SpeedLevel, speedLevel);
        p.WriteInt(FishKeys.CapacityLevel, capacityLevel);
        p.WriteInt(FishKeys.RedFishShopBalance, redFishShopBalance);
        p.WriteInt(FishKeys.BlueFishShopBalance, blueFishShopBalance);
        p.WriteInt(FishKeys.GoldFishShopBalance, goldFishShopBalance);
        p.WriteInt(FishKeys.Level1UpgradeBalance, level1UpgradeBalance);
        p.WriteInt(FishKeys.CapacityNoted, capacityNoted ? 1 : 0);
        p.WriteInt(FishKeys.FishMaxCapacity, fishMaxCapacity);
        p.WriteFloat(FishKeys.MoveSpeed, moveSpeed);
        p.WriteText(FishKeys.RespawnPosition, RespawnText());
        SaveHarbour();
    }

    // The position's text as last written: it rarely moves between saves, one each 30 s of play.
    private Vector3 _respawnWritten;
    private string? _respawnText;

    private string RespawnText()
    {
        if (_respawnText is null || !_respawnWritten.Equals(respawnPosition))
        {
            _respawnWritten = respawnPosition;
            _respawnText = VectorText.Format(respawnPosition);
        }
        return _respawnText;
    }

    public void ResetData()
    {
        ResetLedger();
        ForgetHarbour();
        SaveData();
    }

    // What the coins bought (sites, drones, drone upgrades) is written with every save of the
    // coins, so a restart never finds them spent on nothing. Small harbours made for tests have
    // no keeping, which is why a missing one is not reported.
    private void SaveHarbour() => HarbourKeeping.instance?.Save(Prefs);

    // A new game starts from new sites too.
    private void ForgetHarbour() => HarbourKeeping.instance?.Forget(Prefs);

    public int GetQuantity(LootType item) => item switch
    {
        LootType.Fish => grayFishes,
        LootType.Coin => totalCoins,
        LootType.BlueFish => blueFishes,
        LootType.RedFish => redFishes,
        LootType.GoldFish => goldFishes,
        LootType.Shark => sharks,
        _ => 1,
    };

    /// <summary>Takes a payment out of the ledger, never below zero, and saves.</summary>
    public void Pay(LootType lootType, int amount)
    {
        if (Enum.IsDefined(lootType))
        {
            ref var field = ref Field(lootType);
            field = AddSaturated(field, -(long)amount);
            if (field < 0) field = 0;
        }
        SaveData();
    }

    /// <summary>
    /// Takes up to <paramref name="amount"/> fish of a kind out of the hold (gray for anything that
    /// is not another fish kind) and returns how many it took. An undiscovered kind (-1) or a hold
    /// without that fish gives nothing, so a sale can never credit a negative number of fish.
    /// </summary>
    public int SellFish(int amount, LootType fish)
    {
        ref var count = ref HoldCount(fish);
        var sold = Math.Clamp(amount, 0, Math.Max(count, 0));
        count -= sold;
        return sold;
    }

    public void AddMoney(int amount)
    {
        totalCoins = AddSaturated(totalCoins, amount);
        SaveData();
    }

    /// <summary>Coins paid for one unit of a kind.</summary>
    public int GetFishValue(LootType fish) => fish switch
    {
        LootType.BlueFish => 2,
        LootType.RedFish => 5,
        LootType.GoldFish => 10,
        LootType.Shark => 50,
        _ => 1,
    };

    public int GetSpeedUpgradeCost(LootType loot, int level) => Cost(level, 10);
    public int GetCapacityUpgradeCost(LootType loot, int level) => Cost(level, 20);
    public int GetDroneUpgradeCost(LootType loot, int level) => Cost(level + 1L, 100);

    /// <summary>level² × <paramref name="perSquare"/>, held at the most coins there can be.</summary>
    private static int Cost(long level, int perSquare)
    {
        var square = level * level; // at most 2^62, no wrap
        return square > int.MaxValue / perSquare ? int.MaxValue : (int)(square * perSquare);
    }

    /// <summary>Reads a stored position; throws <see cref="FormatException"/> when it is not three numbers.</summary>
    public Vector3 StringToVector3(string sVector) => VectorText.Parse(sVector);

    /// <summary>The ledger as it is before anything is loaded.</summary>
    internal static void ResetStatics() => HostState.Current.Replace(new Ledger());

    private static void ResetLedger()
    {
        totalCoins = 0;
        grayFishes = redFishes = blueFishes = goldFishes = sharks = -1;
        moveSpeed = DefaultMoveSpeed;
        capacityNoted = false;
        fishMaxCapacity = DefaultCapacity;
        boatLevel = speedLevel = capacityLevel = 1;
        redFishShopBalance = 100;
        blueFishShopBalance = 1000;
        goldFishShopBalance = 10000;
        level1UpgradeBalance = 10;
        respawnPosition = Vector3.Zero;
    }

    /// <summary>The ledger field of a kind of the enumeration (coins included).</summary>
    private static ref int Field(LootType t)
    {
        if (t == LootType.Coin) return ref totalCoins;
        return ref HoldCount(t);
    }

    /// <summary>The hold count of a fish kind; gray for every value that is not another fish kind.</summary>
    internal static ref int HoldCount(LootType t)
    {
        switch (t)
        {
            case LootType.BlueFish: return ref blueFishes;
            case LootType.RedFish: return ref redFishes;
            case LootType.GoldFish: return ref goldFishes;
            case LootType.Shark: return ref sharks;
            default: return ref grayFishes;
        }
    }
}

using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The boat's trade: books catches into the ledger with a "+1" over the boat, sells or pays loot
/// at tiles by sending a flying item to the tile's store, shows the model of the boat's level (at
/// start the level bought earlier, on an upgrade the new one), and saves the ledger when the game
/// loses focus.
/// </summary>
public sealed class FishmongerController : Component
{
    public static ref FishmongerController? instance => ref HostState.Single<FishmongerController>();

    // The catch markers and the flying items of sales, hidden when done and shown again for the
    // next: the boat catches and sells all day, as the drones do.
    private readonly CopyStock _markers = new();
    private readonly CopyStock _items = new();

    public SimpleController? movementController;
    public SceneObject? lootPointLocation;
    public Template? sellableTemplate;
    public Template? lootPointTemplate;
    public SceneObject? boat1;
    public SceneObject? boat2;
    public SceneObject? boat3;
    public SceneObject? boat4;
    public SceneObject? boat5;

    public const int UpgradeSound = 4;
    /// <summary>The boat has a model for each level up to this one.</summary>
    public const int TopLevel = 5;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
        movementController = Get<SimpleController>();
    }

    protected override void OnStart()
    {
        var level = StartingLevel(FishData.boatLevel);
        if (level != FishData.boatLevel)
            Prefs.ReportCorrection(Log, $"{Transform.Path}/FishmongerController: stored boat level {FishData.boatLevel} has no boat; starting with the first");
        FishData.boatLevel = level;
        ShowModel(level);
        Live(FishCapacity.instance)?.SetMaxCapacity(FishData.fishMaxCapacity);
        if (movementController is not null) movementController.moveSpeed = FishData.moveSpeed;
        else Log.Error($"{Transform.Path}/FishmongerController: no SimpleController on the boat");
    }

    /// <summary>
    /// The level the boat starts at: the one the player paid for. A stored level with no model of
    /// its own is not one the boatyard sells, so it counts as the first boat.
    /// </summary>
    public static int StartingLevel(int stored) => stored is < 1 or > TopLevel ? 1 : stored;

    protected override void OnFocusChanged(bool focused)
    {
        if (focused) return;
        Live(FishData.instance)?.SaveData();
    }

    /// <summary>Books a catch of <paramref name="amount"/> fish; the marker always shows "+1".</summary>
    public void Caught(int amount, LootType catchType)
    {
        if (lootPointTemplate is null || lootPointLocation is null)
        {
            Log.Error($"{Transform.Path}/FishmongerController: no catch marker or anchor");
            return;
        }
        var anchor = lootPointLocation.Transform;
        var shown = _markers.TakeOrMake(this, lootPointTemplate, anchor.Position, anchor.Rotation, anchor, out var again);
        var marker = shown.Get<LootPoint>();
        if (marker is not null) marker.amount = 1;
        var kind = IsFishKind(catchType) ? catchType : LootType.Fish;
        ref var count = ref FishData.HoldCount(kind);
        count = FishData.AddSaturated(count, amount);
        if (marker is not null) marker.lootType = kind;
        if (again) CopyStock.ShownAgain(shown);
        Live(FishCapacity.instance)?.UpdateCapacity();
    }

    /// <summary>
    /// Sells fish (credited at their value) or pays coins at a store, with a flying item to
    /// <paramref name="location"/>. Coins are not checked here: callers pay only what they can afford.
    /// </summary>
    public void SellLoot(int amount, LootType lootType, Vector3 location)
    {
        if (sellableTemplate is null)
        {
            Log.Error($"{Transform.Path}/FishmongerController: no flying-item template");
            return;
        }
        var flying = _items.TakeOrMake(this, sellableTemplate, Transform.Position, Transform.Rotation, null, out var again);
        var sellable = flying.Get<Sellable>();
        if (sellable?.item is { } item) item.SellToStore(location);
        else Log.Error($"{Transform.Path}/FishmongerController: the flying item has no SellableItem");
        if (sellable is not null) sellable.lootType = lootType;
        if (again) CopyStock.ShownAgain(flying);

        if (lootType == LootType.Coin)
        {
            FishData.totalCoins = FishData.AddSaturated(FishData.totalCoins, -(long)amount);
            return;
        }
        if (Live(FishData.instance) is not { } data) return;
        var sold = data.SellFish(amount, lootType);
        FishData.totalCoins = FishData.AddSaturated(FishData.totalCoins, (long)sold * data.GetFishValue(lootType));
        Live(FishCapacity.instance)?.UpdateCapacity();
    }

    /// <summary>One boat level up, with the model of the new level (none above five).</summary>
    public void Upgrade()
    {
        FishData.boatLevel += 1;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(UpgradeSound);
        ShowModel(FishData.boatLevel);
    }

    /// <summary>Shows the model of a level and hides the others; a level without a model shows none.</summary>
    private void ShowModel(int level)
    {
        boat1?.SetInPlay(level == 1);
        boat2?.SetInPlay(level == 2);
        boat3?.SetInPlay(level == 3);
        boat4?.SetInPlay(level == 4);
        boat5?.SetInPlay(level == 5);
    }

    public void UpdateSpeed(float speed)
    {
        if (movementController is not null) movementController.moveSpeed = speed;
    }

    public void EnableMovement(bool movement)
    {
        if (movementController is not null) movementController.stopMove = !movement;
    }

    private static bool IsFishKind(LootType t) =>
        t is LootType.BlueFish or LootType.RedFish or LootType.GoldFish or LootType.Shark;
}

using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The boat's trade: books catches into the ledger with a "+1" over the boat, sells or pays loot
/// at tiles by sending a flying item to the tile's store, swaps the boat model on an upgrade, and
/// saves the ledger when the game loses focus.
/// </summary>
public sealed class FishmongerController : Component
{
    public static FishmongerController? instance;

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

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
        movementController = GetComponent<SimpleController>();
    }

    protected override void OnStart()
    {
        // Every visit starts with the first boat, whatever level was stored.
        FishData.boatLevel = 1;
        Live(FishCapacity.instance)?.SetMaxCapacity(FishData.fishMaxCapacity);
        if (movementController is not null) movementController.moveSpeed = FishData.moveSpeed;
        else Log.Error($"{Transform.Path}/FishmongerController: no SimpleController on the boat");
    }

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
        var marker = Instantiate(lootPointTemplate, anchor.Position, anchor.Rotation, anchor).GetComponent<LootPoint>();
        if (marker is not null) marker.amount = 1;
        var kind = IsFishKind(catchType) ? catchType : LootType.Fish;
        ref var count = ref FishData.HoldCount(kind);
        count = FishData.AddSaturated(count, amount);
        if (marker is not null) marker.lootType = kind;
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
        var sellable = Instantiate(sellableTemplate, Transform.Position, Transform.Rotation).GetComponent<Sellable>();
        if (sellable?.item is { } item) item.SellToStore(location);
        else Log.Error($"{Transform.Path}/FishmongerController: the flying item has no SellableItem");
        if (sellable is not null) sellable.lootType = lootType;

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
        boat1?.SetActive(false);
        boat2?.SetActive(false);
        boat3?.SetActive(false);
        boat4?.SetActive(false);
        boat5?.SetActive(false);
        var model = FishData.boatLevel switch { 2 => boat2, 3 => boat3, 4 => boat4, 5 => boat5, _ => null };
        model?.SetActive(true);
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

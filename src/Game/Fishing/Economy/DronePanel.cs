using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// The drone dock's panel: the prices of the next drone and of the two drone upgrades, with the
/// currency icon beside each, and greyed upgrade buttons while the dock has no drone.
/// </summary>
public sealed class DronePanel : Component
{
    public Caption speedCostText = null!;
    public Caption capacityCostText = null!;
    public Caption boatCostText = null!;
    public SceneObject speedUnlocked = null!;
    public SceneObject speedLocked = null!;
    public SceneObject capacityUnlocked = null!;
    public SceneObject capacityLocked = null!;
    public Picture droneCostIcon = null!;
    public Picture speedCostIcon = null!;
    public Picture capacityCostIcon = null!;
    public Icon? spriteFish;
    public Icon? spriteBlueFish;
    public Icon? spriteRedFish;
    public Icon? spriteGoldFish;
    public Icon? spriteShark;
    public Icon? spriteCoin;
    public int _speedUpgradeCost;
    public int _capacityUpgradeCost;
    public int _droneCost;
    public int _droneCount;
    public int _speedLevel = 1;
    public int _capacityLevel = 1;
    public LootType _lootType = LootType.Fish;
    /// <summary>The dock's drone speed and hold now, set by the dock, for the figures on the buttons.</summary>
    public float droneSpeed;
    public int droneHold;
    public PushButton? droneButton;
    public PushButton? speedButton;
    public PushButton? capacityButton;
    public FigureChange? droneChange;
    public FigureChange? speedChange;
    public FigureChange? capacityChange;
    public LevelPips? dronePips;
    public LevelPips? speedPips;
    public LevelPips? capacityPips;
    /// <summary>A button the dock's currency in the hold does not reach is drawn in this colour.</summary>
    public Color dimmedColor = new(150, 156, 166);
    /// <summary>Invoked after each purchase, for its burst.</summary>
    public readonly CallbackList OnPurchased = new();

    private ShopDimming _dimming;

    protected override void OnStart()
    {
        _dimming = new ShopDimming(droneButton?.Color ?? default);
        UpdateCosts(_droneCount, _speedLevel, _capacityLevel);
    }

    protected override void OnUpdate()
    {
        if (Live(FishData.instance) is not { } data) return;
        var held = data.GetQuantity(_lootType);
        _dimming.Show(droneButton, held >= _droneCost, dimmedColor);
        _dimming.Show(speedButton, held >= _speedUpgradeCost, dimmedColor);
        _dimming.Show(capacityButton, held >= _capacityUpgradeCost, dimmedColor);
    }

    /// <summary>The dock bought something: its burst goes off.</summary>
    public void Purchased() => OnPurchased.Invoke(Log);

    /// <summary>Opens the panel for a dock; while it is already open nothing is refreshed here.</summary>
    public void Show(LootType lootType, int drones, int speedLevel, int capacityLevel)
    {
        if (Object.IsInPlay) return;
        _capacityLevel = capacityLevel;
        _lootType = lootType;
        _droneCount = drones;
        _speedLevel = speedLevel;
        UpdateIcon(lootType);
        UpdateCosts(drones, speedLevel, capacityLevel);
        Object.SetInPlay(true);
    }

    public void UpdateCosts(int drones, int speedLevel, int capacityLevel)
    {
        _droneCost = (drones + 1) * (drones + 1) * 100;
        _speedUpgradeCost = speedLevel * speedLevel * 10;
        _capacityUpgradeCost = capacityLevel * capacityLevel * 20;
        speedCostText.Value = TileMoney.Format(_speedUpgradeCost);
        capacityCostText.Value = TileMoney.Format(_capacityUpgradeCost);
        boatCostText.Value = TileMoney.Format(_droneCost);
        var any = drones != 0;
        speedUnlocked.SetInPlay(any);
        capacityUnlocked.SetInPlay(any);
        speedLocked.SetInPlay(!any);
        capacityLocked.SetInPlay(!any);
        ShowFigures(drones, speedLevel, capacityLevel);
    }

    private void ShowFigures(int drones, int speedLevel, int capacityLevel)
    {
        dronePips?.Show(drones);
        speedPips?.Show(speedLevel);
        capacityPips?.Show(capacityLevel);
        droneChange?.Show(UpgradeFigures.Whole(drones), UpgradeFigures.Whole(drones + 1));
        speedChange?.Show(UpgradeFigures.Speed(droneSpeed), UpgradeFigures.Speed(droneSpeed + DroneTile.SpeedStep(speedLevel + 1)));
        capacityChange?.Show(UpgradeFigures.Whole(droneHold), UpgradeFigures.Whole(droneHold + DroneTile.HoldStep(capacityLevel + 1)));
    }

    public void UpdateIcon(LootType lootType)
    {
        if (!LootIcons.TryPick(lootType, out var sprite, spriteFish, spriteCoin, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark)) return;
        droneCostIcon.Icon = sprite;
        speedCostIcon.Icon = sprite;
        capacityCostIcon.Icon = sprite;
    }
}

using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// The upgrade shop's panel: three buttons buy a bigger boat, more speed and more hold for
/// coins, at prices that grow with the square of the current level.
/// </summary>
public sealed class UpgradePanel : Component
{
    public const string NotEnough = "Not enough to upgrade";
    public const int UpgradeSound = 4;

    public Caption speedCostText = null!;
    public Caption capacityCostText = null!;
    public Caption boatCostText = null!;
    public int speedBaseCost = 10;
    public int capacityBaseCost = 20;
    public int boatBaseCost = 1000;
    public int speedUpgradeCost;
    public int capacityUpgradeCost;
    public int boatUpgradeCost;
    /// <summary>The boat has models up to this level; the boat button stops there.</summary>
    public int boatMaxLevel = FishmongerController.TopLevel;
    /// <summary>The boat button, greyed and priced "MAX" once the boat is at <see cref="boatMaxLevel"/>.</summary>
    public PushButton? boatButton;
    public PushButton? speedButton;
    public PushButton? capacityButton;
    /// <summary>What each button buys, as the figure now and the figure after it.</summary>
    public FigureChange? boatChange;
    public FigureChange? speedChange;
    public FigureChange? capacityChange;
    public LevelPips? boatPips;
    public LevelPips? speedPips;
    public LevelPips? capacityPips;
    /// <summary>A button the coins do not reach is drawn in this colour; it still says why when pressed.</summary>
    public Color dimmedColor = new(150, 156, 166);
    /// <summary>Invoked after each purchase, for its burst.</summary>
    public readonly CallbackList OnPurchased = new();

    private ShopDimming _dimming;

    protected override void OnStart()
    {
        _dimming = new ShopDimming(speedButton?.Color ?? boatButton?.Color ?? default);
        UpdateCosts();
    }

    protected override void OnUpdate()
    {
        var coins = FishData.totalCoins;
        _dimming.Show(boatButton, coins >= boatUpgradeCost && !BoatAtTop, dimmedColor);
        _dimming.Show(speedButton, coins >= speedUpgradeCost, dimmedColor);
        _dimming.Show(capacityButton, coins >= capacityUpgradeCost, dimmedColor);
    }

    public void UpdateCosts()
    {
        speedUpgradeCost = speedBaseCost * FishData.speedLevel * FishData.speedLevel;
        capacityUpgradeCost = capacityBaseCost * FishData.capacityLevel * FishData.capacityLevel;
        boatUpgradeCost = boatBaseCost * FishData.boatLevel * FishData.boatLevel;
        speedCostText.Value = TileMoney.Format(speedUpgradeCost);
        capacityCostText.Value = TileMoney.Format(capacityUpgradeCost);
        var boatAtTop = BoatAtTop;
        boatCostText.Value = boatAtTop ? "MAX" : TileMoney.Format(boatUpgradeCost);
        if (boatButton is not null) boatButton.AcceptsInput = !boatAtTop;
        ShowFigures(boatAtTop);
    }

    private void ShowFigures(bool boatAtTop)
    {
        boatPips?.Show(FishData.boatLevel);
        speedPips?.Show(FishData.speedLevel);
        capacityPips?.Show(FishData.capacityLevel);
        boatChange?.Show(UpgradeFigures.Level(FishData.boatLevel), boatAtTop ? null : UpgradeFigures.Whole(FishData.boatLevel + 1));
        speedChange?.Show(UpgradeFigures.Speed(FishData.moveSpeed), UpgradeFigures.Speed(SpeedAt(FishData.speedLevel + 1)));
        capacityChange?.Show(UpgradeFigures.Whole(FishData.fishMaxCapacity), UpgradeFigures.Whole(HoldAt(FishData.capacityLevel + 1)));
    }

    /// <summary>The boat's speed at a speed level.</summary>
    public static float SpeedAt(int level) => level * 0.5f + 7.5f;

    /// <summary>The hold's size at a capacity level.</summary>
    public static int HoldAt(int level) => level * 25;

    /// <summary>True once the boat has reached its last model; past it there would be no boat to show.</summary>
    public bool BoatAtTop => FishData.boatLevel >= boatMaxLevel;

    public void OnUpgradeBoat()
    {
        if (BoatAtTop) return;
        if (!Afford(boatUpgradeCost)) return;
        FishData.totalCoins -= boatUpgradeCost;
        if (Live(FishmongerController.instance) is not { } boat) return;
        boat.Upgrade();
        UpdateCosts();
        Live(FishData.instance)?.SaveData();
        OnPurchased.Invoke(Log);
    }

    public void OnUpgradeSpeed()
    {
        if (!Afford(speedUpgradeCost)) return;
        FishData.totalCoins -= speedUpgradeCost;
        FishData.speedLevel += 1;
        var speed = SpeedAt(FishData.speedLevel);
        FishData.moveSpeed = speed;
        // A boat without its mover said so when it started.
        if (Live(FishmongerController.instance)?.movementController is not { } mover) return;
        mover.moveSpeed = speed;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(UpgradeSound);
        if (Live(FishData.instance) is not { } data) return;
        data.SaveData();
        UpdateCosts();
        OnPurchased.Invoke(Log);
    }

    public void OnUpgradeCapacity()
    {
        if (!Afford(capacityUpgradeCost)) return;
        FishData.totalCoins -= capacityUpgradeCost;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(UpgradeSound);
        FishData.capacityLevel += 1;
        FishData.fishMaxCapacity = HoldAt(FishData.capacityLevel);
        if (Live(FishCapacity.instance) is not { } hold) return;
        hold.SetMaxCapacity(FishData.fishMaxCapacity);
        if (Live(FishData.instance) is not { } data) return;
        data.SaveData();
        UpdateCosts();
        OnPurchased.Invoke(Log);
    }

    private bool Afford(int price)
    {
        if (FishData.totalCoins >= price) return true;
        Live(FishmongerUiManager.instance)?.ShowPopupMessage(NotEnough, true);
        return false;
    }
}

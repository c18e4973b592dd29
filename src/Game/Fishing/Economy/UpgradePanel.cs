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

    public Text speedCostText = null!;
    public Text capacityCostText = null!;
    public Text boatCostText = null!;
    public int speedBaseCost = 10;
    public int capacityBaseCost = 20;
    public int boatBaseCost = 1000;
    public int speedUpgradeCost;
    public int capacityUpgradeCost;
    public int boatUpgradeCost;
    /// <summary>The boat has models up to this level; the boat button stops there.</summary>
    public int boatMaxLevel = FishmongerController.TopLevel;
    /// <summary>The boat button, greyed and priced "MAX" once the boat is at <see cref="boatMaxLevel"/>.</summary>
    public Button? boatButton;

    protected override void OnStart() => UpdateCosts();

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
    }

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
    }

    public void OnUpgradeSpeed()
    {
        if (!Afford(speedUpgradeCost)) return;
        FishData.totalCoins -= speedUpgradeCost;
        FishData.speedLevel += 1;
        var speed = FishData.speedLevel * 0.5f + 7.5f;
        FishData.moveSpeed = speed;
        // A boat without its mover said so when it started.
        if (Live(FishmongerController.instance)?.movementController is not { } mover) return;
        mover.moveSpeed = speed;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(UpgradeSound);
        if (Live(FishData.instance) is not { } data) return;
        data.SaveData();
        UpdateCosts();
    }

    public void OnUpgradeCapacity()
    {
        if (!Afford(capacityUpgradeCost)) return;
        FishData.totalCoins -= capacityUpgradeCost;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(UpgradeSound);
        FishData.capacityLevel += 1;
        FishData.fishMaxCapacity = FishData.capacityLevel * 25;
        if (Live(FishCapacity.instance) is not { } hold) return;
        hold.SetMaxCapacity(FishData.fishMaxCapacity);
        if (Live(FishData.instance) is not { } data) return;
        data.SaveData();
        UpdateCosts();
    }

    private bool Afford(int price)
    {
        if (FishData.totalCoins >= price) return true;
        Live(FishmongerUiManager.instance)?.ShowPopupMessage(NotEnough, true);
        return false;
    }
}

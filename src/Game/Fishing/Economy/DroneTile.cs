using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// The drone dock: bought like any building site; once open, standing in it buys one fish of its
/// kind per physics step and opens the drone panel, whose buttons buy drones and drone upgrades
/// in the dock's currency at prices that grow with the square of the count or level.
/// </summary>
public sealed partial class DroneTile : BaseTile
{
    public DronePanel dronePanel = null!;
    public SceneObject dockPosition = null!;
    public Template droneTemplate = null!;
    public LootType catchType;
    public LootType lootType;
    public LootType sellType;
    public Picture sellCurrencyIcon = null!;
    public int droneCapacity = 10;
    public int upgradeSound = 13;
    public float droneSpeed = 3.5f;
    public SceneObject[] fishingPoints = [];
    public List<Drone> drones = new();
    public int speedLevel = 1;
    public int capacityLevel = 1;

    protected override void StartSite()
    {
        base.StartSite();
        UpdateSellCurrencyIcon();
        drones = new List<Drone>();
        RestoreDrones();
    }

    public override void OnZoneStay(Volume other)
    {
        if (!other.HasTag("Player") || Live(FishmongerUiManager.instance) is not { } ui) return;
        ui.currentDroneTile = this;
        if (!locked)
        {
            Sell(1);
            dronePanel.droneSpeed = droneSpeed;
            dronePanel.droneHold = droneCapacity;
            dronePanel.Show(lootType, drones.Count, speedLevel, capacityLevel);
        }
        else if (balance > 0) Pay(1);
    }

    public override void OnZoneLeave(Volume other)
    {
        if (!other.HasTag("Player") || Live(FishmongerUiManager.instance) is not { } ui) return;
        ui.currentDroneTile = null;
        dronePanel.Object.SetInPlay(false);
    }

    /// <summary>
    /// One sale step, as at a market. With none of the kind in the hold nothing happens at all:
    /// otherwise an empty item would fly to the store every physics step the boat waits here.
    /// </summary>
    public void Sell(int amount)
    {
        if (Live(FishData.instance) is not { } data || data.GetQuantity(sellType) <= 0) return;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(cashInSound);
        Live(FishmongerController.instance)?.SellLoot(amount, sellType, TileMoney.DropPoint(store));
    }

    public void UpdateSellCurrencyIcon() =>
        LootIcons.Apply(sellCurrencyIcon, sellType, spriteFish, spriteCoin, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark);

    public void AddDrone()
    {
        if (Live(FishData.instance) is not { } data) return;
        var price = data.GetDroneUpgradeCost(lootType, drones.Count);
        if (!Afford(data, price) || Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(upgradeSound);
        var at = dockPosition.Transform;
        Launch(at.Position, at.Rotation);
        data.Pay(lootType, price);
        UpdateCosts();
        dronePanel.Purchased();
    }

    public void UpgradeSpeed()
    {
        if (Live(FishData.instance) is not { } data) return;
        var price = data.GetSpeedUpgradeCost(lootType, speedLevel);
        if (!Afford(data, price) || Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(upgradeSound);
        RaiseSpeed();
        data.Pay(lootType, price);
        UpdateCosts();
        dronePanel.Purchased();
    }

    public void UpgradeCapacity()
    {
        if (Live(FishData.instance) is not { } data) return;
        var price = data.GetCapacityUpgradeCost(lootType, capacityLevel);
        if (!Afford(data, price) || Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(upgradeSound);
        RaiseHold();
        data.Pay(lootType, price);
        UpdateCosts();
        dronePanel.Purchased();
    }

    /// <summary>A new drone of this dock at a place, with the dock's route, hold and speed.</summary>
    private Drone Launch(Vector3 position, Quaternion rotation)
    {
        var drone = Spawn(droneTemplate, position, rotation).Get<Drone>()!;
        drone.droneBase = store;
        drone.fishingPoints = fishingPoints;
        drone.SetCapacity(droneCapacity, catchType);
        drone.agent!.Speed = droneSpeed;
        drones.Add(drone);
        return drone;
    }

    /// <summary>One speed level up: each level adds a quarter of its number, for every drone at once.</summary>
    private void RaiseSpeed()
    {
        speedLevel += 1;
        droneSpeed += SpeedStep(speedLevel);
        foreach (var drone in drones) drone.agent!.Speed = droneSpeed;
    }

    /// <summary>One hold level up: each level adds twice its number; every drone keeps what it holds.</summary>
    private void RaiseHold()
    {
        capacityLevel += 1;
        droneCapacity += HoldStep(capacityLevel);
        foreach (var drone in drones) drone.SetCapacity(droneCapacity, catchType);
    }

    /// <summary>What reaching a speed level adds to the drones' speed.</summary>
    public static float SpeedStep(int level) => level * 0.25f;

    /// <summary>What reaching a hold level adds to each drone's hold.</summary>
    public static int HoldStep(int level) => 2 * level;

    public void UpdateCosts()
    {
        dronePanel.droneSpeed = droneSpeed;
        dronePanel.droneHold = droneCapacity;
        dronePanel.UpdateCosts(drones.Count, speedLevel, capacityLevel);
    }

    private bool Afford(FishData data, int price)
    {
        if (data.GetQuantity(lootType) >= price) return true;
        Live(FishmongerUiManager.instance)?.ShowPopupMessage(UpgradePanel.NotEnough, true);
        return false;
    }
}

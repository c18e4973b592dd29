/*
 * Checks a drone dock and its panel: buying drones, upgrading them, trading with the boat and
 * paying off a locked dock. Build makes a rig with one dock at the origin, and SailIn puts the
 * boat inside the dock's zone so that physics reports it. From then on the dock is the UI's
 * current tile, and the tests press the panel's buttons through the UI's handlers. Results are
 * read from the static ledger, the tile, its drones and the panel's texts. The ledger has to be
 * set before the first frame and the boat moved in after it.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class DroneDockTests
{
    /// <summary>
    /// The zone is 8 wide and 8 deep around this point, so it ends 4 units away.
    /// </summary>
    private static readonly Vector3 DockAt = new(0, 0, 0);

    private sealed record Dock(HarbourRig Rig, DroneTile Tile, DronePanel Panel, SiteParts Parts);

    /// <summary>
    /// With the default balance of 0 the dock opens by itself in the first frame. Currency pays for
    /// the unlocking as well as for drones and upgrades, while buys is the kind the dock takes from
    /// the boat.
    /// </summary>
    private static Dock Build(int balance = 0, LootType currency = LootType.Coin, LootType buys = LootType.BlueFish)
    {
        // Assigned inside the builder callback, which must have run by the time the rig's
        // constructor returns.
        DroneTile tile = null!;
        DronePanel panel = null!;
        SiteParts parts = null!;
        var rig = new HarbourRig((b, r) =>
        {
            parts = new SiteParts(b, "Dock", DockAt);
            parts.Root.Tag("DroneDock")
                .Add<BoxVolume>(c => (c.IsZone, c.Size) = (true, new Vector3(8, 4, 8)))
                .Add(out tile);
            (tile.cashInSound, tile.unlockedSound) = (2, 3);
            (tile.store, tile.lockedPanel, tile.unlockedPanel, tile.smokeEffect, tile.constructionSign) =
                (parts.Store, parts.Locked, parts.Unlocked, parts.Smoke, parts.Sign);
            (tile.unlockCurrencyIcon, tile.balanceText, tile.sellCurrencyIcon) = (parts.CurrencyIcon, parts.Balance, parts.KindIcon);
            (tile.spriteFish, tile.spriteBlueFish, tile.spriteRedFish, tile.spriteGoldFish, tile.spriteShark, tile.spriteCoin) =
                (SiteParts.Gray, SiteParts.Blue, SiteParts.Red, SiteParts.Gold, SiteParts.Shark, SiteParts.Coin);
            (tile.balance, tile.unlockCurrency) = (balance, currency);
            // Used twice: as the dock position and, below, as the last point of the route, so a
            // tour ends where it began.
            tile.dockPosition = b.Object("Launch");
            // Shares the template with the drone tests, so both work with the same drone.
            tile.droneTemplate = DroneTests.DroneTemplate(r);
            (tile.catchType, tile.lootType, tile.sellType) = (LootType.Fish, currency, buys);
            tile.fishingPoints = [b.Object("Point").At(0, 0, 30), tile.dockPosition];

            var p = b.Object("DronePanel").Add(out panel);
            // The three local functions each add a named child to the panel and hand back its
            // caption, its picture or the child object itself.
            Caption T(string n)
            {
                Caption text = null!;
                p.Child(n, c => c.Add(out text));
                return text;
            }
            Picture I(string n)
            {
                Picture image = null!;
                p.Child(n, c => c.Add(out image));
                return image;
            }
            SceneObject O(string n)
            {
                p.Child(n, out var o);
                return o;
            }
            (panel.speedCostText, panel.capacityCostText, panel.boatCostText) = (T("Speed"), T("Capacity"), T("Drone"));
            (panel.speedUnlocked, panel.speedLocked, panel.capacityUnlocked, panel.capacityLocked) = (O("SpeedOn"), O("SpeedOff"), O("CapOn"), O("CapOff"));
            (panel.droneCostIcon, panel.speedCostIcon, panel.capacityCostIcon) = (I("DroneIcon"), I("SpeedIcon"), I("CapIcon"));
            (panel.spriteFish, panel.spriteBlueFish, panel.spriteRedFish, panel.spriteGoldFish, panel.spriteShark, panel.spriteCoin) =
                (SiteParts.Gray, SiteParts.Blue, SiteParts.Red, SiteParts.Gold, SiteParts.Shark, SiteParts.Coin);
            // Starts hidden, so a test that finds it in play knows that the dock opened it.
            p.Active(false);
            tile.dronePanel = panel;
        });
        return new Dock(rig, tile, panel, parts);
    }

    /// <summary>
    /// Places the boat in the zone directly, without sailing. The physics steps are needed for the
    /// zone to notice it; moving the transform alone opens nothing.
    /// </summary>
    private static void SailIn(HarbourRig rig)
    {
        rig.BoatObject.Transform.Position = DockAt;
        rig.PhysicsSteps(2);
    }

    [Fact]
    public void FirstDrone_CostsAHundred_ThenTheNextShowsFourHundred_AndTheUpgradesComeAlive()
    {
        var dock = Build();
        using var rig = dock.Rig;
        HarbourRig.SetLedger(coins: 100);
        rig.Step();
        SailIn(rig);
        Assert.True(dock.Panel.Object.IsInPlay);
        Assert.Equal("100", dock.Panel.boatCostText.Value);
        // With no drone to improve, the upgrade buttons wear their locked look; the first purchase
        // swaps it.
        Assert.True(dock.Panel.speedLocked.IsInPlay);
        Assert.False(dock.Panel.speedUnlocked.IsInPlay);
        Assert.Equal("coin", dock.Panel.droneCostIcon.Icon?.Name);

        rig.Ui.OnDroneAdd();

        Assert.Single(dock.Tile.drones);
        Assert.Equal(0, FishData.totalCoins);
        // The price grows with the square of the drone's number: 100, then 400, then 900 for the
        // third.
        Assert.Equal("400", dock.Panel.boatCostText.Value);
        Assert.True(dock.Panel.speedUnlocked.IsInPlay && dock.Panel.capacityUnlocked.IsInPlay);
        Assert.False(dock.Panel.speedLocked.IsInPlay || dock.Panel.capacityLocked.IsInPlay);
        // The sound of the purchase is the only one, so opening a dock with nothing owed was
        // silent.
        Assert.Equal([13], rig.Effects);
        var drone = dock.Tile.drones[0];
        Assert.Equal(dock.Parts.Store, drone.droneBase);
        // A drone bought before any upgrade gets a hold of 10 and a speed of 3.5.
        Assert.Equal(10, drone.droneCapacity.maxCapacity);
        Assert.Equal(3.5f, drone.agent!.Speed);
        // The purchase is saved at once. The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, rig.Prefs.ReadInt("TotalCoins", -1));
    }

    [Fact]
    public void Upgrades_ReachEveryDrone_AndDronesKeepTheirCatch()
    {
        var dock = Build();
        using var rig = dock.Rig;
        // Two drones take 100 + 400, and the first speed and capacity upgrades take 10 and 20.
        // That leaves 500 of 1030.
        HarbourRig.SetLedger(coins: 1000 + 10 + 20);
        rig.Step();
        SailIn(rig);
        rig.Ui.OnDroneAdd();
        rig.Ui.OnDroneAdd();
        // Gives one drone a catch, to show that a larger hold does not empty it.
        dock.Tile.drones[0].droneCapacity.quantity = 7;

        rig.Ui.OnDroneSpeedUp();
        rig.Ui.OnDroneIncreaseCapacity();

        Assert.Equal(500, FishData.totalCoins);
        // Drones already bought are changed too: speed 3.5 becomes 4 and the hold of 10 becomes
        // 14.
        Assert.All(dock.Tile.drones, d => Assert.Equal(4f, d.agent!.Speed));
        Assert.All(dock.Tile.drones, d => Assert.Equal(14, d.droneCapacity.maxCapacity));
        Assert.Equal(7, dock.Tile.drones[0].droneCapacity.quantity);
        // The second upgrades cost four times the first, 40 and 80, and the third drone costs 900.
        Assert.Equal(("40", "80", "900"), (dock.Panel.speedCostText.Value, dock.Panel.capacityCostText.Value, dock.Panel.boatCostText.Value));
    }

    /// <summary>
    /// The steps grow with the level. Two upgrades of each take speed from 3.5 over 4 to 4.75 and
    /// the hold from 10 over 14 to 20; two more reach 7 and 38.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4.75f, 20)]
    [InlineData(4, 5, 7f, 38)]
    public void UpgradesWithoutDrones_RaiseWhatFutureDronesGet(int toSpeedLevel, int toCapacityLevel, float speed, int hold)
    {
        var dock = Build();
        using var rig = dock.Rig;
        HarbourRig.SetLedger(coins: 100_000);
        rig.Step();
        SailIn(rig);
        for (var l = 1; l <= toSpeedLevel; l++) rig.Ui.OnDroneSpeedUp();
        for (var l = 1; l < toCapacityLevel; l++) rig.Ui.OnDroneIncreaseCapacity();

        // No drones exist, so the values are read from the tile, which keeps them for drones
        // bought later.
        Assert.Equal(speed, dock.Tile.droneSpeed, 3);
        Assert.Equal(hold, dock.Tile.droneCapacity);
    }

    [Fact]
    public void CurrencyNeverCaught_EveryPurchaseFailsWithThePopup()
    {
        var dock = Build(currency: LootType.GoldFish);
        using var rig = dock.Rig;
        // This dock charges in gold fish, and -1 means none was ever caught. The coins are
        // plentiful to show that they are not used instead.
        HarbourRig.SetLedger(coins: 100_000, gold: -1);
        rig.Step();
        SailIn(rig);

        rig.Ui.OnDroneAdd();
        Assert.Equal("Not enough to upgrade", rig.PopupText.Value);
        // Hidden again, so the popup found at the end must come from the two later attempts.
        rig.Ui.HidePopupMessage();
        rig.Ui.OnDroneSpeedUp();
        rig.Ui.OnDroneIncreaseCapacity();

        Assert.Empty(dock.Tile.drones);
        Assert.Equal((1, 1), (dock.Tile.speedLevel, dock.Tile.capacityLevel));
        Assert.True(rig.Popup.Object.IsInPlay);
        // A refused purchase must leave the -1 mark alone; any change would make the kind count as
        // discovered.
        Assert.Equal(-1, FishData.goldFishes);
    }

    [Fact]
    public void LeavingTheDock_ClosesThePanel_AndItsButtonsDoNothingAfterwards()
    {
        var dock = Build();
        using var rig = dock.Rig;
        HarbourRig.SetLedger(coins: 500);
        rig.Step();
        SailIn(rig);
        Assert.Same(dock.Tile, rig.Ui.currentDroneTile);

        // Far outside the zone, and the physics steps after it let the exit be noticed.
        rig.BoatObject.Transform.Position = new Vector3(0, 0, -40);
        rig.PhysicsSteps(2);
        // Pressed with enough coins for a drone, so only the missing current tile can stop the
        // purchase.
        rig.Ui.OnDroneAdd();

        Assert.Null(rig.Ui.currentDroneTile);
        Assert.False(dock.Panel.Object.IsInPlay);
        Assert.Empty(dock.Tile.drones);
        Assert.Equal(500, FishData.totalCoins);
    }

    [Fact]
    public void OpenDock_BuysItsKindFromTheBoat_AndSellsNothingWhenTheBoatHasNone()
    {
        var dock = Build(buys: LootType.BlueFish);
        using var rig = dock.Rig;
        HarbourRig.SetLedger(coins: 0, blue: 3);
        rig.Step();
        SailIn(rig);
        rig.PhysicsSteps(10);

        Assert.Equal(0, FishData.blueFishes);
        // Three blue fish at 2 coins each.
        Assert.Equal(6, FishData.totalCoins);
        // Effect 2 is the cash sound given to the tile in Build: one for each fish sold.
        Assert.Equal(3, rig.CountEffect(2));
        // Nothing more to sell: no more items flying off while the boat waits in the dock.
        var flying = rig.Sellables;
        rig.Step(30);
        // Not an exact count, because items already in the air may land and vanish meanwhile.
        Assert.True(rig.Sellables <= flying);
        Assert.Equal("blue", dock.Parts.KindIcon.Icon?.Name);
    }

    [Fact]
    public void LockedDock_TakesWhatTheBoatHolds_ShowsNoPanel_AndSellsNothing()
    {
        var dock = Build(balance: 3, currency: LootType.Coin, buys: LootType.Fish);
        using var rig = dock.Rig;
        HarbourRig.SetLedger(coins: 2, gray: 4);
        rig.Step();
        SailIn(rig);
        rig.PhysicsSteps(10);

        // Both coins go toward the 3 owed, leaving 1.
        Assert.Equal(1, dock.Tile.balance);
        Assert.True(dock.Tile.locked);
        Assert.Equal(0, FishData.totalCoins);
        // A locked dock buys nothing, though the gray fish aboard are the kind it would buy once
        // open.
        Assert.Equal(4, FishData.grayFishes);
        Assert.False(dock.Panel.Object.IsInPlay);
        // The UI knows the dock even while it is locked; only the panel stays away.
        Assert.Same(dock.Tile, rig.Ui.currentDroneTile);
    }
}

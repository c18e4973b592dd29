/*
 * Puts bodies into tile volumes and lets physics steps find them, then reads the ledger, the
 * panels and the popup. Each test builds its tile inside the HarbourRig callback and runs a first
 * step before it moves a body by writing its position. The boat is taken off a tile by setting it
 * at z -40, far outside the volume.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>Tiles driven by the physics: the boat sails into a tile's volume and stays there.</summary>
public sealed class StandingInTilesTests
{
    private static readonly Vector3 TileAt = new(0, 0, 0);

    /// <summary>
    /// The zone is 8 wide and 8 deep, so a boat set on the tile's own position stays in it for as
    /// long as steps are run.
    /// </summary>
    private static void Volume(ObjectBuilder tile) => tile.Add<BoxVolume>(c =>
    {
        c.IsZone = true;
        c.Size = new Vector3(8, 4, 8);
    });

    /// <summary>A body that is not the boat, put into the water during play.</summary>
    private static SceneObject Body(HarbourRig rig, string name, string tag = "") =>
        new SceneBuilder(rig.Scene).Object(name).Tag(tag)
            .Add<Body>(r => (r.IsDriven, r.HasGravity) = (true, false))
            .Add<SphereVolume>();

    /// <summary>
    /// A balance of 0 gives a market that is already open, and anything above it one that must be
    /// paid for first. The rig is handed back with the tile because the caller has to dispose of
    /// it.
    /// </summary>
    private static (HarbourRig Rig, SellTile Market) Market(int balance, LootType currency, LootType sells)
    {
        SellTile market = null!;
        var rig = new HarbourRig((b, _) =>
        {
            var parts = new SiteParts(b, "Market", TileAt);
            parts.Root.Add(out market, m =>
            {
                BuildingSiteTests.Wire(m, parts);
                m.balance = balance;
                m.unlockCurrency = currency;
                m.sellType = sells;
            });
            Volume(parts.Root);
        });
        return (rig, market);
    }

    [Fact]
    public void BoatInAnOpenMarket_SellsOnePerPhysicsStep()
    {
        var (rig, market) = Market(0, LootType.Coin, LootType.RedFish);
        // A variable made by deconstruction cannot be declared with using, so a second name takes
        // over the disposal.
        using var _r = rig;
        HarbourRig.SetLedger(coins: 10, red: 4);
        rig.Step();

        rig.BoatObject.Transform.Position = TileAt;
        rig.PhysicsSteps(2);
        // Two steps must have sold something but not all four fish at once. The range leaves open
        // which step first notices the boat.
        Assert.InRange(FishData.redFishes, 1, 3);
        rig.PhysicsSteps(10);

        Assert.Equal(0, FishData.redFishes);
        // Four red fish at 5 coins each on top of the 10 held make 30. The effect count of four
        // below shows that the steps run after the hold was empty sold nothing more.
        Assert.Equal(30, FishData.totalCoins);
        Assert.Equal(4, rig.CountEffect(2));
    }

    [Fact]
    public void BoatInALockedMarket_PaysWhatItHolds_ThenWaits()
    {
        var (rig, market) = Market(5, LootType.Coin, LootType.Fish);
        using var _r = rig;
        HarbourRig.SetLedger(coins: 3);
        rig.Step();

        rig.BoatObject.Transform.Position = TileAt;
        rig.PhysicsSteps(20);

        // Three coins bring the balance from 5 down to 2. Twenty steps are many more than three
        // coins need, so this also shows that payment stops at an empty purse and the site stays
        // locked.
        Assert.Equal(2, market.balance);
        Assert.True(market.locked);
        Assert.Equal(0, FishData.totalCoins);
    }

    [Fact]
    public void SomethingElseInAMarket_SellsNothing()
    {
        var (rig, market) = Market(0, LootType.Coin, LootType.Fish);
        using var _r = rig;
        HarbourRig.SetLedger(coins: 0, gray: 5);
        rig.Step();
        // The boat is not moved to the market here; a body tagged Drone stands in the water
        // instead. At one sale a step, ten steps would be enough to sell all five gray fish.
        Body(rig, "Visitor", tag: "Drone");

        rig.PhysicsSteps(10);

        Assert.Equal(5, FishData.grayFishes);
    }

    [Fact]
    public void UpgradeShop_KeepsItsPanelOpenWhileTheBoatStays_AndAnyLeavingBodyClosesItForAStep()
    {
        UpgradeTile shop = null!;
        SceneObject panel = null!;
        using var rig = new HarbourRig((b, _) =>
        {
            var parts = new SiteParts(b, "Shop", TileAt);
            parts.Root.Add(out shop);
            panel = b.Object("Panel").Active(false);
            (shop.store, shop.upgradePanel, shop.lockedPanel, shop.unlockedPanel, shop.smokeEffect, shop.constructionSign, shop.balanceText) =
                (parts.Store, panel, parts.Locked, parts.Unlocked, parts.Smoke, parts.Sign, parts.Balance);
            // Nothing is left to pay, so the boat's presence alone is enough to open the panel.
            shop.balance = 0;
            Volume(parts.Root);
        });
        rig.Step();

        rig.BoatObject.Transform.Position = TileAt;
        rig.PhysicsSteps(2);
        Assert.True(panel.IsInPlay);

        var passer = Body(rig, "Passer");
        rig.PhysicsSteps(2);
        passer.Transform.Position = new Vector3(50, 0, 50);
        // One frame of exactly one physics step shows the closing that the passer's leaving
        // causes. A longer run would hide it, because the boat is still in the zone and opens the
        // panel again, as the next steps show.
        rig.Host.Frame(rig.Host.Time.PhysicsStep);
        Assert.False(panel.IsInPlay);
        rig.PhysicsSteps(2);
        Assert.True(panel.IsInPlay);

        rig.BoatObject.Transform.Position = new Vector3(0, 0, -40);
        // With the boat gone nothing opens the panel again, so two steps are enough to see it stay
        // closed.
        rig.PhysicsSteps(2);
        Assert.False(panel.IsInPlay);
    }

    [Fact]
    public void Barrier_SaysWhatItNeedsWhileTheBoatPresses_ClosesWhenItLeaves_AndLiftsAtTheLevel()
    {
        WallBlock wall = null!;
        using var rig = new HarbourRig((b, _) => Volume(b.Object("Barrier").Add(out wall, w =>
        {
            w.requirementMessage = "Boat level 2 needed.";
            w.boatLevelRequirement = 2;
        })));
        rig.Step();

        rig.BoatObject.Transform.Position = TileAt;
        rig.PhysicsSteps(2);
        Assert.True(rig.Popup.Object.IsInPlay);
        Assert.Equal("Boat level 2 needed.", rig.PopupText.Value);
        // This message has no close button: it goes when the boat leaves, as the next steps check.
        Assert.False(rig.PopupClose.IsInPlay);

        rig.BoatObject.Transform.Position = new Vector3(0, 0, -40);
        rig.PhysicsSteps(2);
        Assert.False(rig.Popup.Object.IsInPlay);

        FishData.boatLevel = 2;
        // The barrier lifts about a second after the level is reached: it is still there at 0.9
        // seconds and gone by 1.1. The boat is away from it all this time, so no touch is needed.
        rig.Host.StepSeconds(0.9f);
        Assert.True(wall.Object.IsAlive);
        rig.Host.StepSeconds(0.2f);
        Assert.False(wall.Object.IsAlive);
    }
}

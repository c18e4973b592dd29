/*
 * Calls the upgrade panel's purchase methods directly on a small rig and checks prices, coins,
 * levels, stored preferences and the popup. Shop builds the panel with its captions, its boat
 * button and some boat models, and the tests then set FishData, run a step and buy. With this rig
 * a price is 10, 20 or 1000 times the square of the current level, for speed, hold and boat in
 * that order. A purchase the coins do not cover leaves the level alone and opens the popup.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class UpgradePanelTests
{
    /// <summary>
    /// Supplies the boat models the tests look at, 1, 2 and 5, with only the first in play. The
    /// caller must dispose of the rig it gets back.
    /// </summary>
    private static (HarbourRig Rig, UpgradePanel Panel, PushButton Boat) Shop()
    {
        UpgradePanel panel = null!;
        PushButton boat = null!;
        var rig = new HarbourRig((b, r) =>
        {
            b.Object("UpgradePanel").Add(out panel)
                .Child("Speed", c => c.Add(out panel.speedCostText))
                .Child("Capacity", c => c.Add(out panel.capacityCostText))
                .Child("BoatPrice", c => c.Add(out panel.boatCostText))
                .Child("Boat", c => c.Add(out boat));
            panel.boatButton = boat;
            r.Boat.boat1 = b.Object("Boat1", r.BoatObject);
            r.Boat.boat2 = b.Object("Boat2", r.BoatObject).Active(false);
            r.Boat.boat5 = b.Object("Boat5", r.BoatObject).Active(false);
        });
        return (rig, panel, boat);
    }

    [Fact]
    public void Prices_GrowWithTheSquareOfEachLevel()
    {
        var (rig, panel, _) = Shop();
        using var _r = rig;
        rig.Step();
        FishData.speedLevel = 3;
        FishData.capacityLevel = 4;
        FishData.boatLevel = 2;

        // The levels were written straight to the fields, so the texts have to be refreshed by
        // hand. The sums are 10 x 9 = 90, 20 x 16 = 320 and 1000 x 4 = 4,000.
        panel.UpdateCosts();

        Assert.Equal(("90", "320", "4,000"), (panel.speedCostText.Value, panel.capacityCostText.Value, panel.boatCostText.Value));
    }

    [Fact]
    public void BoatUpgrade_WithExactlyThePrice_LeavesNothing_ThenAsksFourThousand()
    {
        var (rig, panel, _) = Shop();
        using var _r = rig;
        // The price at level 1 is 1000 x 1, so the purse matches it to the coin; having exactly
        // the price is enough.
        HarbourRig.SetLedger(coins: 1000);
        rig.Step();

        panel.OnUpgradeBoat();

        Assert.Equal(0, FishData.totalCoins);
        Assert.Equal(2, FishData.boatLevel);
        Assert.True(rig.Boat.boat2!.IsInPlay);
        Assert.False(rig.Boat.boat1!.IsInPlay);
        Assert.Equal("4,000", panel.boatCostText.Value);
        // The new level is already in the store, without a focus change or a save call from the
        // test.
        Assert.Equal(2, rig.Prefs.ReadInt("BoatLevel"));

        // The purse is now empty and the price 4,000, so this press has to fail and leave the boat
        // at level 2.
        panel.OnUpgradeBoat();

        Assert.Equal(2, FishData.boatLevel);
        Assert.True(rig.Popup.Object.IsInPlay);
        Assert.Equal(UpgradePanel.NotEnough, rig.PopupText.Value);
        Assert.True(rig.PopupClose.IsInPlay);
    }

    [Fact]
    public void BoatButton_StopsAtTheLastBoat()
    {
        var (rig, panel, button) = Shop();
        using var _r = rig;
        HarbourRig.SetLedger(coins: 1_000_000);
        rig.Step();

        // Only four of the six presses can buy, taking the boat from level 1 to 5. The last two
        // must take no coins: 1,000,000 less 30,000 leaves 970,000.
        for (var i = 0; i < 6; i++) panel.OnUpgradeBoat();

        Assert.Equal(5, FishData.boatLevel);
        Assert.True(rig.Boat.boat5!.IsInPlay);
        Assert.Equal("MAX", panel.boatCostText.Value);
        // At the top level the button stops taking presses altogether, unlike a button whose price
        // is merely out of reach.
        Assert.False(button.AcceptsInput);
        Assert.Equal(1_000_000 - 1000 - 4000 - 9000 - 16000, FishData.totalCoins);
    }

    [Fact]
    public void SpeedUpgrades_AddHalfAUnitEach_AndTakeEffectOnTheBoatAtOnce()
    {
        var (rig, panel, _) = Shop();
        using var _r = rig;
        // The sum of the first three prices, so the third purchase succeeds with its last coin and
        // the purse ends at 0.
        HarbourRig.SetLedger(coins: 10 + 40 + 90);
        rig.Step();

        panel.OnUpgradeSpeed();
        // The first purchase lifts 7.5 to 8.5; the next two add 0.5 each and end at 9.5.
        Assert.Equal(8.5f, FishData.moveSpeed);
        panel.OnUpgradeSpeed();
        panel.OnUpgradeSpeed();

        Assert.Equal(4, FishData.speedLevel);
        Assert.Equal(9.5f, FishData.moveSpeed);
        // No step has been run since the purchases, so the mover must have been given the new
        // speed within the call.
        Assert.Equal(9.5f, rig.Mover.moveSpeed);
        Assert.Equal(0, FishData.totalCoins);
        Assert.Equal(3, rig.CountEffect(UpgradePanel.UpgradeSound));
        // At level 4 the next price is 10 x 16 = 160.
        Assert.Equal("160", panel.speedCostText.Value);
        Assert.Equal(9.5f, rig.Prefs.ReadFloat("MoveSpeed"));
    }

    [Fact]
    public void CapacityUpgrades_Add25Each_AndRaiseTheBarAtOnce()
    {
        var (rig, panel, _) = Shop();
        using var _r = rig;
        // Pays for exactly two upgrades, 20 and then 80. The hold goes from 25 to 50 to 75, and
        // the third would cost 20 x 9 = 180.
        HarbourRig.SetLedger(coins: 100);
        rig.Step();

        panel.OnUpgradeCapacity();
        Assert.Equal(50, FishData.fishMaxCapacity);
        panel.OnUpgradeCapacity();

        Assert.Equal(75, FishData.fishMaxCapacity);
        Assert.Equal(75f, rig.HoldBar.MaxValue);
        Assert.Equal(0, FishData.totalCoins);
        Assert.Equal("180", panel.capacityCostText.Value);
    }

    [Fact]
    public void ShortOfCoins_OpensThePopup_AndChangesNothing()
    {
        var (rig, panel, _) = Shop();
        using var _r = rig;
        // One coin short of the 40 that level 2 asks (10 x 2 x 2), the nearest a purse can come
        // and still fail.
        HarbourRig.SetLedger(coins: 39);
        FishData.speedLevel = 2;
        rig.Step();

        panel.OnUpgradeSpeed();

        Assert.Equal(39, FishData.totalCoins);
        Assert.Equal(2, FishData.speedLevel);
        Assert.Equal("40", panel.speedCostText.Value);
        Assert.Equal(UpgradePanel.NotEnough, rig.PopupText.Value);
        // The upgrade sound belongs to a purchase that went through, so a refused one must play no
        // effect at all.
        Assert.Empty(rig.Effects);
    }
}

/*
 * Opens the harbour shop and a drone dock in a full Harbour and reads back what their panels
 * display: figures before and after a purchase, lit pips, button colours and the particle burst.
 * The shop tests write FishData's static fields, call OpenShop, and compare the texts through
 * Figures; the dock test sails the boat onto the dock instead. The harbour has to be built before
 * the fields are set, because building it loads them from its preference store.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>
/// The shop buttons show what they buy before it is bought, the level reached as pips, and a
/// dimmed price when the hold or purse does not reach it; a purchase goes off in a burst.
/// </summary>
public sealed class ShopFiguresTests
{
    /// <summary>
    /// FishData is static and outlives a harbour; xUnit makes a new instance of this class for each
    /// test case, so the reset here gives each one a clean start.
    /// </summary>
    public ShopFiguresTests() => GameStatics.Reset();

    /// <summary>
    /// Call it after FishData holds the values under test. The panel is put in play by hand,
    /// without the boat sailing to a shop, and the step lets it draw its figures.
    /// </summary>
    private static UpgradePanel OpenShop(Harbour h)
    {
        var panel = h.Find<UpgradePanel>();
        panel.Object.SetInPlay(true);
        h.Host.Step();
        return panel;
    }

    /// <summary>
    /// The arrow counts as shown only while its object is in play, so a change with nothing to go
    /// to reads as (now, "", false).
    /// </summary>
    private static (string Now, string Next, bool Arrow) Figures(FigureChange c) => (c.before.Value, c.after.Value, c.arrow.Object.IsInPlay);

    /// <summary>
    /// The first level adds a whole unit, 7.5 to 8.5, and the later rows add half a unit each. The
    /// row at level 6 also goes past the five pips.
    /// </summary>
    [Theory]
    [InlineData(1, 7.5f, "7.5", "8.5")]
    [InlineData(2, 8.5f, "8.5", "9.0")]
    [InlineData(6, 10.5f, "10.5", "11.0")]
    public void SpeedButton_ShowsTheSpeedNowAndAfter_WithAPipPerLevel(int level, float speed, string now, string next)
    {
        using var h = new Harbour();
        FishData.speedLevel = level;
        FishData.moveSpeed = speed;
        var panel = OpenShop(h);

        Assert.Equal((now, next, true), Figures(panel.speedChange!));
        // The row has five pips. Level 2 lights two and leaves the extra text empty; level 6
        // lights all five and shows "+1" for the level beyond them.
        Assert.Equal(Math.Min(level, 5), panel.speedPips!.Lit);
        Assert.Equal(level > 5 ? "+" + (level - 5) : "", panel.speedPips.more!.Value);
    }

    [Fact]
    public void HoldButton_FromTwentyFiveToFifty_ThenOnByTwentyFive_AsItIsBought()
    {
        using var h = new Harbour();
        // The first hold upgrade costs 20, so 100 coins cover it. No step is run after the
        // purchase: the panel must redraw its own figures and pips within the call.
        FishData.totalCoins = 100;
        var panel = OpenShop(h);
        Assert.Equal(("25", "50", true), Figures(panel.capacityChange!));

        panel.OnUpgradeCapacity();

        Assert.Equal(("50", "75", true), Figures(panel.capacityChange!));
        Assert.Equal(2, panel.capacityPips!.Lit);
    }

    [Theory]
    [InlineData(1, "Level 1", "2", true, 1)]
    [InlineData(4, "Level 4", "5", true, 4)]
    [InlineData(5, "Level 5", "", false, 5)]
    public void BoatButton_ShowsTheNextLevel_UntilTheTopBoat(int level, string now, string next, bool arrow, int lit)
    {
        using var h = new Harbour();
        FishData.boatLevel = level;
        var panel = OpenShop(h);

        Assert.Equal((now, next, arrow), Figures(panel.boatChange!));
        Assert.Equal(lit, panel.boatPips!.Lit);
        // The price grows with the square of the level, so level 4 asks 16 times the base cost. At
        // level 5 there is no next boat, and MAX takes the place of a price.
        Assert.Equal(level == 5 ? "MAX" : TileMoney.Format(HarbourScreens.BoatBaseCost * level * level), panel.boatCostText.Value);
    }

    /// <summary>
    /// At level 1 speed costs 10 and the hold 20. A price met exactly counts as reached, which is
    /// why 10 lights speed while 9 lights nothing; the boat's price lies above 20 and no higher
    /// than 350.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, false)]
    [InlineData(10, false, true, false)]
    [InlineData(20, false, true, true)]
    [InlineData(350, true, true, true)]
    public void ButtonsTheCoinsDoNotReach_AreDimmed(int coins, bool boat, bool speed, bool hold)
    {
        using var h = new Harbour();
        FishData.totalCoins = coins;
        var panel = OpenShop(h);

        bool Lit(Platform.UI.PushButton b) => b.Color == HarbourUi.Kit.Accent;
        Assert.Equal((boat, speed, hold), (Lit(panel.boatButton!), Lit(panel.speedButton!), Lit(panel.capacityButton!)));
        // Dimming is a matter of colour alone. The buttons go on taking presses, so a press
        // without enough coins can still be answered with the popup.
        Assert.All(new[] { panel.boatButton!, panel.speedButton!, panel.capacityButton! }, b => Assert.True(b.AcceptsInput));
        // Lit only tells accent from not accent; this makes sure that a button that is not lit has
        // the greyed colour and no third one.
        Assert.DoesNotContain(new[] { panel.boatButton!, panel.speedButton!, panel.capacityButton! },
            b => b.Color != HarbourUi.Kit.Accent && b.Color != ScreenUi.Greyed);
    }

    [Fact]
    public void APurchase_SetsOffTheBurstOverTheBoat_AndAFailedOneDoesNot()
    {
        using var h = new Harbour();
        // Ten coins pay for speed but not for the hold. The failing purchase goes first, while the
        // burst is still empty, and it must leave the coins whole or the second one would fail
        // too.
        FishData.totalCoins = 10;
        var panel = OpenShop(h);
        var burst = h.Boat.Transform.Find("PurchaseBurst")!.Object.Get<ParticleEmitter>()!;

        panel.OnUpgradeCapacity(); // 20: not enough
        Assert.Equal(0, burst.Count);
        panel.OnUpgradeSpeed();
        // The particles are counted straight after the call, with no step between, so the purchase
        // itself has to emit them.
        Assert.True(burst.Count > 0);
        Assert.Contains(h.Audio.Played, p => p.Contains(HarbourAudio.EffectClips[UpgradePanel.UpgradeSound], StringComparison.Ordinal));
    }

    [Fact]
    public void DroneDock_ShowsItsDrones_SpeedAndHold_NowAndAfter_AndDimsByWhatTheHoldHolds()
    {
        using var h = new Harbour();
        h.Host.Step();
        var dock = h.Live("DockB").Single().Get<DroneTile>()!;
        dock.Unlock(false);
        FishData.blueFishes = 150;
        h.Boat.Transform.Position = dock.Transform.Position;
        // The dock's panel is not opened by hand: the boat is set on the dock, and these steps let
        // the dock notice it and put the panel in play.
        h.Host.Step(3);
        var panel = dock.dronePanel;
        Assert.True(panel.Object.IsInPlay);

        Assert.Equal(("0", "1", true), Figures(panel.droneChange!));
        Assert.Equal(("3.5", "4.0", true), Figures(panel.speedChange!));
        Assert.Equal(("10", "14", true), Figures(panel.capacityChange!));
        // With no drone yet no pip is lit, and the button is bright because 150 blue fish cover
        // the first drone's 100.
        Assert.Equal(0, panel.dronePips!.Lit);
        Assert.Equal(HarbourUi.Kit.Accent, panel.droneButton!.Color);

        dock.AddDrone();
        dock.UpgradeSpeed();
        h.Host.Step();

        Assert.Equal(("1", "2", true), Figures(panel.droneChange!));
        Assert.Equal("4.0", panel.speedChange!.before.Value);
        // One purchase of each gives one drone pip but two speed pips, so the two rows do not
        // count from the same start.
        Assert.Equal((1, 2), (panel.dronePips.Lit, panel.speedPips!.Lit));
        // 150 - 100 - 10 = 40 blue fish left (less what the dock bought): short of the second drone's 400.
        Assert.Equal(ScreenUi.Greyed, panel.droneButton.Color);
    }
}

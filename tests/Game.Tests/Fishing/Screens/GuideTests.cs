/*
 * Drives the guide by editing the state it reads, such as fish counts, coins, boat level and open
 * tiles, then stepping the host so it can choose again. The checks read its current step, the
 * chip's text and icon, and the target position. Open unlocks tiles directly, which lets a case
 * jump to any stage without earning it. The last cases cover the pointer, which is a marker over a
 * visible target or an arrow at the screen's edge.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;
using Step = HeroHarbour.Game.Scenes.Harbour.HarbourGuide.Step;

namespace HeroHarbour.Game.Tests.Fishing.Screens;

/// <summary>
/// The guide leads a new player from the first school to the first market, then names the next
/// facility with what it still costs; a store with progress starts on the goals.
/// </summary>
public sealed class GuideTests
{
    public GuideTests() => GameStatics.Reset();

    private static HarbourGuide Guide(Harbour h) => h.Find<HarbourGuide>();

    private static Vector3 TilePosition(Harbour h, string name) => h.Live(name).Single().Transform.Position;

    /// <summary>
    /// Tries the market, then the yard, then any other base tile, since each type has its own
    /// Unlock. A name that matches no tile, or several, fails at Single.
    /// </summary>
    private static void Open(Harbour h, string name)
    {
        var tile = h.Live(name).Single();
        if (tile.Get<SellTile>() is { } market) market.Unlock(false);
        else if (tile.Get<UpgradeTile>() is { } yard) yard.Unlock(false);
        else tile.Get<BaseTile>()!.Unlock(false);
    }

    [Fact]
    public void NewGame_PointsAtTheNearestGraySchool_ThenTheMarket_ThenNamesEachNextFacilityWithWhatItStillCosts()
    {
        using var h = new Harbour();
        h.Host.Step(2);
        var guide = Guide(h);

        Assert.Equal(Step.Catch, guide.Current);
        Assert.Equal(HarbourGuide.CatchText, guide.chipText.Value);
        // The guide must choose this school by itself from where the boat starts.
        var nearest = HarbourChart.Shoals.Single(s => s.Name == "BayNear").Centre;
        Assert.Equal(nearest, guide.Target);

        // A few fish are not yet the market's price; enough of them are.
        FishData.grayFishes = 3;
        h.Host.Step();
        Assert.Equal(Step.Catch, guide.Current);
        // Five equals the market's price, so the step changes from Catch to Goal. Three, just
        // before, was too few.
        FishData.grayFishes = 5;
        h.Host.Step();
        // The first market is a building site: it is built with the fish, not sold to.
        Assert.Equal(Step.Goal, guide.Current);
        Assert.Equal("Open the Fish Market: 5", guide.chipText.Value);
        Assert.Equal(TilePosition(h, "GrayMarket"), guide.Target);

        Open(h, "GrayMarket");
        h.Host.Step();
        Assert.Equal(Step.Goal, guide.Current);
        Assert.Equal("Open the Blue Market: 20", guide.chipText.Value);
        Assert.Same(Sprites.Fish(FishLook.Blue), guide.chipIcon.Icon);

        // The balance is what is still owed, so after a part payment of 8 out of 20 the chip must
        // read 12 and not the full price.
        h.Live("BlueMarket").Single().Get<SellTile>()!.balance = 12;
        h.Host.Step();
        Assert.Equal("Open the Blue Market: 12", guide.chipText.Value);

        Open(h, "BlueMarket");
        h.Host.Step();
        // This goal is priced in coins, not fish, so the icon must change as well as the text.
        Assert.Equal("Open the Boatyard: 40", guide.chipText.Value);
        Assert.Same(Sprites.Coin, guide.chipIcon.Icon);
    }

    /// <summary>
    /// The goal stays the Boatyard at 40 in all three rows and just the target differs. With 40
    /// coins the boat goes to the yard, with 14 fish and no coins to the market, and with neither
    /// to the nearest school in the bay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "school")]   // nothing to pay with: go fishing
    [InlineData(0, 14, "market")]  // a hold half full: sell it first
    [InlineData(40, 0, "yard")]    // the price in hand: straight there
    public void CoinGoal_LeadsToWhatThePriceNeeds(int coins, int grayHeld, string expected)
    {
        using var h = new Harbour();
        h.Host.Step();
        Open(h, "GrayMarket");
        Open(h, "BlueMarket");
        FishData.totalCoins = coins;
        FishData.grayFishes = grayHeld;
        h.Host.Step();

        var guide = Guide(h);
        Assert.Equal("Open the Boatyard: 40", guide.chipText.Value);
        var target = guide.Target!.Value;
        // Worked out from the chart and the live tiles, not fixed numbers, so moving a school or
        // tile does not break the test.
        var want = expected switch
        {
            "market" => TilePosition(h, "GrayMarket"),
            "yard" => TilePosition(h, "UpgradeShop"),
            _ => HarbourChart.Shoals.Where(s => s.Water == HarbourChart.Water.Bay)
                .Select(s => s.Centre).MinBy(c => Vector3.DistanceSquared(c, h.Boat.Transform.Position)),
        };
        Assert.Equal(want, target);
    }

    [Fact]
    public void ReturningStore_StartsOnTheGoals_WithoutTheFirstSteps()
    {
        // The store has to be filled before the harbour is built from it: the gray market open
        // with nothing owed, 7 coins and no fish.
        var prefs = new PreferenceStore();
        prefs.WriteInt(HarbourKeeping.OpenKey("GrayMarket"), 1);
        prefs.WriteInt(HarbourKeeping.OwedKey("GrayMarket"), 0);
        prefs.WriteInt(FishKeys.TotalCoins, 7);
        prefs.WriteInt(FishKeys.GrayFishes, 0);
        using var h = new Harbour(prefs);
        // Collects the step after each of 30 frames, so even a one-frame flash of the opening
        // steps would add a second entry and fail.
        var seen = new HashSet<Step>();
        for (var i = 0; i < 30; i++)
        {
            h.Host.Step();
            seen.Add(Guide(h).Current);
        }

        Assert.Equal([Step.Goal], seen);
        Assert.Equal("Open the Blue Market: 20", Guide(h).chipText.Value);
    }

    [Fact]
    public void WhatIsLeftBehindABarrier_WaitsForTheBiggerBoat_ThenIsLedToThroughTheChannel()
    {
        using var h = new Harbour();
        h.Host.Step();
        // With these five open, the next market lies behind a barrier, so the guide must ask for
        // the boat first.
        foreach (var name in new[] { "GrayMarket", "BlueMarket", "UpgradeShop", "DockA", "DockB" }) Open(h, name);
        FishData.totalCoins = 0;
        h.Host.Step();

        var guide = Guide(h);
        Assert.Equal(Step.Boat, guide.Current);
        Assert.Equal("Bigger boat: 350", guide.chipText.Value);

        // Level 2 is enough to turn the goal from the boat to the Red Market at 25.
        FishData.boatLevel = 2;
        h.Host.Step();
        Assert.Equal(Step.Goal, guide.Current);
        Assert.Equal("Open the Red Market: 25", guide.chipText.Value);
        // The red fish live beyond the west reef: the way there is its channel.
        Assert.Equal(HarbourChart.ChannelTo(HarbourChart.Water.West).BaySide, guide.Target);
    }

    [Fact]
    public void Pointer_BobsOverATargetOnScreen_AndSitsAtTheEdgeTowardsOneOffScreen()
    {
        using var h = new Harbour();
        // At the start the school is out of view, so the arrow shows and the marker does not. The
        // two must swap once the school comes into view.
        h.Host.Step(30);
        var guide = Guide(h);

        // The first school is south of the boat, below the bottom of the screen.
        Assert.False(guide.marker.Object.IsInPlay);
        Assert.True(guide.edgeArrow.Object.IsInPlay);
        Assert.Same(Sprites.ArrowDown, guide.edgeArrow.Icon);
        // The screen is 720 high and Y grows downwards, so this range is its bottom edge.
        Assert.InRange(guide.edgeArrow.Offset.Y, 600f, 720f);

        // Sailed halfway there it is in view, and the arrow bobs over it.
        h.Boat.Transform.Position = new Vector3(-8f, 0f, -11f);
        h.Host.Step(40);
        Assert.True(guide.marker.Object.IsInPlay);
        Assert.False(guide.edgeArrow.Object.IsInPlay);
        // Project returns whether the point can be shown and gives its place in pixels, against
        // which the marker is measured.
        Assert.True(guide.Project(guide.Target!.Value, new Vector2(1280f, 720f), out var school));
        // Thirty pixels either side leaves room for the marker's motion.
        Assert.InRange(guide.marker.Offset.X, school.X - 30f, school.X + 30f);
        Assert.True(guide.marker.Offset.Y < school.Y, "the arrow is over the school");
    }

    [Fact]
    public void Pointer_ToATargetBehindTheCamera_PointsTheWayItLies()
    {
        using var h = new Harbour();
        h.Host.Step(2);
        var guide = Guide(h);
        FishData.grayFishes = 5;
        Open(h, "GrayMarket");
        // At the quay, with the blue fish to fetch far to the south, behind the camera.
        h.Boat.Transform.Position = TilePosition(h, "GrayMarket") with { Y = 0f };
        h.Host.Step(40);

        var target = guide.Target!.Value;
        // Guards the setup: if the camera or chart changed so that the target became visible, the
        // case would no longer test what it claims.
        Assert.False(guide.Project(target, new Vector2(1280f, 720f), out _), "the test wants a target behind the camera");
        Assert.True(target.Z < h.Boat.Transform.Position.Z, "the school lies south of the boat");
        Assert.True(guide.edgeArrow.Object.IsInPlay);
        Assert.Same(Sprites.ArrowDown, guide.edgeArrow.Icon);
    }

    [Fact]
    public void AFullHold_IsLedToAMarketToSell_WhateverTheGoal()
    {
        using var h = new Harbour();
        h.Host.Step();
        Open(h, "GrayMarket");
        Open(h, "BlueMarket");
        // A gray fish takes one place, so this count fills the hold exactly.
        FishData.grayFishes = FishData.fishMaxCapacity;
        h.Host.Step();

        var guide = Guide(h);
        // Sell must win although a further facility is still waiting as a goal.
        Assert.Equal(Step.Sell, guide.Current);
        Assert.Equal(HarbourGuide.SellText, guide.chipText.Value);
        Assert.Equal(TilePosition(h, "GrayMarket"), guide.Target);
    }
}

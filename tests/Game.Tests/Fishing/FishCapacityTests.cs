/*
 * Checks the boat's load, the cargo bar and the notice for a full hold in a complete Harbour.
 * WithHold saves a hold to a preference store, starts a harbour from it and runs a step; the tests
 * then change FishData and call UpdateCapacity, which brings the bar, its colour, the full text
 * and the notice up to date. The limit is 25 unless the store or the test says otherwise, and a
 * shark takes up five of it.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class FishCapacityTests
{
    /// <summary>
    /// The hold and the flag for the notice are static, so without this they would carry over from
    /// one test to the next.
    /// </summary>
    public FishCapacityTests() => GameStatics.Reset();

    /// <summary>
    /// A count of -1 means the kind is not discovered, which is also what an empty store gives. The
    /// values must be in the store before the harbour is built, since it loads them then.
    /// </summary>
    private static Harbour WithHold(int gray = -1, int blue = -1, int red = -1, int gold = -1, int sharks = -1, bool noted = false)
    {
        var p = new PreferenceStore();
        p.WriteInt("GrayFishes", gray);
        p.WriteInt("BlueFishes", blue);
        p.WriteInt("RedFishes", red);
        p.WriteInt("GoldFishes", gold);
        p.WriteInt("Sharks", sharks);
        p.WriteInt("CapacityNoted", noted ? 1 : 0);
        var h = new Harbour(p);
        h.Host.Step();
        return h;
    }

    [Fact]
    public void EmptyStore_LoadIsZero_AndTheBarIsHidden()
    {
        using var h = WithHold();
        // Five kinds at -1 must add up to 0 and not to -5.
        Assert.Equal(0, h.Capacity.GetTotalQuantity());
        Assert.False(h.CargoBar.Object.IsInPlay);
        Assert.Equal(25f, h.CargoBar.MaxValue);
    }

    [Fact]
    public void AHoldAsBigAsAStoreCanSay_OpensTheHarbourWithoutAFault()
    {
        var p = new PreferenceStore();
        // The largest int leaves no room above it: adding even 1 would wrap round to a negative
        // limit. Start-up must log no error and still read a load of 3.
        p.WriteInt("FishMaxCapacity", int.MaxValue);
        p.WriteInt("GrayFishes", 3);
        using var h = new Harbour(p);
        h.Host.Step();
        Assert.Empty(h.Host.Log.Errors);
        Assert.Equal(3, h.Capacity.GetTotalQuantity());
    }

    /// <summary>
    /// The first row is 3 + 2 + 0 + 2 x 5 = 15, with the -1 for blue left out. The second, 5 + 4 x
    /// 5, lands exactly on the limit of 25.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 2, 0, 2, 15)] // undiscovered kinds add nothing; a shark takes five
    [InlineData(5, -1, -1, -1, 4, 25)]
    [InlineData(-1, -1, -1, -1, -1, 0)]
    [InlineData(1, 2, 3, 4, 0, 10)]
    public void Load_CountsFishAsOneAndSharksAsFive(int gray, int blue, int red, int gold, int sharks, int load)
    {
        using var h = WithHold(gray, blue, red, gold, sharks);
        Assert.Equal(load, h.Capacity.GetTotalQuantity());
        Assert.Equal(load, h.CargoBar.Value);
        Assert.Equal(load > 0, h.CargoBar.Object.IsInPlay);
    }

    [Fact]
    public void ReachingTheLimit_ShowsTheFullLook_AndTheNoticeOnce_AndSavesThatItWasShown()
    {
        // Starts at 20, below the limit, so that the one shark added next brings the load to
        // exactly 25 and the notice is seen to appear.
        using var h = WithHold(gray: 20, sharks: 0);
        FishData.sharks = 1;
        h.Capacity.UpdateCapacity();

        Assert.Equal(h.Capacity.fullColor, h.Capacity.fill!.Color);
        Assert.True(h.Capacity.fullText!.IsInPlay);
        Assert.True(h.Popup.Object.IsInPlay);
        Assert.Equal("Boat is at capacity.\nSell your fish.", h.Popup.messageText!.Value);
        Assert.True(h.Popup.closeButton!.IsInPlay);
        Assert.True(FishData.capacityNoted);
        Assert.Equal(1, h.Prefs.ReadInt("CapacityNoted"));

        // The hold is still full on this second update; only capacityNoted keeps the notice from
        // opening again.
        h.Popup.Close();
        h.Capacity.UpdateCapacity();
        Assert.False(h.Popup.Object.IsInPlay);
    }

    [Fact]
    public void FullAgainAfterARestart_ShowsNoNotice()
    {
        // The store says both that the hold is full and that the notice was shown, as after a
        // restart. The full text must still appear, as only the notice is shown once.
        using var h = WithHold(gray: 25, noted: true);
        h.Capacity.UpdateCapacity();
        Assert.True(h.Capacity.fullText!.IsInPlay);
        Assert.False(h.Popup.Object.IsInPlay);
    }

    [Fact]
    public void SellingBelowTheLimit_GoesBackToTheProgressLook()
    {
        using var h = WithHold(gray: 25, noted: true);
        h.Capacity.UpdateCapacity();
        // One fish below the limit is enough to leave the full look.
        FishData.grayFishes = 24;
        h.Capacity.UpdateCapacity();
        Assert.Equal(h.Capacity.progressColor, h.Capacity.fill!.Color);
        Assert.False(h.Capacity.fullText!.IsInPlay);
        Assert.Equal(24f, h.CargoBar.Value);
    }

    [Fact]
    public void RaisingTheLimitWhileFull_MovesTheMaximumAtOnce_ButTheLookWaitsForTheNextChange()
    {
        using var h = WithHold(gray: 25, noted: true);
        h.Capacity.UpdateCapacity();
        FishData.fishMaxCapacity = 45;
        // SetMaxCapacity moves only the bar's maximum. Colour and full text are worked out in
        // UpdateCapacity, which then finds 25 of 45 and goes back to the progress look.
        h.Capacity.SetMaxCapacity(45);
        Assert.Equal(45f, h.CargoBar.MaxValue);
        Assert.Equal(h.Capacity.fullColor, h.Capacity.fill!.Color);
        Assert.True(h.Capacity.fullText!.IsInPlay);

        h.Capacity.UpdateCapacity();
        Assert.Equal(h.Capacity.progressColor, h.Capacity.fill.Color);
    }

    [Fact]
    public void LoadAboveTheLimit_ShowsAFullBar()
    {
        using var h = WithHold(gray: 24, noted: true);
        // A load of 26 against a limit of 25 counts as full, and the bar's value stops at its
        // maximum instead of passing it.
        FishData.grayFishes = 26;
        h.Capacity.UpdateCapacity();
        Assert.Equal(25f, h.CargoBar.Value);
        Assert.True(h.Capacity.fullText!.IsInPlay);
    }

    [Fact]
    public void EmptiedHold_HidesTheBar()
    {
        using var h = WithHold(gray: 2);
        Assert.True(h.CargoBar.Object.IsInPlay);
        // The other kinds are undiscovered, so this brings the load to 0. The bar is hidden for an
        // empty hold, not drawn empty.
        FishData.grayFishes = 0;
        h.Capacity.UpdateCapacity();
        Assert.False(h.CargoBar.Object.IsInPlay);
    }
}

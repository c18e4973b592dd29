/*
 * Measures the running harbour on a 1280 by 720 screen. Widgets are turned into pixel rectangles
 * by ScreenRect and world points into pixels by OnScreen, so both can be compared in the same
 * space. One case reads the cargo text, one feeds presses to a pointer, one parks the boat at a
 * tile and compares the board, notice and boat, and the last spreads quick catches sideways. The
 * camera needs many steps to settle before pixel positions mean anything.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Screens;

/// <summary>
/// The harbour's screen keeps clear of the world it is about: the cargo count, notices that let a
/// drag through and stand aside from the boat and its board, the band at the top that no board
/// of the quay goes under, and catch markers that fan out.
/// </summary>
public sealed class HudLayoutTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    public HudLayoutTests() => GameStatics.Reset();

    /// <summary>
    /// The widget must belong to a layer, since its rectangle is worked out against that layer and
    /// the screen size.
    /// </summary>
    private static Rect ScreenRect(Widget w) => UiHitTest.ScreenRect(w, w.Layer!, Screen);

    /// <summary>
    /// Fails the test at once when the guide's projection rejects the point, so later comparisons
    /// do not run on a meaningless position.
    /// </summary>
    private static Vector2 OnScreen(Harbour h, Vector3 world)
    {
        Assert.True(h.Find<HarbourGuide>().Project(world, Screen, out var p));
        return p;
    }

    [Fact]
    public void CargoCount_ShowsTheLoadOverTheLimit_AndFollowsABiggerHold()
    {
        using var h = new Harbour();
        h.Host.Step();
        FishData.grayFishes = 23;
        h.Capacity.UpdateCapacity();
        var count = h.Capacity.countText!;
        Assert.Equal("23/25", count.Value);

        // 20 gray fish at one place each and a shark at five give 25, the limit, though there are
        // just 21 fish.
        FishData.grayFishes = 20;
        FishData.sharks = 1; // a shark takes five
        h.Capacity.UpdateCapacity();
        Assert.Equal("25/25", count.Value);

        h.Capacity.SetMaxCapacity(50);
        Assert.Equal("25/50", count.Value);
    }

    [Theory]
    [InlineData(false)] // a barrier's notice
    [InlineData(true)]  // the full-hold notice, with its OK
    public void ADragStartingOnANotice_IsAPan_ButItsOkStillTakesThePress(bool closeButton)
    {
        using var h = new Harbour();
        h.Host.Step(30);
        h.Ui.ShowPopupMessage(closeButton ? FishCapacity.FullMessage : "Boat level 2 needed.\nUpgrade at the shop.", closeButton);
        h.Host.Step();

        var message = ScreenRect(h.Popup.messageText!);
        var pointer = new UiPointer();
        // The result says whether the interface keeps the press. False at the centre of the text
        // lets the drag through to steer the boat.
        var owned = pointer.Update(h.Scene, Screen, message.Center, pressedNow: true, down: true, releasedNow: false);
        Assert.False(owned, "a press on the notice starts a pan");
        Assert.False(pointer.Captured);

        // The pan it starts steers the boat, the notice still shown.
        var from = h.Boat.Transform.Position;
        h.Pan(0f, 0.3f);
        h.Host.Step(30);
        Assert.True(Vector3.Distance(from, h.Boat.Transform.Position) > 1f);
        Assert.True(h.Popup.Object.IsInPlay);

        // The barrier's notice has no OK, so its case ends here.
        if (!closeButton) return;
        var ok = ScreenRect(h.Popup.closeButton!.Get<PushButton>()!);
        // A fresh pointer, so nothing from the earlier press carries over.
        Assert.True(new UiPointer().Update(h.Scene, Screen, ok.Center, true, true, false));
    }

    [Theory]
    [InlineData("GrayMarket")]
    [InlineData("UpgradeShop")]
    [InlineData("DockA")]
    public void AtAQuayTile_ItsBoardIsBelowTheTopBand_AndTheNoticeCoversNeitherItNorTheBoat(string tile)
    {
        using var h = new Harbour();
        h.Host.Step();
        var at = h.Live(tile).Single().Transform;
        h.Boat.Transform.Position = at.Position;
        h.Ui.ShowPopupMessage("Not enough to upgrade", true);
        h.Host.Step(180); // the camera settles

        // 170 pixels at 0.022 make 3.74 units, so half is 1.87, rounded up to the 1.9 used for the
        // top and bottom edges.
        var board = at.Find("PriceBoard")!.Position;
        // The board's top edge, 170 design pixels at 0.022 world units each, centred on its origin.
        var boardTop = OnScreen(h, board + new Vector3(0f, 1.9f, 0f));
        var boardBottom = OnScreen(h, board - new Vector3(0f, 1.9f, 0f));
        var boat = OnScreen(h, h.Boat.Transform.Position + new Vector3(0f, 0.5f, 0f));
        // Becomes the lowest bottom edge among the outermost widgets near the top of the screen.
        // Nested widgets are skipped, and so are tall ones, which would push the band far down.
        var band = 0f;
        foreach (var w in h.Scene.AllComponents.OfType<Widget>())
        {
            if (!w.IsRunning || w.Layer is not { Mode: UiLayerMode.Screen } || w.Object.Transform.Parent?.Object.Get<Widget>() is not null) continue;
            var r = ScreenRect(w);
            if (r.Y < 100f && r.Height < 200f) band = Math.Max(band, r.Y + r.Height);
        }

        Assert.True(boardTop.Y > band, $"board top {boardTop.Y} under the band ending at {band}");
        var popup = ScreenRect(h.Popup.Object.Get<Picture>()!);
        Assert.False(popup.Contains(boat), "the notice covers the boat");
        // The board is 3.8 units high, so its pixel height over 3.8 gives pixels per unit. At 190
        // pixels high that is 50 per unit, making the half width 155.
        var boardHalfWidth = 3.1f * (boardBottom.Y - boardTop.Y) / 3.8f;
        Assert.True(popup.X > boardTop.X + boardHalfWidth, "the notice covers the boat's board");
    }

    [Fact]
    public void QuickCatches_FanTheirMarkersOut_AndAFreedPlaceIsTakenAgain()
    {
        using var h = new Harbour();
        h.Host.Step();
        // No step runs between the four catches, so their markers are all alive together and need
        // separate places.
        for (var i = 0; i < 4; i++) h.Fishmonger.Caught(1, LootType.Fish);
        h.Host.Step();

        var markers = h.Scene.AllComponents.OfType<MarkerPop>().Where(m => m.Object.IsAlive).ToList();
        Assert.Equal([0, 1, 2, 3], markers.Select(m => m.Slot).Order());
        // Sorted first, because slots need not run from left to right. Neighbours must then be
        // more than 2.5 units apart.
        var xs = markers.Select(m => m.Transform.Position.X).Order().ToList();
        for (var i = 1; i < xs.Count; i++) Assert.True(xs[i] - xs[i - 1] > 2.5f, "markers side by side, not stacked");

        // Long enough for the four markers to hide and give up their places, so the next catch
        // must start again at slot 0 and not go on to 4.
        h.Host.StepSeconds(LootPoint.Lifetime + 0.2f);
        h.Fishmonger.Caught(1, LootType.Fish);
        h.Host.Step();
        Assert.Equal(0, h.Scene.AllComponents.OfType<MarkerPop>().Single(m => m.Object.IsInPlayInTree).Slot);
    }
}

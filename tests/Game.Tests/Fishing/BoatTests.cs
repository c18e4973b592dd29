/*
 * Sails and trades with the boat in a whole harbour and checks where it goes, what the ledger
 * books and what reaches storage. Started builds the harbour and runs one frame, so the tests
 * begin with components that have already started. A test then acts through the pan input, or
 * straight on the mover or the fishmonger, steps the host and reads back transforms, FishData and
 * the preferences. FishData is static and shared by the whole process, so it is reset before each
 * test. Several tests also check that a change stays out of storage until something saves it.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class BoatTests
{
    /// <summary>
    /// Turns frame counts into seconds for the expected distances: 30 frames at speed 7.5 give 7.5
    /// * 30 / 60 = 3.75.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every one. Tests that
    /// expect a balance of 0 without setting it rely on it.
    /// </summary>
    public BoatTests() => GameStatics.Reset();

    /// <summary>
    /// Pass a store to have values in place before the first frame reads them. The caller disposes
    /// the harbour.
    /// </summary>
    private static Harbour Started(PreferenceStore? prefs = null)
    {
        var h = new Harbour(prefs);
        // Start work happens in this first frame. Without it the speed and boat level would not
        // yet have been taken from the ledger.
        h.Host.Step();
        return h;
    }

    [Fact]
    public void PanRight_SailsToTheCamerasRight_AtTheLedgersSpeed_AndStopsOnRelease()
    {
        using var h = Started();
        var start = h.Boat.Transform.Position;
        h.Pan(1f, 0f);
        h.Host.Step(61); // the mover reads the pan from the frame after it is reported
        var moved = h.Boat.Transform.Position - start;
        var cameraRight = h.Scene.MainCamera!.Transform.Right;
        // Both vectors have length one, so 0.999 allows the course to be about 2.5 degrees off.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), cameraRight) > 0.999f, $"moved {moved}");
        // One of the 61 frames passes before the pan is read. The other 60 make one second, so the
        // boat covers 7.5.
        Assert.Equal(7.5f, moved.Length(), 1);
        Assert.Contains("MOVED=(1.00, 0.00)", h.Host.Log.Lines);
        Assert.Contains(h.Host.Log.Lines, l => l.StartsWith("newRotation=(", StringComparison.Ordinal));

        h.Pan(0f, 0f);
        // The release is also read a frame late, so the resting position is taken only after the
        // second frame.
        h.Host.Step(2);
        var stopped = h.Boat.Transform.Position;
        h.Host.Step(30);
        // Exact equality on purpose: a boat at rest may not drift at all, in height either.
        Assert.Equal(stopped, h.Boat.Transform.Position);
        Assert.Contains("MOVED=(0.00, 0.00)", h.Host.Log.Lines);
    }

    /// <summary>
    /// The pans are longer than one, much shorter than one and diagonal. Only their direction may
    /// count, so all three must cover the same distance.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.7f, 0.7f)]
    public void Speed_DoesNotDependOnTheSizeOfThePan(float x, float y)
    {
        using var h = Started();
        // Calling the mover directly skips the input's one-frame delay, so all 30 frames count as
        // movement.
        h.Mover.Moved(new Vector2(x, y));
        var start = h.Boat.Transform.Position;
        h.Host.Step(30);
        Assert.Equal(7.5f * 30 * Dt, Vector3.Distance(start, h.Boat.Transform.Position), 3);
    }

    [Fact]
    public void Directions_FollowTheCamerasHeading()
    {
        using var h = Started();
        var camera = h.Scene.MainCamera!;
        // The operator is switched off so that it cannot overwrite the heading set by hand on the
        // next line.
        h.Find<CameraOperator>().Enabled = false;
        camera.Transform.Rotation = MathX.Yaw(90f) * MathX.Facing(new Vector3(0, -1, 1)); // looking down toward +X

        h.Mover.Moved(new Vector2(0f, 1f));
        var start = h.Boat.Transform.Position;
        h.Host.Step(10);
        var up = Vector3.Normalize(h.Boat.Transform.Position - start);
        // The camera looks down at 45 degrees, so its raw forward has a dot product of only about
        // 0.71 with +X. Passing 0.999 means the slope was taken out and the boat kept to the
        // level.
        Assert.True(Vector3.Dot(up, Vector3.UnitX) > 0.999f, $"pan up went {up}");

        h.Mover.Moved(new Vector2(1f, 0f));
        // Measured afresh, so that the first leg does not bend the direction of the second.
        start = h.Boat.Transform.Position;
        h.Host.Step(10);
        var right = Vector3.Normalize(h.Boat.Transform.Position - start);
        // With Y up and the camera heading toward +X, its right is +Z.
        Assert.True(Vector3.Dot(right, Vector3.UnitZ) > 0.999f, $"pan right went {right}");
    }

    [Fact]
    public void Model_TurnsSmoothlyTowardTheTravelDirection_AndTheWakeShowsWhileMoving()
    {
        using var h = Started();
        var model = h.Mover.charModel!.Transform;
        var wake = h.Mover.movingParticles!;
        Assert.False(wake.IsInPlay);

        h.Mover.Moved(new Vector2(-1f, 0f)); // to the camera's left: +X
        h.Host.Step();
        Assert.True(wake.IsInPlay);
        // Kept from the first frame to show the turn has only begun: below 0.5 the model is still
        // more than 60 degrees away from +X.
        var firstFrame = Vector3.Dot(model.Forward, Vector3.UnitX);
        Assert.True(firstFrame < 0.5f, "the model swings round over several frames");
        // Two seconds are enough for the smoothed turn to come within about 8 degrees, which is
        // what 0.99 allows.
        h.Host.Step(120);
        Assert.True(Vector3.Dot(model.Forward, Vector3.UnitX) > 0.99f);

        h.Mover.Moved(Vector2.Zero);
        // A zero pan hides the wake in the very next frame, unlike the stop tested below.
        h.Host.Step();
        Assert.False(wake.IsInPlay);
    }

    [Fact]
    public void Stopped_SinksByOneFramesGravity_DoesNotTurn_AndKeepsItsWake()
    {
        using var h = Started();
        h.Mover.Moved(new Vector2(0f, 1f));
        // Sailing first gets the wake going and the model turning, so the checks below can tell
        // whether the stop leaves both alone.
        h.Host.Step(5);
        h.Fishmonger.EnableMovement(false);
        Assert.True(h.Mover.stopMove);
        var rotation = h.Mover.charModel!.Transform.Rotation;
        var start = h.Boat.Transform.Position;
        h.Mover.Moved(new Vector2(1f, 0f)); // still heard while stopped

        h.Host.Step(10);
        // The fall is -9.81 / 60 * 5 = -0.8175 and is the same after ten frames as after one. It
        // is set anew each frame and does not build up.
        Assert.Equal(new Vector3(0f, -9.81f * Dt * 5f, 0f), h.Mover.moveDirection);
        var offset = h.Boat.Transform.Position - start;
        Assert.Equal(0f, offset.X);
        Assert.Equal(0f, offset.Z);
        Assert.True(offset.Y <= 0f);
        Assert.Equal(rotation, h.Mover.charModel.Transform.Rotation);
        // Stopping leaves the wake as it was; only the zero pan in the test above was seen to hide
        // it.
        Assert.True(h.Mover.movingParticles!.IsInPlay);
        // The pan heard during the stop is stored. That is why the boat sails off below without
        // another call to Moved.
        Assert.Equal(new Vector3(1f, 0f, 0f), h.Mover.panVector);
        h.Host.Step(60);
        Assert.InRange(h.Boat.Transform.Position.Y, -0.1f, 0f); // resting on the sea floor just under the surface

        h.Fishmonger.EnableMovement(true);
        start = h.Boat.Transform.Position;
        h.Host.Step(5);
        // Five frames at 7.5 cover 0.625, so 0.5 can only be passed if the boat moves from almost
        // the first frame after release.
        Assert.True(Vector3.Dot(h.Boat.Transform.Position - start, h.Scene.MainCamera!.Transform.Right) > 0.5f);
    }

    [Fact]
    public void Start_TakesTheSpeedAndTheBoatLevelFromTheLedger()
    {
        var prefs = new PreferenceStore();
        // Written before the harbour is built, because its first frame reads them.
        prefs.WriteFloat("MoveSpeed", 10f);
        prefs.WriteInt("BoatLevel", 3);
        prefs.WriteInt("FishMaxCapacity", 40);
        using var h = Started(prefs);
        Assert.Equal(10f, h.Mover.moveSpeed);
        Assert.Equal(3, FishData.boatLevel);
        Assert.Equal(40f, h.CargoBar.MaxValue);
        // The fishmonger holds the same mover the boat uses, so UpdateSpeed below changes the real
        // speed at once, with no frame between.
        Assert.Same(h.Mover, h.Fishmonger.movementController);
        h.Fishmonger.UpdateSpeed(4f);
        Assert.Equal(4f, h.Mover.moveSpeed);
    }

    [Fact]
    public void Caught_BooksTheAmount_ButTheMarkerShowsPlusOne_AndNothingIsSaved()
    {
        using var h = Started();
        // Zeroed so that the count afterwards is exactly the amount caught.
        FishData.blueFishes = 0;
        h.Fishmonger.Caught(3, LootType.BlueFish);

        Assert.Equal(3, FishData.blueFishes);
        // The bar is refreshed within Caught itself; no frame has run yet.
        Assert.Equal(3f, h.CargoBar.Value);
        var marker = h.Fishmonger.lootPointLocation!.FindBelow<LootPoint>()!;
        // Three fish were booked, yet the marker carries one. The marker's amount must not be
        // taken for the booked amount.
        Assert.Equal((1, LootType.BlueFish), (marker.amount, marker.lootType));
        // Amount and kind are on the marker at once; its text and icon are read only after it has
        // had a frame.
        h.Host.Step();
        Assert.Equal("+1", marker.amountText!.Value);
        Assert.Same(Sprites.Fish(FishLook.Blue), marker.icon!.Icon);
        Assert.False(h.Prefs.Contains("BlueFishes"));
    }

    [Fact]
    public void Caught_OfAKindOutsideTheFish_BooksAGrayFish()
    {
        using var h = Started();
        FishData.grayFishes = 1;
        // A coin is not a kind of fish, so it falls back to LootType.Fish, whose count is
        // grayFishes: 1 + 1 = 2. The marker shows the kind booked, not the kind passed in.
        h.Fishmonger.Caught(1, LootType.Coin);
        Assert.Equal(2, FishData.grayFishes);
        Assert.Equal(LootType.Fish, h.Fishmonger.lootPointLocation!.FindBelow<LootPoint>()!.lootType);
    }

    /// <summary>
    /// Each case sells one piece from a balance of 100, so a shark ends at 150 and a gray fish at
    /// 101.
    /// </summary>
    [Theory]
    [InlineData(LootType.Shark, 50)]
    [InlineData(LootType.RedFish, 5)]
    [InlineData(LootType.BlueFish, 2)]
    [InlineData(LootType.GoldFish, 10)]
    [InlineData(LootType.Fish, 1)]
    public void SellLoot_CreditsTheKindsValue_AndSendsAFlyingItem(LootType kind, int coins)
    {
        using var h = Started();
        // HoldCount returns a reference to the kind's counter, so this writes the ledger itself.
        FishData.HoldCount(kind) = 1;
        FishData.totalCoins = 100;
        var store = new Vector3(0f, -2f, 20f);

        h.Fishmonger.SellLoot(1, kind, store);

        Assert.Equal(100 + coins, FishData.totalCoins);
        Assert.Equal(0, FishData.HoldCount(kind));
        // The filter on IsAlive keeps out objects already destroyed; exactly one item may fly for
        // one call.
        var item = Assert.Single(h.Scene.Objects, o => o.IsAlive && o.Name == "Sellable").Get<Sellable>()!;
        Assert.Equal(kind, item.lootType);
        Assert.Equal(store, item.item!.storeLocation);
        Assert.False(h.Prefs.Contains("TotalCoins"));
    }

    [Fact]
    public void SellLoot_WithNoStock_CreditsNothing_ButTheItemStillFlies()
    {
        using var h = Started();
        FishData.redFishes = 0;
        h.Fishmonger.SellLoot(1, LootType.RedFish, Vector3.Zero);
        Assert.Equal(0, FishData.totalCoins);
        // The flying item does not depend on a sale having gone through, so it cannot be counted
        // as proof of one.
        Assert.Single(h.Live("Sellable"));
    }

    [Fact]
    public void PayingCoins_LowersTheBalance_WithoutRefreshingTheBar()
    {
        using var h = Started();
        FishData.totalCoins = 10;
        FishData.grayFishes = 4; // changed behind the bar's back
        // Selling coins means paying them out: 10 - 3 = 7. One call sends one item, whatever the
        // amount.
        h.Fishmonger.SellLoot(3, LootType.Coin, Vector3.Zero);
        Assert.Equal(7, FishData.totalCoins);
        // A refresh would have shown the 4 gray fish, so 0 proves the bar was not touched.
        Assert.Equal(0f, h.CargoBar.Value);
        Assert.Equal(LootType.Coin, h.Live("Sellable").Single().Get<Sellable>()!.lootType);
    }

    [Fact]
    public void PayingOneGrayFish_RemovesItAndCreditsOneCoin()
    {
        using var h = Started();
        FishData.grayFishes = 2;
        // Fish used as payment are credited as in a sale: the hold goes from 2 to 1 and the
        // balance from 0 to 1. Unlike with coins, the bar follows.
        h.Fishmonger.SellLoot(1, LootType.Fish, Vector3.Zero);
        Assert.Equal((1, 1), (FishData.grayFishes, FishData.totalCoins));
        Assert.Equal(1f, h.CargoBar.Value);
    }

    /// <summary>
    /// The boat starts at level 1, so two upgrades reach level 3 and show boat3. A 0 matches none
    /// of the levels 1 to 5 and so expects no model in play.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 0)] // level 6: no model of its own
    public void Upgrade_ShowsOnlyTheNewLevelsModel_WithTheUpgradeSound(int upgrades, int shown)
    {
        using var h = Started();
        var f = h.Fishmonger;
        var models = new[] { f.boat1!, f.boat2!, f.boat3!, f.boat4!, f.boat5! };
        for (var i = 0; i < upgrades; i++) f.Upgrade();

        Assert.Equal(1 + upgrades, FishData.boatLevel);
        // Compares the five models in order; for shown = 3 the expected row is false, false, true,
        // false, false.
        Assert.Equal(Enumerable.Range(1, 5).Select(l => l == shown), models.Select(m => m.IsInPlay));
        Assert.Equal(upgrades, h.Audio.Played.Count(n => n == HarbourAudio.EffectClips[4]));
        Assert.False(h.Prefs.Contains("BoatLevel"));
    }

    [Fact]
    public void RestartAfterUpgrades_StartsAtTheLevelBought_WithItsModel()
    {
        using var h = Started();
        h.Fishmonger.Upgrade();
        h.Fishmonger.Upgrade();
        // Upgrading alone leaves BoatLevel out of storage, so the save below is needed for the
        // level to outlive the restart.
        h.Ledger.SaveData();
        Assert.Equal(3, h.Prefs.ReadInt("BoatLevel"));

        h.Restart();
        // The new harbour reads the stored level and picks the model in its first frame.
        h.Host.Step();
        Assert.Equal(3, FishData.boatLevel);
        Assert.False(h.Fishmonger.boat1!.IsInPlay);
        Assert.True(h.Fishmonger.boat3!.IsInPlay);
    }

    [Fact]
    public void LosingFocus_SavesCatchesAndSalesSinceTheLastSave()
    {
        using var h = Started();
        FishData.sharks = 0;
        FishData.grayFishes = 0;
        h.Fishmonger.Caught(2, LootType.Shark);
        h.Fishmonger.Caught(1, LootType.Fish);
        h.Fishmonger.SellLoot(1, LootType.Shark, Vector3.Zero);
        // Nothing is stored yet, so the values found later can only come from losing focus.
        Assert.False(h.Prefs.Contains("Sharks"));

        h.Host.SetFocus(false);
        h.Host.Step();
        // Two sharks less the one sold leave 1, the gray fish stays at 1, and the shark brought 50
        // coins.
        Assert.Equal((1, 1, 50), (h.Prefs.ReadInt("Sharks"), h.Prefs.ReadInt("GrayFishes"), h.Prefs.ReadInt("TotalCoins")));
    }

    [Fact]
    public void LookTowardsDirection_TurnsPartway_AndIgnoresAZeroDirection()
    {
        using var h = Started();
        var before = h.Boat.Transform.Rotation;
        h.Mover.LookTowardsDirection(Vector3.Zero);
        // Too short to give a usable direction, so it is ignored just like zero.
        h.Mover.LookTowardsDirection(new Vector3(1e-6f, 0, 0));
        Assert.Equal(before, h.Boat.Transform.Rotation);
        // A single call with no frame run. It turns the boat's own transform, whereas sailing was
        // checked on the model.
        h.Mover.LookTowardsDirection(Vector3.UnitX);
        var turned = Vector3.Dot(h.Boat.Transform.Forward, Vector3.UnitX);
        Assert.InRange(turned, 0.05f, 0.9f); // a tenth of a second's worth of the turn
    }
}

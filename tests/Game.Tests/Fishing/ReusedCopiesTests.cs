/*
 * Each case puts an object through a first use, waits until it is hidden, then triggers a second
 * use of a different kind. Identity or child counts show that the old object came back, and the
 * remaining checks cover what could be left over: model, picture, slot, scale, sold flag,
 * animation state and timer. WithDrone supplies the harbour and drone, and the fish case works on
 * a school instead.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>
/// A drone's markers and flying items, and the fish it took, come back for the next catch or
/// sale as the same objects: each must then look and behave as a new copy would, with nothing
/// left over from its last showing.
/// </summary>
public sealed class ReusedCopiesTests
{
    public ReusedCopiesTests() => GameStatics.Reset();

    /// <summary>
    /// Opens DockA and adds a drone to it, then steps once before handing both over. Single fails
    /// if the dock holds any other number of drones. The caller must dispose the harbour.
    /// </summary>
    private static (Harbour H, Drone Drone) WithDrone()
    {
        var h = new Harbour();
        h.Host.Step();
        FishData.totalCoins = 1000;
        var dock = h.Live("DockA").Single().Get<DroneTile>()!;
        dock.Unlock(true);
        dock.AddDrone();
        h.Host.Step();
        return (h, dock.drones.Single());
    }

    private static SceneObject[] Models(Sellable s) =>
        [s.grayfishModel!, s.redfishModel!, s.bluefishModel!, s.goldfishModel!, s.sharkModel!, s.coinModel!];

    [Fact]
    public void Marker_ShownAgain_HasTheNewKind_TakesTheMiddlePlace_AndHidesAfterTwoSeconds()
    {
        var (h, drone) = WithDrone();
        // A deconstructed tuple cannot itself be declared with using, so this second variable is
        // what disposes the harbour.
        using var _ = h;
        // Two catches in a row leave two markers under the drone, the stock from which the third
        // catch must draw.
        drone.Caught(1, LootType.Fish);
        drone.Caught(1, LootType.Fish);
        h.Host.Step();
        var first = drone.lootPointLocation.FindBelow<LootPoint>()!.Object;
        h.Host.StepSeconds(LootPoint.Lifetime + 0.1f);
        Assert.True(first.IsAlive);
        Assert.False(first.IsInPlay);

        drone.Caught(1, LootType.Shark);
        h.Host.Step();
        var shown = Assert.Single(drone.lootPointLocation.Transform.Children, c => c.Object.IsInPlay).Object;
        // Still two children after three catches, so a hidden marker was taken again and no third
        // one was made.
        Assert.Equal(2, drone.lootPointLocation.Transform.Children.Count);
        var point = shown.Get<LootPoint>()!;
        Assert.Same(Sprites.Fish(FishLook.Shark), point.icon!.Icon);
        Assert.Equal("+1", point.amountText!.Value);
        // Slot 0 is free again once the earlier markers have hidden, so the new one must not keep
        // a fanned-out place from before.
        Assert.Equal(0, shown.Get<MarkerPop>()!.Slot);
        Assert.True(shown.Transform.LocalScale.X < 1.3f, "it pops in again rather than standing at full size");

        // Adds up to 2.05 s from the second showing. A timer not restarted would have hidden the
        // marker too early.
        h.Host.StepSeconds(1.9f);
        Assert.True(shown.IsInPlay);
        h.Host.StepSeconds(0.15f);
        Assert.False(shown.IsInPlay);
    }

    [Theory]
    [InlineData(LootType.BlueFish, LootType.Coin, "Coin")]
    [InlineData(LootType.Shark, LootType.Fish, "Gray")]
    [InlineData(LootType.Coin, (LootType)17, "Gray")]
    public void FlyingItem_ShownAgain_ShowsOnlyItsNewModel_HopsAndFliesAgain(LootType before, LootType kind, string model)
    {
        var (h, drone) = WithDrone();
        using var _ = h;
        var store = drone.Transform.Position + new Vector3(0f, 0f, 60f); // too far to reach in time
        drone.SellLoot(0, before, store);
        var root = h.Live("Sellable").Single();
        // Lets the first sale run out, so the item is hidden and free before the second sale asks
        // for one.
        h.Host.StepSeconds(SellableItem.Lifetime + 0.05f);
        Assert.False(root.IsInPlay);

        // Taken before the second sale so that exactly one new sound can be checked, without
        // caring which sounds came earlier.
        var played = h.Audio.Played.Count;
        drone.SellLoot(0, kind, store);
        Assert.Same(root, h.Live("Sellable").Single());
        Assert.True(root.IsInPlay);
        Assert.Equal(drone.Transform.Position, root.Transform.Position);
        Assert.Equal(played + 1, h.Audio.Played.Count);
        var sellable = root.Get<Sellable>()!;
        var item = sellable.item!;
        // Checked before any step: a sold flag left up from the last flight would send the item
        // off without waiting for its hop.
        Assert.False(item.sold);
        h.Host.Step();
        Assert.Equal([model], Models(sellable).Where(m => m.IsInPlay).Select(m => m.Name));
        Assert.Equal("Sold", item.animContainer!.CurrentStateName);

        h.Host.StepSeconds(0.35f);
        Assert.True(item.sold);
        Assert.True(root.Transform.Position.Z > drone.Transform.Position.Z + 1f);
        h.Host.StepSeconds(0.15f);
        Assert.False(root.IsInPlay);
    }

    [Fact]
    public void FishADroneTook_ComesBackAsTheSchoolsNextFish_InTheWaterAndCatchable()
    {
        var (h, _) = WithDrone();
        using var __ = h;
        h.Host.StepSeconds(3f); // the schools are full
        var school = h.Scene.AllComponents.OfType<School>().First(s => s._total > 0);
        // The pattern also drops children without a Catchable, for which Get gives null.
        var fish = school.Transform.Children.Select(c => c.Object.Get<Catchable>()).First(c => c is { IsRunning: true })!;
        // Takes the fish as a drone would: it is picked up first, then handed back to its school
        // for another use.
        fish.fish.Pickup();
        school.Reuse(fish.Object);
        // Waits out the leap and a little more, after which the fish is hidden but not destroyed.
        h.Host.StepSeconds(Fish.LeapSeconds + 0.55f);
        Assert.True(fish.Object.IsAlive);
        Assert.False(fish.Object.IsInPlay);

        // Asks for a shark whatever kind the fish was before, so an unchanged model or catch type
        // would show.
        school.AddFish(LootType.Shark);
        h.Host.Step();

        Assert.True(fish.Object.IsInPlay);
        Assert.Equal(LootType.Shark, fish.fish.catchType);
        Assert.Equal([fish.sharkModel], new[] { fish.grayfishModel, fish.redfishModel, fish.bluefishModel, fish.goldfishModel, fish.sharkModel }.Where(m => m.IsInPlay));
        Assert.False(fish.fish.IsPickedUp);
        Assert.False(fish.fish.caught);
        // With its volume left disabled the fish would be visible but could not be touched.
        Assert.True(fish.fish.Get<Platform.Physics.BoxVolume>()!.Enabled);
        Assert.Equal("Swim", fish.fish.animContainer.CurrentStateName);
        // Allows one and a half radii plus 2.5 units, enough to tell a return to the school from
        // staying where the fish was taken.
        Assert.True(Vector3.Distance(fish.Transform.Position, school.Transform.Position) <= school.Radius * 1.5f + 2.5f);
        var at = fish.Transform.Position;
        h.Host.Step(10);
        Assert.NotEqual(at, fish.Transform.Position); // swimming round its new place
        Assert.Empty(h.Host.Log.Errors);
    }
}

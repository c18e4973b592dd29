/*
 * Drives catches through collisions and checks what each one books. OneFish gives a rig with a
 * single fish of a chosen kind at a fixed point; Touch puts a catcher on that point and runs
 * physics, and Away takes it off again so that a later Touch is a new contact. Boat catches show
 * up in the static FishData counts, the played effects and the school's _total, whereas a drone
 * keeps its own quantity. A kind still at -1 takes the discovery path instead of a normal catch,
 * so tests of known kinds call SetLedger first.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>Catches made by the physics: the boat or a drone sails into a fish.</summary>
public sealed class FishContactTests
{
    private static readonly Vector3 FishAt = new(0, 0, 0);

    private static (HarbourRig Rig, Catchable Fish, School School) OneFish(LootType kind)
    {
        School school = null!;
        var rig = new HarbourRig((b, _) => b.Object("School").Add(out school, s =>
        {
            s.catchableTemplate = SchoolTests.FishTemplate;
            (s.Count, s.common, s.commonDropRate) = (1, kind, 100);
        }));
        rig.Step(3);
        var fish = SchoolTests.FishOf(school)[0];
        // The school places its fish at random within its radius, so the fish is moved to a known
        // point for the catcher to meet.
        fish.Transform.Position = FishAt;
        return (rig, fish, school);
    }

    private static void Touch(HarbourRig rig, SceneObject catcher)
    {
        catcher.Transform.Position = FishAt;
        // The position is set directly, so physics has to run before the overlap is noticed.
        rig.PhysicsSteps(2);
    }

    private static void Away(HarbourRig rig, SceneObject catcher)
    {
        // Sixty units off is well clear of the fish, and the physics steps let the old contact
        // end.
        catcher.Transform.Position = new Vector3(0, 0, -60);
        rig.PhysicsSteps(2);
    }

    [Fact]
    public void Boat_CatchesAKnownKind_WithItsSound_APlusOne_AndCountsItOff()
    {
        var (rig, fish, school) = OneFish(LootType.BlueFish);
        using var _r = rig;
        // A count of 4 makes blue a known kind, so the touch is a plain catch: 4 + 1 = 5, with no
        // announcement.
        HarbourRig.SetLedger(blue: 4);

        Touch(rig, rig.BoatObject);

        Assert.Equal(5, FishData.blueFishes);
        Assert.Contains(5, rig.Effects);
        Assert.Equal(0, school._total);
        Assert.True(fish.fish.IsPickedUp);
        var marker = rig.Boat.lootPointLocation!.FindBelow<LootPoint>();
        Assert.NotNull(marker);
        Assert.Equal((LootType.BlueFish, 1), (marker.lootType, marker.amount));
        // Long enough for both the leap and the flight to finish.
        rig.Host.StepSeconds(1.5f);
        Assert.False(fish.Object.IsInPlayInTree); // back in its school's stock
    }

    [Fact]
    public void Boat_TouchingAFishOnItsWay_DoesNotBookItTwice()
    {
        var (rig, fish, school) = OneFish(LootType.Fish);
        using var _r = rig;
        HarbourRig.SetLedger(gray: 0);
        Touch(rig, rig.BoatObject);
        Away(rig, rig.BoatObject);

        Touch(rig, rig.BoatObject);

        // The second contact adds nothing: the count goes from 0 to 1 and stays there.
        Assert.Equal(1, FishData.grayFishes);
        Assert.Equal(0, school._total);
    }

    [Fact]
    public void FishAlreadyFlying_TouchedAgain_IsGoneAFifthOfASecondLater()
    {
        var (rig, fish, _) = OneFish(LootType.Fish);
        using var _r = rig;
        HarbourRig.SetLedger(gray: 0);
        fish.fish.Pickup();
        // Past the leap, so the fish is in flight when the boat meets it.
        rig.Host.StepSeconds(0.85f);
        Assert.True(fish.fish.caught);
        fish.Transform.Position = new Vector3(0, 0, 30);
        rig.BoatObject.Transform.Position = new Vector3(0, 0, 30);

        // The short step lets physics see the contact; the next 0.25 seconds outlast the fifth of
        // a second before removal.
        rig.Host.StepSeconds(0.05f);
        rig.Host.StepSeconds(0.25f);

        Assert.False(fish.Object.IsAlive);
    }

    [Theory]
    [InlineData(LootType.Fish, 24, true)]
    [InlineData(LootType.Shark, 24, false)]
    public void Boat_NearlyFull_TakesAFishButLeavesASharkInTheWater(LootType kind, int load, bool caught)
    {
        var (rig, fish, _) = OneFish(kind);
        using var _r = rig;
        // Sharks start at 0, not -1, so the refusal comes from lack of room (24 + 5 = 29, above
        // 25) and not from the discovery path.
        HarbourRig.SetLedger(gray: load, sharks: 0);

        Touch(rig, rig.BoatObject);

        Assert.Equal(caught, fish.fish.IsPickedUp);
        Assert.Equal(load + (caught && kind == LootType.Fish ? 1 : 0), FishData.grayFishes);
    }

    [Fact]
    public void FirstSharkEver_IsAnnounced_AndStaysInTheWaterForALaterTouch()
    {
        var (rig, fish, school) = OneFish(LootType.Shark);
        using var _r = rig;

        Touch(rig, rig.BoatObject);

        // No ledger was set, so sharks began at -1; discovery makes it 2 and the later real catch
        // makes it 3.
        Assert.Equal(2, FishData.sharks);
        Assert.True(rig.Discovery.Object.IsInPlay);
        Assert.Equal("Shark Fish", rig.Discovery.itemNameText.Value);
        Assert.True(rig.Ui.sharkPanel.IsInPlay);
        Assert.False(fish.fish.IsPickedUp);
        Assert.Equal(1, school._total);
        Assert.DoesNotContain(5, rig.Effects);

        rig.Discovery.OnOk();
        // Without leaving first, the boat would still be in the same contact and the next Touch
        // would not be a new one.
        Away(rig, rig.BoatObject);
        Touch(rig, rig.BoatObject);
        Assert.Equal(3, FishData.sharks);
        Assert.True(fish.fish.IsPickedUp);
    }

    [Theory]
    [InlineData(LootType.Fish, true)]
    [InlineData(LootType.RedFish, false)]
    public void Drone_CatchesOnlyItsKind_Silently_AndTheLedgerNeverSeesIt(LootType kind, bool caught)
    {
        var (rig, fish, _) = OneFish(kind);
        using var _r = rig;
        // The drone starts forty units from the fish, so nothing is caught before Touch moves it.
        var drone = rig.Scene.Spawn(DroneTests.DroneTemplate(rig), new Vector3(0, 0, 40), Quaternion.Identity).Get<Drone>()!;
        drone.SetCapacity(10, LootType.Fish);
        rig.Step();

        Touch(rig, drone.Object);

        Assert.Equal(caught, fish.fish.IsPickedUp);
        Assert.Equal(caught ? 1 : 0, drone.droneCapacity.quantity);
        // Both counts stay at -1, so a drone's catch neither fills the boat's hold nor discovers a
        // kind.
        Assert.Equal(-1, FishData.grayFishes);
        Assert.Equal(-1, FishData.redFishes);
        Assert.False(rig.Discovery.Object.IsInPlay);
        Assert.DoesNotContain(5, rig.Effects);
    }
}

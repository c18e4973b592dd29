/*
 * Checks one fish on its own, by calling its methods instead of sailing a boat into it: the room
 * check, the first discovery of a kind, and the pickup. Water builds a rig with one school, steps
 * it until the fish are in the water and returns both. The hold counts are static on FishData, so
 * a test sets them after Water has returned. The school's _total shows whether a fish was counted
 * off.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class FishCatchTests
{
    private static (HarbourRig Rig, School School) Water(int count, bool shark = false)
    {
        School school = null!;
        var rig = new HarbourRig((b, _) => b.Object("School").Add(out school, s =>
        {
            s.catchableTemplate = SchoolTests.FishTemplate;
            s.Count = count;
            s.addShark = shark;
            // With all three kinds equal and a common rate of 100, each draw from 0 to 99 gives a
            // plain Fish.
            s.common = s.uncommon = s.rare = LootType.Fish;
            s.commonDropRate = 100;
        }));
        // Fish arrive one per frame, so the extra frames cover the start of the scene and the
        // optional shark.
        rig.Step(count + 3);
        return (rig, school);
    }

    /// <summary>
    /// The limit is 25 units: 24 + 1 and 20 + 5 just fit, while 25 + 1 and 21 + 5 do not.
    /// </summary>
    [Theory]
    [InlineData(24, LootType.Fish, true)]
    [InlineData(25, LootType.Fish, false)]
    [InlineData(20, LootType.Shark, true)]
    [InlineData(21, LootType.Shark, false)]
    public void RoomInTheHold_WeighsASharkAsFiveUnits(int load, LootType kind, bool room)
    {
        var (rig, school) = Water(1);
        using var _r = rig;
        HarbourRig.SetLedger(gray: load);
        var fish = SchoolTests.FishOf(school)[0].fish;
        fish.catchType = kind;

        Assert.Equal(room, fish.IsRoomAvailable());
    }

    [Fact]
    public void FirstGrayFishEver_IsAnnounced_CountsTwo_AndStopsTheBoat()
    {
        var (rig, school) = Water(1);
        using var _r = rig;
        var fish = SchoolTests.FishOf(school)[0].fish;
        Assert.False(rig.Ui.fishPanel.IsInPlay);

        Assert.True(fish.IsNewDiscovery());
        fish.ShowDiscovered();
        rig.Step();

        // A first discovery moves the count from -1 straight to 2, and the school still holds its
        // fish afterwards.
        Assert.Equal(2, FishData.grayFishes);
        Assert.True(rig.Ui.fishPanel.IsInPlay);
        Assert.False(rig.Ui.blueFishPanel.IsInPlay);
        Assert.Equal("2", rig.Ui.grayFishText.Value);
        Assert.True(rig.Discovery.Object.IsInPlay);
        Assert.Equal("A Fish", rig.Discovery.itemNameText.Value);
        Assert.True(rig.Mover.stopMove);
        Assert.Equal(1, school._total);
        Assert.False(fish.IsNewDiscovery());
    }

    [Fact]
    public void PickedUpFish_IsCountedOff_LeapsForAMoment_ThenFliesUnderTheCatcherAndIsGone()
    {
        var (rig, school) = Water(2);
        using var _r = rig;
        var catchable = SchoolTests.FishOf(school)[0];
        var fish = catchable.fish;
        fish.boat = new Vector3(30, 2, 40);

        fish.Pickup();
        Assert.Equal(1, school._total);
        Assert.True(fish.IsPickedUp);
        // The leap ends between 0.75 and 0.85 seconds, which is when caught turns true.
        rig.Host.StepSeconds(0.75f);
        Assert.False(fish.caught);
        var before = catchable.Transform.Position;
        rig.Host.StepSeconds(0.1f);
        Assert.True(fish.caught);
        rig.Step();
        var moved = catchable.Transform.Position;
        // The flight aims five units below the boat, so a boat at height 2 gives a target height
        // of -3.
        Assert.True(Vector3.Distance(moved, new Vector3(30, -3, 40)) < Vector3.Distance(before, new Vector3(30, -3, 40)));

        rig.Host.StepSeconds(0.6f);
        Assert.False(catchable.Object.IsAlive);
    }

    [Fact]
    public void FishWithoutASchoolAmongItsParents_IsNotCountedOffAnywhere()
    {
        var (rig, school) = Water(2);
        using var _r = rig;
        // Spawned at the top of the scene, this fish has no School above it, so the school's count
        // stays at 2.
        var stray = rig.Scene.Spawn(SchoolTests.FishTemplate, Vector3.Zero, Quaternion.Identity);

        stray.FindBelow<Fish>()!.Pickup();

        Assert.Equal(2, school._total);
    }
}

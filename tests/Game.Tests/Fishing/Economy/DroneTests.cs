/*
 * Sends a single drone round a short route and checks its states: out along the points, back when
 * full or at the route's end, selling and resting at the dock, then out again. DroneTemplate
 * builds the drone and is shared with the dock tests. Launch sets it on a route beside a bare dock
 * volume, with no dock tile, and Fish lays catches in its way. The tests then step frames until a
 * state is reached, with a limit so that a stuck drone fails and does not hang the run.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class DroneTests
{
    /// <summary>
    /// The rig supplies the templates for flying items and markers, so a drone made from this
    /// belongs to that rig's scene.
    /// </summary>
    internal static Template DroneTemplate(HarbourRig rig) => new("Drone", scene =>
    {
        // Filled in by the child builders below. The bar and the anchor must be built before the
        // components that take references to them.
        ValueBar slider = null!;
        Picture fill = null!;
        SceneObject full = null!, anchor = null!;
        return new SceneBuilder(scene).Object("Drone").Tag("Drone")
            .Add<Body>(r => (r.IsDriven, r.HasGravity) = (true, false))
            .Add<SphereVolume>(c => (c.IsZone, c.Radius) = (true, 1f))
            .Add<NavAgent>(out var agent)
            .Child("Bar", bar => bar.Add(out slider).Child("Fill", f => f.Add(out fill)).Child("Full", out full))
            .Add<DroneCapacity>(out var capacity, c =>
            {
                (c.slider, c.fill, c.fullText) = (slider, fill, full);
                c.progressColor = new Color(0, 200, 0);
                c.fullColor = new Color(200, 0, 0);
            })
            .Child("Anchor", out anchor)
            .Add<Drone>(d =>
            {
                d.lootPointLocation = anchor;
                d.sellableTemplate = rig.SellableTemplate;
                d.lootPointTemplate = rig.LootPointTemplate;
                d.droneCapacity = capacity;
                d.agent = agent;
            });
    });

    /// <summary>A drone on a route of two points out on the water and a third in its dock's volume.</summary>
    private static (HarbourRig Rig, Drone Drone, SceneObject[] Route) Launch(LootType kind, int capacity, float speed = 8f)
    {
        // The drone and route are handed out of the builder callback, which runs while the rig is
        // being constructed.
        Drone drone = null!;
        SceneObject[] route = null!;
        HarbourRig rig = null!;
        rig = new HarbourRig((b, r) =>
        {
            // Centred on the origin and 4 units across, so it reaches 2 units out. The drone
            // starts at z = 8, outside it, and the last route point lies in its middle.
            b.Object("Dock").Tag("DroneDock").Add<BoxVolume>(c => (c.IsZone, c.Size) = (true, new Vector3(4, 4, 4)));
            SceneObject store = b.Object("DockStore").At(0, 5, 6);
            route = [b.Object("P0").At(0, 0, 20), b.Object("P1").At(20, 0, 20), b.Object("P2")];
            var o = b.Scene.Spawn(DroneTemplate(r), new Vector3(0, 0, 8), Quaternion.Identity);
            drone = o.Get<Drone>()!;
            drone.droneBase = store;
            drone.fishingPoints = route;
            // Sets both the size of the hold and the one kind the drone catches.
            drone.SetCapacity(capacity, kind);
            drone.agent!.Speed = speed;
        });
        return (rig, drone, route);
    }

    /// <summary>
    /// The kind is set after spawning, because all fish come from the same template.
    /// </summary>
    private static void Fish(HarbourRig rig, LootType kind, params Vector3[] at)
    {
        foreach (var p in at)
        {
            var f = rig.Scene.Spawn(SchoolTests.FishTemplate, p, Quaternion.Identity);
            f.Get<Catchable>()!.catchType = kind;
        }
    }

    /// <summary>
    /// Middles of n equal stretches, so no point falls on either end. From z = 10 to 19 with n = 6
    /// they lie at 10.75, 12.25 and so on up to 18.25.
    /// </summary>
    private static Vector3[] Along(Vector3 from, Vector3 to, int n) =>
        Enumerable.Range(0, n).Select(i => Vector3.Lerp(from, to, (i + 0.5f) / n)).ToArray();

    [Fact]
    public void FullDrone_TurnsBack_SellsOnePerFrameAtTheDock_RestsAndGoesBackOut()
    {
        var (rig, drone, route) = Launch(LootType.Fish, capacity: 10);
        using var _r = rig;
        // A gray count of -1 means undiscovered, and must still be so after the drone's catches.
        HarbourRig.SetLedger(coins: 0, gray: -1);
        // Twelve fish against a hold of ten: six on the first leg and six on the second, so the
        // hold fills before the second point is reached.
        Fish(rig, LootType.Fish, Along(new Vector3(0, 0, 10), new Vector3(0, 0, 19), 6));
        Fish(rig, LootType.Fish, Along(new Vector3(1, 0, 20), new Vector3(12, 0, 20), 6));

        var turnedBack = false;
        // At most 600 frames, which is ten seconds.
        for (var i = 0; i < 600 && drone.currentState != DroneState.Docked; i++)
        {
            rig.Step();
            // Remembered across frames, since the drone has left this state again by the time the
            // loop ends.
            turnedBack |= drone.currentState == DroneState.Returning;
        }

        Assert.True(turnedBack);
        Assert.Equal(DroneState.Docked, drone.currentState);
        // The first unit may already be sold in the frame the drone docks.
        Assert.Equal(10, drone.droneCapacity.quantity + FishData.totalCoins);
        // The drone turned back on its way to the second point, and the index stays there, so the
        // next tour takes up that point again.
        Assert.Equal(1, drone.currentFishingPoint);
        Assert.Contains("QUANTITY=3;CAPACITY=3;MAX=10", rig.Log.Lines);
        // What a drone catches goes into its own hold, never into the boat's count.
        Assert.Equal(-1, FishData.grayFishes);

        // Ten units at one per frame are gone after ten frames, even if none was sold on docking.
        rig.Step(10);
        Assert.Equal(10, FishData.totalCoins);
        Assert.Equal(0, drone.droneCapacity.quantity);
        // The rest ends somewhere between these two checks, 1.9 and 2.2 seconds after the ten
        // selling frames.
        rig.Host.StepSeconds(1.9f);
        Assert.Equal(DroneState.Docked, drone.currentState);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(DroneState.Sailing, drone.currentState);
        Assert.Equal(route[1].Transform.Position, drone.agent!.Destination);
    }

    [Fact]
    public void DroneThatDoesNotFillUp_EndsItsRouteAtTheDock_AndStartsAgainAtTheFirstPoint()
    {
        var (rig, drone, route) = Launch(LootType.Fish, capacity: 10);
        using var _r = rig;
        Fish(rig, LootType.Fish, new Vector3(10, 0, 20));
        Fish(rig, LootType.BlueFish, new Vector3(14, 0, 20));

        rig.Host.StepSeconds(6f);
        // The blue fish lay on the same leg but is not this drone's kind, so only the gray one was
        // taken.
        Assert.Equal(1, drone.droneCapacity.quantity);
        for (var i = 0; i < 600 && drone.currentState != DroneState.Docked; i++) rig.Step();
        // Docked by the dock's volume just before the last point, it rests, touches that point and
        // rests once more before the new round.
        rig.Host.StepSeconds(4.5f);

        Assert.Equal(DroneState.Sailing, drone.currentState);
        // The round was finished, so the index has gone back to 0. A drone that turns back full
        // keeps its index, as the test above shows.
        Assert.Equal(0, drone.currentFishingPoint);
        Assert.Equal(route[0].Transform.Position, drone.agent!.Destination);
        Assert.Equal(1, FishData.totalCoins);
        Assert.Single(rig.Scene.Objects, o => o.IsAlive && o.Get<Catchable>() is { catchType: LootType.BlueFish });
    }

    [Fact]
    public void SharkDrone_TurnsBackAtTwoSharks_ButItsRoomTestStillTakesUpToFive()
    {
        var (rig, drone, _) = Launch(LootType.Shark, capacity: 10);
        using var _r = rig;
        rig.Step();
        var hold = drone.droneCapacity;

        // The hold is filled by hand. UpdateCapacity then refreshes the bar and writes the log
        // line.
        hold.quantity = 2;
        hold.UpdateCapacity();
        Assert.True(hold.IsRoomAvailable());
        // Each shark weighs as five, so 2 * 5 reaches the maximum of 10. The bar therefore shows
        // full although the room test still says yes.
        Assert.True(rig.Log.Contains("QUANTITY=2;CAPACITY=10;MAX=10"));
        Assert.True(hold.fullText.IsInPlay);
        Assert.Equal(hold.fullColor, hold.fill.Color);
        hold.quantity = 5;
        Assert.True(hold.IsRoomAvailable());
        // The room test gives way between five and six sharks, well after the drone has been
        // called full at two.
        hold.quantity = 6;
        Assert.False(hold.IsRoomAvailable());
        Assert.False(drone.IsRoomAvailable(LootType.Fish));

        hold.quantity = 2;
        // A few frames let the drone notice its full hold and change state.
        rig.Step(3);
        Assert.Equal(DroneState.Returning, drone.currentState);
    }

    [Fact]
    public void Drone_WithoutARoute_WaitsWhereItWasMade()
    {
        var (rig, drone, _) = Launch(LootType.Fish, capacity: 10);
        using var _r = rig;
        // Emptied before any frame has run, so the drone never gets a destination.
        drone.fishingPoints = [];
        var at = drone.Transform.Position;

        rig.Host.StepSeconds(5f);

        // It stays idle at its exact starting place and logs no error over the empty route.
        Assert.Equal(DroneState.Idle, drone.currentState);
        Assert.Equal(at, drone.Transform.Position);
        Assert.Empty(rig.Log.Errors);
    }
}

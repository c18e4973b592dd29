using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A fishing drone bought at a dock: it sails its dock's route catching one kind of fish, turns
/// back when its hold is full, sells the catch at the dock one unit per frame, rests and sets out
/// again. Its catch goes straight into coins and never into the boat's hold. The markers and
/// flying items it shows are its own, hidden when they are done and shown again for the next.
/// </summary>
public sealed class Drone : Component, IZoneListener
{
    /// <summary>How close the agent must come to a route point for it to count as reached.</summary>
    public const float ArrivalDistance = 0.2f;
    /// <summary>
    /// The contact group of every drone's catch sphere: drones share docks and routes and bunch up
    /// there, and what one drone's sphere touches of another is nothing either of them acts on.
    /// </summary>
    public const int FleetContactGroup = 1;

    public SceneObject lootPointLocation = null!;
    public SceneObject droneBase = null!;
    public Template sellableTemplate = null!;
    public Template lootPointTemplate = null!;
    public DroneCapacity droneCapacity = null!;
    public SceneObject[] fishingPoints = [];
    public int currentFishingPoint;
    public NavAgent? agent;
    public float dockTime = 2.0f;
    public LootType acceptableCatchType;
    public float dockCounter;
    public DroneState currentState = DroneState.Idle;

    private readonly CopyStock _markers = new();
    private readonly CopyStock _items = new();

    /// <summary>Every drone in play in the harbour: the fish far from all of them and from the boat swim on a slice of frames.</summary>
    public static List<Drone> Fleet
    {
        get
        {
            ref var fleet = ref HostState.Single<DroneFleet>();
            return (fleet ??= new DroneFleet()).Drones;
        }
    }

    private sealed class DroneFleet
    {
        public readonly List<Drone> Drones = new();
    }

    protected override void OnStart() => dockCounter = dockTime;

    protected override void OnActivate() => Fleet.Add(this);

    protected override void OnDeactivate() => Fleet.Remove(this);

    protected override void OnUpdate()
    {
        if (agent is null) return;
        switch (currentState)
        {
            case DroneState.Idle:
                // A drone without a route has nowhere to go; it waits where it was made.
                if (fishingPoints.Length == 0) return;
                currentState = DroneState.Sailing;
                if (currentFishingPoint >= fishingPoints.Length) currentFishingPoint = 0;
                agent.GoTo(fishingPoints[currentFishingPoint].Transform.Position);
                break;
            case DroneState.Sailing:
                Sail(agent);
                break;
            case DroneState.Fishing:
                currentState = DroneState.Idle;
                break;
            case DroneState.Docked:
                Unload();
                break;
            case DroneState.Returning:
                if (fishingPoints.Length > 0) agent.GoTo(fishingPoints[^1].Transform.Position);
                break;
        }
    }

    private void Sail(NavAgent nav)
    {
        if (droneCapacity.GetTotalQuantity() >= droneCapacity.maxCapacity)
        {
            currentState = DroneState.Returning;
            return;
        }
        if (nav.DistanceLeft > ArrivalDistance) return;
        currentFishingPoint += 1;
        if (currentFishingPoint >= fishingPoints.Length)
        {
            currentFishingPoint = 0;
            currentState = DroneState.Docked;
            return;
        }
        nav.GoTo(fishingPoints[currentFishingPoint].Transform.Position);
    }

    private void Unload()
    {
        if (droneCapacity.GetTotalQuantity() >= 1) Sell(1);
        else if (dockCounter > 0f) dockCounter -= Time.Delta;
        else
        {
            dockCounter = dockTime;
            currentState = DroneState.Idle;
        }
    }

    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("DroneDock")) currentState = DroneState.Docked;
    }

    /// <summary>Only fish of the drone's kind, and only while the hold has room for one more.</summary>
    public bool IsRoomAvailable(LootType catchType) => catchType == acceptableCatchType && droneCapacity.IsRoomAvailable();

    public void Caught(int amount, LootType catchType)
    {
        var anchor = lootPointLocation.Transform;
        var marker = _markers.TakeOrMake(this, lootPointTemplate, anchor.Position, anchor.Rotation, anchor, out var again);
        var point = marker.Get<LootPoint>()!;
        point.lootType = catchType;
        point.amount = amount;
        if (again) CopyStock.ShownAgain(marker);
        if (catchType == droneCapacity.lootType) droneCapacity.quantity += amount;
        droneCapacity.UpdateCapacity();
    }

    public void Sell(int amount)
    {
        if (droneCapacity.GetTotalQuantity() > 0)
            SellLoot(amount, acceptableCatchType, TileMoney.DropPoint(droneBase));
    }

    public void SellLoot(int amount, LootType lootType, Vector3 location)
    {
        var item = _items.TakeOrMake(this, sellableTemplate, Transform.Position, Transform.Rotation, null, out var again);
        var sellable = item.Get<Sellable>()!;
        sellable.item!.SellToStore(location);
        sellable.lootType = lootType;
        if (again) CopyStock.ShownAgain(item);
        if (lootType == LootType.Coin || Live(FishData.instance) is not { } data) return;
        FishData.totalCoins = FishData.AddSaturated(FishData.totalCoins, (long)amount * data.GetFishValue(lootType));
        droneCapacity.quantity -= amount;
        droneCapacity.UpdateCapacity();
    }

    public void SetDroneBase(SceneObject hq) => droneBase = hq;

    public void SetMaxSpeed(float speed) => agent!.Speed = speed;

    public void SetCapacity(int capacity, LootType catchType)
    {
        droneCapacity.SetMaxCapacity(capacity);
        droneCapacity.lootType = catchType;
        acceptableCatchType = catchType;
    }

    public void SetFishingPoints(SceneObject[] points) => fishingPoints = points;
}

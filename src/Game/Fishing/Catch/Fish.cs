using System.Numerics;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The contact body of a fish. Touched by the boat with room in its hold, or by a drone of its
/// kind with room, it is caught: it leaps, flies to its catcher and is gone. The boat's first
/// catch of a kind is announced instead and leaves the fish in the water. A caught fish goes
/// back to its school, which shows it again as a new fish.
/// </summary>
public sealed class Fish : Component, IMotionCueListener, IReusablePart, IZoneListener
{
    /// <summary>Speed of the flight to the catcher, in world units per second.</summary>
    public const float FlightSpeed = 20f;
    /// <summary>Fish fly to a point this far below the water, under the catcher's hull.</summary>
    public const float FlightDepth = -3f;
    /// <summary>How long a caught fish leaps before it flies to its catcher.</summary>
    public const float LeapSeconds = 0.8f;

    public School? School;
    public SceneObject parentContainer = null!;
    public int catchSound = 5;
    public PosePlayer animContainer = null!;
    public LootType catchType = LootType.Fish;
    public bool caught;
    public Vector3 boat;

    private Volume? _collider;
    private bool _pickedUp;
    private double _flyAt = double.PositiveInfinity;

    /// <summary>True from the moment the fish is caught; it then ignores every further touch until it flies.</summary>
    public bool IsPickedUp => _pickedUp;

    protected override void OnCreate() => _collider = Get<BoxVolume>();

    protected override void OnStart() => Random.Reseed(Host.Clock.Now.Millisecond);

    void IReusablePart.OnHidden()
    {
        caught = false;
        _pickedUp = false;
        _flyAt = double.PositiveInfinity;
        boat = Vector3.Zero;
        EnableCollider();
        animContainer.Controller = animContainer.Controller;
        Get<ParticleEmitter>()?.Clear();
    }

    void IReusablePart.OnShownAgain() => OnStart();

    protected override void OnUpdate()
    {
        if (!caught)
        {
            // The leap's wait ends after this frame's steps, as a timed wait would, so the flight
            // starts in the next frame.
            if (Time.NowPrecise + Reusable.TimeSlack >= _flyAt) caught = true;
            return;
        }
        var target = new Vector3(boat.X, FlightDepth, boat.Z);
        var carrier = parentContainer.Transform;
        carrier.Position = MathX.StepTowards(carrier.Position, target, FlightSpeed * Time.Delta);
        carrier.Face(target);
        Reusable.Remove(this, parentContainer, 0.5f);
    }

    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Player")) TouchedByBoat(other);
        else if (other.HasTag("Drone")) TouchedByDrone(other);
    }

    private void TouchedByBoat(Volume other)
    {
        boat = other.Transform.Position;
        if (caught)
        {
            Reusable.Remove(this, parentContainer, 0.2f);
            return;
        }
        // A fish on its way to a catcher is not caught a second time.
        if (_pickedUp) return;
        if (!IsRoomAvailable()) return;
        if (IsNewDiscovery())
        {
            ShowDiscovered();
            return;
        }
        if (Live(AudioManager.instance) is not { } audio || Live(FishmongerController.instance) is not { } catcher) return;
        audio.PlaySFX(catchSound);
        catcher.Caught(1, catchType);
        Pickup();
        // Back to its school once it has flown, as a drone's catch goes: the boat fishes all day.
        School?.Reuse(parentContainer);
    }

    private void TouchedByDrone(Volume other)
    {
        boat = other.Transform.Position;
        if (caught)
        {
            Reusable.Remove(this, parentContainer, 0.2f);
            return;
        }
        if (_pickedUp) return;
        var drone = other.FindAbove<Drone>();
        if (drone is null || !drone.IsRoomAvailable(catchType)) return;
        drone.Caught(1, catchType);
        Pickup();
        School?.Reuse(parentContainer);
    }

    public void Pickup()
    {
        _pickedUp = true;
        School ??= FindAbove<School>();
        School?.OnCaught();
        animContainer.FireTrigger("Caught");
        // A second pickup does not put the flight off: the first leap ends when it ends.
        _flyAt = Math.Min(_flyAt, Time.NowPrecise + LeapSeconds);
    }

    /// <summary>Room in the boat's hold: a shark needs the shark space, any other fish one unit.</summary>
    public bool IsRoomAvailable()
    {
        var space = catchType == LootType.Shark ? FishData.sharkSpace : FishData.fishSpace;
        return Live(FishCapacity.instance) is { } hold && FishData.fishMaxCapacity >= space + hold.GetTotalQuantity();
    }

    /// <summary>The first catch of a kind marks it discovered (count 1) and refreshes the panels and the bar.</summary>
    public bool IsNewDiscovery()
    {
        ref var count = ref CountOf(catchType);
        if (count >= 0) return false;
        count = 1;
        Live(FishmongerUiManager.instance)?.RefreshInventory();
        Live(FishCapacity.instance)?.UpdateCapacity();
        return true;
    }

    public void ShowDiscovered()
    {
        if (Live(FishmongerController.instance) is not { } catcher) return;
        catcher.Caught(1, catchType);
        Live(FishmongerUiManager.instance)?.discoveryPanel.Show(catchType);
    }

    public void EnableCollider()
    {
        if (_collider is not null) _collider.Enabled = true;
    }

    public void DisableCollider()
    {
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <summary>The fish's animations switch its contact volume by event.</summary>
    public void OnAnimationEvent(string name)
    {
        if (name == nameof(EnableCollider)) EnableCollider();
        else if (name == nameof(DisableCollider)) DisableCollider();
    }

    private static ref int CountOf(LootType type)
    {
        switch (type)
        {
            case LootType.BlueFish: return ref FishData.blueFishes;
            case LootType.RedFish: return ref FishData.redFishes;
            case LootType.GoldFish: return ref FishData.goldFishes;
            case LootType.Shark: return ref FishData.sharks;
            default: return ref FishData.grayFishes;
        }
    }
}

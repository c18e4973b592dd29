using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// What a dock keeps across restarts besides its site: how many drones it has and their speed
/// and hold levels. The drones come back at work, spread along the route, each starting empty.
/// </summary>
public sealed partial class DroneTile
{
    /// <summary>
    /// Bounds on what a store may ask for, so a damaged one cannot flood the bay or stall the
    /// start; play reaches neither (the sixtieth drone alone costs 360,000).
    /// </summary>
    public const int MaxKeptDrones = 60;
    public const int MaxKeptLevel = 100;

    /// <summary>
    /// The levels are raised step by step from the scene's speed and hold, as bought upgrades
    /// raise them, so speed and hold always match the levels. Drones only come back to an open dock.
    /// </summary>
    private void RestoreDrones()
    {
        if (keepingName.Length == 0) return;
        var speedTo = SiteKeeping.ReadBounded(this, HarbourKeeping.DroneSpeedLevelKey(keepingName), speedLevel, 1, MaxKeptLevel);
        var holdTo = SiteKeeping.ReadBounded(this, HarbourKeeping.DroneHoldLevelKey(keepingName), capacityLevel, 1, MaxKeptLevel);
        while (speedLevel < speedTo) RaiseSpeed();
        while (capacityLevel < holdTo) RaiseHold();
        if (locked || fishingPoints.Length == 0) return;
        var count = SiteKeeping.ReadBounded(this, HarbourKeeping.DronesKey(keepingName), 0, 0, MaxKeptDrones);
        for (var k = 0; k < count; k++) LaunchOnRoute(k, count);
    }

    /// <summary>
    /// The k-th of n drones starts at a point of the route, the n drones spread over the points
    /// before the dock. Heading for the point it stands on, it finds it reached at once and
    /// sails on to the next.
    /// </summary>
    private void LaunchOnRoute(int k, int n)
    {
        var outside = Math.Max(fishingPoints.Length - 1, 1);
        var index = k * outside / n;
        var point = fishingPoints[index].Transform;
        var drone = Launch(point.Position, dockPosition.Transform.Rotation);
        drone.currentFishingPoint = index;
    }

    protected override void KeepSite(PreferenceStore prefs)
    {
        base.KeepSite(prefs);
        var keys = Keys;
        prefs.WriteInt(keys.Drones, drones.Count);
        prefs.WriteInt(keys.DroneSpeedLevel, speedLevel);
        prefs.WriteInt(keys.DroneHoldLevel, capacityLevel);
    }

    protected override void ForgetSite(PreferenceStore prefs)
    {
        base.ForgetSite(prefs);
        prefs.Remove(HarbourKeeping.DronesKey(keepingName));
        prefs.Remove(HarbourKeeping.DroneSpeedLevelKey(keepingName));
        prefs.Remove(HarbourKeeping.DroneHoldLevelKey(keepingName));
    }
}

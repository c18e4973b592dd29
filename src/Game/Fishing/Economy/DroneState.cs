namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>Where a fishing drone is in its tour.</summary>
public enum DroneState
{
    Idle = 0,
    Sailing = 1,
    Fishing = 2,
    Docked = 3,
    Returning = 4,
}

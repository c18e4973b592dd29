namespace HeroHarbour.Platform.Physics;

/// <summary>Which moment of a trigger contact is being reported.</summary>
public enum ZonePhase
{
    /// <summary>The first physics step in which the two colliders overlap.</summary>
    Enter,
    /// <summary>Every later physics step in which they still overlap.</summary>
    Stay,
    /// <summary>The first physics step in which they no longer overlap.</summary>
    Exit,
}

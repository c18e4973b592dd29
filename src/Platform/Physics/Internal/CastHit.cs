using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>The first solid met by a moving shape.</summary>
internal struct CastHit
{
    /// <summary>Distance travelled before touching.</summary>
    public float Distance;
    /// <summary>Surface normal, pointing back toward the moving shape.</summary>
    public Vector3 Normal;
    /// <summary>Contact point on the solid.</summary>
    public Vector3 Point;
    public VolumeProxy Proxy;
}

using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Volume">The collider hit.</param>
/// <param name="Point">Where the ray met its surface.</param>
/// <param name="Normal">The surface's outward normal there.</param>
/// <param name="Distance">Distance from the ray's origin.</param>
public readonly record struct RayHit(Volume Volume, Vector3 Point, Vector3 Normal, float Distance);

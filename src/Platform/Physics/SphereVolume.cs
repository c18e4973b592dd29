using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>A sphere around its centre; the radius is scaled by the object's largest scale axis.</summary>
public sealed class SphereVolume : Volume
{
    /// <summary>Radius before scaling.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale,
        out ShapeSupport shape, out Vector3 center, out Quaternion orientation)
    {
        shape = ShapeSupport.Sphere(MathF.Abs(Radius) * JitterMath.MaxAbs(scale));
        center = WorldPoint(Center, position, rotation, scale);
        orientation = Quaternion.Identity;
    }
}

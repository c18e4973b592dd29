using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A capsule along the object's up axis, <see cref="Height"/> from end to end. The radius is
/// scaled by the larger horizontal scale axis, the height by the vertical one.
/// </summary>
public sealed class CapsuleVolume : Volume
{
    /// <summary>Radius of the rounded ends before scaling.</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Length from end to end before scaling; at most twice the radius it is a sphere.</summary>
    public float Height { get; set; } = 2f;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale,
        out ShapeSupport shape, out Vector3 center, out Quaternion orientation)
    {
        var r = MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        shape = ShapeSupport.Capsule(r, MathF.Abs(Height * scale.Y));
        center = WorldPoint(Center, position, rotation, scale);
        orientation = rotation;
    }
}

using System.Numerics;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, scaled with the object) around its centre, turning with the object.</summary>
public sealed class BoxVolume : Volume
{
    /// <summary>Full extents along the object's local axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale,
        out ShapeSupport shape, out Vector3 center, out Quaternion orientation)
    {
        var half = Vector3.Abs(Size * scale) * 0.5f;
        shape = ShapeSupport.Box(new JVector(half.X, half.Y, half.Z));
        center = WorldPoint(Center, position, rotation, scale);
        orientation = rotation;
    }
}

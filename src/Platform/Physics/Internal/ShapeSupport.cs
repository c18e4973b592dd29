using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

internal enum ShapeKind : byte { Box, Sphere, Capsule, Cylinder }

/// <summary>
/// One convex shape in its own frame (centred at the origin), as a support function for the
/// narrow phase. A single struct for every kind keeps the generic narrow-phase calls to one
/// instantiation and free of boxing.
/// </summary>
internal readonly struct ShapeSupport : ISupportMappable
{
    public readonly ShapeKind Kind;
    /// <summary>Half extents of a box.</summary>
    public readonly JVector Half;
    public readonly float Radius;
    /// <summary>Half the length of a capsule's straight part, along its local Y axis.</summary>
    public readonly float HalfLength;

    private ShapeSupport(ShapeKind kind, JVector half, float radius, float halfLength)
    {
        Kind = kind;
        Half = half;
        Radius = radius;
        HalfLength = halfLength;
    }

    public static ShapeSupport Box(JVector half) => new(ShapeKind.Box, half, 0f, 0f);
    public static ShapeSupport Sphere(float radius) => new(ShapeKind.Sphere, JVector.Zero, radius, 0f);

    /// <summary>A capsule <paramref name="height"/> from end to end; shorter than its width it is a sphere.</summary>
    public static ShapeSupport Capsule(float radius, float height) =>
        new(ShapeKind.Capsule, JVector.Zero, radius, MathF.Max(0f, height * 0.5f - radius));

    /// <summary>An upright cylinder (used to probe where an agent of that size fits).</summary>
    public static ShapeSupport Cylinder(float radius, float halfHeight) => new(ShapeKind.Cylinder, JVector.Zero, radius, halfHeight);

    public void SupportMap(in JVector direction, out JVector result)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                result = new JVector(
                    direction.X >= 0f ? Half.X : -Half.X,
                    direction.Y >= 0f ? Half.Y : -Half.Y,
                    direction.Z >= 0f ? Half.Z : -Half.Z);
                return;
            case ShapeKind.Sphere:
                result = Scaled(direction, Radius);
                return;
            case ShapeKind.Capsule:
                result = Scaled(direction, Radius);
                result.Y += direction.Y >= 0f ? HalfLength : -HalfLength;
                return;
            default:
            {
                var across = new JVector(direction.X, 0f, direction.Z);
                result = across.X * across.X + across.Z * across.Z < 1e-24f ? JVector.Zero : Scaled(across, Radius);
                result.Y = direction.Y >= 0f ? HalfLength : -HalfLength;
                return;
            }
        }
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>Half size of the world-axis box around the shape at <paramref name="orientation"/>.</summary>
    public JVector Extents(in JQuaternion orientation)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
            {
                var x = JVector.Transform(new JVector(Half.X, 0, 0), orientation);
                var y = JVector.Transform(new JVector(0, Half.Y, 0), orientation);
                var z = JVector.Transform(new JVector(0, 0, Half.Z), orientation);
                return new JVector(
                    MathF.Abs(x.X) + MathF.Abs(y.X) + MathF.Abs(z.X),
                    MathF.Abs(x.Y) + MathF.Abs(y.Y) + MathF.Abs(z.Y),
                    MathF.Abs(x.Z) + MathF.Abs(y.Z) + MathF.Abs(z.Z));
            }
            case ShapeKind.Sphere:
                return new JVector(Radius);
            default:
            {
                var axis = JVector.Transform(new JVector(0, HalfLength, 0), orientation);
                return new JVector(MathF.Abs(axis.X) + Radius, MathF.Abs(axis.Y) + Radius, MathF.Abs(axis.Z) + Radius);
            }
        }
    }

    private static JVector Scaled(in JVector d, float length)
    {
        var l2 = d.X * d.X + d.Y * d.Y + d.Z * d.Z;
        if (l2 < 1e-24f) return new JVector(length, 0, 0);
        var k = length / MathF.Sqrt(l2);
        return new JVector(d.X * k, d.Y * k, d.Z * k);
    }
}

/*
 * Converts vectors and rotations component by component, builds the axis-aligned boxes that the
 * broad phase stores and queries, and composes world poses from parent chains, all without shared
 * state.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>Conversions between the platform's vectors and the physics library's.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The extents are half sizes, measured from the centre to each face.
    /// </summary>
    public static JBoundingBox Box(Vector3 center, JVector extents)
    {
        var c = center.ToJ();
        return new JBoundingBox(c - extents, c + extents);
    }

    public static JBoundingBox Grow(in JBoundingBox box, float margin)
    {
        var m = new JVector(margin);
        return new JBoundingBox(box.Min - m, box.Max + m);
    }

    /// <summary>The box swept along <paramref name="offset"/>, plus a margin.</summary>
    public static JBoundingBox Swept(in JBoundingBox box, Vector3 offset, float margin)
    {
        var o = offset.ToJ();
        // Per-axis minimum and maximum cover travel in either direction: a span from 0 to 1 moved
        // by -3 becomes -3 to 1.
        var min = JVector.Min(box.Min, box.Min + o);
        var max = JVector.Max(box.Max, box.Max + o);
        var m = new JVector(margin);
        return new JBoundingBox(min - m, max + m);
    }

    /// <summary>World position, rotation and scale of a transform, walking its parents once.</summary>
    public static void WorldPose(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var parent = t.Parent;
        if (parent is null)
        {
            position = t.LocalPosition;
            rotation = t.LocalRotation;
            scale = t.LocalScale;
            return;
        }
        WorldPose(parent, out var pp, out var pr, out var ps);
        // Scaling must precede turning, because the parent's scale applies along its own axes.
        position = pp + Vector3.Transform(t.LocalPosition * ps, pr);
        // Normalizing stops rounding errors from building up along deep hierarchies.
        rotation = Quaternion.Normalize(pr * t.LocalRotation);
        // Scales multiply per axis whatever the local rotation, so a turned child under an uneven
        // scale is not skewed.
        scale = ps * t.LocalScale;
    }

    /// <summary>
    /// The sign is dropped: (1, -4, 2) gives 4.
    /// </summary>
    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>
/// Vector and rotation helpers. The world is right-handed with Y up: an object's forward is its
/// local +Z, its up local +Y, and its right is forward × up (local -X), which is screen-right
/// for a camera looking along the object's forward.
/// </summary>
public static class MathX
{
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Right = -Vector3.UnitX;

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: pick any stable sideways axis.
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, z);
            x = Vector3.Cross(x, z);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion Facing(Vector3 forward) => Facing(forward, Up);

    /// <summary>Rotation about the vertical axis by <paramref name="degrees"/>; +90 turns forward (+Z) to +X.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));

    /// <summary>Heading of a rotation about the vertical axis, in degrees, from the direction its forward points.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Forward, rotation);
        return MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
    }

    /// <summary>Spherical interpolation with the factor clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public static Vector3 StepTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return target;
        return current + delta / distance * maxStep;
    }

    /// <summary>Quaternion as "(x, y, z, w)" with five decimals, invariant culture.</summary>
    public static string Format(Quaternion q) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"({q.X:F5}, {q.Y:F5}, {q.Z:F5}, {q.W:F5})");

    public static string Format(Vector3 v) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}

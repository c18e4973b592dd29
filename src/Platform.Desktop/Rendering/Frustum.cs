/*
 * Tests bounding spheres against a view volume: From combines the matrix's columns into planes
 * facing inward, scaled so that Intersects can compare distances directly with a radius.
 */
using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>The six planes of a view-projection, for culling bounding spheres.</summary>
internal struct Frustum
{
    private Vector4 _p0, _p1, _p2, _p3, _p4, _p5;

    public static Frustum From(in Matrix4x4 m)
    {
        // Row-vector layout: clip = v * M, so each clip coordinate is a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside means -w <= x, y, z <= w, so each bound gives one plane, such as w + x >= 0; c4 +
        // c3 relies on depth from -1 to 1, as GlMath builds it.
        return new Frustum
        {
            _p0 = Normalize(c4 + c1), _p1 = Normalize(c4 - c1),
            _p2 = Normalize(c4 + c2), _p3 = Normalize(c4 - c2),
            _p4 = Normalize(c4 + c3), _p5 = Normalize(c4 - c3),
        };
    }

    /// <summary>
    /// Touching counts as inside, and a sphere just outside a corner can still pass.
    /// </summary>
    public readonly bool Intersects(Vector3 center, float radius) =>
        Dist(_p0, center) >= -radius && Dist(_p1, center) >= -radius &&
        Dist(_p2, center) >= -radius && Dist(_p3, center) >= -radius &&
        Dist(_p4, center) >= -radius && Dist(_p5, center) >= -radius;

    private static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    private static Vector4 Normalize(Vector4 p)
    {
        var l = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        // Dividing W too keeps the plane where it was; a zero normal stays undivided.
        return l > 0f ? p / l : p;
    }
}

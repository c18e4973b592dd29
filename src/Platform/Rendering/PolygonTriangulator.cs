using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Splits a flat simple polygon into triangles by ear clipping. Meant for the handful of corners
/// of a cap or an outline at start-up, so the quadratic cost does not matter.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>
    /// Returns corner indices, three per triangle, keeping the ring's winding. Polygons with fewer
    /// than three corners or no area give no triangles.
    /// </summary>
    public static int[] Triangulate(ReadOnlySpan<Vector3> ring)
    {
        var n = ring.Length;
        if (n < 3) return [];

        // Newell's method gives the plane normal for any winding, convex or not.
        var normal = Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        if (normal.LengthSquared() < 1e-20f) return [];
        normal = Vector3.Normalize(normal);

        // A basis in the plane with u × v = normal, so the ring is counter-clockwise in (u, v).
        var helper = MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(helper, normal));
        var v = Vector3.Cross(normal, u);
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++) pts[i] = new Vector2(Vector3.Dot(ring[i], u), Vector3.Dot(ring[i], v));

        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(i);
        var result = new List<int>((n - 2) * 3);

        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ip = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ic = remaining[i];
                var inx = remaining[(i + 1) % remaining.Count];
                if (!IsEar(pts, remaining, ip, ic, inx)) continue;
                result.Add(ip);
                result.Add(ic);
                result.Add(inx);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only a self-touching ring gets here; fall back to a fan so the cap is not lost.
            if (!clipped) break;
        }
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            result.Add(remaining[0]);
            result.Add(remaining[i]);
            result.Add(remaining[i + 1]);
        }
        return result.ToArray();
    }

    private static bool IsEar(Vector2[] p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        if (Cross(b - a, c - a) <= 1e-12f) return false; // reflex or flat corner
        foreach (var j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            if (Inside(p[j], a, b, c)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

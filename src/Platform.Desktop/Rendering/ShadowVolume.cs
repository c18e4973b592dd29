using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The part of the camera's view that can show a shadow: the view slice up to the shadow
/// distance cut down to the box around everything that receives one. Its bounds along the
/// sunlight are what the shadow map has to cover. A camera looking down at a flat scene sees
/// a thin wedge of it, far smaller than a sphere around the whole slice.
/// </summary>
internal static class ShadowVolume
{
    private const int MaxPolygon = 16;

    /// <summary>
    /// Bounds in light space (after <paramref name="lightView"/>) of the slice given by its eight
    /// corners (near 0..3 then far 4..7, each quad in order round its edge) intersected with
    /// <paramref name="receivers"/>; false when they do not meet.
    /// </summary>
    public static bool LightBounds(ReadOnlySpan<Vector3> corners, in Frustum slice, in Aabb receivers, in Matrix4x4 lightView,
        out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        Span<Vector3> a = stackalloc Vector3[MaxPolygon];
        Span<Vector3> b = stackalloc Vector3[MaxPolygon];
        // The six faces of the slice, each clipped to the box, give every vertex of the cut
        // volume except the corners of the box that lie inside the slice.
        for (var face = 0; face < 6; face++)
        {
            var n = Face(corners, face, a);
            for (var axis = 0; axis < 3 && n > 0; axis++)
            {
                n = Clip(a, n, b, axis, receivers.Min[axis], keepAbove: true);
                n = Clip(b, n, a, axis, receivers.Max[axis], keepAbove: false);
            }
            for (var i = 0; i < n; i++) Grow(Vector3.Transform(a[i], lightView), ref min, ref max);
        }
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? receivers.Min.X : receivers.Max.X,
                (i & 2) == 0 ? receivers.Min.Y : receivers.Max.Y,
                (i & 4) == 0 ? receivers.Min.Z : receivers.Max.Z);
            if (slice.Intersects(p, 0f)) Grow(Vector3.Transform(p, lightView), ref min, ref max);
        }
        return min.X <= max.X;
    }

    private static void Grow(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    private static int Face(ReadOnlySpan<Vector3> c, int face, Span<Vector3> into)
    {
        switch (face)
        {
            case 0: for (var i = 0; i < 4; i++) into[i] = c[i]; break;
            case 1: for (var i = 0; i < 4; i++) into[i] = c[4 + i]; break;
            default:
                var k = face - 2;
                var next = (k + 1) & 3;
                into[0] = c[k];
                into[1] = c[next];
                into[2] = c[4 + next];
                into[3] = c[4 + k];
                break;
        }
        return 4;
    }

    /// <summary>One step of polygon clipping against the plane where coordinate <paramref name="axis"/> equals <paramref name="value"/>.</summary>
    private static int Clip(ReadOnlySpan<Vector3> src, int n, Span<Vector3> dst, int axis, float value, bool keepAbove)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            var dp = keepAbove ? p[axis] - value : value - p[axis];
            var dq = keepAbove ? q[axis] - value : value - q[axis];
            if (dp >= 0f && count < dst.Length) dst[count++] = p;
            if ((dp >= 0f) != (dq >= 0f) && count < dst.Length)
                dst[count++] = Vector3.Lerp(p, q, dp / (dp - dq));
        }
        return count;
    }
}

using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Straight-sided primitives for <see cref="MeshBuilder"/>: grids, ramps, roofs, extruded outlines
/// and lofts through cross-sections (hulls, fish bodies).
/// </summary>
public static class FlatShapes
{
    /// <summary>
    /// Adds a flat grid in the XZ plane facing +Y, centred on <paramref name="center"/>. Cells split
    /// along alternating diagonals, which hides the grain when the vertices are moved as waves.
    /// </summary>
    public static void Plane(this MeshBuilder b, Vector3 center, float sizeX, float sizeZ, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var origin = center - new Vector3(sizeX, 0f, sizeZ) * 0.5f;
        var dx = sizeX / cellsX;
        var dz = sizeZ / cellsZ;
        for (var z = 0; z < cellsZ; z++)
        for (var x = 0; x < cellsX; x++)
        {
            var p00 = origin + new Vector3(x * dx, 0f, z * dz);
            var p10 = p00 + new Vector3(dx, 0f, 0f);
            var p01 = p00 + new Vector3(0f, 0f, dz);
            var p11 = p00 + new Vector3(dx, 0f, dz);
            if (((x + z) & 1) == 0)
                b.Quad(p00, p01, p11, p10);
            else
                b.Quad(p10, p00, p01, p11);
        }
    }

    /// <summary>
    /// Adds a ramp: full footprint at the bottom and full height at the back (-Z), sloping down to
    /// the front (+Z) bottom edge.
    /// </summary>
    public static void Wedge(this MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));  // bottom
        b.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1));  // back
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, -1), P(-1, 1, -1));    // slope
        b.Triangle(P(1, -1, -1), P(1, 1, -1), P(1, -1, 1));             // +X side
        b.Triangle(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, -1));          // -X side
    }

    /// <summary>Adds a gable roof: a triangular prism whose ridge runs along X at the top of <paramref name="size"/>.</summary>
    public static void GableRoof(this MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 0), P(-1, 1, 0));     // front slope
        b.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, 0), P(1, 1, 0));   // back slope
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)); // underside
        b.Triangle(P(1, -1, 1), P(1, -1, -1), P(1, 1, 0));             // +X gable
        b.Triangle(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 0));          // -X gable
    }

    /// <summary>
    /// Extrudes an outline in the XY plane along Z, centred on z = 0, with both ends capped. The
    /// outline may be concave (a fin, a star, a sign board) and drawn in either direction.
    /// </summary>
    public static void Extrude(this MeshBuilder b, ReadOnlySpan<Vector2> outline, float depth)
    {
        var n = outline.Length;
        if (n < 3) return;
        var twice = 0f;
        for (var i = 0; i < n; i++) twice += outline[i].X * outline[(i + 1) % n].Y - outline[(i + 1) % n].X * outline[i].Y;
        if (twice < 0f)
        {
            var reversed = outline.ToArray();
            Array.Reverse(reversed);
            outline = reversed;
        }
        var hz = depth * 0.5f;
        var front = new Vector3[n];
        var back = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            front[i] = new Vector3(outline[i], hz);
            back[n - 1 - i] = new Vector3(outline[i], -hz);
        }
        b.Polygon(front);
        b.Polygon(back);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            b.Quad(new Vector3(outline[i], -hz), new Vector3(outline[j], -hz), new Vector3(outline[j], hz), new Vector3(outline[i], hz));
        }
    }

    /// <summary>
    /// Skins a tube through cross-section rings that follow each other along +Z. Every ring has the
    /// same number of points, counter-clockwise seen from +Z (from the +X side over +Y). A ring
    /// shrunk to one point closes its end; otherwise the ends get flat caps when asked.
    /// <paramref name="sideColors"/>, when given, colours the strip that runs from ring point i to
    /// i + 1 all along the loft (a hull's stripe, a fish's belly); caps keep the builder's colour.
    /// </summary>
    public static void Loft(this MeshBuilder b, IReadOnlyList<Vector3[]> rings, bool capStart = true, bool capEnd = true,
        IReadOnlyList<Color>? sideColors = null)
    {
        if (rings.Count < 2) return;
        var n = rings[0].Length;
        foreach (var r in rings)
            if (r.Length != n)
                throw new ArgumentException("Every ring of a loft needs the same number of points.", nameof(rings));
        if (sideColors is not null && sideColors.Count != n)
            throw new ArgumentException("A loft needs one side colour per ring point.", nameof(sideColors));

        var baseColor = b.Color;
        for (var k = 0; k + 1 < rings.Count; k++)
        {
            var r0 = rings[k];
            var r1 = rings[k + 1];
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                if (sideColors is not null) b.Color = sideColors[i];
                b.Quad(r0[i], r0[j], r1[j], r1[i]);
            }
        }
        b.Color = baseColor;
        if (capStart)
        {
            var start = (Vector3[])rings[0].Clone();
            Array.Reverse(start);
            b.Polygon(start);
        }
        if (capEnd) b.Polygon(rings[^1]);
    }
}

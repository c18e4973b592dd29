using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Round primitives for <see cref="MeshBuilder"/>: icospheres and everything that turns about the
/// Y axis (cylinders, cones, capsules, rings, free profiles). Few segments are the point: six to
/// twelve around reads as low-poly and stays cheap.
/// </summary>
public static class RoundShapes
{
    private const int MaxSphereDetail = 3;
    private static readonly Vector3[][] UnitIcospheres = BuildIcospheres();

    /// <summary>
    /// Adds an icosphere. Detail 0 is the 20-face icosahedron; each step splits every face in four
    /// (1 gives 80 faces, 2 gives 320). Scale the part for ellipsoids.
    /// </summary>
    public static void Sphere(this MeshBuilder b, Vector3 center, float radius, int detail = 1)
    {
        var tris = UnitIcospheres[Math.Clamp(detail, 0, MaxSphereDetail)];
        for (var i = 0; i < tris.Length; i += 3)
            b.Triangle(center + tris[i] * radius, center + tris[i + 1] * radius, center + tris[i + 2] * radius);
    }

    /// <summary>
    /// Turns a profile about the Y axis. Each point is (radius, height), listed from bottom to top.
    /// Ends with a radius above zero get a flat cap when asked; ends at radius zero close by themselves.
    /// <paramref name="bandColors"/>, when given, colours the band between profile point i and i + 1
    /// (a barrel's hoops, a lighthouse's stripes); the caps take the first and last band's colour.
    /// </summary>
    public static void Lathe(this MeshBuilder b, ReadOnlySpan<Vector2> profile, int segments,
        bool capBottom = true, bool capTop = true, float angleOffsetDegrees = 0f, IReadOnlyList<Color>? bandColors = null)
    {
        if (profile.Length < 2 || segments < 3) return;
        // Half a segment of offset puts a flat side, not an edge, towards +Z and +X.
        var offset = (angleOffsetDegrees * MathF.PI / 180f) + MathF.PI / segments;
        Span<Vector2> dirs = segments <= 128 ? stackalloc Vector2[segments + 1] : new Vector2[segments + 1];
        for (var s = 0; s <= segments; s++)
        {
            var a = offset + s * (2f * MathF.PI / segments);
            dirs[s] = s == segments ? dirs[0] : new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        Vector3 P(Vector2 prof, Vector2 dir) => new(prof.X * dir.X, prof.Y, prof.X * dir.Y);
        if (bandColors is not null && bandColors.Count != profile.Length - 1)
            throw new ArgumentException("A lathe needs one band colour per pair of profile points.", nameof(bandColors));
        var baseColor = b.Color;

        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            if (bandColors is not null) b.Color = bandColors[i];
            for (var s = 0; s < segments; s++)
                b.Quad(P(p0, dirs[s]), P(p1, dirs[s]), P(p1, dirs[s + 1]), P(p0, dirs[s + 1]));
        }

        var ring = segments <= 128 ? stackalloc Vector3[segments] : new Vector3[segments];
        if (capBottom && profile[0].X > 0f)
        {
            if (bandColors is not null) b.Color = bandColors[0];
            for (var s = 0; s < segments; s++) ring[s] = P(profile[0], dirs[s]);
            b.Polygon(ring);
        }
        if (capTop && profile[^1].X > 0f)
        {
            if (bandColors is not null) b.Color = bandColors[^1];
            for (var s = 0; s < segments; s++) ring[s] = P(profile[^1], dirs[segments - 1 - s]);
            b.Polygon(ring);
        }
        b.Color = baseColor;
    }

    /// <summary>Adds a capped cylinder standing on <paramref name="bottom"/> (the centre of its base).</summary>
    public static void Cylinder(this MeshBuilder b, Vector3 bottom, float radius, float height, int segments = 10) =>
        b.Frustum(bottom, radius, radius, height, segments);

    /// <summary>Adds a capped truncated cone standing on <paramref name="bottom"/>.</summary>
    public static void Frustum(this MeshBuilder b, Vector3 bottom, float bottomRadius, float topRadius, float height, int segments = 10)
    {
        using var _ = b.Part(bottom);
        b.Lathe([new Vector2(bottomRadius, 0f), new Vector2(topRadius, height)], segments);
    }

    /// <summary>Adds a cone standing on <paramref name="bottom"/> with its tip <paramref name="height"/> above.</summary>
    public static void Cone(this MeshBuilder b, Vector3 bottom, float radius, float height, int segments = 10) =>
        b.Frustum(bottom, radius, 0f, height, segments);

    /// <summary>
    /// Adds an upright capsule centred on <paramref name="center"/>; <paramref name="height"/> is the
    /// full height including both rounded ends (at least twice the radius).
    /// </summary>
    public static void Capsule(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 10)
    {
        var rings = Math.Max(2, segments / 4);
        var half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new Vector2[rings * 2 + 2];
        var k = 0;
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2 + i * (MathF.PI / 2 / rings);
            profile[k++] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius - half);
        }
        for (var i = 0; i <= rings; i++)
        {
            var a = i * (MathF.PI / 2 / rings);
            profile[k++] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius + half);
        }
        profile[0].X = 0f;
        profile[^1].X = 0f;
        using var _ = b.Part(center);
        b.Lathe(profile, segments);
    }

    /// <summary>Adds a ring (torus) lying flat in the XZ plane around <paramref name="center"/>.</summary>
    public static void Torus(this MeshBuilder b, Vector3 center, float majorRadius, float minorRadius,
        int segments = 12, int tubeSegments = 6)
    {
        var profile = new Vector2[tubeSegments + 1];
        for (var i = 0; i <= tubeSegments; i++)
        {
            // Counter-clockwise in (radius, height) so the faces point away from the tube's core.
            var a = -MathF.PI / 2 + i * (2f * MathF.PI / tubeSegments);
            profile[i] = new Vector2(majorRadius + MathF.Cos(a) * minorRadius, MathF.Sin(a) * minorRadius);
        }
        profile[^1] = profile[0];
        using var _ = b.Part(center);
        b.Lathe(profile, segments, capBottom: false, capTop: false);
    }

    private static Vector3[][] BuildIcospheres()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] f =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var level = new Vector3[f.Length];
        for (var i = 0; i < f.Length; i++) level[i] = Vector3.Normalize(v[f[i]]);
        var all = new Vector3[MaxSphereDetail + 1][];
        all[0] = Outward(level);
        for (var d = 1; d <= MaxSphereDetail; d++) all[d] = Outward(Subdivide(all[d - 1]));
        return all;
    }

    private static Vector3[] Subdivide(Vector3[] tris)
    {
        var result = new Vector3[tris.Length * 4];
        var k = 0;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
            var ab = Vector3.Normalize(a + b);
            var bc = Vector3.Normalize(b + c);
            var ca = Vector3.Normalize(c + a);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca]) result[k++] = p;
        }
        return result;
    }

    private static Vector3[] Outward(Vector3[] tris)
    {
        for (var i = 0; i < tris.Length; i += 3)
        {
            var n = Vector3.Cross(tris[i + 1] - tris[i], tris[i + 2] - tris[i]);
            if (Vector3.Dot(n, tris[i] + tris[i + 1] + tris[i + 2]) < 0f) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        }
        return tris;
    }
}

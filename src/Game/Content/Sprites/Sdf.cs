using System.Numerics;

namespace HeroHarbour.Game.Content;

/// <summary>Distance functions for the icon painter, and ways to combine them.</summary>
internal static class Sdf
{
    public static SdfShape Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    public static SdfShape Circle(float x, float y, float radius) => Circle(new Vector2(x, y), radius);

    /// <summary>Ellipse with semi-axes <paramref name="radii"/>; close to exact near the edge, which is all anti-aliasing needs.</summary>
    public static SdfShape Ellipse(Vector2 center, Vector2 radii) => p =>
    {
        var q = p - center;
        var k0 = (q / radii).Length();
        var k1 = (q / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    };

    /// <summary>Rectangle with rounded corners; <paramref name="half"/> is half its width and height.</summary>
    public static SdfShape RoundRect(Vector2 center, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> thick.</summary>
    public static SdfShape Segment(Vector2 a, Vector2 b, float width) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f);
        return (pa - ba * h).Length() - width * 0.5f;
    };

    /// <summary>A closed polygon, convex or not, in any winding.</summary>
    public static SdfShape Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SdfShape Star(Vector2 center, float outer, float inner, int points, float turn = 0f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            var r = (i & 1) == 0 ? outer : inner;
            v[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(v);
    }

    public static SdfShape Union(SdfShape a, SdfShape b) => p => MathF.Min(a(p), b(p));

    public static SdfShape Union(params SdfShape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>Union that melts the shapes together over <paramref name="k"/>, for organic outlines.</summary>
    public static SdfShape SmoothUnion(SdfShape a, SdfShape b, float k) => p =>
    {
        var da = a(p);
        var db = b(p);
        var h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    };

    public static SdfShape Subtract(SdfShape from, SdfShape cut) => p => MathF.Max(from(p), -cut(p));

    public static SdfShape Intersect(SdfShape a, SdfShape b) => p => MathF.Max(a(p), b(p));

    /// <summary>Grows (positive) or shrinks the shape; growing also rounds its corners.</summary>
    public static SdfShape Grow(SdfShape s, float amount) => p => s(p) - amount;

    /// <summary>The outline of a shape as a band <paramref name="width"/> wide centred on its edge.</summary>
    public static SdfShape Outline(SdfShape s, float width) => p => MathF.Abs(s(p)) - width * 0.5f;

    public static SdfShape Move(SdfShape s, Vector2 by) => p => s(p - by);
}

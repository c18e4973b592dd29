using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Small shape helpers the model files share.</summary>
internal static class ModelKit
{
    /// <summary>
    /// A box whose top may be smaller than its bottom (a plinth, a chamfered block, a hip roof):
    /// <paramref name="bottom"/> is the centre of its base, sizes are X by Z.
    /// </summary>
    public static void Slab(MeshBuilder b, Vector3 bottom, Vector2 baseSize, Vector2 topSize, float height)
    {
        var lo = baseSize * 0.5f;
        var hi = topSize * 0.5f;
        Vector3 L(float x, float z) => bottom + new Vector3(x * lo.X, 0f, z * lo.Y);
        Vector3 H(float x, float z) => bottom + new Vector3(x * hi.X, height, z * hi.Y);
        b.Quad(L(-1, 1), L(1, 1), H(1, 1), H(-1, 1));
        b.Quad(L(1, -1), L(-1, -1), H(-1, -1), H(1, -1));
        b.Quad(L(1, 1), L(1, -1), H(1, -1), H(1, 1));
        b.Quad(L(-1, -1), L(-1, 1), H(-1, 1), H(-1, -1));
        b.Quad(H(-1, 1), H(1, 1), H(1, -1), H(-1, -1));
        b.Quad(L(-1, -1), L(1, -1), L(1, 1), L(-1, 1));
    }

    /// <summary>
    /// The four outward walls of a box centred on the Y axis, from <paramref name="y0"/> to
    /// <paramref name="y1"/>, in bands a floor high: where a block stands against a taller one,
    /// the bands behind it can be left out whole.
    /// </summary>
    public static void Walls(MeshBuilder b, float y0, float y1, float hx, float hz)
    {
        for (var y = y0; y < y1 - 1e-3f; y += 3f) Band(b, y, MathF.Min(y + 3f, y1), hx, hz);
    }

    private static void Band(MeshBuilder b, float y0, float y1, float hx, float hz)
    {
        b.Quad(new Vector3(-hx, y0, hz), new Vector3(hx, y0, hz), new Vector3(hx, y1, hz), new Vector3(-hx, y1, hz));
        b.Quad(new Vector3(hx, y0, -hz), new Vector3(-hx, y0, -hz), new Vector3(-hx, y1, -hz), new Vector3(hx, y1, -hz));
        b.Quad(new Vector3(hx, y0, hz), new Vector3(hx, y0, -hz), new Vector3(hx, y1, -hz), new Vector3(hx, y1, hz));
        b.Quad(new Vector3(-hx, y0, -hz), new Vector3(-hx, y0, hz), new Vector3(-hx, y1, hz), new Vector3(-hx, y1, -hz));
    }

    /// <summary>A flat face at height <paramref name="y"/> over a centred rectangle, facing up.</summary>
    public static void Lid(MeshBuilder b, float y, float hx, float hz) =>
        b.Quad(new Vector3(-hx, y, hz), new Vector3(hx, y, hz), new Vector3(hx, y, -hz), new Vector3(-hx, y, -hz));

    /// <summary>A flat frame at height <paramref name="y"/> between two centred rectangles, facing up or down.</summary>
    public static void Frame(MeshBuilder b, float y, Vector2 inner, Vector2 outer, bool up)
    {
        void Strip(float x0, float z0, float x1, float z1)
        {
            if (up) b.Quad(new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), new Vector3(x0, y, z0));
            else b.Quad(new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1));
        }
        Strip(-outer.X, inner.Y, outer.X, outer.Y);
        Strip(-outer.X, -outer.Y, outer.X, -inner.Y);
        Strip(-outer.X, -inner.Y, -inner.X, inner.Y);
        Strip(inner.X, -inner.Y, outer.X, inner.Y);
    }

    /// <summary>A star outline around the origin in the XY plane, first point up.</summary>
    public static Vector2[] StarOutline(float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / points;
            var r = (i & 1) == 0 ? outer : inner;
            v[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return v;
    }

    /// <summary>Smooth value noise in -1..1 from a position: the same point always gives the same value.</summary>
    public static float Noise(Vector3 p, int seed)
    {
        var i = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        var f = p - i;
        f = f * f * (new Vector3(3f) - 2f * f);
        float C(float dx, float dy, float dz) => Hash((int)(i.X + dx), (int)(i.Y + dy), (int)(i.Z + dz), seed);
        var x00 = C(0, 0, 0) + (C(1, 0, 0) - C(0, 0, 0)) * f.X;
        var x10 = C(0, 1, 0) + (C(1, 1, 0) - C(0, 1, 0)) * f.X;
        var x01 = C(0, 0, 1) + (C(1, 0, 1) - C(0, 0, 1)) * f.X;
        var x11 = C(0, 1, 1) + (C(1, 1, 1) - C(0, 1, 1)) * f.X;
        var y0 = x00 + (x10 - x00) * f.Y;
        var y1 = x01 + (x11 - x01) * f.Y;
        return y0 + (y1 - y0) * f.Z;
    }

    private static float Hash(int x, int y, int z, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}

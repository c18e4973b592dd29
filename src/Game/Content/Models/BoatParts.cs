using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Fittings shared by the boats and the harbour: cabins, masts, rails, rings and cranes.</summary>
internal static class BoatParts
{
    /// <summary>A cabin standing on <paramref name="floor"/>, with windows all round and a roof that overhangs.</summary>
    public static void Cabin(MeshBuilder b, Vector3 floor, Vector3 size, Color wall, Color roof, int windowsPerSide)
    {
        b.Color = wall;
        b.Box(floor + new Vector3(0f, size.Y * 0.5f, 0f), size);
        b.Color = roof;
        b.Box(floor + new Vector3(0f, size.Y + 0.05f, 0f), new Vector3(size.X + 0.16f, 0.1f, size.Z + 0.2f));
        var h = floor.Y + size.Y * 0.62f;
        var glassH = size.Y * 0.34f;
        b.Color = Palette.Glass;
        b.Box(new Vector3(floor.X, h, floor.Z + size.Z * 0.5f + 0.01f), new Vector3(size.X * 0.8f, glassH, 0.04f));
        var pane = size.Z / (windowsPerSide * 1.6f + 0.4f);
        for (var i = 0; i < windowsPerSide; i++)
        {
            var z = floor.Z - size.Z * 0.5f + pane * (0.9f + i * 1.6f);
            b.Box(new Vector3(floor.X + size.X * 0.5f + 0.01f, h, z), new Vector3(0.04f, glassH, pane));
            b.Box(new Vector3(floor.X - size.X * 0.5f - 0.01f, h, z), new Vector3(0.04f, glassH, pane));
        }
    }

    /// <summary>A mast with a cross-tree and a masthead light.</summary>
    public static void Mast(MeshBuilder b, Vector3 foot, float height, float radius)
    {
        b.Color = Palette.Metal;
        b.Frustum(foot, radius, radius * 0.7f, height, 6);
        b.Box(foot + new Vector3(0f, height * 0.72f, 0f), new Vector3(height * 0.35f, radius * 1.2f, radius * 1.2f));
        b.Color = Palette.Signal;
        b.Sphere(foot + new Vector3(0f, height + radius, 0f), radius * 1.6f, 1);
    }

    /// <summary>A thin straight line between two points: rigging, rails, fishing lines.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-4f) return;
        b.Color = color;
        using (b.Part(from, Rotation(Vector3.UnitY, d / length)))
            b.Box(new Vector3(0f, length * 0.5f, 0f), new Vector3(thickness, length, thickness));
    }

    /// <summary>A rail of posts and a top bar along a path at deck level.</summary>
    public static void Rail(MeshBuilder b, IReadOnlyList<Vector3> path, float height, Color color)
    {
        for (var i = 0; i < path.Count; i++)
        {
            Rod(b, path[i], path[i] + new Vector3(0f, height, 0f), 0.04f, color);
            if (i + 1 < path.Count)
                Rod(b, path[i] + new Vector3(0f, height, 0f), path[i + 1] + new Vector3(0f, height, 0f), 0.04f, color);
        }
    }

    /// <summary>A red and white life ring hung flat against a wall that faces <paramref name="facing"/>.</summary>
    public static void LifeRing(MeshBuilder b, Vector3 center, Vector3 facing, float radius)
    {
        using (b.Part(center, Rotation(Vector3.UnitY, Vector3.Normalize(facing))))
        {
            b.Color = Palette.Red;
            b.Torus(Vector3.Zero, radius, radius * 0.28f, 10, 5);
            b.Color = Palette.White;
            for (var i = 0; i < 4; i++)
            {
                var a = i * MathF.PI / 2f + MathF.PI / 4f;
                b.Box(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius), new Vector3(radius * 0.4f, radius * 0.62f, radius * 0.4f));
            }
        }
    }

    /// <summary>A pedestal crane: post, slewing house and a boom reaching towards +Z with a hook.</summary>
    public static void Crane(MeshBuilder b, Vector3 foot, float height, float reach, Color color)
    {
        b.Color = color;
        b.Cylinder(foot, 0.1f, height, 8);
        b.Box(foot + new Vector3(0f, height, 0f), new Vector3(0.32f, 0.26f, 0.36f));
        var pivot = foot + new Vector3(0f, height + 0.1f, 0f);
        var tip = pivot + new Vector3(0f, reach * 0.45f, reach * 0.9f);
        Rod(b, pivot, tip, 0.1f, color);
        Rod(b, tip, tip - new Vector3(0f, reach * 0.6f, 0f), 0.02f, Palette.Ink);
        b.Color = Palette.MetalDark;
        b.Box(tip - new Vector3(0f, reach * 0.6f + 0.06f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
    }

    /// <summary>A funnel with a dark top band.</summary>
    public static void Funnel(MeshBuilder b, Vector3 foot, float radius, float height, Color color)
    {
        using (b.Part(foot))
            b.Lathe([new Vector2(radius, 0f), new Vector2(radius * 0.85f, height * 0.8f), new Vector2(radius * 0.82f, height), new Vector2(0f, height)],
                10, bandColors: [color, Palette.Ink, Palette.Ink]);
    }

    /// <summary>A small flag on a staff, flying towards -Z.</summary>
    public static void Flag(MeshBuilder b, Vector3 foot, float height, Color color)
    {
        Rod(b, foot, foot + new Vector3(0f, height, 0f), 0.03f, Palette.WoodDark);
        b.Color = color;
        b.Box(foot + new Vector3(0f, height - 0.12f, -0.18f), new Vector3(0.02f, 0.22f, 0.34f));
    }

    /// <summary>Stacked fish crates with ice-blue tops.</summary>
    public static void Crates(MeshBuilder b, Vector3 floor, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var p = floor + new Vector3((i % 2) * size * 1.05f, (i / 2) * size, 0f);
            b.Color = i % 3 == 1 ? Palette.Wood : Palette.WoodLight;
            b.Box(p + new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size, size));
            b.Color = Palette.Glass;
            b.Box(p + new Vector3(0f, size + 0.005f, 0f), new Vector3(size * 0.8f, 0.01f, size * 0.8f));
        }
    }

    /// <summary>The rotation that turns <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(from, Vector3.UnitX);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(from, Vector3.UnitZ);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }
}

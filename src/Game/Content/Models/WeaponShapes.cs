using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Shape helpers for weapons, which lie along +Z from a grip at the origin.</summary>
internal static class WeaponShapes
{
    /// <summary>A round rod along +Z from <paramref name="fromZ"/>, <paramref name="length"/> long.</summary>
    public static void Shaft(MeshBuilder b, float fromZ, float length, float radius, int segments = 6)
    {
        using (b.Part(new Vector3(0f, 0f, fromZ), MeshBuilder.Euler(90f, 0f, 0f)))
            b.Cylinder(Vector3.Zero, radius, length, segments);
    }

    /// <summary>A rod from one point to another.</summary>
    public static void Stick(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments = 5)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-5f) return;
        var dir = along / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var turn = axis.LengthSquared() < 1e-8f
            ? (dir.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        using (b.Part(from, turn))
            b.Cylinder(Vector3.Zero, radius, length, segments);
    }

    /// <summary>
    /// A flat outline laid along the weapon: the outline's X runs up (-Y to +Y), its Y runs forwards
    /// from <paramref name="fromZ"/>, and it is <paramref name="thickness"/> thick across X: a blade
    /// standing on its edge, as a sword held forwards carries it.
    /// </summary>
    public static void Flat(MeshBuilder b, float fromZ, ReadOnlySpan<Vector2> outline, float thickness)
    {
        var onEdge = new Matrix4x4(
            0f, 1f, 0f, 0f,
            0f, 0f, 1f, 0f,
            1f, 0f, 0f, 0f,
            0f, 0f, fromZ, 1f);
        using (b.Part(onEdge))
            b.Extrude(outline, thickness);
    }

    /// <summary>A pointed blade, <paramref name="width"/> tall, from <paramref name="fromZ"/>.</summary>
    public static void Blade(MeshBuilder b, float fromZ, float length, float width, float tip, float thickness)
    {
        var w = width * 0.5f;
        Vector2[] outline = [new(-w, 0f), new(w, 0f), new(w * 0.85f, length - tip), new(0f, length), new(-w * 0.85f, length - tip)];
        Flat(b, fromZ, outline, thickness);
    }

    /// <summary>The hilt of a sword or dagger: pommel, wrapped grip and a cross-guard standing up and down.</summary>
    public static void Hilt(MeshBuilder b, float gripBack, float gripFront, float guardWidth, Color wrap)
    {
        b.Color = Palette.CoinGold;
        b.Sphere(new Vector3(0f, 0f, gripBack - 0.03f), 0.042f, 0);
        b.Color = wrap;
        Shaft(b, gripBack, gripFront - gripBack, 0.026f);
        b.Color = Palette.CoinGold;
        b.Box(new Vector3(0f, 0f, gripFront + 0.02f), new Vector3(0.06f, guardWidth, 0.05f));
    }
}

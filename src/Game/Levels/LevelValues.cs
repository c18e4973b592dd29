using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Levels;

/// <summary>The file's arrays as the game's values. The lint has checked their lengths and ranges.</summary>
internal static class LevelValues
{
    public static Vector3 V3(float[] a) => new(a[0], a[1], a[2]);
    public static Vector2 V2(float[] a) => new(a[0], a[1]);

    public static Color Colour(int[] c) =>
        new((byte)c[0], (byte)c[1], (byte)c[2], c.Length > 3 ? (byte)c[3] : (byte)255);

    public static Vector3[] Points(float[][] points)
    {
        var list = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) list[i] = V3(points[i]);
        return list;
    }
}

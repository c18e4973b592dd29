using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Levels;

/// <summary>The street far below a rooftop level, seen down the gaps between its towers.</summary>
public static class StreetBelow
{
    /// <summary>
    /// The street's asphalt only where it shows: between the towers either side of the way and
    /// not under a block standing on the street. A whole street under the level would be drawn
    /// under nearly every pixel and covered again, about a screen's worth of shading a frame.
    /// </summary>
    public static Mesh Mesh(IReadOnlyList<Piece> pieces, IReadOnlyList<Piece> towers, float streetLevel)
    {
        var standing = pieces.Where(p => p.Min.Y <= streetLevel + 0.01f).ToArray();
        var cuts = standing.SelectMany(p => new[] { p.Min.Z, p.Max.Z }).Distinct().Order().ToArray();
        var b = new MeshBuilder { Color = CityBlockModels.Asphalt };
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            float z0 = cuts[i], z1 = cuts[i + 1], mid = (z0 + z1) * 0.5f;
            var here = standing.Where(p => p.Min.Z <= mid && p.Max.Z >= mid).ToArray();
            var beside = towers.Where(p => p.Min.Z <= mid && p.Max.Z >= mid).ToArray();
            var left = beside.Where(p => p.Max.X <= 0f).Select(p => p.Max.X).DefaultIfEmpty(float.NaN).Max();
            var right = beside.Where(p => p.Min.X >= 0f).Select(p => p.Min.X).DefaultIfEmpty(float.NaN).Min();
            if (float.IsNaN(left) || float.IsNaN(right)) continue;
            var x = left;
            foreach (var block in here.Where(p => p.Max.X > left && p.Min.X < right).OrderBy(p => p.Min.X))
            {
                if (block.Min.X > x) Asphalt(b, x, block.Min.X, z0, z1);
                x = MathF.Max(x, block.Max.X);
            }
            if (right > x) Asphalt(b, x, right, z0, z1);
        }
        return b.Build("street-below");
    }

    private static void Asphalt(MeshBuilder b, float x0, float x1, float z0, float z1) =>
        b.Quad(new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1), new Vector3(x1, 0f, z0), new Vector3(x0, 0f, z0));
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// The sea beyond an opaque water surface, out to the horizon: a flat sheet a little below the
/// water, with a hole where the water lies. The water hides all below it, but a sheet under it
/// would still have every pixel of the screen tested against the depth the water left there.
/// </summary>
public static class OpenSea
{
    /// <summary>How far each side of the middle the sea reaches.</summary>
    private const float Reach = 1500f;
    /// <summary>How far the sheet reaches in under the water's edges, so no gap shows between them.</summary>
    private const float Overlap = 4f;

    /// <summary>Four strips round the water's rectangle (<paramref name="waterMin"/> to <paramref name="waterMax"/> on x and z).</summary>
    public static void Build(SceneBuilder b, Material material, float height, Vector2 waterMin, Vector2 waterMax)
    {
        var inner0 = waterMin + new Vector2(Overlap);
        var inner1 = waterMax - new Vector2(Overlap);
        Strip(b, "OpenSea North", material, height, new Vector2(-Reach, inner1.Y), new Vector2(Reach, Reach));
        Strip(b, "OpenSea South", material, height, new Vector2(-Reach, -Reach), new Vector2(Reach, inner0.Y));
        Strip(b, "OpenSea West", material, height, new Vector2(-Reach, inner0.Y), new Vector2(inner0.X, inner1.Y));
        Strip(b, "OpenSea East", material, height, new Vector2(inner1.X, inner0.Y), new Vector2(Reach, inner1.Y));
    }

    private static void Strip(SceneBuilder b, string name, Material material, float height, Vector2 min, Vector2 max) =>
        b.Object(name).At((min.X + max.X) * 0.5f, height, (min.Y + max.Y) * 0.5f).Scaled(new Vector3(max.X - min.X, 1f, max.Y - min.Y))
            .Add<MeshView>(r =>
            {
                r.Mesh = Primitives.UnitPlane;
                r.Material = material;
                r.CastShadows = false;
            });
}

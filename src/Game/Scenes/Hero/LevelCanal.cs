using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>How a level's canal water looks: its colours and its waves.</summary>
public readonly record struct CanalLook(Color Shallow, Color Deep, Color Bed, float WaveAmplitude, float WaveLength);

/// <summary>
/// A canal across a level's way, centred on x = 0 from <c>from</c> to <c>to</c> along +Z: opaque
/// water between two pale stone quay edges, so the drop to the water reads from above.
/// </summary>
public static class LevelCanal
{
    public static void Build(SceneBuilder b, float width, float from, float to, float waterLevel, in CanalLook look)
    {
        var water = look;
        b.Object("Canal Water").At(0f, waterLevel, (from + to) * 0.5f).Add<WaterSurface>(w =>
        {
            w.Size = new Vector2(width, to - from);
            w.Resolution = 24;
            w.Opaque = true;
            w.DefaultDepth = 2f;
            w.DeepDepth = 3f;
            w.ShallowColor = water.Shallow;
            w.DeepColor = water.Deep;
            w.BedColor = water.Bed;
            w.WaveAmplitude = water.WaveAmplitude;
            w.WaveLength = water.WaveLength;
        });
        var edge = CityBlockModels.Stone(new Vector3(width, 0.3f, 0.5f));
        foreach (var z in new[] { from - 0.25f, to + 0.25f })
            b.Object($"Quay Edge {z:0}").At(0f, -0.1f, z).Add<MeshView>(r => { r.Mesh = edge; r.CastShadows = false; });
    }
}

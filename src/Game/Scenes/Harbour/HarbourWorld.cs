using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The harbour's setting: sun and fog, the sea to the horizon, and the quay and town (<see cref="HarbourTown"/>).</summary>
public static class HarbourWorld
{
    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.85f, 1f));
            l.Ambient = new Color(150, 170, 190);
            l.FogColor = new Color(196, 232, 242);
            l.FogStart = 90f;
            l.FogEnd = 360f;
        });

        Sea(b);
        HarbourTown.Build(b);
    }

    private const float SeaMiddleZ = -60f;
    private static readonly Vector2 SeaSize = new(520f, 420f);

    private static void Sea(SceneBuilder b)
    {
        // Animated water over the playing area, shallow and foamy along the quay, deepening out to sea.
        b.Object("Sea").At(0, HarbourLayout.WaterLevel, SeaMiddleZ)
            .Add<WaterSurface>(w =>
            {
                w.Size = SeaSize;
                w.Resolution = 250;
                w.ShallowColor = new Color(38, 206, 200);
                w.DeepColor = new Color(22, 96, 172);
                w.DeepDepth = 8f;
                w.FoamDepth = 0.9f;
                w.WaveAmplitude = 0.14f;
                w.WaveLength = 10f;
                w.WaveSpeed = 1.4f;
                w.DepthAt = local => SeaDepth(local.X, local.Y + SeaMiddleZ);
                // Solid, with a sandy bed showing through the clear shallows, so nothing under it is drawn.
                w.Opaque = true;
                w.BedColor = new Color(160, 166, 128);
            });
        // Beyond it the open sea runs on to the horizon.
        OpenSea.Build(b, new Material("open-sea", new Color(30, 112, 176)), HarbourLayout.WaterLevel - 3.5f,
            new Vector2(-SeaSize.X / 2f, SeaMiddleZ - SeaSize.Y / 2f), new Vector2(SeaSize.X / 2f, SeaMiddleZ + SeaSize.Y / 2f));
        // The sea floor the boat rests on when it stops; just under the surface so sailing never scrapes it.
        b.Object("SeaFloor").At(0, HarbourLayout.WaterLevel - 0.55f, 0)
            .Add<BoxVolume>(c => c.Size = new Vector3(3000f, 1f, 3000f));
    }

    /// <summary>Depth of the water at a world point: shallow at the quay, about nine units a little way out.</summary>
    public static float SeaDepth(float x, float z)
    {
        var fromQuay = HarbourLayout.QuayEdgeZ - z;
        return Math.Clamp(0.15f + fromQuay * 0.1f, 0.15f, 12f);
    }
}

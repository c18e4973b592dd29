using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The harbour's setting: sun and fog, the sea to the horizon, the quay with its houses, and the lighthouse.</summary>
public static class HarbourWorld
{
    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
            l.Ambient = new Color(150, 170, 190);
            l.FogColor = new Color(196, 232, 242);
            l.FogStart = 90f;
            l.FogEnd = 360f;
        });

        Sea(b);
        Quay(b);
        Town(b);
    }

    private static void Sea(SceneBuilder b)
    {
        // Animated water over the playing area, shallow and foamy along the quay, deepening out to sea.
        b.Object("Sea").At(0, HarbourLayout.WaterLevel, -60f)
            .Add<WaterSurface>(w =>
            {
                w.Size = new Vector2(520f, 420f);
                w.Resolution = 250;
                w.ShallowColor = new Color(38, 206, 200);
                w.DeepColor = new Color(22, 96, 172);
                w.DeepDepth = 8f;
                w.FoamDepth = 0.9f;
                w.WaveAmplitude = 0.14f;
                w.WaveLength = 10f;
                w.WaveSpeed = 1.4f;
                w.DepthAt = local => SeaDepth(local.X, local.Y - 60f);
            });
        // Beyond it the open sea runs on to the horizon, and a sea bed shows through the clear water.
        b.Object("OpenSea").At(0, HarbourLayout.WaterLevel - 3.5f, 0).Scaled(new Vector3(3000f, 1f, 3000f))
            .Add<MeshRenderer>(r =>
            {
                r.Mesh = Primitives.UnitPlane;
                r.Material = new Material("open-sea", new Color(30, 112, 176));
                r.CastShadows = false;
            });
        b.Object("SeaBed").At(0, HarbourLayout.WaterLevel - 3f, -60f).Scaled(new Vector3(520f, 1f, 420f))
            .Add<MeshRenderer>(r =>
            {
                r.Mesh = Primitives.UnitPlane;
                r.Material = new Material("sea-bed", new Color(160, 166, 128));
                r.CastShadows = false;
            });
        // The sea floor the boat rests on when it stops; just under the surface so sailing never scrapes it.
        b.Object("SeaFloor").At(0, HarbourLayout.WaterLevel - 0.55f, 0)
            .Add<BoxCollider>(c => c.Size = new Vector3(3000f, 1f, 3000f));
    }

    /// <summary>Depth of the water at a world point: shallow at the quay, about nine units a little way out.</summary>
    public static float SeaDepth(float x, float z)
    {
        var fromQuay = HarbourLayout.QuayEdgeZ - z;
        return Math.Clamp(0.4f + fromQuay * 0.09f, 0.4f, 12f);
    }

    private static void Quay(SceneBuilder b)
    {
        var depth = HarbourLayout.LandDepth;
        var width = HarbourLayout.LandHalfWidth * 2f;
        var top = HarbourLayout.QuayHeight;
        var edge = HarbourLayout.QuayEdgeZ;
        var land = b.Object("Quay").At(0, 0, edge + depth * 0.5f);
        land.Add<BoxCollider>(c =>
        {
            c.Size = new Vector3(width, top + 3f, depth);
            c.Center = new Vector3(0, (top - 3f) * 0.5f, 0);
        });
        land.Child("Ground", g => g.At(0, top * 0.5f - 1f, 0)
            .Scaled(new Vector3(width, top + 2f, depth))
            .Add<MeshRenderer>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("sand", Palette.SandDark); }));
        // Weathered planks along the water's edge.
        land.Child("Boardwalk", g => g.At(0, top + 0.05f, -depth * 0.5f + 2.5f)
            .Scaled(new Vector3(width, 0.12f, 5f))
            .Add<MeshRenderer>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("boardwalk", Palette.WoodLight); }));
        land.Child("Kerb", g => g.At(0, top * 0.5f - 0.2f, -depth * 0.5f + 0.25f)
            .Scaled(new Vector3(width, top + 0.9f, 0.5f))
            .Add<MeshRenderer>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("kerb", Palette.WoodDark); }));
        // The harbour road between the facilities and the houses.
        land.Child("Road", g => g.At(0, top + 0.03f, -depth * 0.5f + 14.5f)
            .Scaled(new Vector3(width, 0.08f, 3.5f))
            .Add<MeshRenderer>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("road", Palette.Rock); }));
        // Mooring posts, every few metres between the slots.
        for (var i = 0; i <= HarbourLayout.FacilitySlots; i++)
        {
            var x = HarbourLayout.SlotX(i) - HarbourLayout.SlotSpacing * 0.5f;
            b.Object($"Bollard{i}", land).At(x, top + 0.4f, -depth * 0.5f + 0.6f).Scaled(new Vector3(0.45f, 0.8f, 0.45f))
                .Add<MeshRenderer>(r => { r.Mesh = Primitives.UnitCylinder; r.Material = new Material("bollard", Palette.MetalDark); });
        }
    }

    private static void Town(SceneBuilder b)
    {
        var top = HarbourLayout.QuayHeight;
        var row = HarbourLayout.QuayEdgeZ + 15f;
        var town = b.Object("Town");
        // Houses stand behind the facility row, alternating colours, with a few left out for air.
        for (var i = -6; i <= 6; i++)
        {
            if (i is -4 or 3) continue;
            var mesh = (i & 1) == 0 ? HarbourModels.House : HarbourModels.Shed;
            var x = i * 9.5f + ((i * 7) % 3) * 0.8f;
            var z = row + ((i * 5) & 3) * 1.2f;
            b.Object($"House{i + 6}", town).At(x, top, z).Yaw(180f + ((i * 13) % 7 - 3))
                .Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("house", Color.White); });
        }
        for (var i = 0; i < 9; i++)
        {
            var x = -52f + i * 13f + (i % 2) * 4f;
            var z = row + 9f + (i % 3) * 2f;
            b.Object($"Palm{i}", town).At(x, top, z).Yaw(i * 41f).Scaled(1f + (i % 3) * 0.12f)
                .Add<MeshRenderer>(r => { r.Mesh = HarbourModels.Palm; r.Material = new Material("palm", Color.White); });
        }
        for (var i = 0; i < 4; i++)
            b.Object($"Crates{i}", town).At(HarbourLayout.SlotX(i * 2) + 5.5f, top + 0.1f, HarbourLayout.QuayEdgeZ + 3.2f).Yaw(i * 70f)
                .Add<MeshRenderer>(r => { r.Mesh = HarbourModels.Crates; r.Material = new Material("crates", Color.White); });

        b.Object("Lighthouse", town).At(HarbourLayout.Lighthouse)
            .Add<MeshRenderer>(r => { r.Mesh = HarbourModels.Lighthouse; r.Material = new Material("lighthouse", Color.White); })
            .Add<BoxCollider>(c => { c.Size = new Vector3(4.4f, 12f, 4.4f); c.Center = new Vector3(0, 6f, 0); });
    }
}

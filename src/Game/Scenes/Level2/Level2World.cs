using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using static HeroHarbour.Game.Scenes.Level2.Level2Layout;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>Level2's district: a hazy afternoon light, every solid box, the rails, the cranes, the canal and the yard lamps.</summary>
internal static class Level2World
{
    public static readonly Color SkyTop = new(110, 146, 196);
    public static readonly Color SkyHorizon = new(236, 206, 170);
    public const float FogEnd = 110f;
    public const float WaterLevel = -1.1f;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            // A high sun from the west: the warehouses' shadows lie across the yards, not along them.
            l.SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.75f, 0.35f));
            l.SunColor = new Color(255, 232, 200);
            l.Ambient = new Color(146, 146, 160);
            l.FogColor = SkyHorizon;
            l.FogStart = 55f;
            l.FogEnd = FogEnd;
        });
        Hero.Pieces.Build(b, "Blocks", Level2Layout.Pieces);
        Rails(b);
        Cranes(b);
        Canal(b);
        Lamps(b);
    }

    private static void Rails(SceneBuilder b)
    {
        // The goods line crosses the depot road into the warehouses' doors on both sides.
        var root = b.Object("Rails");
        foreach (var z in new[] { 10f, 14f })
            b.Object($"Track {z:0}", root).At(0f, 0f, z).Add<MeshView>(r =>
            {
                r.Mesh = WarehouseModels.RailTrack(18f);
                r.CastShadows = false;
            });
    }

    private static void Cranes(SceneBuilder b)
    {
        var root = b.Object("Cranes");
        // One over the east stacks, one astride the canal: their legs stand clear of the way.
        Crane(b, root, "Yard Crane", new Vector3(11f, 0f, 66f), 90f);
        Crane(b, root, "Canal Crane", new Vector3(0f, -3f, 118f), 0f);
    }

    private static void Crane(SceneBuilder b, SceneObject root, string name, Vector3 at, float yaw) =>
        b.Object(name, root).At(at).Yaw(yaw).Add<MeshView>(r => r.Mesh = WarehouseModels.Crane);

    // Darker and greener than the town canal: this one carries barges.
    private static void Canal(SceneBuilder b) =>
        LevelCanal.Build(b, 30f, CanalFrom, CanalTo, WaterLevel,
            new CanalLook(new Color(52, 150, 140), new Color(26, 84, 100), new Color(54, 76, 80), WaveAmplitude: 0.05f, WaveLength: 6f));

    private static void Lamps(SceneBuilder b)
    {
        var root = b.Object("Yard Lamps");
        Vector3[] lamps =
        [
            new(-8f, 0f, 2f), new(8f, 0f, 16f), new(-14f, 0f, 28f), new(14f, 0f, 44f),
            new(-14f, 0f, 60f), new(-14f, 0f, 100f), new(14f, 0f, 132f), new(-14f, 0f, 150f), new(5f, 0f, 176f),
        ];
        var n = 0;
        foreach (var at in lamps)
            b.Object($"Lamp {++n}", root).At(at).Yaw(at.X < 0 ? 90f : -90f)
                .Add<BoxVolume>(c =>
                {
                    c.Size = new Vector3(0.6f, 4f, 0.6f);
                    c.Center = new Vector3(0f, 2f, 0f);
                })
                .Add<MeshView>(r => r.Mesh = StreetModels.StreetLamp);
    }
}

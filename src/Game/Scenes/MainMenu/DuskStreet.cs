using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>
/// A street of the hero's city at the end of the day, running away from the camera along +Z:
/// brick blocks on both sides with their windows lit, lamps glowing along the kerbs, and a low
/// warm sun from behind the camera's left under a sky going from violet to orange.
/// </summary>
public static class DuskStreet
{
    public static readonly Color SkyTop = new(58, 52, 120);
    public static readonly Color SkyHorizon = new(255, 150, 96);

    private const float RoadHalfWidth = 4.5f;
    private const float KerbWidth = 2.2f;
    private const float FrontLine = RoadHalfWidth + KerbWidth;
    private const int BlocksPerSide = 9;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(0.62f, -0.36f, 0.7f));
            l.SunColor = new Color(255, 176, 118);
            l.SunIntensity = 1.1f;
            l.Ambient = new Color(112, 100, 150);
            l.FogColor = new Color(238, 150, 120);
            l.FogStart = 30f;
            l.FogEnd = 95f;
        });

        Ground(b);
        for (var i = 0; i < BlocksPerSide; i++)
        {
            var z = 3f + i * (CityModels.Width + 0.3f);
            Block(b, $"Block Left {i + 1}", new Vector3(-FrontLine - CityModels.Depth / 2f, 0f, z), 90f, 2 + (i * 2 + 1) % 3);
            Block(b, $"Block Right {i + 1}", new Vector3(FrontLine + CityModels.Depth / 2f, 0f, z), -90f, 1 + (i * 3 + 2) % 4);
        }
        // Across the far end, so the street closes on a skyline rather than on the fog.
        for (var i = 0; i < 5; i++)
            Block(b, $"Block Far {i + 1}", new Vector3(-12f + i * 6f, 0f, 66f), 180f, 3 + i % 2);

        // Lamp light does not depend on the sun: a halo drawn without shading, seen through.
        var halo = new Material("lamp-halo", new Color(255, 226, 150, 150)) { Unlit = true };
        for (var i = 0; i < 6; i++)
        {
            var z = -2f + i * 10f;
            Lamp(b, $"Lamp Left {i + 1}", new Vector3(-RoadHalfWidth - 0.6f, 0f, z), 90f, halo);
            Lamp(b, $"Lamp Right {i + 1}", new Vector3(RoadHalfWidth + 0.6f, 0f, z + 5f), -90f, halo);
        }
        Prop(b, "Bench", StreetModels.StreetBench, new Vector3(-FrontLine + 0.7f, 0f, 2f), 90f);
        Prop(b, "Planter Left", StreetModels.TreePlanter, new Vector3(-FrontLine + 0.9f, 0f, 7f), 20f);
        Prop(b, "Planter Right", StreetModels.TreePlanter, new Vector3(FrontLine - 0.9f, 0f, 1f), 70f);
    }

    private static void Ground(SceneBuilder b)
    {
        const float length = 160f;
        var asphalt = new Material("dusk-asphalt", new Color(78, 76, 92));
        var pavement = new Material("dusk-pavement", new Color(176, 164, 160));
        var stripe = new Material("dusk-stripe", new Color(240, 226, 190));
        Slab(b, "Road", asphalt, new Vector3(0f, -0.02f, 40f), new Vector3(120f, 1f, length));
        for (var side = -1; side <= 1; side += 2)
            Slab(b, side < 0 ? "Kerb Left" : "Kerb Right", pavement,
                new Vector3(side * (RoadHalfWidth + KerbWidth / 2f + 0.4f), 0.12f, 40f), new Vector3(KerbWidth + 0.8f, 1f, length));
        for (var i = 0; i < 14; i++)
            Slab(b, $"Stripe {i + 1}", stripe, new Vector3(0f, -0.01f, -4f + i * 5f), new Vector3(0.25f, 1f, 2.4f));
    }

    private static void Slab(SceneBuilder b, string name, Material material, Vector3 at, Vector3 size) =>
        b.Object(name).At(at).Scaled(size).Add<MeshView>(r =>
        {
            r.Mesh = Primitives.UnitPlane;
            r.Material = material;
            r.CastShadows = false;
        });

    private static void Block(SceneBuilder b, string name, Vector3 at, float yaw, int floors) =>
        b.Object(name).At(at).Yaw(yaw).Add<MeshView>(r => r.Mesh = Models.BrickRowBuilding(floors));

    private static void Lamp(SceneBuilder b, string name, Vector3 at, float yaw, Material halo) =>
        b.Object(name).At(at).Yaw(yaw)
            .Add<MeshView>(r => r.Mesh = StreetModels.StreetLamp)
            .Child("Halo", h => h.At(0f, 3.4f, 0.7f).Scaled(0.75f).Add<MeshView>(r =>
            {
                r.Mesh = Primitives.UnitSphere;
                r.Material = halo;
                r.CastShadows = false;
            }));

    private static void Prop(SceneBuilder b, string name, Mesh mesh, Vector3 at, float yaw) =>
        b.Object(name).At(at).Yaw(yaw).Add<MeshView>(r => r.Mesh = mesh);
}

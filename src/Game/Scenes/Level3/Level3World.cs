using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using static HeroHarbour.Game.Scenes.Level3.Level3Layout;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>Level3's skyline at dusk: the low warm sun, the roofs and towers, the lights coming on in their windows, roof clutter and neon.</summary>
internal static class Level3World
{
    public static readonly Color SkyTop = new(52, 46, 112);
    public static readonly Color SkyHorizon = new(255, 146, 92);
    public const float FogEnd = 130f;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            // The sun sits just over the roofs to the west: every shadow runs long across the way.
            l.SunDirection = Vector3.Normalize(new Vector3(0.85f, -0.42f, 0.3f));
            l.SunColor = new Color(255, 168, 104);
            l.SunIntensity = 1.2f;
            l.Ambient = new Color(138, 122, 168);
            l.FogColor = new Color(214, 120, 118);
            l.FogStart = 60f;
            l.FogEnd = FogEnd;
        });
        Hero.Pieces.Build(b, "Blocks", Level3Layout.Pieces);
        CityLights(b);
        Street(b);
        RoofClutter(b);
        Neon(b);
    }

    /// <summary>Every tower's lit windows, drawn unlit over its walls.</summary>
    private static void CityLights(SceneBuilder b)
    {
        var root = b.Object("City Lights");
        var n = 0;
        foreach (var tower in Level3Blocks.Towers)
            b.Object($"Lit Windows {++n}", root).At(tower.Center).Add<MeshView>(r =>
            {
                r.Mesh = Hero.Pieces.Exposed(tower, RooftopModels.LitWindows(tower.Size), Level3Layout.Pieces);
                r.Material = RooftopModels.WindowLight;
                r.CastShadows = false;
            });
    }

    private static readonly Lazy<Mesh> StreetBelow = new(BuildStreetBelow);

    /// <summary>The street far below the roofs, seen down the gaps between them.</summary>
    private static void Street(SceneBuilder b)
    {
        b.Object("Street Below").At(0f, StreetLevel, 0f).Add<MeshView>(r =>
        {
            r.Mesh = StreetBelow.Value;
            r.CastShadows = false;
        });
    }

    /// <summary>
    /// The street's asphalt only where it shows: between the towers either side of the way and
    /// not under a block. A whole street under the level would be drawn under nearly every pixel
    /// and covered again, about a screen's worth of shading a frame.
    /// </summary>
    internal static Mesh BuildStreetBelow()
    {
        var standing = Level3Blocks.All.Where(p => p.Min.Y <= StreetLevel + 0.01f).ToArray();
        var cuts = standing.SelectMany(p => new[] { p.Min.Z, p.Max.Z }).Distinct().Order().ToArray();
        var b = new MeshBuilder { Color = CityBlockModels.Asphalt };
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            float z0 = cuts[i], z1 = cuts[i + 1], mid = (z0 + z1) * 0.5f;
            var here = standing.Where(p => p.Min.Z <= mid && p.Max.Z >= mid).ToArray();
            var towers = Level3Blocks.Towers.Where(p => p.Min.Z <= mid && p.Max.Z >= mid).ToArray();
            var left = towers.Where(p => p.Max.X <= 0f).Select(p => p.Max.X).DefaultIfEmpty(float.NaN).Max();
            var right = towers.Where(p => p.Min.X >= 0f).Select(p => p.Min.X).DefaultIfEmpty(float.NaN).Min();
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

    private static void RoofClutter(SceneBuilder b)
    {
        var root = b.Object("Roof Clutter");
        Prop(b, root, "Water Tower", RooftopModels.WaterTower, new Vector3(4.5f, 0f, 33f), 0f, new Vector3(2.4f, 4.5f, 2.4f));
        Vector3[] acUnits = [new(4.5f, 0f, -4f), new(-5f, 0f, 14f), new(-5f, 0f, 36f), new(4.5f, StepTop, 53f), new(5f, 0f, 70f), new(-4f, 0f, 128f)];
        var n = 0;
        foreach (var at in acUnits) Prop(b, root, $"AC Unit {++n}", RooftopModels.AcUnit, at, n * 90f, new Vector3(1.6f, 1f, 1.6f));
        Vector3[] antennas = [new(-5.5f, 0f, -6f), new(5.5f, 0f, 62f), new(-13f, 0f, 120f), new(13f, 0f, 120f)];
        n = 0;
        foreach (var at in antennas) Prop(b, root, $"Antenna {++n}", RooftopModels.Antenna, at, 0f, new Vector3(0.3f, 6f, 0.3f));
    }

    /// <summary>Neon signs that frame the arena's gate and its far side, lit for the night's fight.</summary>
    private static void Neon(SceneBuilder b)
    {
        var root = b.Object("Neon");
        Sign(b, root, "Gate Sign West", new Vector3(-5f, 0f, ArenaFrom + 0.6f), 6f, RooftopModels.NeonPink);
        Sign(b, root, "Gate Sign East", new Vector3(5f, 0f, ArenaFrom + 0.6f), 6f, RooftopModels.NeonTeal);
        Sign(b, root, "Far Sign", new Vector3(-9f, 0f, ArenaTo - 0.8f), 8f, RooftopModels.NeonPink);
    }

    private static void Sign(SceneBuilder b, SceneObject root, string name, Vector3 at, float width, Material glow) =>
        b.Object(name, root).At(at)
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(width, 0.4f, 0.3f);
                c.Center = new Vector3(0f, 3.6f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = RooftopModels.SignFrame(width))
            .Child("Tubes", t => t.Add<MeshView>(r =>
            {
                r.Mesh = RooftopModels.NeonTubes(width);
                r.Material = glow;
                r.CastShadows = false;
            }));

    private static void Prop(SceneBuilder b, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, Vector3 blockSize) =>
        b.Object(name, parent).At(at).Yaw(yaw)
            .Add<BoxVolume>(c =>
            {
                c.Size = blockSize;
                c.Center = new Vector3(0f, blockSize.Y / 2f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = mesh);
}

using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// Makes any hero level from its file: the light, the solid pieces and the backdrop, the hero with
/// the camera and the screens, the marks of the way, coins and powerups, the mechanisms, the
/// opponents and the boss, and the exit. The file has passed the lint; components keep their own
/// fields and rules, the file only sets them.
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>How far beyond the fog's end the camera still draws the sky.</summary>
    private const float SkyBeyondFog = 10f;

    public static void Build(Scene scene, LevelFile level)
    {
        var b = new SceneBuilder(scene);
        var pieces = PieceList(level);
        World(b, level, pieces);
        var light = level.Light;
        var sky = new HeroSky(Colour(light.SkyTop), Colour(light.SkyHorizon), light.FogEnd + SkyBeyondFog);
        HeroLevel.Build(b, V3(level.Start), sky, level.Camera.Overview is { } o ? V3(o) : null, MusicNumber(level.Music));
        Marks(b, level);
        LevelPickups.Build(b, Coins(level), PickupList(level));
        Mechanisms(b, level);
        var victory = Opponents(b, level, pieces);
        LevelMarks.Exit(b, V3(level.Exit), victory);
    }

    /// <summary>The music numbers a level file can name.</summary>
    public static readonly IReadOnlyDictionary<string, int> Music = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["level"] = HeroAudio.LevelMusic,
        ["boss"] = HeroAudio.BossMusic,
    };

    private static int MusicNumber(string name) => Music[name];

    public static Piece[] PieceList(LevelFile level)
    {
        var list = new Piece[level.Pieces.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var p = level.Pieces[i];
            list[i] = new Piece(V3(p.Min), V3(p.Max), Enum.Parse<PieceKind>(p.Kind));
        }
        return list;
    }

    /// <summary>Every coin's position, at the height it floats: those on the way first.</summary>
    public static Vector3[] Coins(LevelFile level) =>
        CoinRow.Spread(level.CoinRows.Concat(level.CuriousCoinRows).Select(r => new CoinRow(V3(r.From), V3(r.To), r.Count)));

    /// <summary>How many coins lie on the way, so a walk along the route takes at least these.</summary>
    public static int RouteCoinCount(LevelFile level) => level.CoinRows.Sum(r => r.Count);

    public static Hero.Bot.LevelRoute Route(LevelFile level) =>
        new(level.Route.Select(s => new Hero.Bot.RoutePoint(V3(s.At), Jump: s.Do == "jump", Hold: s.Do == "hold")).ToArray());

    private static PickupSpot[] PickupList(LevelFile level) =>
        level.Pickups.Select(p => new PickupSpot(Enum.Parse<PickupKind>(p.Kind), V3(p.At))).ToArray();

    private static void World(SceneBuilder b, LevelFile level, Piece[] pieces)
    {
        var light = level.Light;
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(V3(light.SunDirection));
            l.SunColor = Colour(light.SunColor);
            l.SunIntensity = light.SunIntensity;
            l.Ambient = Colour(light.Ambient);
            l.FogColor = Colour(light.FogColor ?? light.SkyHorizon);
            l.FogStart = light.FogStart;
            l.FogEnd = light.FogEnd;
        });
        Pieces.Build(b, "Blocks", pieces);
        Buildings(b, level.Buildings);
        LitWindows(b, level, pieces);
        if (level.StreetBelow is { } street)
            b.Object("Street Below").At(0f, street, 0f).Add<MeshView>(r =>
            {
                r.Mesh = StreetBelow.Mesh(pieces, TowerList(level, pieces), street);
                r.CastShadows = false;
            });
        Props(b, level.Props);
        Signs(b, level.Signs);
        if (level.Canal is { } canal)
            LevelCanal.Build(b, canal.Width, canal.From, canal.To, canal.WaterLevel,
                new CanalLook(Colour(canal.Shallow), Colour(canal.Deep), Colour(canal.Bed), canal.WaveAmplitude, canal.WaveLength));
    }

    private static void Buildings(SceneBuilder b, LevelBuilding[] buildings)
    {
        if (buildings.Length == 0) return;
        var root = b.Object("Facades");
        for (var i = 0; i < buildings.Length; i++)
        {
            var f = buildings[i];
            var height = f.Floors * CityModels.FloorHeight;
            b.Object($"Building {i + 1}", root).At(V3(f.At)).Yaw(f.Yaw)
                .Add<BoxVolume>(c =>
                {
                    c.Size = new Vector3(CityModels.Width, height, CityModels.Depth);
                    c.Center = new Vector3(0f, height / 2f, 0f);
                })
                .Add<MeshView>(r => r.Mesh = CityFacadeModels.Facade(f.Floors));
        }
    }

    public static Piece[] TowerList(LevelFile level, Piece[] pieces) =>
        pieces.Where((_, i) => level.Pieces[i].LitWindows).ToArray();

    /// <summary>Every lit tower's windows, drawn unlit over its walls.</summary>
    private static void LitWindows(SceneBuilder b, LevelFile level, Piece[] pieces)
    {
        var towers = TowerList(level, pieces);
        if (towers.Length == 0) return;
        var root = b.Object("City Lights");
        var n = 0;
        foreach (var tower in towers)
            b.Object($"Lit Windows {++n}", root).At(tower.Center).Add<MeshView>(r =>
            {
                r.Mesh = Pieces.Exposed(tower, RooftopModels.LitWindows(tower.Size), pieces);
                r.Material = RooftopModels.WindowLight;
                r.CastShadows = false;
            });
    }

    /// <summary>Props stand under a root of their group's name, the groups in the order the file first names them.</summary>
    private static void Props(SceneBuilder b, LevelProp[] props)
    {
        var roots = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var p in props)
        {
            if (!roots.TryGetValue(p.Group, out var root)) roots[p.Group] = root = b.Object(p.Group);
            var o = b.Object(p.Name, root).At(V3(p.At)).Yaw(p.Yaw);
            if (p.Solid is { } solid)
            {
                var size = V3(solid);
                o.Add<BoxVolume>(c =>
                {
                    c.Size = size;
                    c.Center = new Vector3(0f, size.Y / 2f, 0f);
                });
            }
            o.Add<MeshView>(r =>
            {
                r.Mesh = LevelModels.Mesh(p.Model, p.Length);
                r.CastShadows = p.Shadows;
            });
        }
    }

    /// <summary>Neon signs on their frames, the frame solid at the height its board hangs.</summary>
    private static void Signs(SceneBuilder b, LevelSign[] signs)
    {
        if (signs.Length == 0) return;
        var root = b.Object("Neon");
        foreach (var s in signs)
        {
            var width = s.Width;
            b.Object(s.Name, root).At(V3(s.At))
                .Add<BoxVolume>(c =>
                {
                    c.Size = new Vector3(width, 0.4f, 0.3f);
                    c.Center = new Vector3(0f, 3.6f, 0f);
                })
                .Add<MeshView>(r => r.Mesh = RooftopModels.SignFrame(width))
                .Child("Tubes", t => t.Add<MeshView>(r =>
                {
                    r.Mesh = RooftopModels.NeonTubes(width);
                    r.Material = LevelModels.NeonGlows[s.Glow];
                    r.CastShadows = false;
                }));
        }
    }
}

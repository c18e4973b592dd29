/*
 * Builds the fixed scenery of the level through a SceneBuilder: one lighting object, then the
 * solid blocks and building facades listed in Level1Layout, then the canal, then lamps, planters
 * and benches. Blocks, facades and furniture each pair a BoxVolume with a MeshView, so a size
 * changed on one side must be matched on the other. Block and facade positions come from the
 * layout, while the canal's and the furniture's are written here and must be moved by hand if the
 * layout shifts. The sky colours and fog distance are shared with Level1Scene, which passes them
 * to the hero's sky.
 */
using System.Numerics;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>Level1's city: the late afternoon light, every solid box, the brick streets, the canal and the street furniture.</summary>
internal static class Level1World
{
    public static readonly Color SkyTop = new(92, 134, 204);
    public static readonly Color SkyHorizon = new(250, 200, 158);
    /// <summary>
    /// Level1Scene adds 10 to this for the sky it builds, giving 115, so changing it moves both.
    /// </summary>
    public const float FogEnd = 105f;

    /// <summary>Surface of the canal's water, under the pontoons' decks.</summary>
    public const float WaterLevel = -1.1f;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            // A low sun from behind the camera's left: long shadows run ahead along the streets.
            l.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.62f, 0.6f));
            l.SunColor = new Color(255, 222, 180);
            l.Ambient = new Color(150, 146, 170);
            // The fog takes the horizon's colour, so distant buildings fade into the sky instead
            // of standing out against it.
            l.FogColor = SkyHorizon;
            l.FogStart = 50f;
            l.FogEnd = FogEnd;
        });

        var blocks = b.Object("Blocks");
        var i = 0;
        // Names count from 0 in layout order, so inserting a block renumbers those after it; the
        // facades below count from 1.
        foreach (var block in Level1Layout.Blocks) Block(b, blocks, block, i++);

        var facades = b.Object("Facades");
        i = 0;
        foreach (var f in Level1Layout.Facades)
            b.Object($"Building {++i}", facades).At(f.At).Yaw(f.Yaw)
                .Add<BoxVolume>(c =>
                {
                    c.Size = new Vector3(CityModels.Width, f.Floors * CityModels.FloorHeight, CityModels.Depth);
                    // The box is raised by half its height so that it stands on the facade's
                    // position: with 4 floors it is centred 2 floors up and reaches from 0 to 4.
                    c.Center = new Vector3(0f, f.Floors * CityModels.FloorHeight / 2f, 0f);
                })
                .Add<MeshView>(r => r.Mesh = CityFacadeModels.Facade(f.Floors));

        Canal(b);
        Furniture(b);
    }

    private static void Block(SceneBuilder b, SceneObject parent, Block block, int index)
    {
        // Wall has no arm of its own and gets the stone mesh through the default. A new kind would
        // also turn to stone, yet cast shadows unless added to the list below.
        var mesh = block.Kind switch
        {
            BlockKind.Ground => CityBlockModels.Street(block.Size),
            BlockKind.Plaza => CityBlockModels.Paving(block.Size),
            BlockKind.Roof => CityBlockModels.Roof(block.Size),
            BlockKind.Crate => CityBlockModels.Crates(block.Size),
            BlockKind.Scaffold => CityBlockModels.Scaffold(block.Size),
            BlockKind.Kiosk => CityBlockModels.Kiosk(block.Size),
            BlockKind.Vent => CityBlockModels.Vent(block.Size),
            BlockKind.Tank => CityBlockModels.Tank(block.Size),
            BlockKind.Pontoon => CityBlockModels.Pontoon(block.Size),
            BlockKind.Stairs => CityBlockModels.Step(block.Size),
            _ => CityBlockModels.Stone(block.Size),
        };
        // Ground and stone lie flat under everything: their shadows would fall on nothing.
        var casts = block.Kind is not (BlockKind.Ground or BlockKind.Plaza or BlockKind.Stairs or BlockKind.Wall);
        b.Object($"{block.Kind} {index}", parent).At(block.Center)
            .Add<BoxVolume>(c => c.Size = block.Size)
            .Add<MeshView>(r =>
            {
                r.Mesh = mesh;
                r.CastShadows = casts;
            });
    }

    private static void Canal(SceneBuilder b) =>
        LevelCanal.Build(b, 28f, 148f, 169.5f, WaterLevel,
            new CanalLook(new Color(58, 190, 180), new Color(24, 110, 130), new Color(60, 96, 96), WaveAmplitude: 0.06f, WaveLength: 5f));

    private static void Furniture(SceneBuilder b)
    {
        var root = b.Object("Street Furniture");
        var lamps = new List<Vector3>();
        // z runs 6, 17, 28, 39, with the right-hand lamps 5 further on, so the two sides
        // alternate: eight lamps.
        for (var z = 6f; z <= 40f; z += 11f) { lamps.Add(new Vector3(-7.6f, 0f, z)); lamps.Add(new Vector3(7.6f, 0f, z + 5f)); }
        for (var z = 134f; z <= 142f; z += 8f) lamps.Add(new Vector3(7.6f, 0f, z));
        for (var z = 176f; z <= 208f; z += 10f) { lamps.Add(new Vector3(-12.5f, 0f, z)); lamps.Add(new Vector3(12.5f, 0f, z + 5f)); }
        var n = 0;
        // The sign of X picks the yaw, turning lamps on opposite sides of the street opposite
        // ways.
        foreach (var at in lamps)
            Prop(b, root, $"Lamp {++n}", StreetModels.StreetLamp, at, at.X < 0 ? 90f : -90f, new Vector3(0.6f, 4f, 0.6f));
        Vector3[] planters = [new(-12f, 0f, 47f), new(-12f, 0f, 61f), new(12.5f, 0f, 44.8f), new(-11f, 0f, 173f), new(11f, 0f, 196f), new(-9f, 2.5f, 222f), new(9f, 2.5f, 222f)];
        n = 0;
        // The name raises n before the yaw reads it, so planters turn 40, 80, up to 280 degrees
        // and the same model looks varied.
        foreach (var at in planters) Prop(b, root, $"Planter {++n}", StreetModels.TreePlanter, at, n * 40f, new Vector3(1.4f, 0.6f, 1.4f));
        Vector3[] benches = [new(-8f, 0f, 20f), new(8f, 0f, 56f), new(-12.5f, 0f, 190f)];
        n = 0;
        foreach (var at in benches) Prop(b, root, $"Bench {++n}", StreetModels.StreetBench, at, at.X < 0 ? 90f : -90f, new Vector3(1.8f, 1f, 0.6f));
    }

    /// <summary>
    /// Expects the position at the prop's foot: the box is lifted by half its height, so a lamp's
    /// 4-high box is centred at 2.
    /// </summary>
    private static void Prop(SceneBuilder b, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, Vector3 blockSize) =>
        b.Object(name, parent).At(at).Yaw(yaw)
            .Add<BoxVolume>(c =>
            {
                c.Size = blockSize;
                c.Center = new Vector3(0f, blockSize.Y / 2f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = mesh);
}

/*
 * Builds the fixed surroundings of the console scene: light and fog, a solid ground, paving,
 * street, buildings and props. Build places everything in one pass and keeps no state. Paving and
 * Street only draw, while the ground box, Building and Prop add the volumes. Heights are set so
 * that the ground's top and the slabs' tops both lie at y = 0.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.AnimationConsole;

/// <summary>
/// A small square of the hero's city in the late afternoon: paving with a brick border, brick
/// blocks around three sides, lamps, benches and trees in planters. The open side faces the
/// camera, which looks along +Z.
/// </summary>
public static class PlazaSet
{
    /// <summary>
    /// Half the paving's side. The ground, paving, border and block rows follow it, but the lamps,
    /// benches, planters and the spacing along each row are plain numbers, so a new size means
    /// moving those by hand.
    /// </summary>
    public const float HalfSize = 14f;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(-0.55f, -0.9f, 0.6f));
            l.SunColor = new Color(255, 236, 206);
            l.Ambient = new Color(140, 150, 176);
            l.FogColor = new Color(236, 214, 196);
            l.FogStart = 45f;
            l.FogEnd = 140f;
        });

        // One unit thick and centred at -0.5, so its top is at y = 0. It is 56 wide, twice the
        // paving's 28, and so reaches out under the blocks.
        var ground = b.Object("Plaza").At(0f, -0.5f, 0f)
            .Add<BoxVolume>(c => c.Size = new Vector3(HalfSize * 4f, 1f, HalfSize * 4f));
        Paving(b, ground);

        Street(b);
        for (var i = 0; i < 4; i++)
        {
            // Gives x = -9, -3, 3 and 9, a row centred on the plaza.
            var x = -9f + i * 6f;
            Building(b, $"Block North {i + 1}", new Vector3(x, 0f, HalfSize + 3f), 180f, 2 + (i * 3 + 1) % 3);
        }
        for (var i = 0; i < 3; i++)
        {
            // Gives z = -4, 2 and 8, leaving the side towards the camera open. West is positive X
            // here.
            var z = -4f + i * 6f;
            Building(b, $"Block West {i + 1}", new Vector3(HalfSize + 3f, 0f, z), -90f, 1 + (i * 2 + 2) % 4);
            Building(b, $"Block East {i + 1}", new Vector3(-HalfSize - 3f, 0f, z), 90f, 1 + (i + 1) % 4);
        }

        Vector3[] lamps = [new(-10f, 0f, 10f), new(10f, 0f, 10f), new(-10f, 0f, -4f), new(10f, 0f, -4f), new(0f, 0f, 12.5f)];
        // Yaw follows the side as it does for the blocks: 90 at negative X, -90 at positive X, 180
        // for the lamp at x = 0.
        for (var i = 0; i < lamps.Length; i++)
            Prop(b, $"Lamp {i + 1}", StreetModels.StreetLamp, lamps[i], lamps[i].X < 0 ? 90f : lamps[i].X > 0 ? -90f : 180f,
                new Vector3(0.6f, 4f, 0.6f));
        Prop(b, "Bench 1", StreetModels.StreetBench, new Vector3(-6f, 0f, 11.5f), 180f, new Vector3(1.8f, 1f, 0.6f));
        Prop(b, "Bench 2", StreetModels.StreetBench, new Vector3(6f, 0f, 11.5f), 180f, new Vector3(1.8f, 1f, 0.6f));
        Vector3[] planters = [new(-11f, 0f, 4f), new(11f, 0f, 4f), new(-3f, 0f, 12f), new(3f, 0f, 12f)];
        // Turns of 0, 40, 80 and 120 degrees keep the four copies of one mesh from looking alike.
        for (var i = 0; i < planters.Length; i++)
            Prop(b, $"Planter {i + 1}", StreetModels.TreePlanter, planters[i], i * 40f, new Vector3(1.4f, 0.6f, 1.4f));
    }

    /// <summary>Light stone slabs in a checker of two shades inside a warm brick border.</summary>
    private static void Paving(SceneBuilder b, SceneObject ground)
    {
        // Positions here are local to the ground object, which sits at -0.5, so a local height of
        // 0.5 is y = 0 in the world.
        var slabs = new MeshBuilder();
        const int count = 14;
        // 28 / 14 gives slabs 2 wide, the first centred at -13. Each is drawn 0.06 smaller, which
        // leaves the joints open.
        var slab = HalfSize * 2f / count;
        for (var i = 0; i < count; i++)
        for (var j = 0; j < count; j++)
        {
            slabs.Color = (i + j) % 2 == 0 ? Palette.Concrete : Palette.Concrete.Lerp(Palette.Sand, 0.35f);
            slabs.Box(new Vector3(-HalfSize + (i + 0.5f) * slab, 0.45f, -HalfSize + (j + 0.5f) * slab), new Vector3(slab - 0.06f, 0.1f, slab - 0.06f));
        }
        slabs.Color = Palette.Concrete.Lerp(Palette.Ink, 0.3f);
        // The grout is one sheet whose top is at 0.48, just under the slabs' 0.5, so it shows only
        // in the joints.
        slabs.Box(new Vector3(0f, 0.44f, 0f), new Vector3(HalfSize * 2f, 0.08f, HalfSize * 2f));
        slabs.Color = Palette.Brick;
        const float border = 1.2f;
        // These two strips are 30.4 long and take in the corners; the side strips are 28 long and
        // fit between them without overlap.
        slabs.Box(new Vector3(0f, 0.47f, HalfSize + border / 2f), new Vector3(HalfSize * 2f + border * 2f, 0.1f, border));
        slabs.Box(new Vector3(0f, 0.47f, -HalfSize - border / 2f), new Vector3(HalfSize * 2f + border * 2f, 0.1f, border));
        slabs.Box(new Vector3(HalfSize + border / 2f, 0.47f, 0f), new Vector3(border, 0.1f, HalfSize * 2f));
        slabs.Box(new Vector3(-HalfSize - border / 2f, 0.47f, 0f), new Vector3(border, 0.1f, HalfSize * 2f));
        // A compass rose of teal and gold in the middle, where the hero stands.
        slabs.Color = Palette.Teal;
        // Each disc is narrower and 0.02 higher than the one before, so the lower ones show as
        // rings 0.5 and 0.4 wide.
        slabs.Cylinder(new Vector3(0f, 0.5f, 0f), 2.6f, 0.02f, 24);
        slabs.Color = Palette.CoinGold;
        slabs.Cylinder(new Vector3(0f, 0.52f, 0f), 2.1f, 0.02f, 24);
        slabs.Color = Palette.Wall;
        slabs.Cylinder(new Vector3(0f, 0.54f, 0f), 1.7f, 0.02f, 24);
        var mesh = slabs.Build("plaza-paving");
        b.Object("Paving", ground).Add<MeshView>(r => { r.Mesh = mesh; r.CastShadows = false; });
    }

    /// <summary>
    /// Asphalt beyond the border, so the blocks stand on a street rather than in the sky; below
    /// the grout between the slabs, which it would otherwise flicker through.
    /// </summary>
    private static void Street(SceneBuilder b) =>
        b.Object("Street").At(0f, -0.05f, 0f).Scaled(new Vector3(200f, 1f, 200f))
            .Add<MeshView>(r =>
            {
                r.Mesh = Primitives.UnitPlane;
                r.Material = new Material("asphalt", new Color(92, 96, 104));
                r.CastShadows = false;
            });

    private static void Building(SceneBuilder b, string name, Vector3 at, float yaw, int floors) =>
        b.Object(name).At(at).Yaw(yaw)
            .Add<BoxVolume>(c =>
            {
                // The volume and the mesh take the same floor count, so the solid box grows with
                // the building drawn.
                c.Size = new Vector3(CityModels.Width, floors * CityModels.FloorHeight, CityModels.Depth);
                c.Center = new Vector3(0f, floors * CityModels.FloorHeight / 2f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = Models.BrickBuilding(floors));

    private static void Prop(SceneBuilder b, string name, Mesh mesh, Vector3 at, float yaw, Vector3 blockSize) =>
        b.Object(name).At(at).Yaw(yaw)
            .Add<BoxVolume>(c =>
            {
                c.Size = blockSize;
                // Raised by half its height so the box stands on the prop's origin: a lamp's 4
                // high box is centred at 2.
                c.Center = new Vector3(0f, blockSize.Y / 2f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = mesh);
}

using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// The hub's world: a sunny sky, the sea, the three city blocks with their toy-sized houses,
/// trees and lamps (each solid, so the hero walks round them), and the bridges, each shown by
/// an <see cref="LSBridge"/> once its level is finished.
/// </summary>
public static class HubIslands
{
    /// <summary>A toy's scale: the city's buildings at about a third of their size beside the hero.</summary>
    private const float Toy = 0.34f;

    public static void Build(SceneBuilder b)
    {
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.9f, 0.55f));
            l.SunColor = new Color(255, 240, 214);
            l.Ambient = new Color(150, 168, 196);
            l.FogColor = new Color(200, 232, 244);
            l.FogStart = 45f;
            l.FogEnd = 140f;
        });
        Sea(b);
        var gates = new Dictionary<HubLayout.Bridge, List<SceneObject>>();
        foreach (var island in HubLayout.Islands)
        {
            Block(b, island);
            Kerbs(b, island, gates);
        }
        foreach (var island in HubLayout.Islands) Dress(b, island);
        for (var i = 0; i < HubLayout.Bridges.Count; i++)
            Bridge(b, i + 1, HubLayout.Bridges[i], gates.TryGetValue(HubLayout.Bridges[i], out var closing) ? [.. closing] : []);
    }

    /// <summary>What can stand on a level's block, by the name the level index gives it.</summary>
    public static readonly IReadOnlyList<string> Looks = ["downtown", "docks", "tower", "cranes"];

    private static void Dress(SceneBuilder b, HubLayout.Island island)
    {
        switch (island.Look)
        {
            case "docks": Docks(b, island.Centre); break;
            case "tower": Tower(b, island.Centre); break;
            case "cranes": Cranes(b, island.Centre); break;
            default: Downtown(b, island.Centre); break;
        }
    }

    private static void Sea(SceneBuilder b)
    {
        // Used for the object's position, the depth lookup and the open sea's edges, so all three
        // move together.
        var middle = new Vector3(12f, 0f, 14f);
        var size = new Vector2(130f, 120f);
        b.Object("Sea").At(middle).Add<WaterSurface>(w =>
        {
            w.Size = size;
            w.Resolution = 65;
            w.ShallowColor = Palette.WaterShallow;
            w.DeepColor = Palette.WaterDeep;
            w.DeepDepth = 7f;
            w.FoamDepth = 0.8f;
            w.WaveAmplitude = 0.1f;
            w.WaveLength = 8f;
            w.WaveSpeed = 1.2f;
            // The callback gets a point relative to the sea object, and the layout wants world
            // coordinates, so the middle is added back. The second component of the flat point is
            // world Z: local (0, 0) asks for the depth at (12, 14).
            w.DepthAt = local => HubLayout.SeaDepth(local.X + middle.X, local.Y + middle.Z);
            w.Opaque = true;
            w.BedColor = new Color(150, 160, 130);
        });
        // Opposite corners of the same rectangle the water covers: (12, 14) plus and minus (65,
        // 60) gives (-53, -46) to (77, 74).
        var centre = new Vector2(middle.X, middle.Z);
        OpenSea.Build(b, new Material("hub-open-sea", new Color(30, 112, 176)), -3.5f, centre - size / 2f, centre + size / 2f);
    }

    private static void Block(SceneBuilder b, HubLayout.Island island)
    {
        var depth = HubLayout.IslandDepth + HubLayout.Top;
        b.Object("Block " + island.Level).At(island.Centre with { Y = HubLayout.Top })
            .Add<MeshView>(r => r.Mesh = HubModels.Block(island.Half))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(island.Half * 2f, depth, island.Half * 2f);
                c.Center = new Vector3(0f, -depth / 2f, 0f);
            });
    }

    /// <summary>How high the kerb round a block stands, and how far up its unseen wall goes: higher than a jump.</summary>
    private const float KerbHeight = 0.22f, WallHeight = 2.5f, KerbThickness = 0.3f;
    private static readonly Material KerbStone = new("hub-kerb", Palette.WallShade);

    /// <summary>
    /// A low kerb round the block's edge, with an unseen wall above it so the walker cannot step
    /// or jump off into the sea; where a bridge lands the kerb leaves a gap, closed by a gate of
    /// its own until the bridge is there.
    /// </summary>
    private static void Kerbs(SceneBuilder b, HubLayout.Island island, Dictionary<HubLayout.Bridge, List<SceneObject>> gates)
    {
        var c = island.Centre with { Y = HubLayout.Top };
        var half = island.Half;
        // Each side: its outward normal and the direction along it.
        (Vector3 Out, Vector3 Along)[] sides = [(Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ)];
        for (var s = 0; s < sides.Length; s++)
        {
            var (outwards, along) = sides[s];
            var edge = c + outwards * (half - KerbThickness / 2f);
            var gaps = new List<(float At, HubLayout.Bridge Bridge)>();
            foreach (var bridge in HubLayout.Bridges)
                foreach (var end in (Vector3[])[bridge.From, bridge.To])
                {
                    var offset = end - c;
                    if (MathF.Abs(Vector3.Dot(offset, outwards) - half) < 1.2f && MathF.Abs(Vector3.Dot(offset, along)) < half)
                        gaps.Add((Vector3.Dot(offset, along), bridge));
                }
            gaps.Sort((x, y) => x.At.CompareTo(y.At));
            var from = -half;
            var piece = 0;
            foreach (var (at, bridge) in gaps)
            {
                Kerb(b, $"Kerb {island.Level} {s}.{piece++}", edge, along, from, at - HubLayout.BridgeWidth / 2f);
                from = at + HubLayout.BridgeWidth / 2f;
                var gate = Wall(b, $"Gate {island.Level} {s}.{piece}", edge + along * at, along, HubLayout.BridgeWidth, visible: false);
                if (!gates.TryGetValue(bridge, out var list)) gates[bridge] = list = new List<SceneObject>();
                list.Add(gate);
            }
            Kerb(b, $"Kerb {island.Level} {s}.{piece}", edge, along, from, half);
        }
    }

    private static void Kerb(SceneBuilder b, string name, Vector3 edge, Vector3 along, float from, float to)
    {
        if (to - from < 0.05f) return;
        Wall(b, name, edge + along * ((from + to) / 2f), along, to - from, visible: true);
    }

    private static SceneObject Wall(SceneBuilder b, string name, Vector3 middle, Vector3 along, float length, bool visible)
    {
        var size = along.X != 0f ? new Vector3(length, WallHeight, KerbThickness) : new Vector3(KerbThickness, WallHeight, length);
        var obj = b.Object(name).At(middle).Add<BoxVolume>(v =>
        {
            v.Size = size;
            v.Center = new Vector3(0f, WallHeight / 2f, 0f);
        });
        if (visible)
            obj.Child("Stone", k => k.At(0f, KerbHeight / 2f, 0f).Scaled(size with { Y = KerbHeight }).Add<MeshView>(r =>
            {
                r.Mesh = Primitives.UnitCube;
                r.Material = KerbStone;
            }));
        return obj;
    }

    private static void Bridge(SceneBuilder b, int number, HubLayout.Bridge bridge, SceneObject[] gates)
    {
        var along = bridge.To - bridge.From;
        var length = along.Length();
        b.Object("Bridge " + number).At(bridge.From).Rotated(MathX.Facing(along))
            .Add<LSBridge>(l =>
            {
                l.levelToUnlock = bridge.Level;
                l.gates = gates;
            })
            .Add<MeshView>(r => r.Mesh = HubModels.Bridge(length))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(HubLayout.BridgeWidth, 0.4f, length);
                c.Center = new Vector3(0f, -0.2f, length / 2f);
            })
            // Rails, so the hero does not step off the side.
            .Child("RailLeft", r => r.Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(0.2f, 1.2f, length);
                c.Center = new Vector3(-HubLayout.BridgeWidth / 2f, 0.6f, length / 2f);
            }))
            .Child("RailRight", r => r.Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(0.2f, 1.2f, length);
                c.Center = new Vector3(HubLayout.BridgeWidth / 2f, 0.6f, length / 2f);
            }));
    }

    // Paths run from the entry north to the first bridge; the houses stand back from them.
    private static void Downtown(SceneBuilder b, Vector3 c)
    {
        // Only X and Z of these offsets count, since Prop replaces the height.
        Building(b, "Downtown Block 1", Models.BrickBuilding(3), c + new Vector3(-4f, 0f, 4.4f), 180f);
        Building(b, "Downtown Block 2", Models.BrickBuilding(2), c + new Vector3(-4.4f, 0f, -0.6f), 90f);
        Building(b, "Downtown Block 3", Models.BrickBuilding(4), c + new Vector3(-3.6f, 0f, -4.6f), 0f);
        Building(b, "Downtown Block 4", Models.BrickBuilding(1), c + new Vector3(5.2f, 0f, -4.8f), 0f);
        Building(b, "Downtown Shop", Models.Shop, c + new Vector3(-0.4f, 0f, 4.8f), 180f, 0.42f);
        Tree(b, "Downtown Tree 1", c + new Vector3(0.2f, 0f, -2.2f));
        Tree(b, "Downtown Tree 2", c + new Vector3(5.4f, 0f, 3.6f));
        Lamp(b, "Downtown Lamp 1", c + new Vector3(1.3f, 0f, 3.5f), 90f);
        Lamp(b, "Downtown Lamp 2", c + new Vector3(5.2f, 0f, -1.2f), -90f);
        // The box is given in the bench's own axes and turns with it: at 90 degrees its 1.4 side
        // lies along world X.
        Prop(b, "Downtown Bench", StreetModels.StreetBench, c + new Vector3(-1.6f, 0f, 0.8f), 90f, 0.6f, new Vector3(0.8f, 0.6f, 1.4f));
    }

    // The path comes in from the south at x = 3 and turns east at z = 23 to the second bridge.
    private static void Docks(SceneBuilder b, Vector3 c)
    {
        Building(b, "Docks Warehouse", Models.Warehouse, c + new Vector3(-2.4f, 0f, 4.2f), 180f, 0.4f);
        Building(b, "Docks House 1", Models.House, c + new Vector3(-2.6f, 0f, -3.6f), 90f, 0.45f);
        Building(b, "Docks House 2", Models.House, c + new Vector3(4.6f, 0f, -3.8f), -90f, 0.45f);
        Building(b, "Docks Lighthouse", Models.Lighthouse, c + new Vector3(4.4f, 0f, 4.4f), 200f, 0.32f);
        Prop(b, "Docks Crate", Models.Crate, c + new Vector3(-4.6f, 0f, 0.6f), 20f, 0.6f, new Vector3(0.7f, 0.7f, 0.7f));
        Prop(b, "Docks Barrel", Models.Barrel, c + new Vector3(-4.2f, 0f, 1.8f), 0f, 0.6f, new Vector3(0.6f, 0.8f, 0.6f));
        Prop(b, "Docks Palm", Models.Palm, c + new Vector3(-3f, 0f, -1.2f), 30f, 0.55f, new Vector3(0.5f, 2f, 0.5f));
        Lamp(b, "Docks Lamp", c + new Vector3(2f, 0f, 3.6f), 90f);
    }

    // The night quay's block: a crane over crates and barrels, the way in from the west left clear.
    private static void Cranes(SceneBuilder b, Vector3 c)
    {
        Building(b, "Quay Crane", WarehouseModels.Crane, c + new Vector3(2.6f, 0f, 3.4f), 90f, 0.3f);
        Prop(b, "Quay Crate 1", Models.Crate, c + new Vector3(-3.6f, 0f, -3.4f), 10f, 0.9f, new Vector3(1f, 1f, 1f));
        Prop(b, "Quay Crate 2", Models.Crate, c + new Vector3(-2.4f, 0f, -3.8f), -15f, 0.9f, new Vector3(1f, 1f, 1f));
        Prop(b, "Quay Barrel 1", Models.Barrel, c + new Vector3(3.8f, 0f, -3.6f), 0f, 0.7f, new Vector3(0.7f, 0.9f, 0.7f));
        Prop(b, "Quay Barrel 2", Models.Barrel, c + new Vector3(4.6f, 0f, -2.8f), 40f, 0.7f, new Vector3(0.7f, 0.9f, 0.7f));
        Lamp(b, "Quay Lamp", c + new Vector3(-1.8f, 0f, 2.2f), 90f);
    }

    // The villains' block: a tall purple tower behind the entry, its windows in acid green.
    private static void Tower(SceneBuilder b, Vector3 c)
    {
        // Shared by the tower and its annex; the third building passes no material and keeps the
        // default look.
        var villain = new Material("hub-villain", new Color(160, 110, 230));
        Building(b, "Villain Tower", Models.BrickBuilding(4), c + new Vector3(2.6f, 0f, 2.6f), 200f, 0.62f, villain);
        Building(b, "Tower Annex", Models.BrickBuilding(2), c + new Vector3(3.8f, 0f, -4.4f), -90f, Toy, villain);
        Building(b, "Tower Block", Models.BrickBuilding(3), c + new Vector3(-4f, 0f, 4.6f), 180f);
        Tree(b, "Tower Tree", c + new Vector3(-4.6f, 0f, -4.4f));
        Lamp(b, "Tower Lamp 1", c + new Vector3(-1.6f, 0f, -2.2f), 0f);
        Lamp(b, "Tower Lamp 2", c + new Vector3(-1.6f, 0f, 0.2f), 180f);
    }

    /// <summary>A building at toy size, solid over its footprint.</summary>
    private static void Building(SceneBuilder b, string name, Mesh mesh, Vector3 at, float yaw, float scale = Toy, Material? material = null)
    {
        // The model is scaled on a child object, but the collider sits on the unscaled parent, so
        // the mesh bounds must be scaled here. A mesh 10 units wide at 0.34 gets a box 3.4 wide.
        // The centre is passed too, because a mesh need not be centred over its origin.
        var bounds = mesh.Bounds;
        var size = (bounds.Max - bounds.Min) * scale;
        var centre = (bounds.Max + bounds.Min) * 0.5f * scale;
        Prop(b, name, mesh, at, yaw, scale, size, centre, material);
    }

    /// <summary>
    /// The box is set by hand rather than taken from the mesh, so it does not follow a change of
    /// model or scale.
    /// </summary>
    private static void Tree(SceneBuilder b, string name, Vector3 at) =>
        Prop(b, name, StreetModels.TreePlanter, at, 0f, 0.6f, new Vector3(0.8f, 2f, 0.8f));

    private static void Lamp(SceneBuilder b, string name, Vector3 at, float yaw) =>
        Prop(b, name, StreetModels.StreetLamp, at, yaw, 0.5f, new Vector3(0.3f, 2f, 0.3f));

    /// <summary>A prop standing on the paving, with a solid box of <paramref name="solid"/> (world units) round its foot.</summary>
    private static void Prop(SceneBuilder b, string name, Mesh mesh, Vector3 at, float yaw, float scale, Vector3 solid,
        Vector3? centre = null, Material? material = null)
    {
        var middle = centre ?? new Vector3(0f, solid.Y / 2f, 0f);
        b.Object(name).At(at with { Y = HubLayout.Top }).Yaw(yaw)
            .Child("Model", m => m.Scaled(scale).Add<MeshView>(r =>
            {
                r.Mesh = mesh;
                if (material is not null) r.Material = material;
            }))
            .Add<BoxVolume>(c =>
            {
                c.Size = solid;
                c.Center = middle;
            });
    }
}

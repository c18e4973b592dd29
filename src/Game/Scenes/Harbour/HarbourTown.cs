using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The land along the north of the bay: a plank quay on piles at the water's edge, the sandy
/// strip where the facilities stand, the harbour road, and behind it a row of whitewashed houses
/// under coral roofs between palms, with the lighthouse at the east end.
/// </summary>
public static class HarbourTown
{
    /// <summary>How far the plank quay reaches back from the water's edge.</summary>
    public const float PierDepth = 3f;
    /// <summary>The harbour road's near edge and its width (z).</summary>
    public const float RoadNearZ = HarbourLayout.QuayEdgeZ + 12.75f;
    public const float RoadWidth = 3.5f;
    /// <summary>Where the house fronts stand (z).</summary>
    public const float HouseFrontZ = RoadNearZ + RoadWidth + 1.2f;

    // Walls tinted a little apart so the row reads as separate houses; the roofs stay coral.
    private static readonly Color[] HouseTints =
    [
        Color.White, new(255, 236, 214), new(228, 244, 250), new(255, 246, 222), new(250, 232, 232),
    ];

    public static void Build(SceneBuilder b)
    {
        Quay(b);
        Houses(b);
        Props(b);
    }

    private static void Quay(SceneBuilder b)
    {
        var depth = HarbourLayout.LandDepth;
        var width = HarbourLayout.LandHalfWidth * 2f;
        var top = HarbourLayout.QuayHeight;
        var edge = HarbourLayout.QuayEdgeZ;
        // The solid the boat stops against runs along the quay's front; the planks sit on top of it.
        var land = b.Object("Quay").At(0, 0, edge + depth * 0.5f);
        land.Add<BoxVolume>(c =>
        {
            c.Size = new Vector3(width, top + 3f, depth);
            c.Center = new Vector3(0, (top - 3f) * 0.5f, 0);
        });
        // Sand from the back of the planks inland; the water runs on under the planks to meet it.
        var sandDepth = depth - PierDepth;
        land.Child("Ground", g => g.At(0, top * 0.5f - 1f - 0.02f, PierDepth * 0.5f)
            .Scaled(new Vector3(width, top + 2f, sandDepth))
            .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("sand", Palette.SandDark); }));
        land.Child("Road", g => g.At(0, top + 0.01f, RoadNearZ + RoadWidth * 0.5f - (edge + depth * 0.5f))
            .Scaled(new Vector3(width, 0.06f, RoadWidth))
            .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("road", Palette.Rock.Lerp(Palette.Concrete, 0.5f)); r.CastShadows = false; }));
        land.Child("Pavement", g => g.At(0, top + 0.015f, HouseFrontZ - 0.6f - (edge + depth * 0.5f))
            .Scaled(new Vector3(width, 0.06f, 1.2f))
            .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = new Material("pavement", Palette.WallShade); r.CastShadows = false; }));

        // Plank segments end to end along the whole front, their bollards on the water side.
        var pier = b.Object("Pier");
        var segment = Models.QuaySegmentLength;
        var count = (int)(width / segment);
        for (var i = 0; i < count; i++)
        {
            var x = -width * 0.5f + (i + 0.5f) * segment;
            b.Object($"Planks{i}", pier).At(x, top, edge + PierDepth * 0.5f).Yaw(90f)
                .Add<MeshView>(r => { r.Mesh = HarbourModels.QuaySegment; r.Material = new Material("quay", Color.White); });
        }
    }

    private static void Houses(SceneBuilder b)
    {
        var top = HarbourLayout.QuayHeight;
        var town = b.Object("Town");
        // One row facing the water, with a few plots left for palms so it does not read as a wall.
        for (var i = -8; i <= 8; i++)
        {
            if (i is -5 or 2 or 6) continue;
            var x = i * 7.6f + ((i * 7) % 3) * 0.5f;
            var z = HouseFrontZ + 1.75f + ((i * 5) & 3) * 0.35f;
            var scale = 1f + ((i * 11) & 3) * 0.06f;
            var tint = HouseTints[(i + 8) % HouseTints.Length];
            b.Object($"House{i + 8}", town).At(x, top, z).Yaw(180f + ((i * 13) % 5 - 2)).Scaled(scale)
                .Add<MeshView>(r => { r.Mesh = HarbourModels.House; r.Material = new Material("house", tint); });
        }
        // Palms in the gaps and behind the roofs, leaning every which way.
        float[] palms = [-38f, -34.5f, 15.2f, 18.5f, 45.6f, -64f, -20f, 4f, 30f, 58f];
        for (var i = 0; i < palms.Length; i++)
        {
            var behind = i >= 5;
            var z = behind ? HouseFrontZ + 6.5f + (i % 2) * 1.5f : HouseFrontZ + 1.2f + (i % 2) * 1.4f;
            b.Object($"Palm{i}", town).At(palms[i], top, z).Yaw(i * 67f + 20f).Scaled(0.95f + (i % 3) * 0.12f)
                .Add<MeshView>(r => { r.Mesh = HarbourModels.Palm; r.Material = new Material("palm", Color.White); });
        }

        // The lighthouse on its rocks at the east end, door towards the water.
        b.Object("Lighthouse", town).At(HarbourLayout.Lighthouse).Yaw(180f)
            .Add<MeshView>(r => { r.Mesh = HarbourModels.Lighthouse; r.Material = new Material("lighthouse", Color.White); })
            .Add<BoxVolume>(c => { c.Size = new Vector3(4.4f, 12f, 4.4f); c.Center = new Vector3(0, 6f, 0); });
    }

    private static void Props(SceneBuilder b)
    {
        var deck = HarbourLayout.QuayHeight;
        var z = HarbourLayout.QuayEdgeZ + PierDepth * 0.5f + 0.4f;
        var props = b.Object("Cargo");
        // Crates and barrels waiting on the planks between the facilities.
        for (var i = 0; i < 4; i++)
        {
            var x = HarbourLayout.SlotX(i * 2) + HarbourLayout.SlotSpacing * 0.5f;
            var pile = b.Object($"Crates{i}", props).At(x, deck, z).Yaw(i * 70f - 20f);
            Prop(b, pile, "Crate", HarbourModels.Crate, new Vector3(-0.6f, 0f, 0f), 0f, 0.9f);
            Prop(b, pile, "Crate", HarbourModels.Crate, new Vector3(0.45f, 0f, 0.1f), 18f, 0.8f);
            if (i % 2 == 0) Prop(b, pile, "Crate", HarbourModels.Crate, new Vector3(-0.5f, 0.9f, 0.05f), 40f, 0.7f);
            Prop(b, pile, "Barrel", HarbourModels.Barrel, new Vector3(1.3f, 0f, -0.3f), 0f, 0.8f);
        }
    }

    private static void Prop(SceneBuilder b, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, float scale) =>
        b.Object(name, parent).At(at).Yaw(yaw).Scaled(scale)
            .Add<MeshView>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
}

/*
 * Holds the harbour models to measurable rules: sound geometry, real-world size, orientation,
 * colour and caching. Theories take a model name and fetch the mesh again from the harbour set,
 * while boats, fish, the coin and the quay are reached through their own members of Models. Checks
 * on colour, area or facing go through Faces, which turns the flat vertex arrays into one record
 * per triangle. Overall dimensions come from the bounding box through MeshAssert.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Content;

public sealed class ModelTests
{
    /// <summary>
    /// The theory data is names instead of meshes, so a failure is reported against the model's
    /// name.
    /// </summary>
    public static TheoryData<string> HarbourNames => new(Models.HarbourSet().Select(m => m.Name));

    /// <summary>
    /// Single throws when a name is missing or used twice, so a renamed model fails here before any
    /// geometry is checked.
    /// </summary>
    private static Mesh Named(string name) => Models.HarbourSet().Single(m => m.Name == name);

    [Theory]
    [MemberData(nameof(HarbourNames))]
    public void Model_IsWellFormedAndModestlySized(string name)
    {
        var mesh = Named(name);
        MeshAssert.WellFormed(mesh);
        // Flat-shaded props for a scene of hundreds: a few thousand triangles at most.
        Assert.InRange(mesh.TriangleCount, 40, 4000);
    }

    /// <summary>Props that stand on the ground: lowest point at y = 0, with their rough size in metres.</summary>
    public static TheoryData<string, float, float, float> Standing => new()
    {
        { "crate", 1f, 1f, 1f },
        { "barrel", 0.85f, 1.1f, 0.85f },
        { "wall-block", 2f, 1f, 0.8f },
        { "construction-sign", 2f, 1.8f, 1f },
        { "palm", 3.8f, 4.9f, 3.9f },
        { "rock", 1.6f, 0.7f, 1.6f },
        { "house", 4.5f, 4.8f, 4.2f },
        { "market-stall", 3.3f, 3.2f, 2.3f },
        { "shop", 5f, 4.8f, 5.3f },
        { "warehouse", 6.5f, 5.4f, 7.2f },
        { "lighthouse", 4.6f, 9.9f, 4.5f },
    };

    [Theory]
    [MemberData(nameof(Standing))]
    public void Prop_StandsOnTheGroundAtItsSize(string name, float x, float y, float z)
    {
        var mesh = Named(name);
        Assert.InRange(mesh.Bounds.Min.Y, -0.02f, 0.02f);
        // Sizes may differ by 15 percent either way: the palm's height of 4.9 passes from about
        // 4.17 to 5.64. The rows need updating only when a model really changes size.
        var size = MeshAssert.Size(mesh);
        Assert.InRange(size.X, x * 0.85f, x * 1.15f);
        Assert.InRange(size.Y, y * 0.85f, y * 1.15f);
        Assert.InRange(size.Z, z * 0.85f, z * 1.15f);
    }

    [Fact]
    public void Boats_GrowBiggerAndFinerWithEachLevel()
    {
        for (var level = 1; level <= Models.BoatLevels; level++)
        {
            var boat = Models.Boat(level);
            // The bow is the model's front, at +Z; the keel dips under the waterline.
            Assert.Equal(Models.BoatLength(level) * 0.5f, boat.Bounds.Max.Z, 2);
            Assert.True(boat.Bounds.Min.Y < -0.2f && boat.Bounds.Max.Y > 1f, $"boat {level} does not sit in the water");
            // Level 1 has nothing below it. Boat(0) returns the level 1 mesh, so the strict
            // comparisons below would compare the boat with itself and fail.
            if (level == 1) continue;
            var smaller = Models.Boat(level - 1);
            Assert.True(boat.TriangleCount > smaller.TriangleCount, $"boat {level} is not finer than {level - 1}");
            Assert.True(MeshAssert.Size(boat).Y > MeshAssert.Size(smaller).Y, $"boat {level} is not taller than {level - 1}");
            Assert.True(Models.BoatLength(level) > Models.BoatLength(level - 1));
        }
        // Levels outside the range are clamped to the nearest end: 0 gives the first boat and 9
        // gives the fifth, as the same instance.
        Assert.Same(Models.Boat(1), Models.Boat(0));
        Assert.Same(Models.Boat(5), Models.Boat(9));
    }

    [Fact]
    public void Fish_FaceForwardInTheirOwnColours()
    {
        foreach (var look in Enum.GetValues<FishLook>())
        {
            var fish = Models.Fish(look);
            // Eyes (the darkest faces) sit in the front half: the fish swims towards +Z.
            var eyes = Faces(fish).Where(f => f.Color == Palette.Ink).ToList();
            // Assert.All passes on an empty list, so without this check a fish with no eyes would
            // slip through.
            Assert.NotEmpty(eyes);
            Assert.All(eyes, f => Assert.True(f.Centre.Z > 0f, $"{look} has an eye behind its middle"));
            var total = Faces(fish).Sum(f => f.Area);
            // Faces are weighed by area, not counted, so many tiny detail triangles cannot
            // outweigh a few large body ones. The colour must match the palette entry exactly.
            var body = Faces(fish).Where(f => f.Color == Palette.FishBody(look)).Sum(f => f.Area);
            Assert.True(body > total * 0.2f, $"{look} shows little of its own colour ({body / total:P0})");
        }
        var shark = MeshAssert.Size(Models.Fish(FishLook.Shark)).Z;
        // The other fish must stay under three quarters of the shark's length: with a shark 2
        // long, 1.5 already fails.
        Assert.All(Enum.GetValues<FishLook>().Where(l => l != FishLook.Shark),
            look => Assert.True(MeshAssert.Size(Models.Fish(look)).Z < shark * 0.75f, $"{look} is nearly as long as the shark"));
    }

    [Fact]
    public void Coin_IsAThinDiscFacingZ()
    {
        var size = MeshAssert.Size(Models.Coin);
        Assert.InRange(size.X, 0.95f, 1.01f);
        Assert.InRange(size.Y, 0.95f, 1.01f);
        Assert.InRange(size.Z, 0.1f, 0.25f);
        // The middle of the bounding box must lie at the origin, or a coin turned about its own
        // origin would wobble.
        Assert.True(Vector3.Distance(Vector3.Zero, (Models.Coin.Bounds.Min + Models.Coin.Bounds.Max) / 2f) < 0.02f);
    }

    [Fact]
    public void QuaySegments_TileAlongZWithTheDeckAtZero()
    {
        var quay = Models.QuaySegment;
        // Copies placed one QuaySegmentLength apart meet only if the mesh is exactly that long;
        // shorter leaves gaps, longer overlaps.
        Assert.Equal(Models.QuaySegmentLength, MeshAssert.Size(quay).Z, 2);
        // Looks only at faces pointing straight up within 1 of the centre line, so higher parts
        // nearer the edges do not count as deck.
        var deckTop = Faces(quay).Where(f => f.Normal.Y > 0.99f && MathF.Abs(f.Centre.X) < 1f).Max(f => f.Centre.Y);
        Assert.InRange(deckTop, -0.01f, 0.01f);
        Assert.True(quay.Bounds.Min.Y < -2f, "the piles should reach down into the water");
    }

    [Fact]
    public void Models_AreBuiltOnce()
    {
        // Same compares references, so a model rebuilt on a second access fails even if its
        // geometry is identical.
        Assert.Same(Models.Lighthouse, Models.Lighthouse);
        Assert.Same(Models.Fish(FishLook.Gold), Models.Fish(FishLook.Gold));
        var names = Models.HarbourSet().Select(m => m.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Yields one record per triangle, lazily, so each new query walks the mesh again. Normal and
    /// colour come from the first corner. The area is half the length of the cross product: legs of
    /// 2 and 3 at a right angle give 6 / 2 = 3.
    /// </summary>
    private static IEnumerable<(Vector3 Centre, Vector3 Normal, Color Color, float Area)> Faces(Mesh mesh)
    {
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2]);
            yield return ((a + b + c) / 3f, mesh.Normals[i], mesh.Colors[i], Vector3.Cross(b - a, c - a).Length() / 2f);
        }
    }
}

/*
 * Checks that cutting a flat outline into triangles covers exactly its area and keeps its
 * direction of travel. Known 2D outlines are tilted into space and triangulated, and the areas of
 * the resulting index triples are summed. Outlines with no area must give no triangles.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class PolygonTriangulatorTests
{
    /// <summary>
    /// Areas are worked out by hand: the L is a 2 by 2 square less one unit, and the arrow is a
    /// head of 4 plus a shaft of 4.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Outlines => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 1f },
        { "L", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 3f },
        { "arrow", [new(0, 2), new(-2, 0), new(-1, 0), new(-1, -2), new(1, -2), new(1, 0), new(2, 0)], 8f },
        { "clockwise", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 1f },
        { "collinear corner", [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)], 4f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Triangulate_CoversTheAreaKeepingTheWinding(string name, Vector2[] outline, float area)
    {
        // Tilted out of the XY plane so the projection step is exercised too.
        var rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 1.1f, -0.3f);
        var ring = outline.Select(p => Vector3.Transform(new Vector3(p, 0), rotation)).ToArray();
        // The expected normal is flipped by case name, so another clockwise outline would need
        // adding to this condition.
        var ringNormal = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation)) * (name == "clockwise" ? -1 : 1);

        var indices = PolygonTriangulator.Triangulate(ring);

        Assert.Equal(0, indices.Length % 3);
        var total = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var cross = Vector3.Cross(ring[indices[i + 1]] - ring[indices[i]], ring[indices[i + 2]] - ring[indices[i]]);
            // Zero is accepted because a collinear corner may yield a flat triangle, which adds
            // nothing to the total.
            Assert.True(Vector3.Dot(cross, ringNormal) >= 0f, $"{name}: triangle {i / 3} flipped");
            total += cross.Length() / 2f;
        }
        Assert.Equal(area, total, 3);
    }

    [Fact]
    public void Triangulate_WithoutArea_GivesNothing()
    {
        Assert.Empty(PolygonTriangulator.Triangulate([Vector3.Zero, Vector3.UnitX]));
        Assert.Empty(PolygonTriangulator.Triangulate([Vector3.Zero, Vector3.UnitX, new Vector3(2, 0, 0)]));
    }
}

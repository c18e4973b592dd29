using HeroHarbour.Game.Levels;
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero.Level;

/// <summary>
/// The levels' blocks are seen from above on a software renderer, where every face drawn under
/// another costs as much as one in view: what the camera looks at is one face deep, with no hole.
/// </summary>
public sealed class LevelDepthTests
{
    /// <summary>Faces looking along <paramref name="facing"/> whose outline, seen that way, holds the point.</summary>
    private static int FacesOver(Mesh mesh, Vector3 offset, Vector2 point, Vector3 facing)
    {
        var count = 0;
        var p = mesh.Positions;
        for (var t = 0; t < p.Length; t += 3)
        {
            if (Vector3.Dot(mesh.Normals[t], facing) < 0.9f) continue;
            if (Holds(Flat(p[t] + offset, facing), Flat(p[t + 1] + offset, facing), Flat(p[t + 2] + offset, facing), point)) count++;
        }
        return count;
    }

    private static Vector2 Flat(Vector3 v, Vector3 facing) => facing.Y != 0f ? new Vector2(v.X, v.Z) : facing.X != 0f ? new Vector2(v.Z, v.Y) : new Vector2(v.X, v.Y);

    private static bool Holds(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    [Theory]
    [InlineData(14f, 24f, 28f)]
    [InlineData(12f, 40f, 42f)]
    [InlineData(10f, 3.6f, 14.5f)]
    public void Roof_SeenFromAbove_IsOneFaceDeep(float x, float y, float z)
    {
        var roof = CityBlockModels.Roof(new Vector3(x, y, z));
        // Across the plate, over the rim and just outside the walls, a little off the seams.
        foreach (var u in new[] { 0f, 0.31f, 0.47f, 0.5f + 0.03f / x })
        foreach (var w in new[] { 0.013f, 0.29f, 0.44f, 0.49f })
            Assert.Equal(1, FacesOver(roof, Vector3.Zero, new Vector2(u * x, w * z), Vector3.UnitY));
        var walls = CityBlockModels.RoofWalls(new Vector3(x, y, z));
        Assert.Equal(0, FacesOver(walls, Vector3.Zero, new Vector2(0.013f, 0.29f * z), Vector3.UnitY));
    }

    [Fact]
    public void ArenaFloorAndStreetBlocks_SeenFromAbove_AreOneFaceDeep()
    {
        var arena = RooftopModels.ArenaFloor(new Vector3(30f, 1f, 38f));
        // Inside the painted ring and outside it, away from the red spot and the kerbs.
        foreach (var point in new Vector2[] { new(0.5f, -4f), new(6f, 3.3f), new(-12f, 15f) })
            Assert.Equal(1, FacesOver(arena, Vector3.Zero, point, Vector3.UnitY));
        var facade = CityFacadeModels.Facade(4);
        // The roof, clear of the tank and the air conditioner on it.
        foreach (var point in new Vector2[] { new(0.3f, -2f), new(-0.5f, 2f), new(2.6f, 1.5f) })
            Assert.Equal(1, FacesOver(facade, Vector3.Zero, point, Vector3.UnitY));
    }

    [Fact]
    public void StreetBelow_LiesInEveryGapBetweenTheTowers_AndUnderNoBlock()
    {
        var level = ShippedLevels.Get(ShippedLevels.Level3);
        var pieces = LevelBuilder.PieceList(level);
        var allTowers = LevelBuilder.TowerList(level, pieces);
        var street = StreetBelow.Mesh(pieces, allTowers, level.StreetBelow!.Value);
        var standing = pieces.Where(p => p.Min.Y <= level.StreetBelow!.Value + 0.01f).ToArray();
        // Every point of the way seen between the towers, on a grid off the blocks' edges.
        for (var z = -11.93f; z < 150f; z += 0.5f)
        for (var x = -28.93f; x < 29f; x += 0.5f)
        {
            var towers = allTowers.Where(t => t.Min.Z <= z && t.Max.Z >= z).ToArray();
            var left = towers.Where(t => t.Max.X <= 0f).Select(t => t.Max.X).DefaultIfEmpty(float.NaN).Max();
            var right = towers.Where(t => t.Min.X >= 0f).Select(t => t.Min.X).DefaultIfEmpty(float.NaN).Min();
            if (!(x > left && x < right)) continue;
            var under = standing.Any(p => p.Contains(new Vector3(x, 0f, z)));
            Assert.True(FacesOver(street, Vector3.Zero, new Vector2(x, z), Vector3.UnitY) == (under ? 0 : 1), $"street at ({x}, {z})");
        }
    }

    [Fact]
    public void TowerAgainstATallerOne_LeavesOutTheFloorsBehindIt_KeepsTheRest()
    {
        Piece tall = Piece.Of(PieceKind.Roof, -21f, -9f, -24f, 10f, -12f, 14f), low = Piece.Of(PieceKind.Roof, -21f, -9f, -24f, 6f, 14f, 40f);
        var shared = Pieces.MeshOf(low);
        var exposed = Pieces.Exposed(low, shared, [tall, low]);
        Assert.True(exposed.TriangleCount < shared.TriangleCount);
        // The wall towards the taller tower is gone; the walls to the way and the roof stay.
        Assert.Equal(0, FacesOver(exposed, low.Center, new Vector2(-15f, -10f), -Vector3.UnitZ));
        Assert.Equal(1, FacesOver(exposed, low.Center, new Vector2(30f, -11.8f), Vector3.UnitX));
        Assert.Equal(1, FacesOver(exposed, low.Center, new Vector2(-15.3f, 27f), Vector3.UnitY));
        Assert.Same(shared, Pieces.Exposed(low, shared, [low]));
    }

    // The brick blocks of the menu's street, the hub and the plaza: seen from the street or from
    // above, every point of a wall or roof is one face deep, with no course or band inside.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void BrickBuilding_WallsAndRoof_AreOneFaceDeep(int floors)
    {
        var building = Models.BrickBuilding(floors);
        var roofClear = new Vector2(0f, 1.8f);
        Assert.Equal(1, FacesOver(building, Vector3.Zero, roofClear, Vector3.UnitY));
        Assert.Equal(0, FacesOver(building, Vector3.Zero, roofClear, -Vector3.UnitY));
        // Bare brick between the windows of the front and of a side, on every floor.
        for (var f = 0; f < floors; f++)
        {
            Assert.Equal(1, FacesOver(building, Vector3.Zero, new Vector2(-1.05f, f * 3f + 0.9f), Vector3.UnitZ));
            Assert.Equal(1, FacesOver(building, Vector3.Zero, new Vector2(0f, f * 3f + 0.9f), Vector3.UnitX));
        }
    }
}

/*
 * Checks the geometry of the figure and building models without running a game. A theory takes
 * each of the four figures through Rig and compares its separate parts with the assembled Whole
 * mesh; the other tests compare sizes and colours between figures and stack buildings floor by
 * floor. Colours are judged by Share, which measures painted surface, so splitting a face into
 * more triangles does not change the result.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Content;

public sealed class CharacterModelTests
{
    public static TheoryData<string> Names => new(["hero", "villain", "enemy", "boss"]);

    /// <summary>
    /// Any name not listed falls through to the boss, so a name added to Names needs its own arm
    /// here.
    /// </summary>
    private static CharacterParts Rig(string name) => name switch
    {
        "hero" => Models.Hero,
        "villain" => Models.Villain,
        "enemy" => Models.Enemy,
        _ => Models.Boss,
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Figure_StandsOnItsFeetAndIsMadeOfItsParts(string name)
    {
        var rig = Rig(name);
        var parts = new List<Mesh> { rig.Body, rig.Head, rig.Arm, rig.Leg };
        if (rig.Cape is not null) parts.Add(rig.Cape);
        foreach (var m in parts.Append(rig.Whole)) MeshAssert.WellFormed(m);

        Assert.InRange(rig.Whole.Bounds.Min.Y, -0.01f, 0.01f);
        // Arm and leg are each given as one mesh but appear twice in the assembled figure, hence
        // the factor of two.
        var limbs = 2 * (rig.Arm.TriangleCount + rig.Leg.TriangleCount);
        Assert.Equal(rig.Body.TriangleCount + rig.Head.TriangleCount + limbs + (rig.Cape?.TriangleCount ?? 0), rig.Whole.TriangleCount);
        // Limbs hang from their joints: the joint is at the top, the rest below it.
        foreach (var limb in new[] { rig.Arm, rig.Leg })
        {
            Assert.InRange(limb.Bounds.Max.Y, 0f, 0.25f * rig.Height);
            Assert.True(limb.Bounds.Min.Y < -0.25f * rig.Height, $"{limb.Name} is too short");
        }
        Assert.True(rig.ShoulderPivot.X < 0f && rig.HipPivot.X < 0f, "the pivots given are the right-hand (-X) ones");
        Assert.True(rig.HeadPivot.Y > rig.ShoulderPivot.Y && rig.ShoulderPivot.Y > rig.HipPivot.Y);
        // The figure faces +Z: its boots point that way.
        Assert.True(rig.Leg.Bounds.Max.Z > -rig.Leg.Bounds.Min.Z + 0.02f, $"{name}'s feet point backwards");
    }

    [Fact]
    public void Figures_HaveTheirOwnSizesAndColours()
    {
        Assert.InRange(Models.Hero.Height, 1.7f, 2.1f);
        Assert.True(Models.Boss.Height > 1.6f * Models.Hero.Height, "the boss should tower over the hero");
        Assert.True(MeshAssert.Size(Models.Enemy.Whole).X > MeshAssert.Size(Models.Hero.Whole).X, "goons are chunkier than the hero");

        Assert.True(Share(Models.Hero.Whole, Palette.HeroBlue) > 0.25f);
        Assert.True(Share(Models.Hero.Whole, Palette.HeroCape) > 0.1f);
        Assert.True(Share(Models.Villain.Whole, Palette.VillainPurple) > 0.25f);
        Assert.True(Share(Models.Villain.Whole, Palette.AcidGreen) > 0.05f);
        Assert.True(Share(Models.Enemy.Whole, Palette.EnemyOrange) > 0.4f);
        Assert.Null(Models.Enemy.Cape);
    }

    [Fact]
    public void BrickBuildings_StackFloorsOnTheGround()
    {
        for (var floors = 1; floors <= Models.MaxBuildingFloors; floors++)
        {
            var building = Models.BrickBuilding(floors);
            MeshAssert.WellFormed(building);
            Assert.InRange(building.Bounds.Min.Y, -0.01f, 0.01f);
            // Each floor is 3 units high and up to 3.5 are left for what stands on top, so two
            // floors must end between 6 and 9.5.
            Assert.InRange(building.Bounds.Max.Y, floors * 3f, floors * 3f + 3.5f);
        }
        // A number above the maximum gives the very same mesh object as the maximum, not just an
        // equal one.
        Assert.Same(Models.BrickBuilding(Models.MaxBuildingFloors), Models.BrickBuilding(99));
    }

    /// <summary>Share of a mesh's surface painted in <paramref name="color"/>.</summary>
    private static float Share(Mesh mesh, Color color)
    {
        float total = 0f, part = 0f;
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            // The cross product's length is twice the triangle's area; the factor cancels in the
            // final division. Positions come in threes, one triangle each, and the first corner's
            // colour stands for the whole triangle.
            var area = Vector3.Cross(mesh.Positions[i + 1] - mesh.Positions[i], mesh.Positions[i + 2] - mesh.Positions[i]).Length();
            total += area;
            if (mesh.Colors[i] == color) part += area;
        }
        return part / total;
    }
}

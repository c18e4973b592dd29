/*
 * Checks the shared primitive meshes for sound triangles, centring, size and white vertex colours.
 * A table pairs each shape's name with its half extent and whether it encloses a volume, and the
 * single test looks up the mesh and applies the structural checks from MeshChecks.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class PrimitivesTests
{
    public static TheoryData<string, Vector3, bool> Units => new()
    {
        { "cube", new Vector3(0.5f, 0.5f, 0.5f), true },
        { "sphere", new Vector3(0.5f, 0.5f, 0.5f), true },
        { "cylinder", new Vector3(0.5f, 0.5f, 0.5f), true },
        { "cone", new Vector3(0.5f, 0.5f, 0.5f), true },
        { "capsule", new Vector3(0.5f, 1f, 0.5f), true },
        { "plane", new Vector3(0.5f, 0f, 0.5f), false },
        { "water", new Vector3(0.5f, 0f, 0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void UnitMesh_IsCentredWithItsDocumentedExtent(string name, Vector3 halfExtent, bool closed)
    {
        var mesh = name switch
        {
            "cube" => Primitives.UnitCube,
            "sphere" => Primitives.UnitSphere,
            "cylinder" => Primitives.UnitCylinder,
            "cone" => Primitives.UnitCone,
            "capsule" => Primitives.UnitCapsule,
            "plane" => Primitives.UnitPlane,
            _ => Primitives.WaterGrid,
        };

        MeshChecks.WellFormed(mesh);
        // The plane and the water grid are open sheets whose border edges have no opposite, so
        // they would fail this check.
        if (closed) MeshChecks.Closed(mesh);
        // Round shapes with a flat side facing an axis fall a little short of their radius there.
        Assert.True(Vector3.Distance(halfExtent, mesh.Bounds.Max) < 0.06f, $"{name} max {mesh.Bounds.Max}");
        // Testing both corners pins the centre as well as the size, since a shifted mesh would
        // miss at least one.
        Assert.True(Vector3.Distance(-halfExtent, mesh.Bounds.Min) < 0.06f, $"{name} min {mesh.Bounds.Min}");
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
        // Reading the cube and the water grid again must return the same instance, not a newly
        // built mesh.
        Assert.Same(mesh, name switch { "cube" => Primitives.UnitCube, "water" => Primitives.WaterGrid, _ => mesh });
    }
}

/*
 * Mesh checks shared by the model tests, working on an unindexed triangle list in which three
 * consecutive positions form one face.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Content;

/// <summary>The mesh faults a renderer shows as sparkles, black faces or holes in the shading.</summary>
internal static class MeshAssert
{
    public static void WellFormed(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} is empty");
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2]);
            var cross = Vector3.Cross(b - a, c - a);
            // A NaN or infinity in any corner carries through the cross product into this sum, so
            // one check covers all three corners.
            Assert.True(float.IsFinite(cross.X + cross.Y + cross.Z), $"{mesh.Name} triangle {i / 3} is not finite");
            Assert.True(cross.Length() > 1e-9f, $"{mesh.Name} triangle {i / 3} has no area");
            var n = mesh.Normals[i];
            Assert.True(MathF.Abs(n.Length() - 1f) < 1e-3f, $"{mesh.Name} triangle {i / 3} normal is not unit");
            // 0.999 allows about 2.6 degrees between normal and winding; a triangle wound the
            // wrong way gives a dot near -1.
            Assert.True(Vector3.Dot(n, Vector3.Normalize(cross)) > 0.999f, $"{mesh.Name} triangle {i / 3} normal disagrees with its winding");
        }
    }

    public static Vector3 Size(Mesh mesh) => mesh.Bounds.Max - mesh.Bounds.Min;
}

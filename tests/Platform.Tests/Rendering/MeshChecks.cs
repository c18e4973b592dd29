using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Tests.Rendering;

/// <summary>Structural checks on meshes that catch what a renderer would show as holes, black faces or sparkles.</summary>
internal static class MeshChecks
{
    /// <summary>Finite, unit normals that agree with each triangle's winding, and no zero-area triangle.</summary>
    public static void WellFormed(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} is empty");
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2]);
            Assert.True(float.IsFinite(a.X + a.Y + a.Z + b.X + b.Y + b.Z + c.X + c.Y + c.Z), $"{mesh.Name} triangle {i / 3} has a non-finite corner");
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-9f, $"{mesh.Name} triangle {i / 3} has no area");
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.Normals[i + k];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(n, Vector3.Normalize(cross)) > 0.999f, $"{mesh.Name} triangle {i / 3} normal disagrees with its winding");
            }
        }
    }

    /// <summary>Every edge is shared by exactly one other triangle running the other way: no holes, consistent winding.</summary>
    public static void Closed(Mesh mesh)
    {
        var edges = new Dictionary<(Key, Key), int>();
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        for (var k = 0; k < 3; k++)
        {
            var from = Key.Of(mesh.Positions[i + k]);
            var to = Key.Of(mesh.Positions[i + (k + 1) % 3]);
            edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
        }
        // T-junctions (one long edge meeting two short ones) are allowed to fail this, so shapes
        // are built without them.
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {from}->{to} used {count} times in one direction");
            Assert.True(edges.GetValueOrDefault((to, from)) == 1, $"{mesh.Name}: edge {from}->{to} has no opposite");
        }
    }

    /// <summary>Every face of a shape that is convex around <paramref name="inside"/> points away from it.</summary>
    public static void FacesAwayFrom(Mesh mesh, Vector3 inside)
    {
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var centroid = (mesh.Positions[i] + mesh.Positions[i + 1] + mesh.Positions[i + 2]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[i], centroid - inside) > 0f, $"{mesh.Name} triangle {i / 3} faces inwards");
        }
    }

    /// <summary>Volume enclosed by a closed mesh (divergence theorem); negative when it is inside out.</summary>
    public static float Volume(Mesh mesh)
    {
        var v = 0f;
        for (var i = 0; i < mesh.Positions.Length; i += 3)
            v += Vector3.Dot(mesh.Positions[i], Vector3.Cross(mesh.Positions[i + 1], mesh.Positions[i + 2])) / 6f;
        return v;
    }

    internal readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 v) => new(Q(v.X), Q(v.Y), Q(v.Z));
        private static int Q(float f) => (int)MathF.Round(f * 10000f);
    }
}

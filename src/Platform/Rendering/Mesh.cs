using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// A triangle mesh in object space: positions, normals and per-vertex colours, three vertices
/// per triangle (unindexed, so flat shading keeps hard edges). Meshes are built in code and
/// shared by every renderer that draws them.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' needs matching arrays with a multiple of three vertices.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Bounds = ComputeBounds(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    /// <summary>Vertex colours; multiplied with the material colour when drawn.</summary>
    public Color[] Colors { get; }
    public (Vector3 Min, Vector3 Max) Bounds { get; }
    public int TriangleCount => Positions.Length / 3;

    /// <summary>Opaque slot a backend may use to cache its GPU copy of this mesh.</summary>
    public object? BackendHandle { get; set; }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = p[0];
        var max = p[0];
        foreach (var v in p)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}

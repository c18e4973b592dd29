using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// A mesh for the shadow pass: positions only, each corner stored once and the triangles as
/// indices. Flat shading keeps every triangle's corners apart in the drawn mesh; depth needs
/// none of that, and a box then costs its 8 corners instead of 36 vertices.
/// </summary>
internal sealed class DepthGeometry
{
    private DepthGeometry(float[] positions, ushort[] indices)
    {
        Positions = positions;
        Indices = indices;
    }

    private static readonly Dictionary<Vector3, ushort> Slots = new();
    private static readonly List<float> Corners = new();

    /// <summary>x, y, z of each distinct corner.</summary>
    public float[] Positions { get; }
    /// <summary>Three per triangle, wound as the drawn mesh is.</summary>
    public ushort[] Indices { get; }

    /// <summary>
    /// The depth mesh of <paramref name="positions"/> (three per triangle, already wound the way
    /// they are drawn); null when it has more distinct corners than 16-bit indices reach.
    /// </summary>
    public static DepthGeometry? Build(ReadOnlySpan<Vector3> positions)
    {
        // Reused from one upload to the next, as the lit mesh's welding is (uploads happen on the render thread only).
        var slots = Slots;
        var corners = Corners;
        slots.Clear();
        corners.Clear();
        var indices = new ushort[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            if (!slots.TryGetValue(p, out var slot))
            {
                if (slots.Count > ushort.MaxValue) return null;
                slot = (ushort)slots.Count;
                slots[p] = slot;
                corners.Add(p.X);
                corners.Add(p.Y);
                corners.Add(p.Z);
            }
            indices[i] = slot;
        }
        return new DepthGeometry(corners.ToArray(), indices);
    }
}

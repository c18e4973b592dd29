using System.Buffers;
using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// A mesh's triangles sorted by the way they face: one group for each of the six axis directions
/// and one for every other slant. The game's models are mostly boxes and flat faces on them, so
/// from any one spot most of a building's walls (and every face looking down, seen from above)
/// turn away from the eye. A group whose every face lies in front of the eye is skipped whole
/// before the GPU shades its corners, which on a software renderer is done one corner at a time on
/// the thread that submits, culled or not.
/// </summary>
internal sealed class FaceGroups
{
    /// <summary>Group order: those often seen together sit next to each other, so they draw as one range.</summary>
    private static readonly Vector3[] Directions =
        [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY];
    private const int Slanted = 0;
    public const int Count = 7;
    public const byte All = (1 << Count) - 1;
    /// <summary>Faces count as facing an axis when their normal is within about 2.5° of it.</summary>
    private const float AxisCosine = 0.999f;

    private readonly int[] _first = new int[Count + 1];
    /// <summary>Per group, the least of dot(direction, corner): the eye sees a face of the group only beyond it.</summary>
    private readonly float[] _reach = new float[Count];

    private FaceGroups() { }

    /// <summary>First corner of each group, and one past the last at [Count].</summary>
    public ReadOnlySpan<int> First => _first;

    /// <summary>True when every triangle is in one group, so there is nothing to skip.</summary>
    public bool Single { get; private set; }

    /// <summary>
    /// Sorts the triangles of <paramref name="data"/> (interleaved, <paramref name="stride"/>
    /// bytes a corner, counter-clockwise seen from the front) and <paramref name="wound"/> (their
    /// positions, one per corner) by group, in place.
    /// </summary>
    public static FaceGroups Sort(Span<byte> data, Span<Vector3> wound, int stride)
    {
        var triangles = wound.Length / 3;
        var groups = new FaceGroups();
        Array.Fill(groups._reach, float.PositiveInfinity);
        var group = ArrayPool<byte>.Shared.Rent(triangles);
        Span<int> sizes = stackalloc int[Count];
        for (var t = 0; t < triangles; t++)
        {
            var a = wound[t * 3];
            var n = Vector3.Cross(wound[t * 3 + 1] - a, wound[t * 3 + 2] - a);
            var length = n.Length();
            var g = Slanted;
            if (length > 0f)
            {
                n /= length;
                for (var d = 1; d < Count; d++)
                    if (Vector3.Dot(n, Directions[d]) > AxisCosine) g = d;
            }
            group[t] = (byte)g;
            sizes[g]++;
            for (var k = 0; k < 3; k++)
                groups._reach[g] = MathF.Min(groups._reach[g], Vector3.Dot(Directions[g], wound[t * 3 + k]));
        }
        for (var g = 0; g < Count; g++) groups._first[g + 1] = groups._first[g] + sizes[g] * 3;
        groups.Single = sizes.IndexOf(triangles) >= 0;
        if (!groups.Single) Reorder(data, wound, stride, group, groups._first);
        ArrayPool<byte>.Shared.Return(group);
        return groups;
    }

    private static void Reorder(Span<byte> data, Span<Vector3> wound, int stride, byte[] group, int[] first)
    {
        var triangles = wound.Length / 3;
        var triangleBytes = stride * 3;
        var sortedData = ArrayPool<byte>.Shared.Rent(triangles * triangleBytes);
        var sortedWound = ArrayPool<Vector3>.Shared.Rent(wound.Length);
        Span<int> next = stackalloc int[Count];
        first.AsSpan(0, Count).CopyTo(next);
        for (var t = 0; t < triangles; t++)
        {
            var to = next[group[t]];
            next[group[t]] += 3;
            data.Slice(t * triangleBytes, triangleBytes).CopyTo(sortedData.AsSpan(to * stride));
            wound.Slice(t * 3, 3).CopyTo(sortedWound.AsSpan(to));
        }
        sortedData.AsSpan(0, triangles * triangleBytes).CopyTo(data);
        sortedWound.AsSpan(0, wound.Length).CopyTo(wound);
        ArrayPool<byte>.Shared.Return(sortedData);
        ArrayPool<Vector3>.Shared.Return(sortedWound);
    }

    /// <summary>
    /// The groups with a face towards <paramref name="eye"/>, given in the mesh's own space, as
    /// bits. Slanted faces always count as seen.
    /// </summary>
    public byte SeenFrom(Vector3 eye)
    {
        var seen = 1 << Slanted;
        for (var g = 1; g < Count; g++)
            if (_first[g + 1] > _first[g] && Vector3.Dot(Directions[g], eye) > _reach[g] - 1e-3f) seen |= 1 << g;
        return (byte)seen;
    }

    /// <summary>
    /// The groups seen by <paramref name="eye"/> (world space) in an instance placed by
    /// <paramref name="world"/>; all of them for a mirrored or degenerate placement, whose winding
    /// the test cannot vouch for.
    /// </summary>
    public byte SeenFrom(Vector3 eye, in Matrix4x4 world)
    {
        if (Single || world.GetDeterminant() <= 0f || !Matrix4x4.Invert(world, out var toModel)) return All;
        return SeenFrom(Vector3.Transform(eye, toModel));
    }
}

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Welds interleaved vertices that are equal byte for byte (position, normal and colour) into
/// one, and gives the triangles as 16-bit indices. Only corners that match in every attribute are
/// shared, so every triangle shades exactly as it did unindexed, flat outputs included.
/// </summary>
internal static class LitIndices
{
    /// <summary>Reused from one upload to the next (uploads happen on the render thread only), so a mesh first seen mid-game makes little garbage.</summary>
    private static readonly Dictionary<VertexKey, ushort> Slots = new();

    /// <summary>
    /// Replaces <paramref name="data"/> (one vertex of <paramref name="stride"/> bytes per corner)
    /// with its distinct vertices and returns one index per corner; null, leaving the data as it
    /// is, when the distinct vertices are more than 16-bit indices reach.
    /// </summary>
    public static ushort[]? Weld(ref byte[] data, int stride)
    {
        var corners = data.Length / stride;
        var slots = Slots;
        slots.Clear();
        var indices = new ushort[corners];
        var welded = new byte[data.Length];
        var count = 0;
        for (var i = 0; i < corners; i++)
        {
            var key = new VertexKey(data, i * stride, stride);
            if (!slots.TryGetValue(key, out var slot))
            {
                if (count > ushort.MaxValue)
                {
                    slots.Clear();
                    return null;
                }
                slot = (ushort)count;
                Buffer.BlockCopy(data, i * stride, welded, count * stride, stride);
                slots[key] = slot;
                count++;
            }
            indices[i] = slot;
        }
        // The keys point into the data; let go of it.
        slots.Clear();
        data = welded.AsSpan(0, count * stride).ToArray();
        return indices;
    }

    /// <summary>One vertex's bytes, compared and hashed as bytes.</summary>
    private readonly struct VertexKey(byte[] data, int offset, int length) : IEquatable<VertexKey>
    {
        private ReadOnlySpan<byte> Bytes => data.AsSpan(offset, length);

        public bool Equals(VertexKey other) => Bytes.SequenceEqual(other.Bytes);
        public override bool Equals(object? obj) => obj is VertexKey other && Equals(other);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            hash.AddBytes(Bytes);
            return hash.ToHashCode();
        }
    }
}

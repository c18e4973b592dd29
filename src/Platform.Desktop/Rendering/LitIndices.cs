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
    /// Writes the distinct vertices of <paramref name="data"/> (<paramref name="corners"/> of
    /// <paramref name="stride"/> bytes) to <paramref name="welded"/> and one index per corner to
    /// <paramref name="indices"/>; returns how many are distinct, or -1 when they are more than
    /// 16-bit indices reach (then the mesh is drawn unindexed).
    /// </summary>
    public static int Weld(byte[] data, int corners, int stride, Span<byte> welded, Span<ushort> indices)
    {
        var slots = Slots;
        slots.Clear();
        var count = 0;
        for (var i = 0; i < corners; i++)
        {
            var key = new VertexKey(data, i * stride, stride);
            if (!slots.TryGetValue(key, out var slot))
            {
                if (count > ushort.MaxValue)
                {
                    count = -1;
                    break;
                }
                slot = (ushort)count;
                data.AsSpan(i * stride, stride).CopyTo(welded[(count * stride)..]);
                slots[key] = slot;
                count++;
            }
            indices[i] = slot;
        }
        // The keys point into the data; let go of it.
        slots.Clear();
        return count;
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

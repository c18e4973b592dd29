/*
 * Packs each instance's matrix, colour and emission into consecutive floats that MeshBatch uploads
 * as one run; Clear only resets the count, so the grown array serves the next frame.
 */
using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>A growable array of packed instances (see <see cref="GpuMesh.InstanceFloats"/>), reused every frame.</summary>
internal sealed class InstanceList
{
    private float[] _data = new float[GpuMesh.InstanceFloats * 16];

    public int Count { get; private set; }
    /// <summary>
    /// Views the current array: take it after the last Add, since growth moves the list to a new
    /// array.
    /// </summary>
    public ReadOnlySpan<float> Data => _data.AsSpan(0, Count * GpuMesh.InstanceFloats);

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 model, Vector4 color, Vector4 emission)
    {
        var need = (Count + 1) * GpuMesh.InstanceFloats;
        // One doubling is enough because Count rises by one: the 17th instance grows room for 16
        // to 32.
        if (need > _data.Length) Array.Resize(ref _data, _data.Length * 2);
        Write(_data.AsSpan(Count * GpuMesh.InstanceFloats, GpuMesh.InstanceFloats), model, color, emission);
        Count++;
    }

    /// <summary>
    /// Fills d[0] to d[23], so a shorter span throws; MeshPass also packs its transparent instances
    /// with it.
    /// </summary>
    public static void Write(Span<float> d, in Matrix4x4 m, Vector4 color, Vector4 emission)
    {
        // Raw System.Numerics order: each row is a column of the GL-side matrix.
        d[0] = m.M11; d[1] = m.M12; d[2] = m.M13; d[3] = m.M14;
        d[4] = m.M21; d[5] = m.M22; d[6] = m.M23; d[7] = m.M24;
        d[8] = m.M31; d[9] = m.M32; d[10] = m.M33; d[11] = m.M34;
        d[12] = m.M41; d[13] = m.M42; d[14] = m.M43; d[15] = m.M44;
        d[16] = color.X; d[17] = color.Y; d[18] = color.Z; d[19] = color.W;
        d[20] = emission.X; d[21] = emission.Y; d[22] = emission.Z; d[23] = emission.W;
    }
}

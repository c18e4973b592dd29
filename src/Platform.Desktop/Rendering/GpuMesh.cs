using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// A platform mesh uploaded once: one interleaved vertex buffer (position, normal, colour) with
/// each distinct corner stored once and the triangles as indices, a vertex array that adds a
/// per-instance stream for instanced drawing, a second vertex array without it for drawing one
/// object with the instance values set as constant attributes, and an indexed copy of the
/// positions alone for the shadow pass (<see cref="DepthGeometry"/>). The software renderer shades
/// each distinct index once per draw, and vertex shading runs on the thread that submits, so a
/// flat-shaded quad costs its 4 corners rather than 6.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int VertexStride = 28;
    /// <summary>Floats per instance: model matrix 16, colour 4, emission 4.</summary>
    public const int InstanceFloats = 24;
    public const int InstanceStride = InstanceFloats * 4;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private uint _vertexBuffer;
    private uint _indexBuffer;
    private uint _instanceBuffer;
    private uint _depthBuffer;
    private uint _depthIndexBuffer;

    public GpuMesh(Platform.Rendering.Mesh mesh)
    {
        Mesh = mesh;
        VertexCount = mesh.Positions.Length;
        // Working copies come from a pool: a mesh first seen mid-game then makes next to no garbage.
        var corners = VertexCount;
        var data = ArrayPool<byte>.Shared.Rent(corners * VertexStride);
        var wound = ArrayPool<Vector3>.Shared.Rent(corners);
        var welded = ArrayPool<byte>.Shared.Rent(corners * VertexStride);
        var indices = ArrayPool<ushort>.Shared.Rent(corners);
        BuildVertices(mesh, data, wound);
        Faces = FaceGroups.Sort(data, wound.AsSpan(0, corners), VertexStride);
        var distinct = LitIndices.Weld(data, corners, VertexStride, welded, indices);
        var vertices = distinct >= 0 ? welded.AsSpan(0, distinct * VertexStride) : data.AsSpan(0, corners * VertexStride);
        var (min, max) = mesh.Bounds;
        LocalCenter = (min + max) * 0.5f;
        LocalRadius = (max - min).Length() * 0.5f;

        fixed (byte* p = vertices)
        {
            InstancedVao = RL.Rlgl.LoadVertexArray();
            RL.Rlgl.EnableVertexArray(InstancedVao);
            _vertexBuffer = RL.Rlgl.LoadVertexBuffer(p, vertices.Length, false);
            if (distinct >= 0) LoadIndices(indices.AsSpan(0, corners));
            SetVertexAttributes();
            InstanceCapacity = 16;
            _instanceBuffer = RL.Rlgl.LoadVertexBuffer(null, InstanceCapacity * InstanceStride, true);
            SetInstanceAttributes(0);
            RL.Rlgl.DisableVertexArray();

            SingleVao = RL.Rlgl.LoadVertexArray();
            RL.Rlgl.EnableVertexArray(SingleVao);
            RL.Rlgl.EnableVertexBuffer(_vertexBuffer);
            if (_indexBuffer != 0) RL.Rlgl.EnableVertexBufferElement(_indexBuffer);
            SetVertexAttributes();
            RL.Rlgl.DisableVertexArray();
        }
        if (DepthGeometry.Build(wound.AsSpan(0, corners)) is { } depth) LoadDepth(depth);
        ArrayPool<byte>.Shared.Return(data);
        ArrayPool<Vector3>.Shared.Return(wound);
        ArrayPool<byte>.Shared.Return(welded);
        ArrayPool<ushort>.Shared.Return(indices);
    }

    private void LoadIndices(ReadOnlySpan<ushort> indices)
    {
        fixed (ushort* p = indices) _indexBuffer = RL.Rlgl.LoadVertexBufferElement(p, indices.Length * 2, false);
    }

    private void LoadDepth(DepthGeometry depth)
    {
        DepthVao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(DepthVao);
        fixed (float* p = depth.Positions) _depthBuffer = RL.Rlgl.LoadVertexBuffer(p, depth.Positions.Length * 4, false);
        RL.Rlgl.SetVertexAttribute(0, 3, GlFloat, false, 12, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        fixed (ushort* p = depth.Indices) _depthIndexBuffer = RL.Rlgl.LoadVertexBufferElement(p, depth.Indices.Length * 2, false);
        RL.Rlgl.EnableVertexBuffer(_instanceBuffer);
        SetInstanceAttributes(0);
        RL.Rlgl.DisableVertexArray();
    }

    public Platform.Rendering.Mesh Mesh { get; }
    /// <summary>The triangles' groups by facing, so draws can skip those turned away from the eye.</summary>
    public FaceGroups Faces { get; }
    /// <summary>Corners drawn: three per triangle, whether or not they are indexed.</summary>
    public int VertexCount { get; }
    public uint InstancedVao { get; }
    public uint SingleVao { get; }
    /// <summary>Positions only, indexed, with the instance stream; 0 when the mesh has too many corners for it.</summary>
    public uint DepthVao { get; private set; }
    public int InstanceCapacity { get; private set; }
    public Vector3 LocalCenter { get; }
    public float LocalRadius { get; }
    /// <summary>Frame this mesh was last drawn, so long-unused uploads can be released.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>Makes room for <paramref name="count"/> instances (the buffer grows, never shrinks).</summary>
    public void EnsureInstanceCapacity(int count)
    {
        if (count <= InstanceCapacity) return;
        var capacity = InstanceCapacity;
        while (capacity < count) capacity *= 2;
        RL.Rlgl.UnloadVertexBuffer(_instanceBuffer);
        RL.Rlgl.EnableVertexArray(InstancedVao);
        _instanceBuffer = RL.Rlgl.LoadVertexBuffer(null, capacity * InstanceStride, true);
        SetInstanceAttributes(0);
        RL.Rlgl.DisableVertexArray();
        if (DepthVao != 0)
        {
            RL.Rlgl.EnableVertexArray(DepthVao);
            RL.Rlgl.EnableVertexBuffer(_instanceBuffer);
            SetInstanceAttributes(0);
            RL.Rlgl.DisableVertexArray();
        }
        InstanceCapacity = capacity;
    }

    /// <summary>Writes instances starting at slot <paramref name="firstSlot"/>.</summary>
    public void UploadInstances(ReadOnlySpan<float> data, int firstSlot)
    {
        if (data.IsEmpty) return;
        fixed (float* p = data) RL.Rlgl.UpdateVertexBuffer(_instanceBuffer, p, data.Length * 4, firstSlot * InstanceStride);
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances from slot <paramref name="firstSlot"/> with the
    /// bound program, only the face groups in <paramref name="seen"/>; returns the triangles drawn.
    /// </summary>
    public int DrawInstanced(int firstSlot, int count, byte seen = FaceGroups.All)
    {
        if (count <= 0) return 0;
        RL.Rlgl.EnableVertexArray(InstancedVao);
        // Pointing the instance attributes at the first slot stands in for a base-instance draw.
        RL.Rlgl.EnableVertexBuffer(_instanceBuffer);
        SetInstanceAttributes(firstSlot * InstanceStride);
        var corners = 0;
        if (seen == FaceGroups.All || Faces.Single || RenderSwitches.DrawTurnedAwayFaces)
        {
            DrawRange(0, VertexCount, count);
            corners = VertexCount;
        }
        else
        {
            // Runs of neighbouring groups in view go as one draw each.
            var first = Faces.First;
            var g = 0;
            while (g < FaceGroups.Count)
            {
                if ((seen & (1 << g)) == 0) { g++; continue; }
                var end = g;
                while (end + 1 < FaceGroups.Count && (seen & (1 << (end + 1))) != 0) end++;
                var length = first[end + 1] - first[g];
                if (length > 0) DrawRange(first[g], length, count);
                corners += length;
                g = end + 1;
            }
        }
        RL.Rlgl.DisableVertexArray();
        return corners / 3 * count;
    }

    private void DrawRange(int firstCorner, int corners, int instances)
    {
        if (_indexBuffer != 0) RL.Rlgl.DrawVertexArrayElementsInstanced(firstCorner, corners, null, instances);
        else RL.Rlgl.DrawVertexArrayInstanced(firstCorner, corners, instances);
    }

    /// <summary>Draws instances into the shadow map (positions only, indexed when the mesh allows).</summary>
    public void DrawDepthInstanced(int firstSlot, int count)
    {
        if (count <= 0) return;
        if (DepthVao == 0)
        {
            DrawInstanced(firstSlot, count);
            return;
        }
        RL.Rlgl.EnableVertexArray(DepthVao);
        RL.Rlgl.EnableVertexBuffer(_instanceBuffer);
        SetInstanceAttributes(firstSlot * InstanceStride);
        RL.Rlgl.DrawVertexArrayElementsInstanced(0, VertexCount, null, count);
        RL.Rlgl.DisableVertexArray();
    }

    /// <summary>Draws one object whose instance values are given as constant attributes.</summary>
    public void DrawSingle(ReadOnlySpan<float> instance)
    {
        fixed (float* p = instance)
        {
            for (var i = 0; i < 6; i++)
                RL.Rlgl.SetVertexAttributeDefault(3 + i, p + i * 4, (int)RL.ShaderAttributeDataType.Vec4, 4);
        }
        RL.Rlgl.EnableVertexArray(SingleVao);
        if (_indexBuffer != 0) RL.Rlgl.DrawVertexArrayElements(0, VertexCount, null);
        else RL.Rlgl.DrawVertexArray(0, VertexCount);
        RL.Rlgl.DisableVertexArray();
    }

    private static void SetVertexAttributes()
    {
        RL.Rlgl.SetVertexAttribute(0, 3, GlFloat, false, VertexStride, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        RL.Rlgl.SetVertexAttribute(1, 3, GlFloat, false, VertexStride, 12);
        RL.Rlgl.EnableVertexAttribute(1);
        RL.Rlgl.SetVertexAttribute(2, 4, GlUnsignedByte, true, VertexStride, 24);
        RL.Rlgl.EnableVertexAttribute(2);
    }

    private static void SetInstanceAttributes(int byteOffset)
    {
        for (uint i = 0; i < 6; i++)
        {
            RL.Rlgl.SetVertexAttribute(3 + i, 4, GlFloat, false, InstanceStride, byteOffset + (int)i * 16);
            RL.Rlgl.EnableVertexAttribute(3 + i);
            RL.Rlgl.SetVertexAttributeDivisor(3 + i, 1);
        }
    }

    /// <summary>
    /// Interleaves the arrays and turns every triangle counter-clockwise about its normal, so back
    /// faces can be culled whichever winding the mesh was built with.
    /// </summary>
    private static void BuildVertices(Platform.Rendering.Mesh mesh, Span<byte> data, Span<Vector3> wound)
    {
        var pos = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colors;
        for (var t = 0; t < pos.Length; t += 3)
        {
            var face = Vector3.Cross(pos[t + 1] - pos[t], pos[t + 2] - pos[t]);
            var flip = Vector3.Dot(face, nrm[t] + nrm[t + 1] + nrm[t + 2]) < 0f;
            for (var k = 0; k < 3; k++)
            {
                var src = t + (flip && k > 0 ? 3 - k : k);
                var at = (t + k) * VertexStride;
                MemoryMarshal.Write(data[at..], pos[src]);
                wound[t + k] = pos[src];
                MemoryMarshal.Write(data[(at + 12)..], nrm[src]);
                var c = col[src];
                data[at + 24] = c.R;
                data[at + 25] = c.G;
                data[at + 26] = c.B;
                data[at + 27] = c.A;
            }
        }
    }

    public void Dispose()
    {
        RL.Rlgl.UnloadVertexArray(InstancedVao);
        RL.Rlgl.UnloadVertexArray(SingleVao);
        RL.Rlgl.UnloadVertexBuffer(_vertexBuffer);
        if (_indexBuffer != 0) RL.Rlgl.UnloadVertexBuffer(_indexBuffer);
        RL.Rlgl.UnloadVertexBuffer(_instanceBuffer);
        if (DepthVao != 0)
        {
            RL.Rlgl.UnloadVertexArray(DepthVao);
            RL.Rlgl.UnloadVertexBuffer(_depthBuffer);
            RL.Rlgl.UnloadVertexBuffer(_depthIndexBuffer);
            DepthVao = 0;
        }
        _vertexBuffer = _indexBuffer = _instanceBuffer = _depthBuffer = _depthIndexBuffer = 0;
    }
}

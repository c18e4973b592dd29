using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Gathers every active mesh renderer into one batch per shared mesh, culls it against the view
/// and the sun's shadow box, and draws each batch with one instanced call. Instances of a batch
/// sit in one buffer as [casters outside the view][casters in view][non-casters in view], so the
/// shadow pass draws the first two runs and the main pass the last two. Transparent surfaces are
/// drawn one by one, far to near, after everything opaque.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    private const int ReleaseAfterFrames = 900;
    private readonly Dictionary<Mesh, Batch> _batches = new();
    private readonly List<Batch> _active = new();
    private readonly List<Mesh> _releaseScratch = new();
    private readonly float[] _single = new float[GpuMesh.InstanceFloats];
    private Transparent[] _transparent = new Transparent[32];
    private float[] _transparentData = new float[32 * GpuMesh.InstanceFloats];
    private int _transparentCount;
    private static readonly TransparentFarFirst FarFirst = new();

    public int DrawCalls { get; private set; }
    public int InstancesDrawn { get; private set; }
    public int TrianglesDrawn { get; private set; }

    /// <summary>Collects this frame's renderers; <paramref name="shadow"/> is the sun's box, or null without shadows.</summary>
    public void Collect(Scene scene, in Frustum view, Frustum? shadow, Vector3 eye, long frame)
    {
        foreach (var b in _active) b.Clear();
        _active.Clear();
        _transparentCount = 0;
        var all = scene.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not MeshRenderer { Mesh: { } mesh } r || !r.IsActiveAndEnabled || mesh.TriangleCount == 0) continue;
            var batch = BatchFor(mesh);
            var world = r.Transform.WorldMatrix;
            var center = Vector3.Transform(batch.Gpu.LocalCenter, world);
            var radius = batch.Gpu.LocalRadius * MaxScale(world);
            var inView = view.Intersects(center, radius);
            var material = r.Material;
            var transparent = material.Transparent;
            var casts = r.CastShadows && !transparent && shadow is { } s && s.Intersects(center, radius);
            if (!inView && !casts) continue;
            var color = ToVector(material.Color);
            var emission = new Vector4(material.Emission.R / 255f, material.Emission.G / 255f, material.Emission.B / 255f, material.Unlit ? 1f : 0f);
            if (transparent)
            {
                AddTransparent(batch.Gpu, world, color, emission, Vector3.DistanceSquared(center, eye));
                batch.Gpu.LastUsedFrame = frame;
                continue;
            }
            if (batch.Frame != frame)
            {
                batch.Frame = frame;
                batch.Gpu.LastUsedFrame = frame;
                _active.Add(batch);
            }
            var list = !inView ? batch.HiddenCasters : casts ? batch.VisibleCasters : batch.VisibleOnly;
            list.Add(world, color, emission);
        }
    }

    /// <summary>Sends this frame's instances to the GPU, one buffer per mesh.</summary>
    public void Upload()
    {
        foreach (var b in _active)
        {
            var gpu = b.Gpu;
            gpu.EnsureInstanceCapacity(b.HiddenCasters.Count + b.VisibleCasters.Count + b.VisibleOnly.Count);
            gpu.UploadInstances(b.HiddenCasters.Data, 0);
            gpu.UploadInstances(b.VisibleCasters.Data, b.HiddenCasters.Count);
            gpu.UploadInstances(b.VisibleOnly.Data, b.HiddenCasters.Count + b.VisibleCasters.Count);
        }
        Array.Sort(_transparent, 0, _transparentCount, FarFirst);
    }

    public void DrawShadowCasters()
    {
        foreach (var b in _active)
            b.Gpu.DrawInstanced(0, b.HiddenCasters.Count + b.VisibleCasters.Count);
    }

    public void DrawOpaque()
    {
        DrawCalls = 0;
        InstancesDrawn = 0;
        TrianglesDrawn = 0;
        foreach (var b in _active)
        {
            var count = b.VisibleCasters.Count + b.VisibleOnly.Count;
            if (count == 0) continue;
            b.Gpu.DrawInstanced(b.HiddenCasters.Count, count);
            Count(b.Gpu, count);
        }
    }

    /// <summary>Draws the transparent surfaces far to near, blended, without writing depth.</summary>
    public void DrawTransparent()
    {
        if (_transparentCount == 0) return;
        RL.Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparentCount; i++)
        {
            ref var t = ref _transparent[i];
            t.Mesh.DrawSingle(_transparentData.AsSpan(t.DataIndex * GpuMesh.InstanceFloats, GpuMesh.InstanceFloats));
            Count(t.Mesh, 1);
        }
        RL.Rlgl.EnableDepthMask();
    }

    /// <summary>Frees the uploads of meshes not drawn for a while (the scenes that used them are gone).</summary>
    public void ReleaseUnused(long frame)
    {
        if (frame % 120 != 0) return;
        _releaseScratch.Clear();
        foreach (var (mesh, b) in _batches)
            if (frame - b.Gpu.LastUsedFrame > ReleaseAfterFrames) _releaseScratch.Add(mesh);
        foreach (var mesh in _releaseScratch)
        {
            _batches[mesh].Gpu.Dispose();
            _batches.Remove(mesh);
            mesh.BackendHandle = null;
        }
    }

    private void Count(GpuMesh mesh, int instances)
    {
        DrawCalls++;
        InstancesDrawn += instances;
        TrianglesDrawn += instances * mesh.VertexCount / 3;
    }

    private Batch BatchFor(Mesh mesh)
    {
        if (_batches.TryGetValue(mesh, out var b)) return b;
        var gpu = mesh.BackendHandle as GpuMesh ?? new GpuMesh(mesh);
        mesh.BackendHandle = gpu;
        b = new Batch(gpu);
        _batches[mesh] = b;
        return b;
    }

    private void AddTransparent(GpuMesh mesh, in Matrix4x4 world, Vector4 color, Vector4 emission, float distanceSquared)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
            Array.Resize(ref _transparentData, _transparent.Length * GpuMesh.InstanceFloats);
        }
        InstanceList.Write(_transparentData.AsSpan(_transparentCount * GpuMesh.InstanceFloats, GpuMesh.InstanceFloats), world, color, emission);
        _transparent[_transparentCount] = new Transparent(mesh, distanceSquared, _transparentCount);
        _transparentCount++;
    }

    private static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public void Dispose()
    {
        foreach (var (mesh, b) in _batches)
        {
            b.Gpu.Dispose();
            mesh.BackendHandle = null;
        }
        _batches.Clear();
        _active.Clear();
    }

    private sealed class Batch(GpuMesh gpu)
    {
        public GpuMesh Gpu { get; } = gpu;
        public InstanceList HiddenCasters { get; } = new();
        public InstanceList VisibleCasters { get; } = new();
        public InstanceList VisibleOnly { get; } = new();
        public long Frame { get; set; } = -1;

        public void Clear()
        {
            HiddenCasters.Clear();
            VisibleCasters.Clear();
            VisibleOnly.Clear();
        }
    }

    private readonly record struct Transparent(GpuMesh Mesh, float DistanceSquared, int DataIndex);

    private sealed class TransparentFarFirst : IComparer<Transparent>
    {
        public int Compare(Transparent a, Transparent b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}

using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Gathers every active mesh renderer into one batch per shared mesh (<see cref="MeshBatch"/>),
/// culls it against the view and the sun's boxes, and draws each run of a batch with one
/// instanced call. Casters that stand still can be baked into the shadow once (see
/// <see cref="ShadowBake"/>); the others are drawn into it every frame. Transparent surfaces are
/// drawn one by one, far to near, after everything opaque.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    private readonly Dictionary<Mesh, MeshBatch> _batches = new();
    private readonly List<MeshBatch> _active = new();
    private readonly CasterStates _casters = new();
    private Frustum? _inUseBox;
    private int _inUse = -1;
    private readonly List<Mesh> _releaseScratch = new();
    private Scene? _scene;
    private int _sceneLoad;
    private bool _releaseDue;
    private readonly float[] _single = new float[GpuMesh.InstanceFloats];
    private Transparent[] _transparent = new Transparent[32];
    private float[] _transparentData = new float[32 * GpuMesh.InstanceFloats];
    private int _transparentCount;
    private Candidate[] _candidates = new Candidate[256];
    private int _candidateCount;
    /// <summary>The candidates' indices, nearest first, and their squared distances from the eye.</summary>
    private int[] _order = new int[256];
    private float[] _distances = new float[256];
    private Aabb[] _casterBoxes = new Aabb[256];
    private int _casterCount;
    private Vector3 _eye;
    private long _frame;
    /// <summary>Below this height the lowest opaque water in view hides everything (negative infinity without one).</summary>
    private float _underWater;
    // A comparison, not a comparer: sorting with a comparer makes a delegate of it on every call.
    private static readonly Comparison<Transparent> FarFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    public int DrawCalls { get; private set; }
    public int InstancesDrawn { get; private set; }
    public int TrianglesDrawn { get; private set; }
    /// <summary>Triangles drawn into the shadow map this frame (the casters its bake does not hold).</summary>
    public int MovingCasterTriangles { get; private set; }

    /// <summary>
    /// Everything in view that can receive a shadow (lit opaque meshes and water, but not what
    /// lies under opaque water), as one box; known after <see cref="Collect"/>, so the shadow map
    /// can be fitted to it.
    /// </summary>
    public Aabb Receivers { get; private set; }

    /// <summary>
    /// The world box of every caster in this frame's shadow map, baked or not; known after
    /// <see cref="Assign"/>. A receiver that no shadow of these can reach is in the sun.
    /// </summary>
    public ReadOnlySpan<Aabb> CasterBoxes => _casterBoxes.AsSpan(0, _casterCount);

    /// <summary>What this frame's casters say about the shadow bakes; known after <see cref="Collect"/>.</summary>
    public BakeNews BakeNews { get; private set; }

    /// <summary>Gathers this frame's renderers in view or able to cast into it, and the box of the receivers.</summary>
    public void Collect(Scene scene, in Frustum view, Vector3 eye, long frame)
    {
        _candidateCount = 0;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneLoad++;
            _releaseDue = true;
        }
        var sceneLoad = _sceneLoad;
        _casters.BeginFrame();
        var unbaked = 0;
        var receivers = Aabb.Empty;
        var underWater = float.NegativeInfinity;
        var waters = scene.ComponentsOf<WaterSurface>();
        for (var i = 0; i < waters.Count; i++)
        {
            if (waters[i] is not WaterSurface { IsRunning: true } water) continue;
            var size = new Vector3(water.Size.X * 0.5f, water.WaveAmplitude * 1.7f, water.Size.Y * 0.5f);
            var box = Aabb.Transformed(-size, size, water.Transform.WorldMatrix);
            var c = (box.Min + box.Max) * 0.5f;
            if (!view.Intersects(c, (box.Max - c).Length())) continue;
            receivers.Add(box);
            if (water.Opaque) underWater = float.IsNegativeInfinity(underWater) ? box.Min.Y : MathF.Min(underWater, box.Min.Y);
        }
        var renderers = scene.ComponentsOf<MeshView>();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshView { Mesh: { } mesh } r || !r.IsRunning || mesh.TriangleCount == 0) continue;
            var batch = BatchFor(mesh);
            batch.SceneLoad = sceneLoad;
            var world = r.Transform.WorldMatrix;
            var center = Vector3.Transform(batch.LocalCenter, world);
            var radius = batch.LocalRadius * GlMath.LargestScale(world);
            var inView = view.Intersects(center, radius);
            var material = r.Material;
            var transparent = material.Transparent;
            var mayCast = r.CastShadows && (!transparent || material.CastsWhenSeeThrough);
            if (!inView && !mayCast) continue;
            CasterStates.State? state = null;
            if (mayCast)
            {
                state = _casters.Observe(r, mesh, world, frame);
                if (state.IsStill && _inUseBox is { } inUse && !state.In(_inUse) && inUse.Intersects(center, radius)) unbaked += mesh.TriangleCount;
            }
            var (min, max) = mesh.Bounds;
            if (_candidateCount == _candidates.Length) Array.Resize(ref _candidates, _candidates.Length * 2);
            _candidates[_candidateCount++] = new Candidate(batch, world, center, radius, material, inView, mayCast, Aabb.Transformed(min, max, world), state);
        }
        _casters.EndFrame(frame);
        BakeNews = new BakeNews(_casters.Changed(0), _casters.Changed(1), unbaked);
        for (var i = 0; i < _candidateCount; i++)
        {
            ref readonly var c = ref _candidates[i];
            if (c.InView && !c.Material.Transparent && !c.Material.Unlit && c.Box.Max.Y >= underWater) receivers.Add(c.Box);
        }
        Receivers = receivers;
        _underWater = underWater;
        _eye = eye;
        _frame = frame;
    }

    /// <summary>
    /// Sorts the gathered renderers into this frame's batches. <paramref name="shadow"/> is the
    /// sun's box (fitted after <see cref="Collect"/>), or null without shadows. The shadow map
    /// starts from bake <paramref name="inUse"/> (-1 for none, <paramref name="inUseBox"/> its
    /// box), so its casters are not drawn into it again; slice <paramref name="slice"/> of the
    /// still casters in <paramref name="buildingBox"/> goes into bake <paramref name="building"/>.
    /// </summary>
    public void Assign(Frustum? shadow, int inUse, Frustum? inUseBox, int building, Frustum? buildingBox, int slice)
    {
        foreach (var b in _active) b.Clear();
        _active.Clear();
        _transparentCount = 0;
        _casterCount = 0;
        var frame = _frame;
        _inUse = inUse;
        _inUseBox = inUse >= 0 ? inUseBox : null;
        if (building >= 0 && slice is 0 or ShadowMap.WholeBake) _casters.Clear(building);
        SortNearestFirst();
        for (var n = 0; n < _candidateCount; n++)
        {
            ref readonly var c = ref _candidates[_order[n]];
            var casts = c.MayCast && shadow is { } s && s.Intersects(c.Center, c.Radius);
            if (casts)
            {
                if (_casterCount == _casterBoxes.Length) Array.Resize(ref _casterBoxes, _casterBoxes.Length * 2);
                _casterBoxes[_casterCount++] = c.Box;
            }
            var state = c.State;
            var baking = building >= 0 && state is { IsStill: true } && (slice == ShadowMap.WholeBake || state.Id % ShadowMap.BakeSlices == slice)
                && buildingBox is { } box && box.Intersects(c.Center, c.Radius);
            if (baking) _casters.Mark(state!, building);
            var baked = state is not null && state.In(inUse);
            var batch = c.Batch;
            if (casts && !baked && c.Radius < ProxyRadius && batch.Mesh.TriangleCount > 12)
            {
                AddProxy(batch, c.World, frame);
                casts = false;
            }
            if (!c.InView && !casts && !baking) continue;
            var material = c.Material;
            var color = ToVector(material.Color);
            var emission = new Vector4(material.Emission.R / 255f, material.Emission.G / 255f, material.Emission.B / 255f, material.Unlit ? 1f : 0f);
            if (material.Transparent)
            {
                AddTransparent(batch.Gpu, c.World, color, emission, Vector3.DistanceSquared(c.Center, _eye));
                continue;
            }
            if (batch.Frame != frame)
            {
                batch.Frame = frame;
                _active.Add(batch);
            }
            if (baking) batch.BakeSlice.Add(c.World, color, emission);
            InstanceList? list;
            if (!c.InView) list = casts && !baked ? batch.HiddenMoving : null;
            else if (baked) list = batch.VisibleBaked;
            else if (casts) list = batch.VisibleMoving;
            else list = c.Box.Max.Y < _underWater ? batch.UnderWater : batch.VisibleOnly;
            list?.Add(c.World, color, emission);
            if (c.InView) batch.See(c.World, _eye, ReferenceEquals(list, batch.UnderWater));
        }
        // Let go of this frame's renderers and materials.
        Array.Clear(_candidates, 0, _candidateCount);
        _candidateCount = 0;
    }

    /// <summary>
    /// Puts the gathered renderers in order of their distance from the eye, nearest first, so
    /// each batch's instances go to the GPU in that order: the depth test then skips most of what
    /// a nearer instance of the same mesh hides, before its pixels are shaded.
    /// </summary>
    private void SortNearestFirst()
    {
        if (_order.Length < _candidateCount)
        {
            _order = new int[_candidates.Length];
            _distances = new float[_candidates.Length];
        }
        for (var i = 0; i < _candidateCount; i++)
        {
            _order[i] = i;
            _distances[i] = RenderSwitches.DrawInGatheredOrder ? i : Vector3.DistanceSquared(_candidates[i].Center, _eye);
        }
        _distances.AsSpan(0, _candidateCount).Sort(_order.AsSpan(0, _candidateCount));
    }

    /// <summary>Moving casters smaller than this (bounding radius, world units) cast the shadow of their box.</summary>
    private const float ProxyRadius = 0.4f;

    /// <summary>
    /// A small moving caster's shadow from its mesh's box: one cube instance in the shadow map's
    /// run of the cube's batch, so all of them cost one draw of 12 triangles each.
    /// </summary>
    private void AddProxy(MeshBatch batch, in Matrix4x4 world, long frame)
    {
        var cube = BatchFor(Primitives.UnitCube);
        cube.SceneLoad = _sceneLoad;
        if (cube.Frame != frame)
        {
            cube.Frame = frame;
            _active.Add(cube);
        }
        var (min, max) = batch.Mesh.Bounds;
        var box = Matrix4x4.CreateScale(Vector3.Max(max - min, new Vector3(0.01f))) * Matrix4x4.CreateTranslation((min + max) * 0.5f);
        cube.HiddenMoving.Add(box * world, Vector4.One, Vector4.Zero);
    }

    /// <summary>Sends this frame's instances to the GPU, one buffer per mesh.</summary>
    public void Upload()
    {
        foreach (var b in _active) b.Upload();
        _transparent.AsSpan(0, _transparentCount).Sort(FarFirst);
    }

    /// <summary>Adds this frame's meshes to a draw list: every caster of the shadow map (baked or not) and every instance in view.</summary>
    public void Record(DrawListWriter list)
    {
        foreach (var b in _active)
        {
            var casters = Concat(b.HiddenMoving.Data, b.VisibleBaked.Data, b.VisibleMoving.Data, default);
            var inView = Concat(b.VisibleBaked.Data, b.VisibleMoving.Data, b.VisibleOnly.Data, b.UnderWater.Data);
            list.AddMesh(b.Gpu.Mesh, casters, inView);
        }
        for (var i = 0; i < _transparentCount; i++)
            list.AddMesh(_transparent[i].Mesh.Mesh, default, _transparentData.AsSpan(_transparent[i].DataIndex * GpuMesh.InstanceFloats, GpuMesh.InstanceFloats));
    }

    private static float[] Concat(ReadOnlySpan<float> a, ReadOnlySpan<float> b, ReadOnlySpan<float> c, ReadOnlySpan<float> d) =>
        [.. a, .. b, .. c, .. d];

    /// <summary>Draws this frame's slice of still casters into the bake being drawn.</summary>
    public void DrawBakeSlice()
    {
        foreach (var b in _active) b.DrawBakeSlice();
    }

    /// <summary>Draws into the shadow map the casters the bake does not hold (all of them without a bake).</summary>
    public void DrawShadowCasters()
    {
        MovingCasterTriangles = 0;
        foreach (var b in _active) MovingCasterTriangles += b.DrawMovingCasters();
    }

    /// <summary>Triangles of the opaque pass sent to the rasteriser at a time.</summary>
    private const int TrianglesPerFlush = 2000;

    /// <summary>
    /// Draws the opaque instances in view, handing them to the rasteriser every
    /// <see cref="TrianglesPerFlush"/> triangles: a software renderer's worker threads then fill
    /// the pixels of the first meshes while this thread shades the corners of the next, instead of
    /// waiting for the whole frame (in Skyline about a millisecond a frame).
    /// </summary>
    public void DrawOpaque()
    {
        DrawCalls = 0;
        InstancesDrawn = 0;
        TrianglesDrawn = 0;
        var sent = 0;
        foreach (var b in _active)
        {
            var count = b.DrawOpaque(out var triangles);
            if (count > 0) Count(count, triangles);
            sent += triangles;
            if (sent >= TrianglesPerFlush && !RenderSwitches.SendOpaqueInOne)
            {
                GlNative.Flush();
                sent = 0;
            }
        }
    }

    /// <summary>
    /// Draws what lies wholly under opaque water, after the water: the depth test then skips it
    /// wherever the water covers it, which on a software renderer is most of its cost.
    /// </summary>
    public void DrawUnderWater()
    {
        foreach (var b in _active)
        {
            var count = b.DrawUnderWater(out var triangles);
            if (count > 0) Count(count, triangles);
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
            Count(1, t.Mesh.VertexCount / 3);
        }
        RL.Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Frees, once after a scene change, the meshes that no renderer of the new scene holds: the
    /// others stay uploaded while the scene lives, whether in view or not, so a steady frame
    /// neither uploads nor allocates.
    /// </summary>
    public void ReleaseUnused()
    {
        if (!_releaseDue) return;
        _releaseDue = false;
        _releaseScratch.Clear();
        foreach (var (mesh, b) in _batches)
            if (b.SceneLoad != _sceneLoad) _releaseScratch.Add(mesh);
        foreach (var mesh in _releaseScratch)
        {
            _batches[mesh].ReleaseUpload();
            _batches.Remove(mesh);
            mesh.BackendHandle = null;
        }
    }

    private void Count(int instances, int triangles)
    {
        DrawCalls++;
        InstancesDrawn += instances;
        TrianglesDrawn += triangles;
    }

    private MeshBatch BatchFor(Mesh mesh)
    {
        if (mesh.BackendHandle is MeshBatch known) return known;
        var b = new MeshBatch(mesh);
        mesh.BackendHandle = b;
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


    public void Dispose()
    {
        foreach (var (mesh, b) in _batches)
        {
            b.ReleaseUpload();
            mesh.BackendHandle = null;
        }
        _batches.Clear();
        _active.Clear();
    }

    /// <summary>A renderer gathered this frame, before the shadow box is known.</summary>
    private readonly record struct Candidate(MeshBatch Batch, Matrix4x4 World, Vector3 Center, float Radius, Material Material,
        bool InView, bool MayCast, Aabb Box, CasterStates.State? State);

    private readonly record struct Transparent(GpuMesh Mesh, float DistanceSquared, int DataIndex);
}

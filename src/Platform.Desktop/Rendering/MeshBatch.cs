namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// This frame's instances of one mesh, in one buffer as runs that each pass draws as a range:
/// [moving casters out of view][baked casters in view][moving casters in view][non-casters in view]
/// [in view under opaque water][this frame's slice of a bake being drawn].
/// The shadow map draws runs 1 and 3, the main pass runs 2–4 and, after the water, run 5; the
/// bake draws run 6, whose instances may also sit in the others. "Moving" means every caster
/// not in the bake in use. The unit cube's batch also holds, among its moving casters out of view,
/// the boxes that small moving casters cast instead of their meshes.
/// </summary>
internal sealed class MeshBatch
{
    private GpuMesh? _gpu;

    public MeshBatch(Platform.Rendering.Mesh mesh)
    {
        Mesh = mesh;
        var (min, max) = mesh.Bounds;
        LocalCenter = (min + max) * 0.5f;
        LocalRadius = (max - min).Length() * 0.5f;
    }

    public Platform.Rendering.Mesh Mesh { get; }
    public System.Numerics.Vector3 LocalCenter { get; }
    public float LocalRadius { get; }
    /// <summary>The upload, made the first time the mesh is drawn (many meshes of a scene never are).</summary>
    public GpuMesh Gpu => _gpu ??= new GpuMesh(Mesh);
    public bool Uploaded => _gpu is not null;
    /// <summary>The scene load in which a renderer of this mesh was last seen.</summary>
    public int SceneLoad { get; set; }
    public InstanceList HiddenMoving { get; } = new();
    public InstanceList VisibleBaked { get; } = new();
    public InstanceList VisibleMoving { get; } = new();
    public InstanceList VisibleOnly { get; } = new();
    public InstanceList UnderWater { get; } = new();
    public InstanceList BakeSlice { get; } = new();
    /// <summary>Face groups turned towards the eye in some instance in view this frame (see <see cref="FaceGroups"/>).</summary>
    private byte _seen;
    private byte _seenUnderWater;
    /// <summary>Frame the batch was last put in the active list.</summary>
    public long Frame { get; set; } = -1;

    private int VisibleAt => HiddenMoving.Count;
    private int MovingAt => VisibleAt + VisibleBaked.Count;
    private int OnlyAt => MovingAt + VisibleMoving.Count;
    private int UnderAt => OnlyAt + VisibleOnly.Count;
    private int SliceAt => UnderAt + UnderWater.Count;

    public void ReleaseUpload()
    {
        _gpu?.Dispose();
        _gpu = null;
    }

    public void Clear()
    {
        HiddenMoving.Clear();
        VisibleBaked.Clear();
        VisibleMoving.Clear();
        VisibleOnly.Clear();
        UnderWater.Clear();
        BakeSlice.Clear();
        _seen = _seenUnderWater = 0;
    }

    /// <summary>Notes the face groups an instance in view turns towards <paramref name="eye"/>.</summary>
    public void See(in System.Numerics.Matrix4x4 world, System.Numerics.Vector3 eye, bool underWater)
    {
        ref var seen = ref underWater ? ref _seenUnderWater : ref _seen;
        if (seen != FaceGroups.All) seen |= Gpu.Faces.SeenFrom(eye, world);
    }

    public void Upload()
    {
        Gpu.EnsureInstanceCapacity(SliceAt + BakeSlice.Count);
        Gpu.UploadInstances(HiddenMoving.Data, 0);
        Gpu.UploadInstances(VisibleBaked.Data, VisibleAt);
        Gpu.UploadInstances(VisibleMoving.Data, MovingAt);
        Gpu.UploadInstances(VisibleOnly.Data, OnlyAt);
        Gpu.UploadInstances(UnderWater.Data, UnderAt);
        Gpu.UploadInstances(BakeSlice.Data, SliceAt);
    }

    public void DrawBakeSlice() => Gpu.DrawDepthInstanced(SliceAt, BakeSlice.Count);

    public int DrawMovingCasters()
    {
        Gpu.DrawDepthInstanced(0, HiddenMoving.Count);
        Gpu.DrawDepthInstanced(MovingAt, VisibleMoving.Count);
        return (HiddenMoving.Count + VisibleMoving.Count) * Mesh.TriangleCount;
    }

    /// <summary>Draws the opaque instances in view; returns how many, and the triangles drawn.</summary>
    public int DrawOpaque(out int triangles)
    {
        var count = VisibleBaked.Count + VisibleMoving.Count + VisibleOnly.Count;
        triangles = Gpu.DrawInstanced(VisibleAt, count, _seen);
        return count;
    }

    public int DrawUnderWater(out int triangles)
    {
        triangles = Gpu.DrawInstanced(UnderAt, UnderWater.Count, _seenUnderWater);
        return UnderWater.Count;
    }
}

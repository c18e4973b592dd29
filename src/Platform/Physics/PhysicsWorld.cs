using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// The physics of one scene: registered colliders, rigid bodies and character movers. Each
/// physics step moves the non-kinematic bodies and then reports trigger contacts; character
/// movers move whenever they are told to; queries answer at any time.
/// </summary>
/// <remarks>
/// Colliders are read from their transforms at the start of each step, and again before the
/// first query or move after a step and in each new frame, so code may move objects freely in
/// between.
/// </remarks>
public sealed class PhysicsWorld : ISceneModule
{
    private readonly Scene _scene;
    // The tree keeps no pairs of overlapping boxes: contacts are found by querying it
    // (ZoneTracker), and a pair set kept up to date on every move costs each moving collider
    // as many hash-set updates as it has neighbours, which grows with the square of a crowd.
    // The filter alone does not spare that: the tree's public update still walks every box the
    // moved one overlaps, before and after the move, only to ask the filter. Moves therefore go
    // through MoveLeaf.
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<VolumeProxy> _proxies = new();
    private readonly List<Body> _bodies = new();
    private readonly ShapeQueries _queries;
    private readonly SlideSolver _slider;
    private readonly CharacterMotion _characters;
    private readonly BodyMotion _bodyMotion;
    private readonly ZoneTracker _triggers = new();
    private int _nextId;
    private long _syncedFrame = -1;
    private long _steps;
    private long _syncedSteps = -1;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _queries = new ShapeQueries(_tree);
        _slider = new SlideSolver(_queries);
        _characters = new CharacterMotion(_slider);
        _bodyMotion = new BodyMotion(_slider);
    }

    /// <summary>Acceleration of bodies that use gravity, in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>How long the last physics step took (moving bodies and finding contacts).</summary>
    public TimeSpan LastStepDuration { get; private set; }

    /// <summary>Registered colliders, including character movers.</summary>
    public int VolumeCount => _proxies.Count;

    /// <summary>Trigger contacts held after the last step.</summary>
    public int ContactCount => _triggers.ContactCount;

    /// <summary>
    /// The nearest collider hit by a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> within <paramref name="maxDistance"/>. Colliders that contain
    /// the origin are not hit; triggers only when asked for.
    /// </summary>
    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        EnsureSynced();
        return _queries.Ray(origin, Vector3.Normalize(direction), maxDistance, includeTriggers, null, out hit);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders overlapping a sphere;
    /// triggers only when asked for. Returns how many were found.
    /// </summary>
    public int GatherInSphere(Vector3 center, float radius, List<Volume> results, bool includeTriggers = false)
    {
        results.Clear();
        EnsureSynced();
        _queries.Overlap(ShapeSupport.Sphere(MathF.Max(0f, radius)), center.ToJ(), JQuaternion.Identity, includeTriggers, false, results);
        return results.Count;
    }

    /// <summary>Solid colliders without a body overlapping a shape: the fixed obstacles of the scene.</summary>
    internal void OverlapStatic(in ShapeSupport shape, Vector3 center, List<Volume> results)
    {
        EnsureSynced();
        _queries.Overlap(shape, center.ToJ(), JQuaternion.Identity, false, true, results);
    }

    /// <summary>Reads every collider's pose now (for code that needs it outside the usual points).</summary>
    internal void EnsureSynced()
    {
        if (_syncedFrame == _scene.Host.Time.FrameNumber && _syncedSteps == _steps) return;
        SyncAll();
    }

    internal void Register(Volume collider)
    {
        if (collider.IsRegistered) return;
        var proxy = collider.Proxy ??= new VolumeProxy(collider);
        proxy.Id = ++_nextId;
        proxy.ListIndex = _proxies.Count;
        _proxies.Add(proxy);
        proxy.Refresh();
        _tree.AddProxy(proxy, false);
        if (collider is CharacterMover mover) OwnersChangedBelow(mover.Object);
        else SetOwner(proxy);
    }

    internal void Unregister(Volume collider)
    {
        var proxy = collider.Proxy;
        if (proxy is null || proxy.Id == 0) return;
        _tree.RemoveProxy(proxy);
        var last = _proxies[^1];
        _proxies[proxy.ListIndex] = last;
        last.ListIndex = proxy.ListIndex;
        _proxies.RemoveAt(_proxies.Count - 1);
        proxy.ListIndex = -1;
        proxy.Id = 0;
        proxy.OwnerBody?.Colliders.Remove(proxy);
        proxy.Owner = null;
        proxy.OwnerBody = null;
        if (collider is CharacterMover mover) OwnersChangedBelow(mover.Object);
    }

    internal void Register(Body body)
    {
        if (body.IsRegistered) return;
        body.IsRegistered = true;
        _bodies.Add(body);
        OwnersChangedBelow(body.Object);
    }

    internal void Unregister(Body body)
    {
        if (!body.IsRegistered) return;
        body.IsRegistered = false;
        _bodies.Remove(body);
        OwnersChangedBelow(body.Object);
    }

    /// <summary>An object moved to another parent: the colliders below it may belong to another body now.</summary>
    void ISceneModule.OnHierarchyChanged(SceneObject obj) => OwnersChangedBelow(obj);
    void ISceneModule.Step(float seconds) => Step(seconds);

    internal void MoveCharacter(CharacterMover mover, Vector3 offset)
    {
        if (!float.IsFinite(offset.X + offset.Y + offset.Z)) offset = Vector3.Zero;
        var proxy = mover.Proxy;
        if (proxy is null || proxy.Id == 0)
        {
            mover.Transform.Position += offset;
            mover.IsGrounded = false;
            return;
        }
        EnsureSynced();
        if (proxy.Refresh()) MoveLeaf(_tree, proxy);
        var shift = _characters.Move(mover, proxy, offset, out var grounded);
        mover.Transform.Position += shift;
        if (proxy.Shift(shift)) MoveLeaf(_tree, proxy);
        // A zero move (a paused game still calls) tells nothing new about the ground.
        if (offset != Vector3.Zero) mover.IsGrounded = grounded;
        var dt = _scene.Host.Time.Delta;
        mover.Velocity = dt > 0f ? shift / dt : Vector3.Zero;
    }

    internal void Step(float dt)
    {
        var started = Stopwatch.GetTimestamp();
        SyncAll();
        if (dt > 0f) MoveBodies(dt);
        _triggers.Detect(_proxies, _tree);
        LastStepDuration = Stopwatch.GetElapsedTime(started);
        _triggers.Dispatch(_scene);
        _steps++;
    }

    private void MoveBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDriven) continue;
            var shift = _bodyMotion.Step(body, dt, Gravity);
            if (shift == Vector3.Zero) continue;
            body.Transform.Position += shift;
            foreach (var proxy in body.Colliders)
                if (proxy.Shift(shift)) MoveLeaf(_tree, proxy);
        }
    }

    private void SyncAll()
    {
        foreach (var proxy in _proxies)
            if (proxy.Refresh()) MoveLeaf(_tree, proxy);
        _syncedFrame = _scene.Host.Time.FrameNumber;
        _syncedSteps = _steps;
    }

    /// <summary>
    /// Takes a moved proxy's leaf out of the tree and puts it back where its box is now: the
    /// tree's own step for the proxies it moves, without the walk over the neighbours that its
    /// public update makes to keep a pair set this world does not use. Its cost is the depth of
    /// the tree, however crowded the leaf's surroundings.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddRemoveProxy")]
    private static extern void MoveLeaf(DynamicTree tree, IDynamicTreeProxy proxy);

    private void OwnersChangedBelow(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is Volume { Proxy: { Id: > 0 } proxy }) SetOwner(proxy);
        foreach (var child in obj.Transform.ChildList) OwnersChangedBelow(child.Object);
    }

    /// <summary>The nearest object at or above the collider's that carries a registered body or mover.</summary>
    private static void SetOwner(VolumeProxy proxy)
    {
        SceneObject? owner = null;
        Body? body = null;
        for (var t = proxy.Volume.Transform; t is not null && owner is null; t = t.Parent)
        {
            foreach (var c in t.Object.ComponentList)
            {
                if (c is Body { IsRegistered: true } rb) { owner = t.Object; body = rb; }
                else if (c is CharacterMover { IsRegistered: true }) owner = t.Object;
            }
        }
        if (proxy.OwnerBody != body)
        {
            proxy.OwnerBody?.Colliders.Remove(proxy);
            body?.Colliders.Add(proxy);
        }
        proxy.Owner = owner;
        proxy.OwnerBody = body;
    }

    /// <summary>Forgets every collider and body; the scene calls it when it ends.</summary>
    public void Dispose()
    {
        foreach (var proxy in _proxies)
        {
            proxy.Id = 0;
            proxy.ListIndex = -1;
            proxy.Owner = null;
            proxy.OwnerBody = null;
        }
        foreach (var body in _bodies)
        {
            body.IsRegistered = false;
            body.Colliders.Clear();
        }
        _proxies.Clear();
        _bodies.Clear();
        _triggers.Clear();
    }
}

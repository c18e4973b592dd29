using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>
/// One loaded scene: its objects, their components, the timed sequences and the modules'
/// parts of it (the physics world).
/// The host drives it through the frame; see <see cref="GameHost"/> for the order.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    // The components whose type has a step of the kind, in the order of _components, so a pass
    // walks only those and not the meshes, colliders and markers that make up most of a crowd.
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _physicsSteppers = new();
    // The components of each type, in the order of _components: a lookup of a sealed type (the
    // main camera, the virtual cameras, a kind of marker) reads its own list instead of every
    // component of the scene, which in a harbour full of fish is mostly fish.
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly List<Component> _noneOfType = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly Dictionary<SceneObject, double> _scheduledRemovals = new();
    private readonly List<SceneObject> _removeNow = new();
    private readonly List<SceneObject> _dueScratch = new();
    private readonly Comparison<SceneObject> _byDueTime;
    private readonly List<Component> _lifecycleScratch = new();
    private bool _inActiveChange;
    private readonly List<Component> _clearingsDue = new();
    private static readonly Predicate<Component> IsDeadComponent = c => c.Dead;
    private static readonly Predicate<SceneObject> IsDeadObject = o => !o.IsAlive;
    private int _buildDepth;
    private bool _componentsRemoved;

    internal Scene(GameHost host, string name, int index)
    {
        Host = host;
        Name = name;
        Index = index;
        Sequences = new SequenceScheduler(this);
        _byDueTime = (a, b) => _scheduledRemovals[a].CompareTo(_scheduledRemovals[b]);
    }

    public GameHost Host { get; }
    public string Name { get; }
    /// <summary>Index of this scene in the scene list.</summary>
    public int Index { get; }
    public SequenceScheduler Sequences { get; }
    public IReadOnlyList<SceneObject> Objects => _objects;
    public IReadOnlyList<Component> AllComponents => _components;

    /// <summary>
    /// Makes an object. While scene data or a template is being built the object waits to be born
    /// with the rest of the tree; during play it is born at once, and each added component runs its
    /// creation step immediately.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name) { Unborn = _buildDepth > 0 };
        if (parent is not null) obj.Transform.Reparent(parent, keepWorld: false);
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Copies a template at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject root;
        _buildDepth++;
        try
        {
            root = template.Build(this);
            root.Transform.Place(position, rotation);
            if (parent is not null) root.Transform.Reparent(parent, keepWorld: true);
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) Birth(root);
        return root;
    }

    /// <summary>Builds scene data: everything made inside waits and is born together afterwards.</summary>
    internal void Build(Action<Scene> build)
    {
        _buildDepth++;
        try { build(this); }
        finally { _buildDepth--; }
        BirthAll();
    }

    /// <summary>
    /// Asks for an object (and its children) to be removed after <paramref name="delaySeconds"/> of
    /// game time, at the end of that frame. An earlier request wins over a later one.
    /// </summary>
    public void Despawn(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is null || !target.IsAlive) return;
        var due = Host.Time.NowPrecise + Math.Max(0f, delaySeconds);
        if (_scheduledRemovals.TryGetValue(target, out var existing) && existing <= due) return;
        _scheduledRemovals[target] = due;
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var o in _objects)
            if (o.IsAlive && o.Name == name && o.IsInPlayInTree) return o;
        return null;
    }

    public SceneObject? FindTagged(string tag)
    {
        foreach (var o in _objects)
            if (o.IsAlive && o.HasTag(tag) && o.IsInPlayInTree) return o;
        return null;
    }

    /// <summary>Finds an object by its full path from a root ("Ui/Popup/Close").</summary>
    public SceneObject? FindPath(string path)
    {
        foreach (var o in _objects)
            if (o.IsAlive && o.Transform.Path == path) return o;
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Candidates(typeof(T)))
            if (c is T t && !c.Dead && (includeInactive || c.Object.IsInPlayInTree)) return t;
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in Candidates(typeof(T)))
            if (c is T t && !c.Dead && (includeInactive || c.Object.IsInPlayInTree)) results.Add(t);
    }

    /// <summary>
    /// The components that can be a <typeparamref name="T"/>, in creation order: the list of that
    /// type alone when nothing derives from it (a sealed type), else every component, so callers
    /// still test each one. A pass over one kind of component then walks only that kind.
    /// </summary>
    public IReadOnlyList<Component> ComponentsOf<T>() where T : Component => Candidates(typeof(T));

    /// <summary>The components that can be of <paramref name="type"/>: its own list when nothing derives from it, else all.</summary>
    private List<Component> Candidates(Type type) => type.IsSealed ? OfType(type) : _components;

    private List<Component> OfType(Type type) => _byType.TryGetValue(type, out var list) ? list : _noneOfType;

    public IEnumerable<SceneObject> Roots => _objects.Where(o => o.IsAlive && o.Transform.Parent is null);
}

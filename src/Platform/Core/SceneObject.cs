using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>
/// An entity in a scene: name, tag, active flag, transform and components. Scene data and
/// templates make objects with a <see cref="SceneBuilder"/>; copies come from instantiating a
/// template. Objects are removed through <see cref="Scene.Despawn"/>; once removed,
/// <see cref="IsAlive"/> reads false for every holder.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    /// <summary>Tag compared exactly and case-sensitively; the empty text means no tag.</summary>
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public Scene Scene { get; }
    public IReadOnlyList<Component> Components => _components;
    /// <summary>The components as their list, for walks inside the platform (no boxed enumerator).</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>False once the object has been removed from its scene.</summary>
    public bool IsAlive { get; internal set; } = true;

    public bool IsInPlay => _activeSelf;
    public bool IsInPlayInTree => _activeSelf && IsAlive && (Transform.Parent?.Object.IsInPlayInTree ?? true);

    /// <summary>True while the object is still being assembled by scene data or a template: no steps run yet.</summary>
    internal bool Unborn { get; set; }

    public bool HasTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Shows or hides the object and, with it, all its children.</summary>
    public void SetInPlay(bool active)
    {
        if (_activeSelf == active || !IsAlive) return;
        var wasActive = IsInPlayInTree;
        _activeSelf = active;
        var isActive = IsInPlayInTree;
        if (wasActive != isActive) Scene.OnActiveChanged(this, isActive);
    }

    public T Attach<T>() where T : Component, new() => Attach(new T());

    public T Attach<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException("A component belongs to one object only.");
        component.JoinObject(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t) results.Add(t);
    }

    /// <summary>First match on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsInPlayInTree) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.Object.FindBelow<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void FindAllBelow<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsInPlayInTree) return;
        GetAll(results);
        foreach (var child in Transform.ChildList) child.Object.FindAllBelow(results, includeInactive);
    }

    /// <summary>First match on this object or above it.</summary>
    public T? FindAbove<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a '/'-separated path of names.</summary>
    public SceneObject? Find(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t.Object;
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    internal void OnParentChanged()
    {
        // Colliders below may now belong to another body.
        Scene.HierarchyChanged(this);
        foreach (var c in _components) c.OnParentChanged();
    }

    public override string ToString() => Transform.Path;
}

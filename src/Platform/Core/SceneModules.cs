namespace HeroHarbour.Platform;

/// <summary>
/// A part of a scene that a platform module keeps for it, such as the physics world: made on
/// first use, told when an object moves in the tree, stepped with the physics steps and
/// disposed with the scene. A module asks the scene for its part with <see cref="Scene.Module{T}"/>;
/// the scene knows none of them by name.
/// </summary>
public interface ISceneModule : IDisposable
{
    /// <summary>An object was put under another parent (or none).</summary>
    void OnHierarchyChanged(SceneObject obj);

    /// <summary>One fixed physics step of <paramref name="seconds"/>, after the components' own.</summary>
    void Step(float seconds);
}

// Scene modules and role lists: the ways a platform module finds its share of a scene.
public sealed partial class Scene
{
    private readonly TypeSlots _modules = new();
    private readonly List<ISceneModule> _moduleList = new();
    private readonly Dictionary<Type, RoleList> _roles = new();

    /// <summary>
    /// The scene's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is
    /// asked for (a scene that never touches physics never makes a physics world).
    /// </summary>
    public T Module<T>(Func<Scene, T> make) where T : class, ISceneModule
    {
        if (_modules.Find<T>() is { } module) return module;
        module = _modules.Set(make(this));
        _moduleList.Add(module);
        return module;
    }

    internal void StepModules(float seconds)
    {
        for (var i = 0; i < _moduleList.Count; i++) _moduleList[i].Step(seconds);
    }

    internal void HierarchyChanged(SceneObject obj)
    {
        for (var i = 0; i < _moduleList.Count; i++) _moduleList[i].OnHierarchyChanged(obj);
    }

    private void DisposeModules()
    {
        foreach (var module in _moduleList) module.Dispose();
        _moduleList.Clear();
        _modules.Clear();
    }

    /// <summary>
    /// The scene's components that are a <typeparamref name="T"/> (an interface a module calls,
    /// such as the GUI drawers), in creation order and kept as components come and go; dead ones
    /// may stay until the frame's removals are done, so readers skip what no longer runs.
    /// </summary>
    public IReadOnlyList<Component> WithRole<T>() where T : class
    {
        if (_roles.TryGetValue(typeof(T), out var role)) return role.Members;
        role = new RoleList(static c => c is T);
        foreach (var c in _components)
            if (!c.Dead && role.Accepts(c)) role.Members.Add(c);
        _roles.Add(typeof(T), role);
        return role.Members;
    }

    private void JoinRoles(Component c)
    {
        foreach (var role in _roles.Values)
            if (role.Accepts(c)) role.Members.Add(c);
    }

    private void CompactRoles()
    {
        foreach (var role in _roles.Values) role.Members.RemoveAll(IsDeadComponent);
    }

    private sealed class RoleList(Predicate<Component> accepts)
    {
        public readonly List<Component> Members = new();
        public bool Accepts(Component c) => accepts(c);
    }

}

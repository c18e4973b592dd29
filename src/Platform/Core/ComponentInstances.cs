namespace HeroHarbour.Platform;

// The single-live-instance half of Component: a registration that clears itself, and reading
// one that a scene may lack.
public abstract partial class Component
{
    private Action? _clearings;
    private List<Type>? _reportedMissing;

    /// <summary>
    /// Clears a class-level single-live-instance field once this component is removed or its scene
    /// unloads, unless a newer instance has taken the field by then. Written once, right after the
    /// registration in the creation step:
    /// <code>
    /// instance = this;
    /// ClearOnRemoval(() =&gt; ref instance);
    /// </code>
    /// Fields are cleared when the whole removal they are part of is done, so components removed
    /// together still reach each other from their <see cref="OnDeactivate"/> and <see cref="OnRemoved"/>.
    /// </summary>
    protected void ClearOnRemoval<T>(InstanceField<T> field) where T : class
    {
        void Clear()
        {
            ref var slot = ref field();
            if (ReferenceEquals(slot, this)) slot = null;
        }
        if (Dead) Clear();
        else _clearings += Clear;
    }

    internal bool HasClearings => _clearings is not null;

    /// <summary>Runs the clearings once; the scene calls it after the component's removal.</summary>
    internal void RunClearings()
    {
        var clearings = _clearings;
        _clearings = null;
        clearings?.Invoke();
    }

    /// <summary>
    /// Reads a single live instance this component needs, as in <c>Live(AudioManager.instance)?.PlaySFX(3)</c>:
    /// the instance, or null in a scene that has none. A missing kind is reported once per reader,
    /// with the reader's path and the kind it missed, instead of failing with a bare null reference.
    /// </summary>
    public T? Live<T>(T? instance) where T : class
    {
        if (instance is not null || Object is null) return instance;
        _reportedMissing ??= new List<Type>(1);
        if (_reportedMissing.Contains(typeof(T))) return null;
        _reportedMissing.Add(typeof(T));
        Log.Error($"{Transform.Path} {GetType().Name}: no {typeof(T).Name} in scene '{Scene.Name}'");
        return null;
    }
}

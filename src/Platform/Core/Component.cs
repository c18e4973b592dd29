using System.Collections;
using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>
/// A behaviour on a scene object. The platform calls the virtual steps; a component never calls
/// its own steps. Order in a frame and across a scene's start is described on <see cref="GameHost"/>.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public Scene Scene => Object.Scene;
    public GameHost Host => Object.Scene.Host;
    public GameTime Time => Object.Scene.Host.Time;
    public Log Log => Object.Scene.Host.Log;
    public GameRandom Random => Object.Scene.Host.Random;
    public Storage.PreferenceStore Prefs => Object.Scene.Host.Prefs;
    public Input.InputState Input => Object.Scene.Host.Input;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Dead { get; set; }

    /// <summary>
    /// A disabled component runs no frame or physics steps and, for colliders, reports no contacts.
    /// Toggling it on an active object calls <see cref="OnActivate"/> or <see cref="OnDeactivate"/>.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object is not null && !Object.Unborn && Object.IsInPlayInTree) Scene.OnComponentEnabledChanged(this, value);
        }
    }

    /// <summary>True when the component runs: enabled, on an active, living object.</summary>
    public bool IsRunning => _enabled && Object is not null && Object.IsInPlayInTree;

    /// <summary>Which per-frame steps this component's type overrides (looked up once).</summary>
    internal ComponentSteps.Overrides Steps { get; private set; }

    internal void JoinObject(SceneObject owner)
    {
        Object = owner;
        Steps = ComponentSteps.Of(GetType());
    }

    /// <summary>Runs once when the object first becomes active: registration, finding other components.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Runs once, before the component's first frame step, after every creation step of its scene.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Runs each time the component becomes active and enabled, after its creation step.</summary>
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnDeactivate() { }
    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }
    /// <summary>Immediate-mode GUI, once per frame after the late updates.</summary>
    protected internal virtual void OnRemoved() { }
    protected internal virtual void OnParentChanged() { }

    /// <summary>Starts a timed sequence owned by this component; its first step runs inside this call.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => Scene.Sequences.StopAll(this);

    public T? Get<T>() where T : class => Object.Get<T>();
    public T? FindBelow<T>(bool includeInactive = false) where T : class => Object.FindBelow<T>(includeInactive);
    public T? FindAbove<T>() where T : class => Object.FindAbove<T>();

    /// <summary>Copies a template into this component's scene.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Spawn(template, position, rotation, parent);

    /// <summary>Removes an object after <paramref name="delaySeconds"/> of game time; the earliest request wins.</summary>
    public void Despawn(SceneObject? target, float delaySeconds = 0f) => Scene.Despawn(target, delaySeconds);

    public override string ToString() => $"{Object?.Name}/{GetType().Name}";
}

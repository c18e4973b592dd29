namespace HeroHarbour.Platform.Animation;

/// <summary>
/// Plays an <see cref="PoseGraph"/> on its object: named parameters (bools, floats,
/// integers, triggers) drive the transitions, the current state poses the model every frame and
/// raises its events. It advances in <see cref="Component.OnUpdate"/> by the scaled frame time, so
/// it stands still at time scale 0 and while disabled.
/// <para>
/// A state with a clip poses the bones named by the controller's clips, found once among the
/// object's descendants; a bone that is not there is reported once and left out.
/// <see cref="BlendTo"/> and transitions with a fade blend from the pose shown at that moment
/// into the new state, whose time and events run from the start of the fade.
/// </para>
/// </summary>
public sealed class PosePlayer : Component
{
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);
    private readonly List<IMotionCueListener> _listeners = new();
    private readonly Dictionary<PoseGraph, BonePose> _poses = new();
    private readonly Dictionary<Transform, System.Numerics.Vector3> _restPositions = new();
    private PoseState? _state;
    private BonePose? _pose;
    private float _previousNormalized;
    private float _fadeSeconds;
    private float _fadeElapsed;

    /// <summary>The state machine to play; set by scene data. Changing it restarts at its default state.</summary>
    public PoseGraph? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _pose = null;
            _fadeSeconds = 0f;
        }
    }

    private PoseGraph? _controller;

    /// <summary>Playback rate of every state.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>The playing state, or null before the first update or without a controller.</summary>
    public PoseState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;
    /// <summary>Seconds spent in the current state (at its speed).</summary>
    public float StateTime { get; private set; }
    /// <summary>Time in the current state as a fraction of its length; it keeps growing past 1 while looping.</summary>
    public float Progress { get; private set; }
    /// <summary>How much of the current state's pose shows: it rises from 0 to 1, eased, over a crossfade, and is 1 otherwise.</summary>
    public float FadeWeight => _fadeSeconds <= 0f ? 1f : Ease(Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f));
    public bool IsFading => _fadeSeconds > 0f && _fadeElapsed < _fadeSeconds;
    /// <summary>Bones of the controller found below the object at the last binding (0 before it).</summary>
    public int BoundBoneCount => _pose?.BoundCount ?? 0;
    /// <summary>Every event raised, with its name, after the object's listeners heard it.</summary>
    public CallbackList<string> OnCue { get; } = new();

    // A name the controller does not declare (or declares as another kind) is reported once and
    // changes nothing: a misspelling shows in the log instead of reading 0 for ever.
    public void SetFlag(string name, bool value) => Set(name, PoseParameterKind.Flag, value ? 1f : 0f);
    public bool GetFlag(string name) => Get(name, PoseParameterKind.Flag) != 0f;
    public void SetNumber(string name, float value) => Set(name, PoseParameterKind.Number, value);
    public float GetNumber(string name) => Get(name, PoseParameterKind.Number);
    public void SetCount(string name, int value) => Set(name, PoseParameterKind.Count, value);
    public int GetCount(string name) => (int)Get(name, PoseParameterKind.Count);

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void FireTrigger(string name) => Set(name, PoseParameterKind.Trigger, 1f);
    public void ClearTrigger(string name) => Set(name, PoseParameterKind.Trigger, 0f);
    public bool IsTriggerSet(string name) => Get(name, PoseParameterKind.Trigger) != 0f;

    /// <summary>Jumps to a state at its start. An unknown name is reported and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            if (Object is not null) Log.Error($"{this}: no state '{stateName}' in controller '{_controller?.Name}'");
            return;
        }
        Enter(state, 0f);
    }

    /// <summary>
    /// Moves to a state at its start, blending from the pose shown now over
    /// <paramref name="fadeSeconds"/> (0 or less: as <see cref="Play"/>). A looping state that is
    /// already playing goes on undisturbed; any other restarts. An unknown name is reported and
    /// changes nothing.
    /// </summary>
    public void BlendTo(string stateName, float fadeSeconds)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            if (Object is not null) Log.Error($"{this}: no state '{stateName}' in controller '{_controller?.Name}'");
            return;
        }
        if (state == _state && state.Loop) return;
        Enter(state, fadeSeconds);
    }

    /// <summary>Looks up the bones again, for a model whose bone objects were replaced.</summary>
    public void BindBones()
    {
        _restPositions.Clear();
        foreach (var pose in _poses.Values) pose.Bind(this, _restPositions);
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/>: events passed, pose, then at most one transition.</summary>
    public void Advance(float deltaSeconds)
    {
        if (_controller is null) return;
        if (_state is null)
        {
            var first = _controller.EntryState is { } d ? _controller.FindState(d) : null;
            if (first is null) return;
            Enter(first, 0f);
        }
        var state = _state!;
        var scaled = Math.Max(0f, deltaSeconds) * Speed;
        if (_fadeSeconds > 0f)
        {
            _fadeElapsed += scaled;
            if (_fadeElapsed >= _fadeSeconds) _fadeSeconds = 0f;
        }
        var step = scaled * state.Speed;
        StateTime += step;
        var normalized = state.Length > 0f ? StateTime / state.Length : 1f;
        if (!state.Loop && normalized > 1f) normalized = 1f;
        Progress = normalized;
        RaiseEventsPassed(state, _previousNormalized, normalized);
        _previousNormalized = normalized;
        if (_state != state) return; // an event handler changed the state
        ApplyPose(state, normalized);
        TryTransition(state);
    }

    protected internal override void OnUpdate() => Advance(Time.Delta);

    private void Enter(PoseState state, float fadeSeconds)
    {
        if (fadeSeconds > 0f && state.Clip is not null && Bones() is { } pose)
        {
            pose.Snapshot();
            _fadeSeconds = fadeSeconds;
            _fadeElapsed = 0f;
        }
        else _fadeSeconds = 0f;
        _state = state;
        StateTime = 0f;
        Progress = 0f;
        // Events at time 0 fire at the first advance in the state.
        _previousNormalized = float.NegativeInfinity;
        ApplyPose(state, 0f);
    }

    private void ApplyPose(PoseState state, float normalized)
    {
        var t = state.Loop && normalized > 0f ? normalized - MathF.Floor(normalized) : normalized;
        if (state.Clip is { } clip && Bones() is { } pose)
            pose.Apply(state, clip, t * clip.Length, FadeWeight);
        state.Pose?.Invoke(this, t);
    }

    /// <summary>The bones of the playing controller, bound on first use; null without an object.</summary>
    private BonePose? Bones()
    {
        if (_controller is null || Object is null) return null;
        if (_pose is null && !_poses.TryGetValue(_controller, out _pose))
        {
            _pose = new BonePose(_controller);
            _poses[_controller] = _pose;
        }
        _pose.EnsureBound(this, _restPositions);
        return _pose;
    }

    private static float Ease(float x) => x * x * (3f - 2f * x);

    private void RaiseEventsPassed(PoseState state, float from, float to)
    {
        RaiseEventsPassed(state, state.Cues, from, to);
        if (state.Clip is { } clip && _state == state) RaiseEventsPassed(state, clip.Cues, from, to);
    }

    private void RaiseEventsPassed(PoseState state, IReadOnlyList<MotionCue> events, float from, float to)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            int times;
            if (!state.Loop)
                times = from < e.Progress && e.Progress <= to ? 1 : 0;
            else
            {
                // Each loop passes every event once: count the crossings of e + k in (from, to].
                var after = MathF.Floor(to - e.Progress);
                var before = float.IsNegativeInfinity(from) ? -1f : MathF.Floor(from - e.Progress);
                times = (int)Math.Min(after - before, 1000f);
            }
            for (var k = 0; k < times && _state == state; k++) Raise(e);
        }
    }

    private void Raise(MotionCue e)
    {
        if (Object is not null)
        {
            _listeners.Clear();
            Object.GetAll(_listeners);
            for (var i = 0; i < _listeners.Count; i++)
            {
                try { _listeners[i].OnAnimationEvent(e.Name); }
                catch (Exception ex) { Log.Error($"{this}: animation event '{e.Name}' failed in {_listeners[i].GetType().Name}: {ex.Message}"); }
            }
            _listeners.Clear();
        }
        if (e.Callback is not null)
        {
            try { e.Callback(this); }
            catch (Exception ex) { if (Object is not null) Log.Error($"{this}: animation event '{e.Name}' failed: {ex.Message}"); else throw; }
        }
        if (OnCue.Count > 0) OnCue.Invoke(e.Name, Object is null ? null : Log);
    }

    private void TryTransition(PoseState state)
    {
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null ? t.To == state.Name : t.From != state.Name) continue;
            if (t.LeaveProgress is { } exit && Progress < exit) continue;
            if (!ConditionsHold(t)) continue;
            var conditions = t.Conditions;
            for (var k = 0; k < conditions.Count; k++)
                if (conditions[k].Mode == ConditionMode.Trigger) ClearTrigger(conditions[k].Parameter);
            var next = _controller.FindState(t.To);
            if (next is not null) Enter(next, t.FadeSeconds);
            return;
        }
    }

    // Indexed, not foreach: the list is seen through an interface, whose enumerator is boxed,
    // and this runs for every animator every frame.
    private bool ConditionsHold(PoseTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var ok = c.Mode switch
            {
                ConditionMode.Trigger => IsTriggerSet(c.Parameter),
                ConditionMode.IsTrue => GetFlag(c.Parameter),
                ConditionMode.IsFalse => !GetFlag(c.Parameter),
                ConditionMode.Greater => Number(c.Parameter) > c.Threshold,
                ConditionMode.Less => Number(c.Parameter) < c.Threshold,
                ConditionMode.EqualTo => Number(c.Parameter) == c.Threshold,
                ConditionMode.NotEqualTo => Number(c.Parameter) != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private float Number(string name) => _parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private HashSet<string>? _reported;

    private void Set(string name, PoseParameterKind kind, float value)
    {
        if (!Declared(name, kind)) return;
        _parameters[name] = new Parameter(kind, value);
    }

    private float Get(string name, PoseParameterKind kind) =>
        Declared(name, kind) && _parameters.TryGetValue(name, out var p) && p.Kind == kind ? p.Value : 0f;

    private bool Declared(string name, PoseParameterKind kind)
    {
        if (_controller is not { } graph || graph.Declares(name, kind)) return true;
        if ((_reported ??= new HashSet<string>(StringComparer.Ordinal)).Add(name) && Object is not null)
            Log.Error($"{this}: controller '{graph.Name}' declares no {kind} '{name}'");
        return false;
    }

    private readonly record struct Parameter(PoseParameterKind Kind, float Value);
}

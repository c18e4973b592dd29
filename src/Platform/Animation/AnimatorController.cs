namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A small state machine shared by every <see cref="Animator"/> that plays it: states with their
/// poses and events, and the transitions between them. The first state added is the default.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state; names are unique.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = false, PoseFunction? pose = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop, pose);
        _states.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>Adds a transition from one named state to another.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        Require(from);
        Require(to);
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition that can leave any state (other than its target).</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        Require(to);
        var t = new AnimatorTransition(null, to);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    private void Require(string state)
    {
        if (FindState(state) is null) throw new ArgumentException($"Controller '{Name}' has no state '{state}'.", nameof(state));
    }

    public override string ToString() => Name;
}

namespace HeroHarbour.Platform.Animation;

/// <summary>What a parameter of a pose graph holds.</summary>
public enum PoseParameterKind { Flag, Number, Count, Trigger }

/// <summary>
/// A small state machine shared by every <see cref="PosePlayer"/> that plays it: states with their
/// poses and events, the parameters it reads, and the transitions between them. The first state
/// added is the default. A transition may only read a parameter the graph declares, with its
/// kind: a misspelt name fails as the graph is built, never silently reads 0 in play.
/// </summary>
public sealed class PoseGraph
{
    private readonly List<PoseState> _states = new();
    private readonly List<PoseTransition> _transitions = new();
    private readonly Dictionary<string, PoseParameterKind> _parameters = new(StringComparer.Ordinal);

    public PoseGraph(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<PoseState> States => _states;
    public IReadOnlyList<PoseTransition> Transitions => _transitions;
    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? EntryState { get; set; }

    /// <summary>The parameters the graph reads and its animators may be given, by name.</summary>
    public IReadOnlyDictionary<string, PoseParameterKind> Parameters => _parameters;

    /// <summary>Declares a parameter; declaring one again with the same kind changes nothing.</summary>
    public PoseGraph Declare(string name, PoseParameterKind kind)
    {
        if (_parameters.TryGetValue(name, out var had) && had != kind)
            throw new ArgumentException($"Controller '{Name}' declares '{name}' as a {had}, not a {kind}.", nameof(name));
        _parameters[name] = kind;
        return this;
    }

    public PoseGraph DeclareFlags(params string[] names) => DeclareAll(names, PoseParameterKind.Flag);
    public PoseGraph DeclareTriggers(params string[] names) => DeclareAll(names, PoseParameterKind.Trigger);
    public PoseGraph DeclareNumbers(params string[] names) => DeclareAll(names, PoseParameterKind.Number);
    public PoseGraph DeclareCounts(params string[] names) => DeclareAll(names, PoseParameterKind.Count);

    private PoseGraph DeclareAll(string[] names, PoseParameterKind kind)
    {
        foreach (var name in names) Declare(name, kind);
        return this;
    }

    /// <summary>Whether <paramref name="name"/> is declared as a parameter of this kind.</summary>
    public bool Declares(string name, PoseParameterKind kind) => _parameters.TryGetValue(name, out var had) && had == kind;

    /// <summary>Adds a state; names are unique.</summary>
    public PoseState DefineState(string name, float length = 1f, bool loop = false, PoseFunction? pose = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var state = new PoseState(name, length, loop, pose) { Owner = this };
        _states.Add(state);
        EntryState ??= name;
        return state;
    }

    /// <summary>Adds a state that plays <paramref name="clip"/>, with the clip's length and looping.</summary>
    public PoseState DefineState(string name, MotionClip clip)
    {
        var state = DefineState(name, clip.Length, clip.Loop);
        state.Clip = clip;
        return state;
    }

    /// <summary>
    /// Every bone that a clip of the controller turns or moves, each once; an animator binds these
    /// names to its object's descendants once and every clip state poses all of them (a bone its
    /// clip leaves out rests).
    /// </summary>
    public IReadOnlyList<string> Bones
    {
        get
        {
            // A shared graph is read by scenes on several threads at once (the tests run in
            // parallel): the list is gathered under a lock and published whole.
            if (_bonesDirty)
                lock (_states)
                    if (_bonesDirty) GatherBones();
            return _bones;
        }
    }

    /// <summary>Grows whenever <see cref="Bones"/> may have changed, so that animators bind again.</summary>
    internal int BonesVersion { get; private set; }

    private List<string> _bones = new();
    private volatile bool _bonesDirty = true;

    internal void BonesChanged()
    {
        lock (_states)
        {
            _bonesDirty = true;
            BonesVersion++;
        }
    }

    private void GatherBones()
    {
        var bones = new List<string>();
        foreach (var state in _states)
        {
            if (state.Clip is not { } clip)
            {
                state.TrackBones = [];
                continue;
            }
            var slots = new int[clip.Tracks.Count];
            for (var i = 0; i < slots.Length; i++)
            {
                var bone = clip.Tracks[i].Bone;
                var at = bones.IndexOf(bone);
                if (at < 0)
                {
                    at = bones.Count;
                    bones.Add(bone);
                }
                slots[i] = at;
            }
            state.TrackBones = slots;
        }
        _bones = bones;
        _bonesDirty = false;
    }

    /// <summary>Adds a transition from one named state to another.</summary>
    public PoseTransition Link(string from, string to)
    {
        Require(from);
        Require(to);
        var t = new PoseTransition(this, from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition that can leave any state (other than its target).</summary>
    public PoseTransition LinkFromAny(string to)
    {
        Require(to);
        var t = new PoseTransition(this, null, to);
        _transitions.Add(t);
        return t;
    }

    public PoseState? FindState(string name)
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

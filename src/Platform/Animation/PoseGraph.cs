namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A small state machine shared by every <see cref="PosePlayer"/> that plays it: states with their
/// poses and events, and the transitions between them. The first state added is the default.
/// </summary>
public sealed class PoseGraph
{
    private readonly List<PoseState> _states = new();
    private readonly List<PoseTransition> _transitions = new();

    public PoseGraph(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<PoseState> States => _states;
    public IReadOnlyList<PoseTransition> Transitions => _transitions;
    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? EntryState { get; set; }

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
        var t = new PoseTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition that can leave any state (other than its target).</summary>
    public PoseTransition LinkFromAny(string to)
    {
        Require(to);
        var t = new PoseTransition(null, to);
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

namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A keyframed animation over named bones: a length, looping or not, a track of keys per bone and
/// named events at given seconds. A state that plays the clip (<see cref="PoseState.Clip"/>)
/// poses the bones found by name below its animator's object and raises the clip's events as its
/// time passes them. Clips are shared by every animator that plays them.
/// </summary>
public sealed class MotionClip
{
    private readonly List<BoneTrack> _tracks = new();
    private readonly List<MotionCue> _events = new();

    public MotionClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts some time.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }
    /// <summary>A looping clip wraps from its last keys to its first; its keys lie before its end.</summary>
    public bool Loop { get; }
    public IReadOnlyList<BoneTrack> Tracks => _tracks;
    /// <summary>The clip's events, at normalized times (seconds over the length).</summary>
    public IReadOnlyList<MotionCue> Cues => _events;

    /// <summary>The track of <paramref name="bone"/>, added if the clip has none yet.</summary>
    public BoneTrack Track(string bone)
    {
        var found = FindTrack(bone);
        if (found is not null) return found;
        var track = new BoneTrack(this, bone);
        _tracks.Add(track);
        return track;
    }

    public BoneTrack? FindTrack(string bone)
    {
        foreach (var t in _tracks)
            if (t.Bone == bone) return t;
        return null;
    }

    /// <summary>Adds an event at <paramref name="seconds"/> into the clip; returns the clip for chaining.</summary>
    public MotionClip AddCue(float seconds, string name, Action<PosePlayer>? callback = null)
    {
        if (!float.IsFinite(seconds) || seconds < 0f || seconds > Length)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Clip '{Name}' is {Length} s long.");
        _events.Add(new MotionCue(seconds / Length, name, callback));
        return this;
    }

    /// <summary>The time in seconds of the first event named <paramref name="name"/>, or null.</summary>
    public float? CueTime(string name)
    {
        foreach (var e in _events)
            if (e.Name == name) return e.Progress * Length;
        return null;
    }

    public override string ToString() => Name;
}

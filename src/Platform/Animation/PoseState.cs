namespace HeroHarbour.Platform.Animation;

/// <summary>
/// Poses the animated object for a normalized time of its state (0 at the start, 1 at the end;
/// looping states wrap). Pose functions move the procedural child transforms of the model.
/// </summary>
public delegate void PoseFunction(PosePlayer animator, float normalizedTime);

/// <summary>
/// One state of an <see cref="PoseGraph"/>: a length, looping or not, events, and what it
/// poses: a keyframed <see cref="Clip"/>, a <see cref="Pose"/> function, or both (the function
/// runs after the clip has posed the bones).
/// </summary>
public sealed class PoseState
{
    private readonly List<MotionCue> _events = new();

    public PoseState(string name, float length = 1f, bool loop = false, PoseFunction? pose = null)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Pose = pose;
    }

    public string Name { get; }
    /// <summary>Length in seconds at speed 1; a length of 0 or less reaches the end at the first update.</summary>
    public float Length { get; set; }
    public bool Loop { get; set; }
    /// <summary>Playback rate of this state, multiplied with the animator's speed.</summary>
    public float Speed { get; set; } = 1f;
    public PoseFunction? Pose { get; set; }

    /// <summary>
    /// The keyframed clip the state plays, its time scaled to the state's length; its events are
    /// raised beside the state's own. Set it before animators play the controller.
    /// </summary>
    public MotionClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Owner?.BonesChanged();
        }
    }

    private MotionClip? _clip;

    /// <summary>The controller that holds the state, told when the clip changes.</summary>
    internal PoseGraph? Owner { get; set; }

    /// <summary>For each track of the clip, its bone's index in the owner's bone list; set by the owner.</summary>
    internal int[] TrackBones { get; set; } = [];
    public IReadOnlyList<MotionCue> Cues => _events;

    /// <summary>Adds an event at a normalized time; returns the state for chaining.</summary>
    public PoseState AddCue(float normalizedTime, string name, Action<PosePlayer>? callback = null)
    {
        _events.Add(new MotionCue(normalizedTime, name, callback));
        return this;
    }

    public override string ToString() => Name;
}

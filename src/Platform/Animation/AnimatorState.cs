namespace HeroHarbour.Platform.Animation;

/// <summary>
/// Poses the animated object for a normalized time of its state (0 at the start, 1 at the end;
/// looping states wrap). Pose functions move the procedural child transforms of the model.
/// </summary>
public delegate void PoseFunction(Animator animator, float normalizedTime);

/// <summary>One state of an <see cref="AnimatorController"/>: a length, looping or not, a pose and events.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();

    public AnimatorState(string name, float length = 1f, bool loop = false, PoseFunction? pose = null)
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
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at a normalized time; returns the state for chaining.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name, Action<Animator>? callback = null)
    {
        _events.Add(new AnimationEvent(normalizedTime, name, callback));
        return this;
    }

    public override string ToString() => Name;
}

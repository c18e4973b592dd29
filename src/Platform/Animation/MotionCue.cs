namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A named moment in an animation state, at a normalized time from 0 (start) to 1 (end). When the
/// state's time passes it, the animator raises it on its object (see <see cref="IMotionCueListener"/>)
/// and runs its own callback, if it has one.
/// </summary>
public sealed class MotionCue
{
    public MotionCue(float normalizedTime, string name, Action<PosePlayer>? callback = null)
    {
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        Progress = Math.Clamp(normalizedTime, 0f, 1f);
        Name = name;
        Callback = callback;
    }

    /// <summary>When the event fires, as a fraction of the state's length.</summary>
    public float Progress { get; }
    public string Name { get; }
    /// <summary>Runs after the object's <see cref="IMotionCueListener"/> components have heard the event.</summary>
    public Action<PosePlayer>? Callback { get; }
}

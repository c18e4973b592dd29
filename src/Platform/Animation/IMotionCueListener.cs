namespace HeroHarbour.Platform.Animation;

/// <summary>
/// Implemented by components that want the animation events of the <see cref="PosePlayer"/> on
/// their own object: each event of a playing state calls <see cref="OnAnimationEvent"/> with its name.
/// </summary>
public interface IMotionCueListener
{
    /// <summary>An event of the current animation state was reached.</summary>
    void OnAnimationEvent(string name);
}

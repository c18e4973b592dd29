using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>
/// The hero's victory behind the menu: the boost's leap and fist pumps, then the fist held high
/// for a while, then the boost again, blended in from the held pose.
/// </summary>
public sealed class VictoryLoop : Component
{
    public PosePlayer animator = null!;
    /// <summary>Seconds into the boost at which the fist is up and the pose is held.</summary>
    public float holdAt = 1.5f;
    public float holdSeconds = 3f;
    public float blendSeconds = 0.4f;

    private float _held = -1f;

    protected override void OnStart() => animator.Play(ActionClips.Boost);

    protected override void OnUpdate()
    {
        if (_held < 0f)
        {
            if (animator.CurrentStateName != ActionClips.Boost || animator.StateTime < holdAt) return;
            animator.Speed = 0f;
            _held = 0f;
            return;
        }
        _held += Time.Delta;
        if (_held < holdSeconds) return;
        _held = -1f;
        animator.Speed = 1f;
        animator.BlendTo(ActionClips.Boost, blendSeconds);
    }
}

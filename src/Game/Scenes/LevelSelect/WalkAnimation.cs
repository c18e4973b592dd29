using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// Lets the hero figure run while the hub's walker walks: the walker gives its animator a
/// speed, the fighters' clips run on a flag. The walker is no fighter, so it stands relaxed.
/// </summary>
public sealed class WalkAnimation : Component
{
    public PosePlayer animator = null!;
    /// <summary>Speeds below this count as standing, so a walker settling onto the ground does not run on the spot.</summary>
    public float movingAbove = 0.5f;

    protected override void OnStart() => animator.SetFlag(ActionClips.RelaxedParameter, true);

    protected override void OnLateUpdate() =>
        animator.SetFlag(Content.Animation.FighterAnimations.MovingParameter,
            animator.GetNumber(PlayerController.SpeedParameter) > movingAbove);
}

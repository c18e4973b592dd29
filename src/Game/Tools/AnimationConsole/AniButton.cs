using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Tools.AnimationConsole;

/// <summary>A user-interface button that clicks and plays its own press animation; the scene binds <see cref="OnPress"/>.</summary>
public sealed class AniButton : Component
{
    public int clickSound = 12;

    public void OnPress()
    {
        Live(AudioManager.instance)?.PlaySFX(clickSound);
        if (Get<PosePlayer>() is { } animator) animator.FireTrigger("pressed");
        else Log.Error($"{Transform.Path}/AniButton: no animator on the button");
    }
}

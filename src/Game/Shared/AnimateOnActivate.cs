using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Shared;

/// <summary>Switches an animator on when its object first becomes active, so the animation starts then.</summary>
public sealed class AnimateOnActivate : Component
{
    public PosePlayer? anim;

    protected override void OnStart()
    {
        if (anim is not null) anim.Enabled = true;
    }
}

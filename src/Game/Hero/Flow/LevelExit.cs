using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>The end of a level: the hero walking in plays the exit's animation and ends the level.</summary>
public sealed class LevelExit : Component
{
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The end of a level: the hero walking in plays the exit's animation and starts the level end,
/// which this exit runs as long as its object stays active. Every entry starts another one.
/// </summary>
public sealed class LevelExit : Component, IZoneListener
{
    public PosePlayer? anim;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        anim?.FireTrigger("Hit");
        if (Live(GameManager.instance) is { } manager) StartSequence(manager.LevelEndCo());
    }
}

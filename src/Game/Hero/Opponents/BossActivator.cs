using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>The arena's threshold: the hero walking in closes the entrance behind and brings the boss out.</summary>
public sealed class BossActivator : Component, IZoneListener
{
    public static ref BossActivator? instance => ref HostState.Single<BossActivator>();

    public SceneObject? entrance;
    public SceneObject? theBoss;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        entrance?.SetInPlay(false);
        theBoss?.SetInPlay(true);
        Object.SetInPlay(false);
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>The arena's threshold: the hero walking in closes the entrance behind and brings the boss out.</summary>
public sealed class BossActivator : Component
{
    public static BossActivator? instance;

    public SceneObject? entrance;
    public SceneObject? theBoss;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag("Player")) return;
        entrance?.SetActive(false);
        theBoss?.SetActive(true);
        Object.SetActive(false);
    }
}

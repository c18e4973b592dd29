using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The boots: the hero runs fast for the rest of the level.</summary>
public sealed class Boots : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The winged helmet: five more points of maximum health, and full health.</summary>
public sealed class WingedHelmet : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

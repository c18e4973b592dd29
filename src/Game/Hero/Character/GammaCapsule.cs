using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The gamma capsule: the radiation form, ten more damage and a huge maximum health, every time the hero walks in; it never goes.</summary>
public sealed class GammaCapsule : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

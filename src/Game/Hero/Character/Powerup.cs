using System.Collections;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// A powerup of any kind, above all the one a defeated opponent drops: it cannot be taken in its
/// first second, so a drop within the hero's reach is seen before it is taken.
/// </summary>
public sealed class Powerup : Component
{
    public PowerupType Type;
    public BoxCollider? collider;

    protected override void OnStart()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    public IEnumerator EnablePickup()
    {
        yield break;
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>A weapon to pick up: the hero takes it in hand and hits harder with it.</summary>
public sealed class WeaponPowerup : Component
{
    public int WeaponType;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>Coins to collect: adds its value to the level's coin counter and goes.</summary>
public sealed class CoinPickup : Component
{
    public int value;
    public Template? pickupEffect;
    public int soundToPlay;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}

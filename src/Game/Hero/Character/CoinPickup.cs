/*
 * A volume tagged Player entering the zone triggers the payout, the removal, then an optional
 * effect and a sound.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>Coins to collect: adds its value to the level's coin counter and goes.</summary>
public sealed class CoinPickup : Component, IZoneListener
{
    public int value;
    public Template? pickupEffect;
    public int soundToPlay;

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Live(GameManager.instance)?.AddCoins(value);
        // Removal waits for the end of the frame, so the effect below can still read this
        // Transform.
        Despawn(Object);
        if (pickupEffect is not null) Spawn(pickupEffect, Transform.Position, Transform.Rotation);
        Live(AudioManager.instance)?.PlaySFX(soundToPlay);
    }
}

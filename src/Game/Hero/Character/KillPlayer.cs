using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// A volume that kills the hero at once, whatever the health, the invincibility window or the
/// form: under drops and in pits. It stays.
/// </summary>
public sealed class KillPlayer : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Player")) Live(GameManager.instance)?.Respawn();
    }
}

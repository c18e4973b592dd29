using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>A volume that kills the hero at once, whatever the health or the form: under drops and in pits.</summary>
public sealed class KillPlayer : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}

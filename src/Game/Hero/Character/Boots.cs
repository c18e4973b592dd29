using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The boots: the hero wears them and runs fast for the rest of the level.</summary>
public sealed class Boots : Component, IZoneListener
{
    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Live(HeroController.instance)?.EquipShoes(true);
        Despawn(Object);
    }
}

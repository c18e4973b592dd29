using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>The hub's walker, as far as the opponents need it: its single live instance.</summary>
public sealed class PlayerController : Component
{
    public static PlayerController? instance;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }
}

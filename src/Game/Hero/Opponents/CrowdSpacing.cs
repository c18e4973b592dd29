using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>Makes its opponent a member of the ground's <see cref="OpponentCrowd"/> while it is about.</summary>
public sealed class CrowdSpacing : Component
{
    public CharacterMover? mover;

    private OpponentCrowd? _crowd;

    // The crowd is optional (see OpponentCrowd), so a scene without one is not reported.
    protected override void OnActivate()
    {
        _crowd = OpponentCrowd.instance;
        if (mover is not null) _crowd?.Join(mover);
    }

    protected override void OnDeactivate()
    {
        if (mover is not null) _crowd?.Leave(mover);
    }

    protected override void OnRemoved()
    {
        if (mover is not null) _crowd?.Leave(mover);
    }
}

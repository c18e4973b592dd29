using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// The arena's sparking cables, switched on phase by phase as the boss is hurt: none while it
/// waits or in its intro, more with every phase, all off once it is beaten or has reset. So each
/// hit makes the deck round the boss harder to cross.
/// </summary>
public sealed class ArenaHazards : Component
{
    public BossController? boss;
    /// <summary>For each hazard, the first phase in which it is live.</summary>
    public SceneObject[] hazards = [];
    public BossController.BossPhase[] liveFrom = [];

    private int _shownFor = -1;

    protected override void OnStart() => Show(0);

    protected override void OnUpdate()
    {
        var phase = boss is { } b && b.Object.IsInPlayInTree && b.currentPhase < BossController.BossPhase.end ? (int)b.currentPhase : 0;
        if (phase != _shownFor) Show(phase);
    }

    private void Show(int phase)
    {
        _shownFor = phase;
        for (var i = 0; i < hazards.Length && i < liveFrom.Length; i++)
            hazards[i].SetInPlay(phase > 0 && (int)liveFrom[i] <= phase);
    }
}

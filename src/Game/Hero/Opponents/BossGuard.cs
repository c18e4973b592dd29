using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Keeps the boss's weak spots under plates while it is on guard: they open, glowing, only while
/// its ground blow leaves it stuck, so every hit has to be won by getting round it in that moment.
/// Without a ground blow running the spots stay open.
/// </summary>
public sealed class BossGuard : Component
{
    public BossSlam? slam;
    /// <summary>The weak spots, shown and reachable only while open, and whatever else shows the boss stuck.</summary>
    public SceneObject[] shownWhileOpen = [];
    /// <summary>What covers the spots while they are shut.</summary>
    public SceneObject[] shownWhileShut = [];

    private int _shown = -1;

    protected override void OnActivate() => _shown = -1;

    protected override void OnUpdate()
    {
        var open = slam is not { IsRunning: true } || slam.IsRecovering;
        if ((open ? 1 : 0) == _shown) return;
        _shown = open ? 1 : 0;
        foreach (var shown in shownWhileOpen) shown.SetInPlay(open);
        foreach (var shown in shownWhileShut) shown.SetInPlay(!open);
    }
}

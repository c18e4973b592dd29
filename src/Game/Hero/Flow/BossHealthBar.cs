using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The boss's health at the top of the screen while it is out: one pip for each of the four blows
/// on its spot, lit while the blow is still to come. A level without a boss never shows it.
/// </summary>
public sealed class BossHealthBar : Component
{
    public SceneObject bar = null!;
    public Picture[] pips = [];
    public Color litColor = new(200, 60, 200);
    public Color spentColor = new(90, 90, 110, 140);

    private int _shownLeft = -1;

    protected override void OnUpdate()
    {
        var boss = BossController.instance;
        var shown = boss is not null && boss.Object.IsInPlayInTree && boss.currentPhase < BossController.BossPhase.end;
        if (bar.IsInPlay != shown) bar.SetInPlay(shown);
        if (!shown) return;
        var left = (int)BossController.BossPhase.end - (int)boss!.currentPhase;
        if (left == _shownLeft) return;
        _shownLeft = left;
        for (var i = 0; i < pips.Length; i++) pips[i].Color = i < left ? litColor : spentColor;
    }
}

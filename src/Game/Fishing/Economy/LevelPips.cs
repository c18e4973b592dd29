using System.Globalization;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A row of pips under a shop button: one lit per level reached. Levels past the row show as
/// "+N" beside it, so an upgrade without a top still reads as progress.
/// </summary>
public sealed class LevelPips : Component
{
    public Picture[] pips = [];
    public Caption? more;
    public Color litColor = new(255, 170, 40);
    public Color emptyColor = new(214, 220, 228);

    private int _shown = -1;

    /// <summary>The number of pips lit now.</summary>
    public int Lit { get; private set; }

    public void Show(int level)
    {
        if (level == _shown) return;
        _shown = level;
        Lit = Math.Clamp(level, 0, pips.Length);
        for (var i = 0; i < pips.Length; i++) pips[i].Color = i < Lit ? litColor : emptyColor;
        if (more is null) return;
        var extra = level - pips.Length;
        more.Value = extra > 0 ? "+" + extra.ToString(CultureInfo.InvariantCulture) : "";
    }
}

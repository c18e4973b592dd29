/*
 * Each late update turns the bar's fill into a whole percentage and rewrites the caption only when
 * that number differs from the last one shown.
 */
using System.Globalization;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Shared;

/// <summary>Shows beside a bar how full it is, as a percentage ("75%"), whenever it changes.</summary>
public sealed class ValueBarReadout : Component
{
    public ValueBar? bar;
    public Caption? text;

    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();
    /// <summary>
    /// Outside 0 to 100, so the first pass writes the caption.
    /// </summary>
    private int _shown = -1;

    protected override void OnLateUpdate()
    {
        if (bar is null || text is null) return;
        // Clamping keeps the index inside Percents' 101 entries; 0.746 gives 75.
        var percent = (int)MathF.Round(Math.Clamp(bar.Normalized, 0f, 1f) * 100f);
        if (percent == _shown) return;
        _shown = percent;
        text.Value = Percents[percent];
    }
}

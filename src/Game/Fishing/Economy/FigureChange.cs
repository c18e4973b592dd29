using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// What a shop button buys, shown before buying: the figure now, an arrow and the figure after
/// ("7.5" → "8.5"). At the top there is nothing after, and the arrow goes.
/// </summary>
public sealed class FigureChange : Component
{
    public Caption before = null!;
    public Picture arrow = null!;
    public Caption after = null!;

    public void Show(string now, string? next)
    {
        before.Value = now;
        after.Value = next ?? "";
        arrow.Object.SetInPlay(next is not null);
    }
}

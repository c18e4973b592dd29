using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>
/// Stacks the shown buttons of a menu card from the top, with no gap where a hidden one would
/// be, and fits the card around them. Continue, for one, appears only once a game was started.
/// </summary>
public sealed class MenuColumn : Component
{
    public Picture card = null!;
    public List<Widget> rows = new();
    public float top = 30f;
    public float spacing = 80f;
    public float bottomMargin = 30f;

    // After every step of the frame, so a button shown by a start step is in place before drawing.
    protected override void OnLateUpdate()
    {
        var y = top;
        var lastHeight = 0f;
        foreach (var row in rows)
        {
            if (!row.Object.IsInPlay) continue;
            if (row.Offset.Y != y) row.Offset = new Vector2(row.Offset.X, y);
            lastHeight = row.Size.Y;
            y += spacing;
        }
        var height = y - spacing + lastHeight + bottomMargin;
        if (card.Size.Y != height) card.Size = new Vector2(card.Size.X, height);
    }
}

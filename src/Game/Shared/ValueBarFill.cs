using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Draws a bar's filled part as an image of its own, so game code can colour it: the image shows
/// as much of its width as the slider is full.
/// </summary>
public sealed class ValueBarFill : Component
{
    public ValueBar? slider;
    public Picture? fill;

    protected override void OnLateUpdate()
    {
        if (slider is null || fill is null) return;
        fill.Fill = slider.Normalized;
    }
}

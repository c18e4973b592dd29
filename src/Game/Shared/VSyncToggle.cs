using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Shared;

/// <summary>The options' vsync button: it says whether frames wait for the display, and a press turns that over; the window keeps it between runs.</summary>
public sealed class VSyncToggle : Component
{
    public Caption? label;

    protected override void OnStart() => Show();

    public void Toggle()
    {
        Host.Window.VSync = !Host.Window.VSync;
        Show();
    }

    private void Show()
    {
        if (label is not null) label.Value = Host.Window.VSync ? "Vsync: on" : "Vsync: off";
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>
/// The harbour's head-up display: it registers as the one live display of the scene and holds the
/// message popup and the options screen's volume sliders that the audio manager reads.
/// </summary>
public sealed class FishmongerUiManager : Component
{
    public static FishmongerUiManager? instance;

    public Popup? popup;
    public Slider? musicVolSlider;
    public Slider? sfxVolSlider;

    protected override void OnCreate() => instance = this;

    public void ShowPopupMessage(string message, bool showButton)
    {
        if (popup is null) Log.Error($"{Transform.Path}/FishmongerUiManager: no popup");
        else popup.Open(message, showButton);
    }

    public void HidePopupMessage()
    {
        if (popup is null) Log.Error($"{Transform.Path}/FishmongerUiManager: no popup");
        else popup.Close();
    }
}

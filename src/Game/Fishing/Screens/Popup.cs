using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>The harbour's message box: one message at a time, with or without its close button.</summary>
public sealed class Popup : Component
{
    public SceneObject? closeButton;
    public Text? messageText;
    public bool showButton;
    /// <summary>The box behind the message, which is shorter without the close button under it.</summary>
    public Image? panel;
    public float heightWithButton;
    public float heightWithoutButton;

    protected override void OnStart()
    {
        if (showButton) closeButton?.SetActive(true);
    }

    /// <summary>Shows the popup with this message, replacing any message already shown.</summary>
    public void Open(string message, bool showCloseButton)
    {
        closeButton?.SetActive(showCloseButton);
        if (panel is not null && heightWithButton > 0f)
            panel.Size = panel.Size with { Y = showCloseButton ? heightWithButton : heightWithoutButton };
        if (messageText is not null) messageText.Value = message;
        else Log.Error($"{Transform.Path}/Popup: no message text");
        Object.SetActive(true);
    }

    public void Close() => Object.SetActive(false);
}

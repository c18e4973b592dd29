using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>The harbour's message box: one message at a time, with or without its close button.</summary>
public sealed class Popup : Component
{
    public SceneObject? closeButton;
    public Caption? messageText;
    public bool showButton;
    /// <summary>The box behind the message, which is shorter without the close button under it.</summary>
    public Picture? panel;
    public float heightWithButton;
    public float heightWithoutButton;

    protected override void OnStart()
    {
        if (showButton) closeButton?.SetInPlay(true);
    }

    /// <summary>Shows the popup with this message, replacing any message already shown.</summary>
    public void Open(string message, bool showCloseButton)
    {
        closeButton?.SetInPlay(showCloseButton);
        if (panel is not null && heightWithButton > 0f)
            panel.Size = panel.Size with { Y = showCloseButton ? heightWithButton : heightWithoutButton };
        if (messageText is not null) messageText.Value = message;
        else Log.Error($"{Transform.Path}/Popup: no message text");
        Object.SetInPlay(true);
    }

    public void Close() => Object.SetInPlay(false);
}

using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Bot.Hub;

/// <summary>
/// Plays the hero adventure's main menu: New Game when no game was ever started, Continue
/// otherwise; once every level of the menu is finished the adventure is played through, and it
/// stays on the menu. It presses the buttons a player sees, after a moment for the menu to open.
/// </summary>
public sealed class MenuBot : IBot
{
    public const string NewGameLabel = "New Game";
    public const string ContinueLabel = "Continue";
    private const float LookAfter = 0.5f;

    private Scene? _scene;
    private float _waited;
    private bool _done;

    public void Drive(GameHost host)
    {
        if (host.Scene is not { } scene) return;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _waited = 0f;
            _done = false;
        }
        if (_done) return;
        _waited += host.Time.RealDelta > 0f ? host.Time.RealDelta : host.FixedFrameTime;
        if (_waited < LookAfter || scene.FindComponent<MainMenu>() is not { } menu) return;

        _done = true;
        if (!host.Prefs.Contains(HeroKeys.Continue)) Press(scene, NewGameLabel);
        else if (!menu.levelNames.TrueForAll(l => host.Prefs.ReadInt(HeroKeys.Unlocked(l)) == 1)) Press(scene, ContinueLabel);
    }

    /// <summary>Clicks the shown button whose label reads <paramref name="label"/>.</summary>
    private static void Press(Scene scene, string label)
    {
        var buttons = new List<PushButton>();
        scene.FindComponents(buttons);
        foreach (var button in buttons)
            if (button.Object.FindBelow<Caption>()?.Value == label && button.Click()) return;
    }
}

using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Bot.Hub;

/// <summary>
/// Plays the hero adventure's main menu: New Game when no game was ever started, Continue
/// otherwise; once every level of the menu is finished the adventure is played through, and it
/// stays on the menu. It presses the buttons a player sees, after a moment for the menu to open:
/// with the mouse, or, when its hands are on the keyboard or a pad, by walking the focus to them.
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

        var wanted = !host.Prefs.Contains(HeroKeys.Continue) ? NewGameLabel
            : !menu.levelNames.TrueForAll(l => host.Prefs.ReadInt(HeroKeys.Unlocked(l)) == 1) ? ContinueLabel
            : null;
        var input = host.GetScriptedInput();
        if (wanted is null || input.BotHands == ScriptedInput.Hands.Touch)
        {
            _done = true;
            if (wanted is not null) Press(scene, wanted);
            return;
        }
        WalkTheFocus(scene, input, wanted);
    }

    private bool _tapped;

    /// <summary>Without the mouse: down the menu a key or a D-pad press at a time, then Confirm on the button wanted.</summary>
    private void WalkTheFocus(Scene scene, ScriptedInput input, string wanted)
    {
        // Every other frame, so each press is let go before the next.
        _tapped = !_tapped;
        if (!_tapped) return;
        var focused = scene.FindComponent<KeyboardFocus>()?.Focused?.Object.FindBelow<Caption>()?.Value;
        if (focused == wanted)
        {
            _done = true;
            input.Press("Confirm");
        }
        else input.PressKey(Key.Down);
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

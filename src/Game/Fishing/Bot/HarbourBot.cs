using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Fishing.Bot;

/// <summary>
/// Plays the harbour as a person would: it pans the boat to fish it has room for, sells at the
/// markets when the hold is full, pays for the facilities in turn, buys boat upgrades and drones
/// on the panels, and presses OK and close on whatever pops up. It only touches the input and
/// the buttons, never the game's state.
/// </summary>
public sealed class HarbourBot : IBot
{
    private const float ThinkEvery = 0.25f;
    private const string ResumePath = "Card/" + HarbourScreens.ResumeName;

    private readonly BotPilot _pilot = new();
    private readonly BotEyes _eyes = new();
    private readonly BotPlan _plan;
    private Scene? _scene;
    private float _thinkTimer;
    private Vector2 _pan;

    public HarbourBot() => _plan = new BotPlan(_eyes);

    /// <summary>What the bot is after right now, for logs and tests.</summary>
    public string Doing => _plan.Current.ToString();

    public void Drive(GameHost host)
    {
        if (host.Scene is not { } scene || host.InputSource is not ScriptedInput input) return;
        _input = input;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _thinkTimer = 0f;
            _pilot.Stop();
            _plan.ForgetButtons();
        }
        // The ledger and the hold are what the bot reads its choices from, as a player reads the screen.
        if (FishmongerController.instance is not { } boat || FishData.instance is null || FishCapacity.instance is null) return;
        var dt = host.Time.RealDelta > 0f ? host.Time.RealDelta : host.FixedFrameTime;
        var at = boat.Transform.Position;

        _thinkTimer -= dt;
        if (_thinkTimer <= 0f)
        {
            _thinkTimer = ThinkEvery;
            _eyes.Look(scene);
            if (PressButtons()) return;
            var goal = _plan.Next(at, host.Time.Now);
            if (goal.Kind == BotPlan.GoalKind.None) _pilot.Stop();
            else _pilot.Aim(goal.Where, at);
        }

        var arrive = _plan.Current.Stand ? 0.8f : 0f;
        var dir = _pilot.Steer(at, dt, arrive);
        SetPan(input, scene, dir);
    }

    /// <summary>Clears whatever stands between the player and the water: discovery, notices, pause; then shops.</summary>
    private bool PressButtons()
    {
        var ui = FishmongerUiManager.instance;
        if (ui is null) return false;
        if (ui.pauseScreen.IsInPlayInTree)
            return Click(_plan.FindButton(ui.pauseScreen, ResumePath));
        if (ui.discoveryPanel.Object.IsInPlayInTree)
            return Click(_plan.FindButton(ui.discoveryPanel.Object, HarbourScreens.OkName));
        if (ui.popup is { } popup && popup.Object.IsInPlayInTree && popup.closeButton is { IsInPlay: true } close)
            return Click(close);
        foreach (var panel in _eyes.OpenShopPanels)
            if (_plan.Shop(panel) is { } button && Click(button)) return false;
        return false;
    }

    private bool Click(SceneObject? target)
    {
        if (target?.Get<PushButton>() is not { } button) return false;
        if (_input is not { BotHands: not ScriptedInput.Hands.Touch } input) return button.Click();
        // Without the mouse: Tab (a pad's north button) on to the button, then Confirm; the bot
        // looks again only after a while, so each press is let go before the next.
        if (button.IsFocused) input.Press("Confirm");
        else input.PressKey(Key.Tab);
        return true;
    }

    private ScriptedInput? _input;

    /// <summary>Turns a world direction into the pan a player would drag, relative to the camera's heading.</summary>
    private void SetPan(ScriptedInput input, Scene scene, Vector3 dir)
    {
        var pan = Vector2.Zero;
        if (dir != Vector3.Zero && scene.MainCamera is { } cam)
        {
            var forward = BotPilot.Flat(cam.Transform.Forward);
            var right = BotPilot.Flat(cam.Transform.Right);
            if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward);
            if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
            pan = new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward));
            // A hand holds a drag steady rather than nudging it every frame: whole steps of 6 degrees.
            var step = MathF.PI / 30f;
            var angle = MathF.Round(MathF.Atan2(pan.Y, pan.X) / step) * step;
            pan = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.3f;
        }
        if (pan == _pan) return;
        _pan = pan;
        input.Steer(pan);
    }
}

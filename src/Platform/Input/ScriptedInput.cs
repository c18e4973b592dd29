using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// Input set by code: tests, automation commands and the bot. A pan stays held with its amount
/// until it is set to (0, 0), which releases it. Pressed keys and buttons are down for one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _tapKeys = new();
    private readonly List<string> _tapButtons = new();
    private readonly List<Key> _heldKeys = new();

    public Vector2 Pan { get; private set; }
    public bool PanHeld { get; private set; }
    public float Horizontal { get; set; }
    public float Vertical { get; set; }
    /// <summary>Another source (the desktop devices) whose input is merged in, if any.</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>Holds a pan of this amount; (0, 0) releases it.</summary>
    public void SetPan(Vector2 amount)
    {
        Pan = amount;
        PanHeld = amount != Vector2.Zero;
    }

    public void Tap(Key key) => _tapKeys.Add(key);
    public void TapButton(string name) => _tapButtons.Add(name);
    public void Hold(Key key, bool down)
    {
        if (down) { if (!_heldKeys.Contains(key)) _heldKeys.Add(key); }
        else _heldKeys.Remove(key);
    }

    public void Poll(InputState state, GameTime time)
    {
        state.BeginFrame();
        for (var k = Key.None; k < Key.Count; k++) state.SetKey(k, false);
        state.SetButton("Jump", false);
        state.SetButton("Confirm", false);
        state.SetButton("Back", false);
        state.SetButton("Attack", false);
        state.Horizontal = Horizontal;
        state.Vertical = Vertical;
        state.PanHeld = PanHeld;
        state.PanAmount = PanHeld ? Pan : Vector2.Zero;
        state.PointerOverUi = false;
        Inner?.Poll(state, time);
        foreach (var k in _heldKeys) state.SetKey(k, true);
        foreach (var k in _tapKeys) state.SetKey(k, true);
        foreach (var b in _tapButtons) state.SetButton(b, true);
        _tapKeys.Clear();
        _tapButtons.Clear();
    }
}

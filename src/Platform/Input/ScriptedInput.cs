using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// Input set by code: tests, automation commands and the bot. A pan stays held with its amount
/// until it is set to (0, 0), which releases it; the axes keep the values they are given; held
/// keys and buttons stay down until let go. Tapped keys and buttons are down for one frame. The
/// keys, the inner source's and the scripted ones alike, then mean what <see cref="KeyBindings"/>
/// says, so a scripted Space jumps as the key does.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _tapKeys = new();
    private readonly List<string> _tapButtons = new();
    private readonly List<Key> _heldKeys = new();
    private readonly List<string> _heldButtons = new();

    private readonly List<PadButton> _padButtons = new();
    private bool _padUsed;
    private Vector2 _padStick;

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

    /// <summary>Tilts a scripted game pad's left stick, plugging one in if none was.</summary>
    public void SetPadStick(Vector2 stick)
    {
        _padUsed = true;
        _padStick = stick;
    }

    /// <summary>Holds a scripted game pad's button down, or lets it go; the pad stands in for a real one.</summary>
    public void HoldPadButton(PadButton button, bool down)
    {
        _padUsed = true;
        Set(_padButtons, button, down);
    }

    public void Tap(Key key) => _tapKeys.Add(key);
    public void TapButton(string name) => _tapButtons.Add(name);

    /// <summary>Whether a tap of <paramref name="key"/> waits for the next poll (the window reads its own keys from it).</summary>
    public bool IsTapPending(Key key) => _tapKeys.Contains(key);

    public void Hold(Key key, bool down) => Set(_heldKeys, key, down);

    /// <summary>Holds a named input button down from the next frame on, or lets it go.</summary>
    public void HoldButton(string name, bool down) => Set(_heldButtons, name, down);

    public void Poll(InputState state, GameTime time)
    {
        state.BeginFrame();
        state.ReleaseAll();
        state.Horizontal = Horizontal;
        state.Vertical = Vertical;
        state.PanHeld = PanHeld;
        state.PanAmount = PanHeld ? Pan : Vector2.Zero;
        state.PointerOverUi = false;
        state.PointerMoved = false;
        state.Pad.Clear();
        Inner?.Poll(state, time);
        if (_padUsed)
        {
            state.Pad.Connected = true;
            if (_padStick != Vector2.Zero) state.Pad.Stick = _padStick;
            foreach (var b in _padButtons) state.Pad.Set(b, true);
        }
        foreach (var k in _heldKeys) state.SetKey(k, true);
        foreach (var k in _tapKeys) state.SetKey(k, true);
        foreach (var b in _heldButtons) state.SetButton(b, true);
        foreach (var b in _tapButtons) state.SetButton(b, true);
        _tapKeys.Clear();
        _tapButtons.Clear();
        // The pad first: the keys then steer by the axes it tilted, as by their own.
        PadBindings.Apply(state);
        KeyBindings.Apply(state);
    }

    private static void Set<T>(List<T> held, T item, bool down)
    {
        if (!down) held.Remove(item);
        else if (!held.Contains(item)) held.Add(item);
    }
}

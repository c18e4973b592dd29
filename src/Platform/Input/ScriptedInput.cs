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
    /// <summary>What a bot's hands are on: the touch screen (a drag and the on-screen buttons), the keyboard, or a game pad.</summary>
    public enum Hands { Touch, Keyboard, Pad }

    private readonly List<Key> _tapKeys = new();
    private readonly List<string> _tapButtons = new();
    private readonly List<Key> _heldKeys = new();
    private readonly List<string> _heldButtons = new();

    private readonly List<PadButton> _padButtons = new();
    private readonly List<PadButton> _padTaps = new();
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

    /// <summary>
    /// The device the bots play with (<see cref="Steer"/>, <see cref="Press"/>, <see cref="PressKey"/>):
    /// the touch screen by default; with the keyboard or a pad every move and press takes that
    /// device's path into the game, so a bot's run shows the game can be played with it alone.
    /// </summary>
    public Hands BotHands { get; set; }

    /// <summary>A bot steers: a drag of this amount on the touch screen, the keyboard's axes tilted as far, or a pad's stick.</summary>
    public void Steer(Vector2 amount)
    {
        switch (BotHands)
        {
            case Hands.Keyboard:
                Horizontal = Math.Clamp(amount.X, -1f, 1f);
                Vertical = Math.Clamp(amount.Y, -1f, 1f);
                break;
            case Hands.Pad:
                SetPadStick(amount);
                break;
            default:
                SetPan(amount);
                break;
        }
    }

    /// <summary>A bot presses an input button ("Jump", "Confirm", "Back") for a frame, with the key or the pad button that means it.</summary>
    public void Press(string button)
    {
        switch (BotHands)
        {
            case Hands.Keyboard:
                Tap(button switch { "Jump" => Key.Space, "Confirm" => Key.Enter, "Back" => Key.Escape, _ => Key.None });
                break;
            case Hands.Pad:
                _padUsed = true;
                _padTaps.Add(button == "Back" ? PadButton.East : PadButton.South);
                break;
            default:
                TapButton(button);
                break;
        }
    }

    /// <summary>A bot taps a key; on a pad, Escape is start, the arrows the D-pad, Enter south and Tab north.</summary>
    public void PressKey(Key key)
    {
        if (BotHands != Hands.Pad)
        {
            Tap(key);
            return;
        }
        _padUsed = true;
        _padTaps.Add(key switch
        {
            Key.Up => PadButton.Up,
            Key.Down => PadButton.Down,
            Key.Left => PadButton.Left,
            Key.Right => PadButton.Right,
            Key.Enter => PadButton.South,
            Key.Tab => PadButton.North,
            _ => PadButton.Start,
        });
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
            foreach (var b in _padTaps) state.Pad.Set(b, true);
            _padTaps.Clear();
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

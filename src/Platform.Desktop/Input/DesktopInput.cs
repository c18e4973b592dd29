using System.Numerics;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Input;

/// <summary>
/// The keyboard, mouse and touch screen as the game's input. A drag that starts off the UI is the
/// pan gesture: its amount is the drag from the press point divided by the window height, y up.
/// Keys are only reported as held; what they mean (the axes, "Jump", ...) is
/// <see cref="KeyBindings"/>, which the <see cref="ScriptedInput"/> this is plugged into as
/// <see cref="ScriptedInput.Inner"/> applies to real and scripted keys alike. The first game pad
/// is read into <see cref="InputState.Pad"/>, whose meaning is <see cref="PadBindings"/>.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly GameHost _host;
    private readonly UiPointer _ui = new();
    private bool _wasDown;
    private bool _panning;
    private Vector2 _panStart;
    private Vector2 _lastPointer = new(float.NaN);

    public DesktopInput(GameHost host) => _host = host;

    /// <summary>While true the keyboard goes elsewhere (the debug console) and the game hears no keys.</summary>
    public bool KeyboardBlocked { get; set; }
    /// <summary>Also counts as UI for presses: areas the immediate-mode GUI drew.</summary>
    internal Func<Vector2, bool>? CoveredByGui { get; set; }

    /// <summary>
    /// Whether <paramref name="key"/> went down on the keyboard this frame, even while the console
    /// has it, or is tapped by <paramref name="scripted"/> for the coming frame: the window's own
    /// keys (console, overlay, full screen, screenshot) answer both alike.
    /// </summary>
    public static bool WasPressed(Key key, ScriptedInput? scripted)
    {
        var rl = KeyMap.Of(key);
        return (rl != RL.KeyboardKey.Null && RL.Raylib.IsKeyPressed(rl)) || (scripted?.IsTapPending(key) ?? false);
    }

    // Where each of the game's pad buttons sits on the window library's standard layout.
    private static readonly (PadButton Button, RL.GamepadButton Raylib)[] PadMap =
    [
        (PadButton.South, RL.GamepadButton.RightFaceDown), (PadButton.East, RL.GamepadButton.RightFaceRight),
        (PadButton.West, RL.GamepadButton.RightFaceLeft), (PadButton.North, RL.GamepadButton.RightFaceUp),
        (PadButton.Up, RL.GamepadButton.LeftFaceUp), (PadButton.Down, RL.GamepadButton.LeftFaceDown),
        (PadButton.Left, RL.GamepadButton.LeftFaceLeft), (PadButton.Right, RL.GamepadButton.LeftFaceRight),
        (PadButton.Start, RL.GamepadButton.MiddleRight), (PadButton.Select, RL.GamepadButton.MiddleLeft),
    ];
    private const int PadSlots = 4;

    /// <summary>
    /// The first pad plugged in, looked for every frame, so one plugged in or pulled out mid-game
    /// is taken up or let go at once. The window library's stick is y down; the game's is y up.
    /// </summary>
    private static void ReadPad(GamePad pad)
    {
        for (var slot = 0; slot < PadSlots; slot++)
        {
            if (!RL.Raylib.IsGamepadAvailable(slot)) continue;
            pad.Connected = true;
            pad.Stick = new Vector2(RL.Raylib.GetGamepadAxisMovement(slot, RL.GamepadAxis.LeftX), -RL.Raylib.GetGamepadAxisMovement(slot, RL.GamepadAxis.LeftY));
            foreach (var (button, raylib) in PadMap)
                if (RL.Raylib.IsGamepadButtonDown(slot, raylib)) pad.Set(button, true);
            return;
        }
    }

    public void Poll(InputState state, GameTime time)
    {
        var screen = new Vector2(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
        var touches = RL.Raylib.GetTouchPointCount();
        var pointer = touches > 0 ? RL.Raylib.GetTouchPosition(0) : RL.Raylib.GetMousePosition();
        var down = RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left) || touches > 0;
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;
        _wasDown = down;

        if (!float.IsNaN(_lastPointer.X) && pointer != _lastPointer) state.PointerMoved = true;
        _lastPointer = pointer;
        var overUi = _ui.Update(_host.Scene, screen, pointer, pressed, down, released);
        var overGui = CoveredByGui?.Invoke(pointer) ?? false;
        if (pressed && !overUi && !overGui)
        {
            _panning = true;
            _panStart = pointer;
        }
        if (!down) _panning = false;
        if (overUi || overGui) state.PointerOverUi = true;
        if (_panning && screen.Y > 0f)
        {
            state.PanHeld = true;
            state.PanAmount = new Vector2((pointer.X - _panStart.X) / screen.Y, -(pointer.Y - _panStart.Y) / screen.Y);
        }

        ReadPad(state.Pad);
        if (KeyboardBlocked) return;
        foreach (var key in AllKeys)
        {
            var rl = KeyMap.Of(key);
            if (rl != RL.KeyboardKey.Null && RL.Raylib.IsKeyDown(rl)) state.SetKey(key, true);
        }
    }
}

using System.Numerics;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Input;

/// <summary>
/// The keyboard, mouse and touch screen as the game's input. A drag that starts off the UI is the
/// pan gesture: its amount is the drag from the press point divided by the window height, y up.
/// WASD and the arrow keys drive the "Horizontal" and "Vertical" axes and, while no drag is held,
/// a pan of unit length in their direction. Space is "Jump", Enter "Confirm", Escape "Back".
/// Plugged in as <see cref="ScriptedInput.Inner"/>, so scripted input still works on top of it.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly GameHost _host;
    private readonly UiPointer _ui = new();
    private bool _wasDown;
    private bool _panning;
    private Vector2 _panStart;

    public DesktopInput(GameHost host) => _host = host;

    /// <summary>While true the keyboard goes elsewhere (the debug console) and the game hears no keys.</summary>
    public bool KeyboardBlocked { get; set; }
    /// <summary>Also counts as UI for presses: areas the immediate-mode GUI drew.</summary>
    internal Func<Vector2, bool>? CoveredByGui { get; set; }

    public void Poll(InputState state, GameTime time)
    {
        var screen = new Vector2(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
        var touches = RL.Raylib.GetTouchPointCount();
        var pointer = touches > 0 ? RL.Raylib.GetTouchPosition(0) : RL.Raylib.GetMousePosition();
        var down = RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left) || touches > 0;
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;
        _wasDown = down;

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

        if (KeyboardBlocked) return;
        foreach (var key in AllKeys)
        {
            var rl = KeyMap.Of(key);
            if (rl != RL.KeyboardKey.Null && RL.Raylib.IsKeyDown(rl)) state.SetKey(key, true);
        }
        var h = Axis(state, Key.D, Key.Right) - Axis(state, Key.A, Key.Left);
        var v = Axis(state, Key.W, Key.Up) - Axis(state, Key.S, Key.Down);
        if (h != 0f) state.Horizontal = h;
        if (v != 0f) state.Vertical = v;
        if (!state.PanHeld && (h != 0f || v != 0f))
        {
            state.PanHeld = true;
            state.PanAmount = Vector2.Normalize(new Vector2(h, v));
        }
        if (state.IsKeyHeld(Key.Space)) state.SetButton("Jump", true);
        if (state.IsKeyHeld(Key.Enter)) state.SetButton("Confirm", true);
        if (state.IsKeyHeld(Key.Escape)) state.SetButton("Back", true);
    }

    private static float Axis(InputState s, Key a, Key b) => s.IsKeyHeld(a) || s.IsKeyHeld(b) ? 1f : 0f;
}

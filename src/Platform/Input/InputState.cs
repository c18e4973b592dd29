using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// The input of the current frame, filled by an input source at the start of each frame: the raw
/// axes "Horizontal" and "Vertical", named buttons, keys, and the pan gesture (a touch or mouse
/// drag) with its amount.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly Dictionary<string, int> _buttonIndex = new(StringComparer.Ordinal) { ["Jump"] = 0, ["Confirm"] = 1, ["Back"] = 2, ["Attack"] = 3 };
    private readonly bool[] _buttons = new bool[8];
    private readonly bool[] _buttonsBefore = new bool[8];

    public float Horizontal { get; set; }
    public float Vertical { get; set; }

    /// <summary>The first game pad, when one is plugged in (see <see cref="PadBindings"/>).</summary>
    public GamePad Pad { get; } = new();

    /// <summary>True while a pan (a drag on the screen) is held.</summary>
    public bool PanHeld { get; set; }
    /// <summary>The pan amount while held: the drag from its start, in screen heights (y up).</summary>
    public Vector2 PanAmount { get; set; }
    /// <summary>True when the mouse moved this frame: it takes the keyboard's focus away.</summary>
    public bool PointerMoved { get; set; }
    /// <summary>True when the pointer is over a user-interface widget, so a press there starts no pan.</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>
    /// A setting, not input of the frame: while true, a held pan also drives the axes that no key
    /// drives (see <see cref="KeyBindings"/>). A <see cref="DragAxes"/> in the scene turns it on.
    /// </summary>
    public bool PanDrivesAxes { get; set; }

    /// <summary>Raw axis value by name; unknown names read 0.</summary>
    public float ReadAxis(string name) => name switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        _ => 0f,
    };

    public bool IsKeyHeld(Key key) => _keys[(int)key];
    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_keysBefore[(int)key];
    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    public bool IsButtonName(string name) => _buttonIndex.ContainsKey(name);
    public bool IsButtonHeld(string name) => _buttonIndex.TryGetValue(name, out var i) && _buttons[i];
    public bool WasButtonPressed(string name) => _buttonIndex.TryGetValue(name, out var i) && _buttons[i] && !_buttonsBefore[i];
    public bool WasButtonReleased(string name) => _buttonIndex.TryGetValue(name, out var i) && !_buttons[i] && _buttonsBefore[i];

    /// <summary>Begins a frame: what was held becomes the previous state.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        Array.Copy(_buttons, _buttonsBefore, _buttons.Length);
    }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    /// <summary>Lets go of every key and button; a source that fills the whole state starts from here.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
    }

    public void SetButton(string name, bool down)
    {
        if (_buttonIndex.TryGetValue(name, out var i)) _buttons[i] = down;
    }
}

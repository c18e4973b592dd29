using System.Numerics;
namespace HeroHarbour.Platform.UI;

/// <summary>
/// What a pointer (mouse or touch) does to the screen widgets: hovering, pressing a button (it
/// clicks when released over the same button), dragging a slider's value. A press that lands on a
/// widget that takes the pointer belongs to the UI and never starts a pan. Backends feed it the
/// pointer once a frame, before the game's updates.
/// </summary>
public sealed class UiPointer
{
    private readonly UiHitTest _hitTest = new();
    private PushButton? _hovered;
    private Widget? _pressed;
    private Scene? _scene;

    /// <summary>The widget under the pointer after the last update, if it takes the pointer.</summary>
    public Widget? Over { get; private set; }
    /// <summary>True while a press that began on a widget is held.</summary>
    public bool Captured => _pressed is not null;

    /// <summary>
    /// Updates hover and press state from the pointer at <paramref name="pointer"/> (pixels from the
    /// top-left of a screen of <paramref name="screen"/>): <paramref name="pressedNow"/> and
    /// <paramref name="releasedNow"/> are this frame's edges, <paramref name="down"/> the held state.
    /// True when the pointer belongs to the UI this frame.
    /// </summary>
    public bool Update(Scene? scene, Vector2 screen, Vector2 pointer, bool pressedNow, bool down, bool releasedNow)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _hovered = null;
            _pressed = null;
        }
        Over = scene is null ? null : _hitTest.FindTopmost(scene, screen, pointer);
        SetHover(Over as PushButton);

        if (pressedNow && Over is not null)
        {
            _pressed = Over;
            if (_pressed is PushButton b) b.IsPressed = true;
        }
        if (_pressed is ValueBar slider && down && slider.AcceptsInput && slider.IsRunning)
            DragSlider(slider, screen, pointer);
        if (_pressed is PushButton held) held.IsPressed = down && Over == held;

        var ownsPointer = Over is not null || _pressed is not null;
        if (releasedNow || (!down && _pressed is not null))
        {
            if (_pressed is PushButton button)
            {
                button.IsPressed = false;
                if (Over == button && button.IsRunning) button.Click();
            }
            _pressed = null;
        }
        return ownsPointer;
    }

    private void SetHover(PushButton? button)
    {
        if (_hovered == button) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = button;
        if (button is not null) button.IsHovered = true;
    }

    private static void DragSlider(ValueBar s, Vector2 screen, Vector2 pointer)
    {
        var canvas = s.Layer;
        if (canvas is null || canvas.Mode != UiLayerMode.Screen) return;
        var r = UiHitTest.ScreenRect(s, canvas, screen);
        if (r.Width <= 0f) return;
        var t = Math.Clamp((pointer.X - r.X) / r.Width, 0f, 1f);
        s.Value = s.MinValue + (s.MaxValue - s.MinValue) * t;
    }
}

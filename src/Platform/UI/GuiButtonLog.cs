using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>A button the immediate-mode GUI drew: its text, its rectangle in screen pixels, whether it took presses.</summary>
public readonly record struct GuiButton(string Label, Rect Rect, bool Enabled);

/// <summary>
/// What a GUI keeps of its buttons for automation: every button of the latest GUI pass, in drawing
/// order, and presses asked for by label. Read between passes (where commands run) the buttons are
/// those of the last frame. A press is meant for the next pass: the first enabled button drawn
/// there with that label answers it; if no such button is drawn in that pass, the press lapses.
/// Keeps its lists, so a steady frame allocates nothing.
/// </summary>
public sealed class GuiButtonLog
{
    private readonly List<GuiButton> _buttons = new();
    private readonly List<(string Label, int Pass)> _presses = new();
    private int _pass;

    /// <summary>The size of the screen the latest pass drew on, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>The buttons of the latest pass, in drawing order.</summary>
    public IReadOnlyList<GuiButton> Buttons => _buttons;

    /// <summary>Starts a GUI pass on a screen of <paramref name="screenSize"/> pixels; presses meant for an earlier pass lapse.</summary>
    public void BeginPass(Vector2 screenSize)
    {
        _pass++;
        ScreenSize = screenSize;
        _buttons.Clear();
        for (var i = _presses.Count - 1; i >= 0; i--)
            if (_presses[i].Pass < _pass) _presses.RemoveAt(i);
    }

    /// <summary>
    /// Notes a button drawn in this pass; true when it answers a press (it is enabled and a press
    /// for its label is waiting).
    /// </summary>
    public bool Record(Rect rect, string label, bool enabled)
    {
        _buttons.Add(new GuiButton(label, rect, enabled));
        if (!enabled) return false;
        for (var i = 0; i < _presses.Count; i++)
        {
            var press = _presses[i];
            if (press.Pass != _pass || !string.Equals(press.Label, label, StringComparison.Ordinal)) continue;
            _presses.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Presses the button labelled <paramref name="label"/> in the next GUI pass.</summary>
    public void Press(string label) => _presses.Add((label, _pass + 1));

    /// <summary>A button's rectangle on a 1280×720 screen: the latest pass's pixels scaled to that size.</summary>
    public Rect At1280x720(Rect rect)
    {
        var sx = ScreenSize.X > 0f ? 1280f / ScreenSize.X : 1f;
        var sy = ScreenSize.Y > 0f ? 720f / ScreenSize.Y : 1f;
        return new Rect(rect.X * sx, rect.Y * sy, rect.Width * sx, rect.Height * sy);
    }
}

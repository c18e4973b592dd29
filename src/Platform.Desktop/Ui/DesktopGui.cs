using System.Numerics;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>
/// The immediate-mode GUI in the window: buttons answer a click (press and release inside), boxes
/// are dark rounded panels, labels are plain text. The rectangles of the last frame are kept so
/// the input device can tell that a press on them is no pan, and every button goes into
/// <see cref="ButtonLog"/>, through which automation presses a button by its text.
/// </summary>
internal sealed class DesktopGui : IGui
{
    private readonly FontSet _fonts;
    private readonly List<(int, int)> _lines = new();
    private List<Rect> _drawn = new();
    private List<Rect> _drawnBefore = new();
    private Vector2 _pressStart = new(-1, -1);
    private Vector2 _mouse;
    private bool _down;
    private bool _released;

    public DesktopGui(FontSet fonts) => _fonts = fonts;

    public Vector2 ScreenSize { get; private set; }
    /// <summary>The buttons of the latest pass and the presses waiting for the next.</summary>
    public GuiButtonLog ButtonLog { get; } = new();

    public void BeginFrame(Vector2 screen, Vector2 mouse, bool pressed, bool down, bool released)
    {
        (_drawn, _drawnBefore) = (_drawnBefore, _drawn);
        _drawn.Clear();
        ScreenSize = screen;
        ButtonLog.BeginPass(screen);
        _mouse = mouse;
        if (pressed) _pressStart = mouse;
        _down = down;
        _released = released;
    }

    /// <summary>Whether a point was over anything the GUI drew in the last frame.</summary>
    public bool Covers(Vector2 point)
    {
        foreach (var r in _drawnBefore)
            if (r.Contains(point)) return true;
        foreach (var r in _drawn)
            if (r.Contains(point)) return true;
        return false;
    }

    public bool Pressed(Rect rect, string text, bool enabled = true)
    {
        _drawn.Add(rect);
        var scripted = ButtonLog.Record(rect, text, enabled);
        var hover = enabled && rect.Contains(_mouse);
        var armed = rect.Contains(_pressStart);
        var color = !enabled ? new Color(96, 104, 120)
            : hover && _down && armed ? new Color(40, 120, 200)
            : hover ? new Color(82, 162, 236)
            : new Color(58, 138, 220);
        UiDraw.RoundedRect(rect, MathF.Min(8f, rect.Height * 0.3f), UiDraw.ToRl(color));
        var textColor = enabled ? RL.Color.White : new RL.Color(190, 196, 206, 255);
        UiDraw.TextInRect(_fonts, _lines, text, rect, FittedFontSize(rect, text), TextAlign.Center, textColor, false);
        var clicked = hover && armed && _released;
        if (clicked) _pressStart = new Vector2(-1, -1);
        return clicked || scripted;
    }

    public void Label(Rect rect, string text) =>
        UiDraw.TextInRect(_fonts, _lines, text, rect, TextHeight(rect), TextAlign.Left, RL.Color.White, true);

    public void Box(Rect rect, string text)
    {
        _drawn.Add(rect);
        UiDraw.SoftShadow(rect, 10f, 1f, 1f);
        UiDraw.RoundedRect(rect, 10f, new RL.Color(20, 28, 44, 225));
        if (string.IsNullOrEmpty(text)) return;
        var title = new Rect(rect.X + 10f, rect.Y + 4f, rect.Width - 20f, 26f);
        UiDraw.TextInRect(_fonts, _lines, text, title, 18f, TextAlign.Left, new RL.Color(255, 214, 120, 255), false);
    }

    private static float TextHeight(Rect r) => Math.Clamp(r.Height * 0.6f, 12f, 26f);

    /// <summary>The button size of type, made smaller where the label would not fit on one line.</summary>
    private float FittedFontSize(Rect r, string text)
    {
        var size = TextHeight(r);
        var width = _fonts.Measure(text, size);
        var room = r.Width - 10f;
        return width <= room ? size : MathF.Max(10f, size * room / width);
    }
}

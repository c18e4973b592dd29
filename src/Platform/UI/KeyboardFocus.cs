using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>
/// Menus by keyboard and pad: the arrow keys (or W A S D), Tab, a pad's D-pad, stick or north button move a
/// visible focus between the buttons and sliders on the screen, and Confirm (Enter, a pad's south
/// button) presses the focused button; left and right move a focused slider. Where a
/// <see cref="FocusScope"/> is up (a pause screen, its options, a question), only what is in the
/// last one shown takes the focus, and its first button is focused at once. Moving the mouse takes
/// the focus away.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>Only inside a shown scope: in play the keys steer the hero, and a screen's buttons are the mouse's.</summary>
    public bool onlyInScopes;
    /// <summary>How much of a slider's range one press moves it.</summary>
    public float sliderStep = 0.05f;

    private readonly List<PushButton> _buttons = new();
    private readonly List<ValueBar> _bars = new();
    private readonly List<FocusScope> _scopes = new();
    private readonly List<Widget> _candidates = new();
    private Widget? _focused;
    private SceneObject? _scope;
    private int _lastH, _lastV;
    private bool _nextWasHeld;

    /// <summary>The widget the keys act on, or null.</summary>
    public Widget? Focused => _focused;

    protected internal override void OnUpdate()
    {
        var h = Math.Sign(Input.Horizontal);
        var v = Math.Sign(Input.Vertical);
        var moveH = h != 0 && h != _lastH;
        var moveV = v != 0 && v != _lastV;
        (_lastH, _lastV) = (h, v);
        var scope = Gather();
        if (onlyInScopes && scope is null)
        {
            Focus(null);
            _scope = null;
            return;
        }
        if (!ReferenceEquals(scope, _scope))
        {
            // A question or a screen that comes up over the rest: its first button is the answer at hand.
            _scope = scope;
            Focus(scope is not null && _candidates.Count > 0 ? First() : null);
        }
        if (_focused is not null && !_candidates.Contains(_focused)) Focus(null);
        if (Input.PointerMoved)
        {
            Focus(null);
            return;
        }
        // Tab, or a pad's north button: on to the next, where the arrows and the stick also steer.
        var next = Input.Pad.IsHeld(Platform.Input.PadButton.North);
        var nextPressed = next && !_nextWasHeld;
        _nextWasHeld = next;
        if (Input.WasKeyPressed(Platform.Input.Key.Tab) || nextPressed) Next();
        else if (_focused is ValueBar bar && moveH) Slide(bar, h);
        else if (moveH || moveV) Step(new Vector2(moveH ? h : 0, moveV ? -v : 0));
        if (Input.WasButtonPressed("Confirm") && _focused is PushButton button) button.Click();
    }

    /// <summary>Fills the candidates with what may take the focus now; returns the scope they are in, or null for the whole screen.</summary>
    private SceneObject? Gather()
    {
        _candidates.Clear();
        _scopes.Clear();
        Scene.FindComponents(_scopes);
        SceneObject? veil = null;
        foreach (var s in _scopes)
            if (s.IsRunning) veil = s.Object;
        _buttons.Clear();
        Scene.FindComponents(_buttons);
        foreach (var b in _buttons)
            if (b.IsRunning && b.AcceptsInput && Takes(b, veil)) _candidates.Add(b);
        _bars.Clear();
        Scene.FindComponents(_bars);
        foreach (var s in _bars)
            if (s.IsRunning && s.AcceptsInput && s.ShowHandle && Takes(s, veil)) _candidates.Add(s);
        return veil;
    }

    private static bool Takes(Widget w, SceneObject? veil)
    {
        if (w.Layer is not { Mode: UiLayerMode.Screen }) return false;
        if (veil is null) return true;
        for (var t = w.Transform.Parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t.Object, veil)) return true;
        return false;
    }

    private void Focus(Widget? w)
    {
        if (ReferenceEquals(w, _focused)) return;
        if (_focused is not null) _focused.IsFocused = false;
        _focused = w;
        if (w is not null) w.IsFocused = true;
    }

    private static Vector2 Centre(Widget w)
    {
        var r = w.LayoutRect(w.Layer?.DesignResolution ?? new Vector2(1280f, 720f));
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>The candidate read first: the top one, the leftmost of a row.</summary>
    private Widget? First()
    {
        Widget? best = null;
        var bestAt = Vector2.Zero;
        foreach (var c in _candidates)
        {
            var at = Centre(c);
            if (best is null || at.Y < bestAt.Y - 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X)) (best, bestAt) = (c, at);
        }
        return best;
    }

    private void Next()
    {
        if (_candidates.Count == 0) return;
        var at = _focused is null ? -1 : _candidates.IndexOf(_focused);
        Focus(_candidates[(at + 1) % _candidates.Count]);
    }

    /// <summary>To the nearest candidate that way (screen y down); from nothing, to the first.</summary>
    private void Step(Vector2 way)
    {
        if (_focused is null)
        {
            Focus(First());
            return;
        }
        var from = Centre(_focused);
        Widget? best = null;
        var bestCost = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (ReferenceEquals(c, _focused)) continue;
            var d = Centre(c) - from;
            var along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            var cost = along + 2f * across;
            if (cost < bestCost) (best, bestCost) = (c, cost);
        }
        if (best is not null) Focus(best);
    }

    private void Slide(ValueBar bar, int direction)
    {
        var step = (bar.MaxValue - bar.MinValue) * sliderStep;
        bar.Value = Math.Clamp(bar.Value + direction * step, bar.MinValue, bar.MaxValue);
    }
}

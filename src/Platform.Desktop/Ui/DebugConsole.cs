using System.Numerics;
using System.Text;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>
/// The in-game console (F1): the tail of the diagnostics log and a line to type automation
/// commands into. While it is open it takes the keyboard, so typing moves nothing in the game.
/// Page Up and Page Down (or the mouse wheel) scroll back through a long dump; a new command
/// scrolls to the end again.
/// </summary>
internal sealed class DebugConsole
{
    private const int MaxHistory = 32;
    private readonly StringBuilder _input = new();
    private readonly List<string> _history = new();
    private string _inputText = "> ";
    private int _historyIndex = -1;
    /// <summary>How many lines up from the end of the log the view is scrolled.</summary>
    private int _scrollBack;
    /// <summary>Log lines that fit in the panel at the last draw; a page of scrolling.</summary>
    private int _visibleLines = 10;

    public bool IsOpen { get; private set; }
    /// <summary>Runs a typed command line; without one, typed commands are only reported.</summary>
    public Action<string>? Execute { get; set; }

    public void Toggle()
    {
        IsOpen = !IsOpen;
        // The key that opened the console must not arrive as a typed character.
        while (RL.Raylib.GetCharPressed() != 0) { }
    }

    /// <summary>Reads typed keys; call once per frame while open.</summary>
    public void Update(Log log)
    {
        if (!IsOpen) return;
        var changed = false;
        for (var c = RL.Raylib.GetCharPressed(); c != 0; c = RL.Raylib.GetCharPressed())
        {
            if (c is >= 32 and < 0xFFFF && _input.Length < 200)
            {
                _input.Append((char)c);
                changed = true;
            }
        }
        if (Pressed(RL.KeyboardKey.Backspace) && _input.Length > 0)
        {
            _input.Length--;
            changed = true;
        }
        if (RL.Raylib.IsKeyPressed(RL.KeyboardKey.Up) && _history.Count > 0)
        {
            _historyIndex = _historyIndex < 0 ? _history.Count - 1 : Math.Max(0, _historyIndex - 1);
            _input.Clear().Append(_history[_historyIndex]);
            changed = true;
        }
        if (Pressed(RL.KeyboardKey.PageUp)) _scrollBack += Math.Max(1, _visibleLines - 1);
        if (Pressed(RL.KeyboardKey.PageDown)) _scrollBack -= Math.Max(1, _visibleLines - 1);
        _scrollBack += (int)MathF.Round(RL.Raylib.GetMouseWheelMove() * 3f);
        _scrollBack = Math.Clamp(_scrollBack, 0, Math.Max(0, log.Lines.Count - _visibleLines));
        if (RL.Raylib.IsKeyPressed(RL.KeyboardKey.Escape)) IsOpen = false;
        if (RL.Raylib.IsKeyPressed(RL.KeyboardKey.Enter) || RL.Raylib.IsKeyPressed(RL.KeyboardKey.KpEnter))
        {
            var line = _input.ToString().Trim();
            _input.Clear();
            changed = true;
            _historyIndex = -1;
            _scrollBack = 0;
            if (line.Length > 0)
            {
                if (_history.Count == MaxHistory) _history.RemoveAt(0);
                _history.Add(line);
                log.Info("> " + line);
                if (Execute is null) log.Info("console: commands are not available in this build");
                else
                {
                    try { Execute(line); }
                    catch (Exception e) { log.Error($"console: {e.GetType().Name}: {e.Message}"); }
                }
            }
        }
        if (changed) _inputText = "> " + _input;
    }

    public void Draw(FontSet fonts, Log log, Vector2 screen)
    {
        if (!IsOpen) return;
        const float size = 17f;
        const float lineHeight = size * 1.25f;
        var height = MathF.Round(screen.Y * 0.45f);
        var panel = new Rect(0, 0, screen.X, height);
        UiDraw.RoundedRect(panel, 0f, new RL.Color(8, 12, 22, 230));
        var visible = Math.Max(1, (int)((height - lineHeight * 2f) / lineHeight));
        _visibleLines = visible;
        var lines = log.Lines;
        var end = Math.Max(0, lines.Count - Math.Min(_scrollBack, Math.Max(0, lines.Count - visible)));
        var first = Math.Max(0, end - visible);
        var y = 8f;
        for (var i = first; i < end; i++)
        {
            var line = lines[i];
            var color = line.StartsWith("ERROR ", StringComparison.Ordinal) ? new RL.Color(255, 120, 110, 255) : new RL.Color(210, 220, 235, 255);
            fonts.Draw(line, new Vector2(10f, y), size, color);
            y += lineHeight;
        }
        var inputRect = new Rect(0, height - lineHeight - 8f, screen.X, lineHeight + 8f);
        UiDraw.RoundedRect(inputRect, 0f, new RL.Color(30, 40, 64, 255));
        var caret = (int)(RL.Raylib.GetTime() * 2.0) % 2 == 0;
        fonts.Draw(_inputText, new Vector2(10f, inputRect.Y + 4f), size, new RL.Color(255, 230, 150, 255));
        if (caret)
        {
            var x = 10f + fonts.Measure(_inputText, size) + 2f;
            RL.Raylib.DrawRectangleRec(new RL.Rectangle(x, inputRect.Y + 5f, 2f, size), new RL.Color(255, 230, 150, 255));
        }
    }

    private static bool Pressed(RL.KeyboardKey key) => RL.Raylib.IsKeyPressed(key) || RL.Raylib.IsKeyPressedRepeat(key);
}

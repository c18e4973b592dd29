using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>
/// The F3 overlay: frames per second, frame time and what the renderer drew. The line is rebuilt
/// twice a second, not every frame, so showing it costs no garbage in between.
/// </summary>
internal sealed class StatsOverlay
{
    private string _text = "";
    private double _windowStart = -1;
    private int _frames;
    private double _worstMs;

    public bool Visible { get; set; }

    public void Record(double now, double frameMs, int drawCalls, int triangles, int particles)
    {
        if (_windowStart < 0) _windowStart = now;
        _frames++;
        _worstMs = Math.Max(_worstMs, frameMs);
        var span = now - _windowStart;
        if (span < 0.5) return;
        if (Visible)
        {
            _text = string.Create(CultureInfo.InvariantCulture,
                $"{_frames / span:F0} fps   {span * 1000.0 / _frames:F1} ms (worst {_worstMs:F1})   draws {drawCalls}   tris {triangles}   particles {particles}");
        }
        _windowStart = now;
        _frames = 0;
        _worstMs = 0;
    }

    public void Draw(FontSet fonts)
    {
        if (!Visible || _text.Length == 0) return;
        const float size = 18f;
        var width = fonts.Measure(_text, size);
        // In the bottom-left corner, where no game keeps a counter.
        var top = RL.Raylib.GetScreenHeight() - size - 18f;
        UiDraw.RoundedRect(new Rect(6, top, width + 20, size + 12), 6f, new RL.Color(0, 0, 0, 160));
        fonts.Draw(_text, new Vector2(16, top + 6f), size, new RL.Color(180, 255, 170, 255));
    }
}

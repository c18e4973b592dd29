using System.Numerics;
using HeroHarbour.Platform.UI;
using HeroHarbour.Platform.Desktop.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>Shapes the UI is drawn from: rounded panels with soft shadows, bars, text in a rectangle.</summary>
internal static class UiDraw
{
    public static RL.Color ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    public static RL.Color ToRl(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha), 0, 255));

    public static Color Shade(Color c, float factor) => new(
        (byte)Math.Clamp((int)(c.R * factor), 0, 255), (byte)Math.Clamp((int)(c.G * factor), 0, 255),
        (byte)Math.Clamp((int)(c.B * factor), 0, 255), c.A);

    /// <summary>Lightens towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighten(Color c, float amount) => c.Lerp(new Color(255, 255, 255, c.A), amount);

    public static void RoundedRect(Rect r, float radius, RL.Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var rec = new RL.Rectangle(r.X, r.Y, r.Width, r.Height);
        var shortSide = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shortSide <= 1f)
        {
            DrawListWriter.Shape(DrawListWriter.UiKind.Rect, r.X, r.Y, r.Width, r.Height, 0f, 0, color);
            RL.Raylib.DrawRectangleRec(rec, color);
            return;
        }
        var roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        DrawListWriter.Shape(DrawListWriter.UiKind.RoundedRect, r.X, r.Y, r.Width, r.Height, roundness, Segments(radius), color);
        RL.Raylib.DrawRectangleRounded(rec, roundness, Segments(radius), color);
    }

    /// <summary>A soft drop shadow: a few widening, fading layers below and behind the rectangle.</summary>
    public static void SoftShadow(Rect r, float radius, float scale, float alpha)
    {
        var drop = 4f * scale;
        for (var i = 3; i >= 1; i--)
        {
            var grow = i * 2.5f * scale;
            var layer = new Rect(r.X - grow, r.Y - grow + drop, r.Width + 2 * grow, r.Height + 2 * grow);
            RoundedRect(layer, radius + grow, new RL.Color(10, 20, 40, (int)(34 * alpha / i)));
        }
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    /// <summary>
    /// Draws text inside a rectangle: lines broken at '\n' and, when too wide, at spaces; the block
    /// is centred vertically and each line aligned as asked.
    /// </summary>
    public static void TextInRect(FontSet fonts, List<(int Start, int Length)> lines, string text, Rect r, float size,
        TextAlign align, RL.Color color, bool shadow)
    {
        if (string.IsNullOrEmpty(text) || size < 1f) return;
        BreakLines(fonts, lines, text, size, r.Width);
        var lineHeight = size * 1.18f;
        var y = r.Y + (r.Height - lineHeight * lines.Count) * 0.5f + (lineHeight - size) * 0.5f;
        var shadowColor = new RL.Color(0, 0, 0, (int)(color.A * 0.45f));
        var shadowOffset = MathF.Max(1f, size * 0.06f);
        foreach (var (start, length) in lines)
        {
            var line = text.AsSpan(start, length);
            var width = fonts.Measure(line, size);
            var x = align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Width - width,
                _ => r.X + (r.Width - width) * 0.5f,
            };
            if (shadow) fonts.Draw(line, new Vector2(x, y + shadowOffset), size, shadowColor);
            fonts.Draw(line, new Vector2(x, y), size, color);
            y += lineHeight;
        }
    }

    private static void BreakLines(FontSet fonts, List<(int, int)> lines, string text, float size, float maxWidth)
    {
        lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(fonts, lines, text, start, end, size, maxWidth);
            start = end + 1;
        }
    }

    private static void WrapParagraph(FontSet fonts, List<(int, int)> lines, string text, int start, int end, float size, float maxWidth)
    {
        while (true)
        {
            if (maxWidth <= 0f || fonts.Measure(text.AsSpan(start, end - start), size) <= maxWidth)
            {
                lines.Add((start, end - start));
                return;
            }
            // Take as many words as fit; a single word wider than the box stays whole.
            var cut = -1;
            for (var i = start + 1; i < end; i++)
            {
                if (text[i] != ' ') continue;
                if (fonts.Measure(text.AsSpan(start, i - start), size) > maxWidth) break;
                cut = i;
            }
            if (cut < 0)
            {
                cut = text.IndexOf(' ', start + 1, end - start - 1);
                if (cut < 0)
                {
                    lines.Add((start, end - start));
                    return;
                }
            }
            lines.Add((start, cut - start));
            start = cut + 1;
        }
    }
}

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

    /// <summary>
    /// A soft drop shadow: a few widening, fading layers below and behind the rectangle. When an
    /// opaque shape of the same rounding will cover the rectangle (<paramref name="coveredInside"/>),
    /// each layer is drawn only as the ring that shows round it: the layers otherwise blend three
    /// times over every pixel of the shape, only to be painted over.
    /// </summary>
    public static void SoftShadow(Rect r, float radius, float scale, float alpha, bool coveredInside = false)
    {
        var drop = 4f * scale;
        for (var i = 3; i >= 1; i--)
        {
            var grow = i * 2.5f * scale;
            var layer = new Rect(r.X - grow, r.Y - grow + drop, r.Width + 2 * grow, r.Height + 2 * grow);
            var color = new RL.Color(10, 20, 40, (int)(34 * alpha / i));
            if (!coveredInside || !Ring(layer, radius + grow, grow + drop, color)) RoundedRect(layer, radius + grow, color);
        }
    }

    /// <summary>
    /// The outer <paramref name="width"/> of a rounded rectangle, drawn as an outline grown out of
    /// the rectangle that much smaller; false, drawing nothing, when the inner one would have no
    /// rounding or no size left.
    /// </summary>
    private static bool Ring(Rect outer, float radius, float width, RL.Color color)
    {
        var inner = new Rect(outer.X + width, outer.Y + width, outer.Width - 2 * width, outer.Height - 2 * width);
        var innerRadius = radius - width;
        var shortSide = MathF.Min(inner.Width, inner.Height);
        if (innerRadius <= 0.5f || shortSide <= 2f * innerRadius) return false;
        if (color.A == 0) return true;
        DrawListWriter.Shape(DrawListWriter.UiKind.RoundedRect, outer.X, outer.Y, outer.Width, outer.Height,
            Math.Clamp(2f * radius / MathF.Min(outer.Width, outer.Height), 0f, 1f), Segments(radius), color);
        RL.Raylib.DrawRectangleRoundedLinesEx(new RL.Rectangle(inner.X, inner.Y, inner.Width, inner.Height),
            2f * innerRadius / shortSide, Segments(radius), width, color);
        return true;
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

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>
/// A square canvas that paints distance-field shapes with analytic anti-aliasing (coverage from
/// the distance to the edge), composited front over back. Coordinates run 0..1 with y down, so one
/// drawing works at any pixel size.
/// </summary>
internal sealed class IconPainter
{
    private const int Tile = 8;
    private readonly float[] _premultiplied;

    public IconPainter(int size)
    {
        Size = size;
        _premultiplied = new float[size * size * 4];
    }

    public int Size { get; }

    /// <summary>Paints the inside of <paramref name="shape"/> in one colour.</summary>
    public void Fill(SdfShape shape, Color color) => Paint(shape, 0f, 0f, _ => color);

    /// <summary>Paints with a colour that depends on the position (dials, stripes).</summary>
    public void Fill(SdfShape shape, Func<Vector2, Color> colorAt) => Paint(shape, 0f, 0f, colorAt);

    /// <summary>Paints with a vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public void FillGradient(SdfShape shape, Color top, Color bottom, float y0, float y1) =>
        Paint(shape, 0f, 0f, p => top.Lerp(bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0f, 1f)));

    /// <summary>A soft shadow: the shape blurred over <paramref name="blur"/> and moved by <paramref name="offset"/>.</summary>
    public void Shadow(SdfShape shape, Color color, float blur, Vector2 offset) =>
        Paint(p => shape(p - offset), blur, 0f, _ => color);

    /// <summary>A glow that fades out over <paramref name="reach"/> beyond the shape's edge.</summary>
    public void Glow(SdfShape shape, Color color, float reach) => Paint(shape, 0f, reach, _ => color);

    public Icon ToSprite(string name)
    {
        var bytes = new byte[_premultiplied.Length];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = _premultiplied[i + 3];
            if (a <= 0f) continue;
            // Straight alpha out; colour stays that of the shapes even at their faint edges.
            bytes[i] = ToByte(_premultiplied[i] / a);
            bytes[i + 1] = ToByte(_premultiplied[i + 1] / a);
            bytes[i + 2] = ToByte(_premultiplied[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return new Icon(name, Size, Size, bytes);
    }

    /// <param name="blur">Width of a soft edge centred on the outline (shadows).</param>
    /// <param name="glow">Width of a fade that starts at the outline and goes outwards.</param>
    private void Paint(SdfShape shape, float blur, float glow, Func<Vector2, Color> colorAt)
    {
        var px = 1f / Size;
        var reach = MathF.Max(blur * 0.5f, glow) + px;
        var tileRadius = Tile * px * 0.7072f;
        for (var ty = 0; ty < Size; ty += Tile)
        for (var tx = 0; tx < Size; tx += Tile)
        {
            // A tile whose centre is farther from the shape than its own radius cannot touch it.
            var centre = new Vector2((tx + Tile * 0.5f) * px, (ty + Tile * 0.5f) * px);
            if (shape(centre) > (tileRadius + reach) * 1.5f + px) continue;
            var yEnd = Math.Min(ty + Tile, Size);
            var xEnd = Math.Min(tx + Tile, Size);
            for (var y = ty; y < yEnd; y++)
            for (var x = tx; x < xEnd; x++)
            {
                var p = new Vector2((x + 0.5f) * px, (y + 0.5f) * px);
                var d = shape(p);
                var coverage = Coverage(d, px, blur, glow);
                if (coverage <= 0f) continue;
                Blend(x, y, colorAt(p), coverage);
            }
        }
    }

    private static float Coverage(float d, float px, float blur, float glow)
    {
        if (glow > 0f)
        {
            if (d <= 0f) return 1f;
            var t = 1f - d / glow;
            return t <= 0f ? 0f : t * t;
        }
        if (blur > 0f)
        {
            var t = Math.Clamp(0.5f - d / blur, 0f, 1f);
            return t * t * (3f - 2f * t);
        }
        return Math.Clamp(0.5f - d / px, 0f, 1f);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var i = (y * Size + x) * 4;
        var a = c.A / 255f * coverage;
        var keep = 1f - a;
        _premultiplied[i] = c.R / 255f * a + _premultiplied[i] * keep;
        _premultiplied[i + 1] = c.G / 255f * a + _premultiplied[i + 1] * keep;
        _premultiplied[i + 2] = c.B / 255f * a + _premultiplied[i + 2] * keep;
        _premultiplied[i + 3] = a + _premultiplied[i + 3] * keep;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

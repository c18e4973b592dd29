/*
 * Turns text into textured quads through a ladder of font faces, and measures it by the same
 * rules. Load builds the set: it finds a font file, rasterises it once per size and wraps each
 * result in a Face, or falls back to raylib's default font as the one face. Measure and Draw both
 * pick a face by pixel size, scale its metrics and step by the same advance and spacing, so a
 * measured width matches what is drawn. Dispose unloads the faces loaded from a file and leaves no
 * face to draw with.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>
/// The game's one font, rasterised at a ladder of sizes so text at any size is drawn from an atlas
/// at least as large, slightly scaled down with mipmaps: crisp at every window size. Glyph metrics
/// are copied into managed arrays once, so measuring and drawing allocate nothing.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>
    /// Ascending order matters: FaceFor takes the first face that is large enough.
    /// </summary>
    private static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    /// <summary>
    /// Load leaves at least one face here, which FaceFor relies on for its last resort.
    /// </summary>
    private readonly List<Face> _faces = new();

    private FontSet(bool fromFile) => FromFile = fromFile;

    /// <summary>True when the bundled TTF was found; otherwise raylib's small built-in font stands in.</summary>
    public bool FromFile { get; }

    /// <summary>Loads the first TTF of <paramref name="folder"/>, or the built-in font with one log line.</summary>
    public static FontSet Load(string folder, Log log)
    {
        var path = FindFont(folder);
        if (path is null)
        {
            log.Info($"font: no .ttf file in {Path.GetFileName(folder)}/, using the built-in font");
            var set = new FontSet(false);
            set._faces.Add(new Face(RL.Raylib.GetFontDefault(), owned: false));
            return set;
        }
        var codepoints = Codepoints();
        var fonts = new FontSet(true);
        foreach (var size in Sizes)
        {
            var font = RL.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // A size without a texture is left out; FaceFor then settles on the next larger face
            // present.
            if (font.Texture.Id == 0) continue;
            // Mipmaps come before the filter, since trilinear filtering blends between mip levels,
            // and before the Face, which keeps its own copy of the font struct.
            RL.Raylib.GenTextureMipmaps(ref font.Texture);
            RL.Raylib.SetTextureFilter(font.Texture, RL.TextureFilter.Trilinear);
            fonts._faces.Add(new Face(font, owned: true));
        }
        if (fonts._faces.Count == 0)
        {
            log.Info($"font: {Path.GetFileName(path)} could not be loaded, using the built-in font");
            fonts._faces.Add(new Face(RL.Raylib.GetFontDefault(), owned: false));
        }
        return fonts;
    }

    /// <summary>Width in pixels of one line of text at <paramref name="size"/> pixels.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var face = FaceFor(size);
        var scale = size / face.BaseSize;
        var width = 0f;
        foreach (var ch in text) width += face.Advance(ch) * scale + Spacing(size);
        // The loop adds a gap after every character, so the last one comes off: three characters
        // at size 20 keep two gaps of 0.2.
        return text.IsEmpty ? 0f : width - Spacing(size);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, RL.Color color)
    {
        var face = FaceFor(size);
        var scale = size / face.BaseSize;
        // Only the start snaps to whole pixels; later glyphs sit at fractional positions.
        var pen = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        Rendering.DrawListWriter.Label(text, pen, size, color);
        var spacing = Spacing(size);
        foreach (var ch in text)
        {
            var g = face.Glyph(ch);
            if (ch != ' ' && ch != '\t' && g >= 0)
            {
                // Source and target both grow by the atlas padding, so the glyph keeps its place.
                // With padding 4, offset 2 and scale 0.5 the quad starts at pen - 1 and the glyph
                // itself at pen + 1.
                var pad = face.Padding;
                var rec = face.Recs[g];
                var src = new RL.Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new RL.Rectangle(
                    pen.X + (face.OffsetX[g] - pad) * scale, pen.Y + (face.OffsetY[g] - pad) * scale,
                    src.Width * scale, src.Height * scale);
                RL.Raylib.DrawTexturePro(face.Font.Texture, src, dst, Vector2.Zero, 0f, color);
            }
            pen.X += face.Advance(ch) * scale + spacing;
        }
    }

    private static float Spacing(float size) => size * 0.01f;

    private Face FaceFor(float size)
    {
        // The 5 % slack allows a slight enlargement: size 25 needs 23.75 and takes the 24 face,
        // while size 26 needs 24.7 and takes 36. Sizes above about 126 stretch the last face.
        foreach (var f in _faces)
            if (f.BaseSize >= size * 0.95f) return f;
        return _faces[^1];
    }

    private static string? FindFont(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        var files = Directory.GetFiles(folder, "*.ttf");
        // Sorting makes the choice independent of the order the file system lists files in.
        Array.Sort(files, StringComparer.Ordinal);
        // A bold cut reads best over the world; take it when the folder has one.
        foreach (var f in files)
            if (Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)) return f;
        return files.Length > 0 ? files[0] : null;
    }

    /// <summary>
    /// The characters rasterised from a font file; any other is drawn as the fallback glyph.
    /// </summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
    }

    private sealed class Face : IDisposable
    {
        /// <summary>
        /// Glyph index by character code, -1 where the font has none.
        /// </summary>
        private readonly int[] _lookup;
        private readonly bool _owned;
        private readonly int _fallback;

        public Face(RL.Font font, bool owned)
        {
            Font = font;
            _owned = owned;
            // At least 1, because callers divide by it.
            BaseSize = Math.Max(1, font.BaseSize);
            Padding = font.GlyphPadding;
            var n = font.GlyphCount;
            Recs = new RL.Rectangle[n];
            OffsetX = new float[n];
            OffsetY = new float[n];
            AdvanceX = new float[n];
            var max = 0;
            for (var i = 0; i < n; i++) max = Math.Max(max, font.Glyphs[i].Value);
            _lookup = new int[max + 1];
            Array.Fill(_lookup, -1);
            for (var i = 0; i < n; i++)
            {
                var g = font.Glyphs[i];
                Recs[i] = font.Recs[i];
                OffsetX[i] = g.OffsetX;
                OffsetY[i] = g.OffsetY;
                // A glyph that states no advance moves the pen by its atlas width.
                AdvanceX[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
                if (g.Value >= 0) _lookup[g.Value] = i;
            }
            // Needs the filled table. The field is still 0 during this call, so a font without '?'
            // falls back to glyph 0.
            _fallback = Glyph('?');
        }

        public RL.Font Font { get; }
        public int BaseSize { get; }
        public int Padding { get; }
        public RL.Rectangle[] Recs { get; }
        public float[] OffsetX { get; }
        public float[] OffsetY { get; }
        public float[] AdvanceX { get; }

        /// <summary>
        /// Works on single UTF-16 units, so a character stored as a surrogate pair shows as two
        /// fallback glyphs.
        /// </summary>
        public int Glyph(char c)
        {
            var g = c < _lookup.Length ? _lookup[c] : -1;
            return g >= 0 ? g : _fallback;
        }

        public float Advance(char c)
        {
            var g = Glyph(c);
            return g >= 0 ? AdvanceX[g] : BaseSize * 0.5f;
        }

        public void Dispose()
        {
            // The default font belongs to raylib and must outlive this face.
            if (_owned) RL.Raylib.UnloadFont(Font);
        }
    }
}

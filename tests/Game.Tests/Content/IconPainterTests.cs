/*
 * Paints simple circles with IconPainter and reads back the sprite's RGBA bytes to check coverage,
 * the evenness of a glow, and colour at soft edges. Pixels are stored row by row in four bytes,
 * with alpha last.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Content;

public sealed class IconPainterTests
{
    public static TheoryData<float, float, float> Circles => new()
    {
        { 0.5f, 0.5f, 0.3f },
        { 0.5f, 0.5f, 0.02f },
        // Centred on a corner between tiles, and off-grid, so tile skipping is put to the test.
        { 0.25f, 0.25f, 0.1f },
        { 0.413f, 0.677f, 0.173f },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void Fill_CoversTheShapesArea(float x, float y, float radius)
    {
        const int size = 128;
        var canvas = new IconPainter(size);
        canvas.Fill(Sdf.Circle(x, y, radius), Color.White);

        var covered = AlphaSum(canvas.ToSprite("circle").Rgba);
        // Radius 0.3 on 128 pixels gives about 4632 pixels. The fixed slack of 2 matters for
        // radius 0.02, where the area is about 21 and 3 percent would be less than one pixel.
        var expected = MathF.PI * radius * radius * size * size;
        Assert.InRange(covered, expected * 0.97f - 2f, expected * 1.03f + 2f);
    }

    [Fact]
    public void ShadowAndGlow_ReachBeyondTheShapeWithoutGaps()
    {
        var canvas = new IconPainter(128);
        var dot = Sdf.Circle(0.5f, 0.5f, 0.1f);
        canvas.Glow(dot, Color.White, 0.3f);
        var rgba = canvas.ToSprite("glow").Rgba;

        // Symmetric fade: any blocky holes from skipped tiles would break it.
        for (var r = 14; r < 48; r += 3)
        {
            // Takes alpha at 32 points around a circle. The dot's edge is at 12.8 pixels, so the
            // first ring, at 14, already lies outside it.
            var samples = Enumerable.Range(0, 32).Select(k =>
            {
                var a = k * MathF.PI / 16f;
                var px = (int)(64 + MathF.Cos(a) * r);
                var py = (int)(64 + MathF.Sin(a) * r);
                return (int)rgba[(py * 128 + px) * 4 + 3];
            }).ToList();
            Assert.True(samples.Max() - samples.Min() <= 40, $"glow uneven at radius {r}: {samples.Min()}..{samples.Max()}");
        }
        Assert.True(rgba[(64 * 128 + 64 + 40) * 4 + 3] > 0);
    }

    [Fact]
    public void Compositing_KeepsStraightColourAtSoftEdges()
    {
        var canvas = new IconPainter(64);
        canvas.Fill(Sdf.Circle(0.5f, 0.5f, 0.3f), new Color(200, 40, 10));
        var rgba = canvas.ToSprite("edge").Rgba;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] == 0) continue;
            // Colour must not be multiplied by alpha: a half-covered pixel still reads about 200
            // in red, not 100.
            Assert.InRange(rgba[i], 198, 202);
            Assert.InRange(rgba[i + 1], 38, 42);
        }
    }

    private static float AlphaSum(byte[] rgba)
    {
        var sum = 0f;
        for (var i = 3; i < rgba.Length; i += 4) sum += rgba[i] / 255f;
        return sum;
    }
}

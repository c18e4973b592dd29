/*
 * Checks the drawn icons by their pixels: clear borders, smooth edges, fish that can be told
 * apart, and a panel that can be stretched. The tests read the cached icons from Sprites and leave
 * them unchanged. Small helpers turn the RGBA bytes into alpha, outline overlap and mean colour,
 * which the fish test compares pair by pair.
 */
using HeroHarbour.Game.Content;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Content;

public sealed class SpriteTests
{
    public static TheoryData<string> Names => new(Sprites.All().Select(s => s.Name));

    /// <summary>
    /// Single throws if two icons share a name, so a duplicate also fails here.
    /// </summary>
    private static Icon Named(string name) => Sprites.All().Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Sprite_FitsInsideItsSquareWithTransparentBorderAndSmoothEdges(string name)
    {
        var s = Named(name);

        Assert.Equal(s.Width, s.Height);
        Assert.Contains(s.Width, new[] { 64, 128 });
        // Nothing touches the outermost pixels: the art and its shadow are not cut off.
        for (var i = 0; i < s.Width; i++)
        {
            Assert.Equal(0, Alpha(s, i, 0));
            Assert.Equal(0, Alpha(s, i, s.Height - 1));
            Assert.Equal(0, Alpha(s, 0, i));
            Assert.Equal(0, Alpha(s, s.Width - 1, i));
        }
        var opaque = 0;
        var partial = 0;
        for (var i = 3; i < s.Rgba.Length; i += 4)
        {
            if (s.Rgba[i] == 255) opaque++;
            else if (s.Rgba[i] > 0) partial++;
        }
        // For a 64 pixel icon this asks for more than 136 solid pixels, and the next check for
        // more than 32 partly transparent ones.
        Assert.True(opaque > s.Width * s.Height / 30, $"{name} is nearly empty");
        Assert.True(partial > s.Width / 2, $"{name} has hard, aliased edges");
    }

    [Fact]
    public void Sprites_AreCachedAndNamedUniquely()
    {
        Assert.Same(Sprites.Coin, Sprites.Coin);
        Assert.Same(Sprites.Fish(FishLook.Shark), Sprites.Fish(FishLook.Shark));
        var names = Sprites.All().Select(s => s.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void FishIcons_DifferInColourAndOutline()
    {
        var looks = Enum.GetValues<FishLook>();
        // Taking b above a visits each pair once and never compares a fish with itself. It also
        // fixes the order that the gray exception below relies on.
        foreach (var a in looks)
        foreach (var b in looks.Where(b => b > a))
        {
            var sa = Sprites.Fish(a);
            var sb = Sprites.Fish(b);
            Assert.True(MaskOverlap(sa, sb) < 0.85f, $"{a} and {b} have nearly the same outline");
            // The shark shares the cod's gray on purpose; its fin sets it apart.
            if (!(a == FishLook.Gray && b == FishLook.Shark))
                Assert.True(ColourDistance(MeanColour(sa), MeanColour(sb)) > 40f, $"{a} and {b} look the same colour");
        }
    }

    [Fact]
    public void Panel_StretchesWithoutDistortionOutsideItsBorder()
    {
        var s = Sprites.Panel;
        var b = Sprites.PanelBorder;
        // 9-slice drawing repeats the middle row and column, so they must not vary along the stretch.
        for (var y = 0; y < s.Height; y++)
        for (var x = b; x < s.Width - b; x++)
            Assert.True(Near(s, x, y, b, y), $"row {y} varies at x {x}");
        for (var x = 0; x < s.Width; x++)
        for (var y = b; y < s.Height - b; y++)
            Assert.True(Near(s, x, y, x, b), $"column {x} varies at y {y}");
        Assert.Equal(255, Alpha(s, s.Width / 2, s.Height / 2));
    }

    /// <summary>
    /// Allows a difference of 2 in each of the four channels, alpha included, so that rounding does
    /// not count as variation.
    /// </summary>
    private static bool Near(Icon s, int x0, int y0, int x1, int y1)
    {
        for (var k = 0; k < 4; k++)
            if (Math.Abs(s.Rgba[(y0 * s.Width + x0) * 4 + k] - s.Rgba[(y1 * s.Width + x1) * 4 + k]) > 2) return false;
        return true;
    }

    private static int Alpha(Icon s, int x, int y) => s.Rgba[(y * s.Width + x) * 4 + 3];

    /// <summary>
    /// Shared pixels divided by pixels in either outline, counting alpha above 128. With 300 shared
    /// and 400 in either, the result is 0.75. Both icons must have the same size, since one index
    /// serves both.
    /// </summary>
    private static float MaskOverlap(Icon a, Icon b)
    {
        int both = 0, either = 0;
        for (var i = 3; i < a.Rgba.Length; i += 4)
        {
            var ia = a.Rgba[i] > 128;
            var ib = b.Rgba[i] > 128;
            if (ia && ib) both++;
            if (ia || ib) either++;
        }
        return both / (float)either;
    }

    /// <summary>
    /// Weights each pixel by its alpha, so the clear background does not pull the mean towards its
    /// stored colour. Red 200 at full alpha and 100 at half give 250 / 1.5, about 167.
    /// </summary>
    private static (float R, float G, float B) MeanColour(Icon s)
    {
        double r = 0, g = 0, b = 0, w = 0;
        for (var i = 0; i < s.Rgba.Length; i += 4)
        {
            var a = s.Rgba[i + 3] / 255.0;
            r += s.Rgba[i] * a;
            g += s.Rgba[i + 1] * a;
            b += s.Rgba[i + 2] * a;
            w += a;
        }
        return ((float)(r / w), (float)(g / w), (float)(b / w));
    }

    /// <summary>
    /// Straight-line distance in RGB. Between (200, 40, 10) and (160, 70, 10) it is 50, which
    /// passes the limit of 40.
    /// </summary>
    private static float ColourDistance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}

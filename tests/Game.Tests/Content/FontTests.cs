/*
 * Checks that the Fonts folder beside the test binaries holds a single TrueType font together with
 * its licence text.
 */
namespace HeroHarbour.Game.Tests.Content;

public sealed class FontTests
{
    [Fact]
    public void Font_ShipsNextToTheExecutableWithItsLicence()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var fonts = Directory.GetFiles(folder, "*.ttf");

        // Single fails on an empty folder and also on a second font, so adding one means changing
        // this test.
        var font = Assert.Single(fonts);
        var head = File.ReadAllBytes(font).AsSpan(0, 4).ToArray();
        // A TrueType outline font starts with version 1.0 (0x00010000).
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, head);
        var licence = File.ReadAllText(Path.Combine(folder, "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        Assert.Contains("Copyright", licence);
    }
}

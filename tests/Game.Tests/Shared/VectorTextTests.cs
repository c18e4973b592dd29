/*
 * Pins the text form of a vector that VectorText writes and reads: three numbers with a decimal
 * point, whatever the machine's culture. Format is checked against exact strings, and TryParse and
 * Parse against texts they must accept or refuse.
 */
using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Shared;

namespace HeroHarbour.Game.Tests.Shared;

public sealed class VectorTextTests
{
    [Theory]
    [InlineData(1.5f, -2f, 0.25f, "(1.50, -2.00, 0.25)")]
    [InlineData(0f, 0f, 0f, "(0.00, 0.00, 0.00)")]
    [InlineData(1.239f, -5.678f, 1234.5f, "(1.24, -5.68, 1234.50)")] // hundredths, no grouping
    [InlineData(-0.001f, 0.004f, -0f, "(0.00, 0.00, 0.00)")]        // no "-0.00"
    public void Format_WritesTwoDecimalsWithAPoint(float x, float y, float z, string expected) =>
        Assert.Equal(expected, VectorText.Format(new Vector3(x, y, z)));

    [Fact]
    public void Format_IgnoresTheMachinesNumberFormat()
    {
        // The current culture outlives the test on this thread, so it is put back in the finally
        // block even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        // An odd negative sign exposes culture use that the separators would miss: -2 would be
        // written as "~2.00", and "-2" might not be read.
        comma.NumberFormat.NegativeSign = "~";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("(1.50, -2.00, 0.25)", VectorText.Format(new Vector3(1.5f, -2f, 0.25f)));
            Assert.True(VectorText.TryParse("(1.5, -2, 3)", out var v));
            Assert.Equal(new Vector3(1.5f, -2f, 3f), v);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Brackets are optional but come off only as a pair, spaces and a leading plus are accepted,
    /// and a fourth number is ignored.
    /// </summary>
    public static TheoryData<string, Vector3> Readable => new()
    {
        { "(1.5, -2, 3)", new Vector3(1.5f, -2f, 3f) },
        { "1.5,-2,3", new Vector3(1.5f, -2f, 3f) },
        { "(1, 2, 3, 4)", new Vector3(1f, 2f, 3f) },
        { "( +1.25 ,  -0.5,3 )", new Vector3(1.25f, -0.5f, 3f) },
        { "(1,5, 2, 3)", new Vector3(1f, 5f, 2f) }, // a decimal comma splits like any other comma
        { "(0.00, 0.00, 0.00)", Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void TryParse_ReadsThreeNumbers(string text, Vector3 expected)
    {
        Assert.True(VectorText.TryParse(text, out var v));
        Assert.Equal(expected, v);
    }

    [Theory]
    [InlineData("(1.5, -2, 3")]  // the lone "(" stays and spoils the first number
    [InlineData("1.5, -2, 3)")]
    [InlineData("(1, 2)")]
    [InlineData("")]
    [InlineData("()")]
    [InlineData("(a, 2, 3)")]
    [InlineData("(1, 2, )")]
    [InlineData("(1 000, 2, 3)")]
    [InlineData("(NaN, 2, 3)")]   // not a place anyone can be
    [InlineData("(1, Infinity, 3)")]
    public void TryParse_RefusesTextThatIsNotThreeNumbers(string text)
    {
        // Both ways in must agree: where TryParse returns false, Parse throws FormatException.
        Assert.False(VectorText.TryParse(text, out _));
        Assert.Throws<FormatException>(() => VectorText.Parse(text));
    }
}

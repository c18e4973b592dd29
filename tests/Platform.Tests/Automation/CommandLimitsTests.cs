/*
 * Tests the limits that parsing puts on commands: number ranges, text lengths, and the size and
 * count of error messages for a script. Single lines go through CommandParser and whole scripts
 * through CommandScript, both with one shared scene list and no running host.
 */
using HeroHarbour.Platform.Automation;

namespace HeroHarbour.Platform.Tests.Automation;

/// <summary>Commands keep to what the game can take, and a bad file cannot flood the output.</summary>
public sealed class CommandLimitsTests
{
    private static readonly SceneList Scenes = new SceneList().Add("Harbour", _ => { });

    public static TheoryData<string, string> RefusedValues => new()
    {
        { "timescale 100.5", "'timescale': the scale must be from 0 to 100, got 100.5" },
        { "timescale 3.4e38", "'timescale': the scale must be from 0 to 100, got 3.4e38" },
        { "move Boat 1e9 0 1e9", "'move': each coordinate must be from -1000000 to 1000000, got 1e9 0 1e9" },
        { "move Boat 0 -1000001 0", "'move': each coordinate must be from -1000000 to 1000000, got 0 -1000001 0" },
        { "click " + new string('a', 201), "'click': the path is 201 characters long; at most 200 are taken" },
        { "press " + new string('b', 5000), "'press': the label is 5000 characters long; at most 200 are taken" },
        { "screenshot " + new string('c', 4097), "'screenshot': the file path is 4097 characters long; at most 4096 are taken" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void ValueBeyondWhatTheGameTakes_IsRefused(string text, string message)
    {
        Assert.False(CommandParser.TryParse(text, Scenes, out _, out var error));
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("timescale 100")]
    [InlineData("move Boat -1000000 0 1000000")]
    public void ValueAtTheLimit_IsTaken(string text) =>
        Assert.True(CommandParser.TryParse(text, Scenes, out _, out _));

    [Fact]
    public void HugeWordInABadLine_IsCutInItsMessage()
    {
        var errors = new List<string>();

        // One line has an overlong command word, the other an overlong frame number; both messages
        // must stay short.
        CommandScript.Parse("c", ["0 " + new string('x', 50_000), new string('9', 50_000) + " quit"], Scenes, errors);

        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.InRange(e.Length, 200, 300));
    }

    [Fact]
    public void FileOfBadLines_ReportsTheFirstHundred_AndCountsTheRest()
    {
        var errors = new List<string>();
        var lines = Enumerable.Range(0, 1_000_000).Select(i => i + " jmp");

        Assert.Null(CommandScript.Parse("c", lines, Scenes, errors));

        // A hundred messages and one closing count: 1,000,000 - 100 = 999,900.
        Assert.Equal(101, errors.Count);
        Assert.Equal("c:100: unknown command 'jmp'", errors[99]);
        Assert.Equal("c: 999900 more bad line(s) not shown", errors[^1]);
    }
}

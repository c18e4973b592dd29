/*
 * Plays a level through the command interpreter, with scripted input, to check which screen is
 * open, which button has the focus and how fast time runs. For each test of the pause the
 * constructor starts a new host; Run then sends command lines with frames between them, and
 * Focused reads the answer back out of the writer that the interpreter prints to. The vsync test
 * builds a host of its own and calls the options screen and its button directly, with no command
 * in between.
 */
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>A level's pause and its options are worked by the keyboard alone; in play the keys steer and nothing is focused.</summary>
public sealed class PauseFocusTests : IDisposable
{
    /// <summary>
    /// The line ending is fixed because Focused splits at a bare newline. A carriage return left at
    /// the end of a row would cling to its last column and spoil the comparison with "focused".
    /// </summary>
    private readonly StringWriter _output = new() { NewLine = "\n" };
    private readonly GameHost _host;
    private readonly CommandInterpreter _cli;

    public PauseFocusTests()
    {
        // Static game state outlives a single test, so it is reset before the new host starts a
        // level.
        GameStatics.Reset();
        _host = new GameHost(GameScenes.Create(), new HostOptions { Input = new ScriptedInput() });
        _host.Start("Level1");
        _host.Step(3);
        _cli = new CommandInterpreter(_host, _output);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Execute has to return null for each line. The two frames after a line let its effect reach
    /// the game before the next line or assertion.
    /// </summary>
    private void Run(params string[] lines)
    {
        foreach (var line in lines)
        {
            Assert.Null(_cli.Execute(line));
            _host.Step(2);
        }
    }

    /// <summary>
    /// Clears the writer first so that earlier output is not read again. A row holds tab-separated
    /// columns, the label in the first and the focus mark in the fifth; the length check drops the
    /// empty piece after the last newline. Gives null when nothing is focused, and throws if two
    /// rows claim the focus.
    /// </summary>
    private string? Focused()
    {
        _output.GetStringBuilder().Clear();
        Assert.Null(_cli.Execute("dump-buttons"));
        return _output.ToString().Split('\n').Select(l => l.Split('\t')).Where(p => p.Length > 4 && p[4] == "focused").Select(p => p[0]).SingleOrDefault();
    }

    /// <summary>
    /// The middle command must leave the pause open: on the pad it releases Start, on the keyboard
    /// it presses Tab.
    /// </summary>
    [Theory]
    [InlineData("pad-button Start down", "pad-button Start up", "pad-button East down")]
    [InlineData("key Escape", "key Tab", "key Escape")]
    public void ThePause_IsOpenedAndClosedWithoutTheMouse_ByStartAndEastOnAPad(string open, string between, string close)
    {
        Run(open, between);
        Assert.True(UIManager.instance!.pauseScreen.IsInPlayInTree);
        Assert.Equal(0f, _host.Time.Speed);

        Run(close);
        Assert.False(UIManager.instance.pauseScreen.IsInPlayInTree);
        Assert.Equal(1f, _host.Time.Speed);
    }

    [Fact]
    public void InPlay_TheKeysSteer_AndNothingIsFocused()
    {
        Run("key Down", "key Tab");
        Assert.Null(Focused());
    }

    [Fact]
    public void ThePause_OpensWithResumeFocused_AndTheOptionsAreReachedAndSetByKeys()
    {
        Run("key Escape");
        Assert.Equal("Resume", Focused());

        Run("key Down");
        Assert.Equal("Options", Focused());
        Run("key Enter");
        var ui = UIManager.instance!;
        Assert.True(ui.optionsScreen.IsInPlayInTree);
        var music = ui.musicVolSlider!;
        // The test compares direction, not step size, so it needs the slider to start above its
        // lowest value.
        var before = music.Value;
        // The options' first widget is focused as they come up: the music slider, full up at first.
        Run("key Left", "key Left");
        Assert.True(music.Value < before, $"the music stayed at {music.Value}");

        // One Escape from within the options closes both screens; it does not step back to the
        // pause.
        Run("key Escape");
        Assert.False(ui.pauseScreen.IsInPlayInTree);
        Assert.False(ui.optionsScreen.IsInPlayInTree);
        Assert.Null(Focused());
    }
}

/// <summary>The options' vsync button turns the window's vsync over and says which it is.</summary>
public sealed class VSyncOptionTests
{
    [Fact]
    public void TheVSyncButton_TurnsItOver_AndSaysSo()
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { Input = new ScriptedInput() });
        host.Start("Level1");
        host.Step(2);
        UIManager.instance!.OpenOptions();
        host.Step();
        var toggle = UIManager.instance.optionsScreen.FindBelow<VSyncToggle>()!;
        Assert.True(host.Window.VSync);
        Assert.Equal("Vsync: on", toggle.label!.Value);

        // No frame runs between the click and the checks, so the window and the label must both
        // change within the click itself.
        Assert.True(toggle.Get<PushButton>()!.Click());

        Assert.False(host.Window.VSync);
        Assert.Equal("Vsync: off", toggle.label.Value);
    }
}

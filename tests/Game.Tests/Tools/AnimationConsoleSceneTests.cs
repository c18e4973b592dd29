/*
 * Drives the animation console scene through the text commands of a CommandInterpreter and checks
 * the hero's state afterwards. The constructor starts a fresh host on that scene for each test,
 * and Dispose shuts it down. Commands go through Run, which fails the test on any reply but null.
 * What they print lands in one shared StringWriter, which DumpButtons empties and reads back as
 * lines. A command only asks for something, so the tests step the host before they look at its
 * effect.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.AnimationConsole;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Tests.Tools;

/// <summary>The console scene as the automation drives it: its buttons, presses, walking and the posts.</summary>
public sealed class AnimationConsoleSceneTests : IDisposable
{
    /// <summary>
    /// The newline is fixed to a bare \n so that DumpButtons can split on it without a stray \r
    /// left at the end of each line on Windows.
    /// </summary>
    private readonly StringWriter _output = new() { NewLine = "\n" };
    private readonly GameHost _host;
    private readonly CommandInterpreter _cli;

    /// <summary>
    /// Static state outlives a single test's host, so it is reset before the new host is built and
    /// the scene puts its hero in HeroController.instance.
    /// </summary>
    public AnimationConsoleSceneTests()
    {
        GameStatics.Reset();
        _host = new GameHost(GameScenes.Create());
        _host.Start(AnimationConsoleScene.Name);
        _cli = new CommandInterpreter(_host, _output);
        _host.Step(2);
    }

    public void Dispose() => _host.Shutdown();

    private HeroController Hero => HeroController.instance!;
    private ActionController Actions => Hero.actionController!;

    private void Run(string line) => Assert.Null(_cli.Execute(line));

    /// <summary>
    /// The writer is shared by all commands, so it is cleared first; the lines returned are then
    /// from this dump alone. Each line is label, source, rectangle and state, parted by tabs.
    /// </summary>
    private string[] DumpButtons()
    {
        _output.GetStringBuilder().Clear();
        Run("dump-buttons");
        return _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void DumpButtons_ListsTheConsoleAtItsPlaces_AndTheCentreButton()
    {
        var lines = DumpButtons();
        Assert.Contains("Equip L Helmet\tgui\t400 85 100 30\tenabled", lines);
        Assert.Contains("Remove Radiation\tgui\t600 265 100 30\tenabled", lines);
        Assert.Contains("Auto Attack\tgui\t25 85 100 30\tenabled", lines);
        Assert.Contains("2H Sword\tgui\t1115 310 100 30\tenabled", lines);
        Assert.Contains("Dual Swords\tgui\t965 530 100 30\tenabled", lines);
        Assert.Contains("Shuffle\tgui\t965 680 100 30\tenabled", lines);
        Assert.Contains("Death\tgui\t30 270 100 30\tenabled", lines);
        Assert.Contains(lines, l => l.StartsWith("Centre\tUi/Centre\t", StringComparison.Ordinal));
        // The hero starts with empty hands, so there is nothing for an Unarmed button to put away.
        // The tab in the prefix makes the whole label match.
        Assert.DoesNotContain(lines, l => l.StartsWith("Unarmed\t", StringComparison.Ordinal));
    }

    [Fact]
    public void Press_DrivesTheHero_AndTheButtonsFollowItsState()
    {
        Run("press Dual Swords");
        // The weapons change hands during the draw and not at the press, so time must pass before
        // they are read.
        _host.StepSeconds(1.5f);
        Assert.Equal((Weapon.RightSword, Weapon.LeftSword), (Actions.RightWeapon, Actions.LeftWeapon));
        var lines = DumpButtons();
        Assert.DoesNotContain(lines, l => l.StartsWith("Dual Swords\t", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Unarmed\t", StringComparison.Ordinal));

        Run("press Death");
        _host.StepSeconds(2f);
        Assert.True(Actions.IsDead);
        // Revive stands in the very rectangle that Death had, 30 270 100 30: one place whose label
        // follows IsDead.
        Assert.Contains(DumpButtons(), l => l.StartsWith("Revive\tgui\t30 270 100 30", StringComparison.Ordinal));
        Run("press Revive");
        _host.StepSeconds(2f);
        Assert.False(Actions.IsDead);

        Run("press Equip Cape");
        _host.Step(2);
        Assert.True(Hero.Cape!.IsInPlay);
    }

    /// <summary>
    /// A pan of 0.2 and one of 1 both give speed 5, so the pan sets the direction and not the pace.
    /// At speed 5, half a second should cover 2.5 units, and 2.25 to 2.625 is accepted, which
    /// leaves room for getting under way.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, 5f)]
    [InlineData(1f, false, 5f)]
    [InlineData(0.35f, true, 12f)]
    public void Hero_WalksAtItsSpeed_WhateverThePan(float pan, bool shoes, float speed)
    {
        if (shoes)
        {
            Run("press Equip Shoes");
            _host.Step(2);
        }
        var start = Hero.Transform.Position;
        // The number is written with the invariant culture, or a machine with a decimal comma
        // would send "0,2" to the interpreter.
        Run($"pan 0 {pan.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        _host.StepSeconds(0.5f);
        Run("pan 0 0");
        var moved = Hero.Transform.Position - start;
        // Away from the camera, which looks along +Z.
        Assert.InRange(moved.Z, speed * 0.5f * 0.9f, speed * 0.5f * 1.05f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
    }

    [Fact]
    public void Hero_AttacksAPost_WhenItWalksIntoReach()
    {
        var post = _host.Scene!.FindObject("Training Post 2")!.Transform.Position;
        // The hero is set down 3 units short of the post, twice the 1.5 checked at the end, so the
        // attack seen later must come from walking closer.
        Run($"move {AnimationConsoleScene.HeroName} {post.X.ToString(System.Globalization.CultureInfo.InvariantCulture)} 0 {(post.Z - 3f).ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        _host.Step(5);
        Assert.False(Actions.IsAttacking);

        Run("pan 0 1");
        var attacked = false;
        // The loop stops on the first frame with an attack, so the distance is measured where the
        // attack began; the cap of 90 frames keeps a hero that never attacks from hanging the
        // test.
        for (var i = 0; i < 90 && !attacked; i++)
        {
            _host.Step();
            attacked = Actions.IsAttacking;
        }
        Run("pan 0 0");
        Assert.True(attacked);
        Assert.True(Vector3.Distance(Hero.Transform.Position, post) <= 1.5f);
    }
}

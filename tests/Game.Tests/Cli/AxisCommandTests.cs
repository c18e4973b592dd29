/*
 * Feeds single automation commands to a live host and checks by distance moved that the hero walks
 * and the boat sails. Run only sets the input; movement shows in the frames the test steps
 * afterwards.
 */
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Fishing;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>
/// `axis` is the keyboard's axes and `pad-axis` a game pad's stick: each moves the hero and the boat
/// as the keys do, not only the hub's walker.
/// </summary>
public sealed class AxisCommandTests
{
    private static void Run(GameHost host, string line)
    {
        // The parser's error becomes the assertion message, and a null result from Execute means
        // the command succeeded.
        Assert.True(CommandParser.TryParse(line, null, out var command, out var error), error);
        Assert.Null(new CommandInterpreter(host, TextWriter.Null).Execute(command));
    }

    [Theory]
    [InlineData("axis 0 1", "axis 0 0")]
    [InlineData("pad-axis 0 1", "pad-axis 0 0")]
    [InlineData("pad-button Up down", "pad-button Up up")]
    public void Axes_WalkTheHeroInALevel_AndStopWhenLetGo(string go, string stop)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { Input = new ScriptedInput() });
        host.Start("Level1");
        // The hero is looked up only after the level has started and run a few frames, since the
        // instance belongs to the loaded scene.
        host.Step(5);
        var hero = HeroController.instance!.Transform;
        var from = hero.Position;

        Run(host, go);
        host.Step(60);
        Assert.True((hero.Position - from).Length() > 2f, $"the hero stayed at {hero.Position}");

        Run(host, stop);
        // Ten frames let the hero come to rest before the position is taken; the next thirty must
        // then move it less than 0.1.
        host.Step(10);
        var stopped = hero.Position;
        host.Step(30);
        Assert.True((hero.Position - stopped).Length() < 0.1f, "the hero walks on after the axes are let go");
    }

    [Theory]
    [InlineData("axis 1 0")]
    [InlineData("pad-axis 1 0")]
    public void Axes_SailTheBoat(string go)
    {
        using var h = new Harbour();
        h.Host.Step(2);
        var from = h.Boat.Transform.Position;

        Run(h.Host, go);
        h.Host.Step(61);

        Assert.True((h.Boat.Transform.Position - from).Length() > 1f, $"the boat stayed at {h.Boat.Transform.Position}");
    }
}

using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Level;

// Real scenes set the game's single-instance registrations, shared with the other game tests.
public sealed class LevelSteadyTests
{
    /// <summary>
    /// A hero level left running, its opponents on patrol and on the chase round a hero who cannot
    /// be hurt (so that no defeat or respawn comes in between), makes no garbage from frame to frame.
    /// </summary>
    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("LevelSelect")]
    public void Level_InSteadyPlay_AllocatesNothingAFrame(string scene)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create());
        host.Start(scene);
        host.Step(2);
        if (HeroController.instance is { } hero) hero.invincible = true;
        host.Step(600);
        var opponents = 0;
        foreach (var c in host.Scene!.AllComponents)
            if (c is VillainController or EnemyController) opponents++;

        Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(120)));
        Assert.Empty(host.Log.Errors);
        if (scene == "Level2") Assert.True(opponents >= 10, $"{opponents} opponents in {scene}");
        host.Shutdown();
    }
}

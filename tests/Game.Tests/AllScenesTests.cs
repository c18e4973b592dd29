/*
 * Runs each scene that GameScenes.Create lists as its own theory case, so a newly added scene is
 * covered without editing the test.
 */
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests;

// Real scenes set the game's single-instance registrations, shared with the other game tests.
public sealed class AllScenesTests
{
    public static TheoryData<string> SceneNames()
    {
        var names = new TheoryData<string>();
        foreach (var scene in GameScenes.Create().Scenes) names.Add(scene.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_Runs600FramesHeadless_WithoutAnError(string name)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create());
        host.Start(name);

        host.Step(600);
        host.Shutdown();

        // A lower bound, so the check also holds if starting the host counts a frame.
        Assert.True(host.Time.FrameNumber >= 600);
        Assert.Empty(host.Log.Errors);
    }
}

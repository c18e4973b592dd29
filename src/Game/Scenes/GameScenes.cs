using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes;

/// <summary>The game's scenes in build order; the first one is where the game starts.</summary>
public static class GameScenes
{
    public static SceneList Create() => new SceneList()
        .Add(Harbour.HarbourScene.Name, Harbour.HarbourScene.Build)
        .Add(Level1.Level1Scene.Name, Level1.Level1Scene.Build)
        .Add(AnimationConsole.AnimationConsoleScene.Name, AnimationConsole.AnimationConsoleScene.Build)
        .Add("Demo", DemoScene.Build)
        .Add(RenderTestScene.Name, RenderTestScene.Build);
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// The game's scenes in build order; the first one is where the game starts and where a hero
/// level's end leads. The hero levels and the hub take their places after the menu as they come.
/// </summary>
public static class GameScenes
{
    public static SceneList Create() => new SceneList()
        .Add(MainMenu.MainMenuScene.Name, MainMenu.MainMenuScene.Build)
        .Add(LevelSelect.LevelSelectScene.Name, LevelSelect.LevelSelectScene.Build)
        .Add(Level1.Level1Scene.Name, Level1.Level1Scene.Build)
        .Add(Level2.Level2Scene.Name, Level2.Level2Scene.Build)
        .Add(Level3.Level3Scene.Name, Level3.Level3Scene.Build)
        .Add(AnimationConsole.AnimationConsoleScene.Name, AnimationConsole.AnimationConsoleScene.Build)
        .Add(Harbour.HarbourScene.Name, Harbour.HarbourScene.Build)
        .Add("Demo", DemoScene.Build)
        .Add(RenderTestScene.Name, RenderTestScene.Build);
}

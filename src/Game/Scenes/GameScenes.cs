using HeroHarbour.Game.Levels;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// The game's scenes in build order; the first one is where the game starts and where a hero
/// level's end leads. The hero levels follow the hub in the order the level index lists them.
/// </summary>
public static class GameScenes
{
    public static SceneList Create(LevelLibrary? levels = null)
    {
        var library = levels ?? LevelLibrary.Current;
        var list = new SceneList()
            .Add(MainMenu.MainMenuScene.Name, MainMenu.MainMenuScene.Build)
            .Add(LevelSelect.LevelSelectScene.Name, LevelSelect.LevelSelectScene.Build);
        foreach (var level in library.Levels) list.Add(level.Name, LevelScene.Builder(library, level));
        return list
            .Add(AnimationConsole.AnimationConsoleScene.Name, AnimationConsole.AnimationConsoleScene.Build)
            .Add(Harbour.HarbourScene.Name, Harbour.HarbourScene.Build)
            .Add("Demo", DemoScene.Build)
            .Add(RenderTestScene.Name, RenderTestScene.Build);
    }
}

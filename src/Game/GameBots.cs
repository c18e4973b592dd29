using HeroHarbour.Game.Scenes.Demo;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game;

/// <summary>The autoplay bot of each scene that has one (<c>--bot</c>).</summary>
public static class GameBots
{
    /// <summary>A fresh bot for the scene, or null when the scene has none.</summary>
    public static IBot? For(string sceneName) => sceneName switch
    {
        "Demo" => new DemoBot(),
        Scenes.MainMenu.MainMenuScene.Name => Scenes.MainMenu.MainMenuScene.Bot(),
        Scenes.LevelSelect.LevelSelectScene.Name => Scenes.LevelSelect.LevelSelectScene.Bot(),
        Scenes.Harbour.HarbourScene.Name => new Fishing.Bot.HarbourBot(),
        Scenes.Level1.Level1Scene.Name => new Hero.Bot.LevelBot(Scenes.Level1.Level1Layout.Route),
        Scenes.Level2.Level2Scene.Name => new Hero.Bot.LevelBot(Scenes.Level2.Level2Layout.Route),
        Scenes.Level3.Level3Scene.Name => new Hero.Bot.LevelBot(Scenes.Level3.Level3Layout.Route),
        _ => null,
    };
}

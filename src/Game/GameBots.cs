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
        _ => LevelBot(sceneName),
    };

    /// <summary>A hero level's bot, walking the route its file gives; none for a level that cannot be played.</summary>
    private static IBot? LevelBot(string sceneName)
    {
        var library = Levels.LevelLibrary.Current;
        return library.Entry(sceneName) is { } entry && library.Read(entry) is { Clean: true, Value: { } level }
            ? new Hero.Bot.LevelBot(Levels.LevelBuilder.Route(level))
            : null;
    }
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>A menu button's way into another scene, such as the fishmonger harbour.</summary>
public sealed class SceneLink : Component
{
    public string sceneName = "";

    public void Load() => Host.LoadScene(sceneName);
}

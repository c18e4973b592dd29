using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The hero adventure's menu: offers Continue once a game was started, starts a new game,
/// continues into the level-select hub, locks the levels again and quits.
/// </summary>
public sealed class MainMenu : Component
{
    public string firstLevel = "";
    public string levelSelect = "";
    public SceneObject? continueButton;
    public List<string> levelNames = new();

    public void NewGame()
    {
    }

    public void Continue()
    {
    }

    public void QuitGame()
    {
    }

    public void ResetProgress()
    {
    }
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The hero adventure's menu: offers Continue once a game was started, starts a new game,
/// continues into the level-select hub, locks the levels again and quits. It writes only its own
/// keys; the hero's progress is never touched here.
/// </summary>
public sealed class MainMenu : Component
{
    public string firstLevel = "";
    public string levelSelect = "";
    public SceneObject? continueButton;
    /// <summary>Asks before a new game over a started one, and before the levels are locked again.</summary>
    public ConfirmPanel? confirm;

    public const string NewGameQuestion = "Start a new game from Brick Lane? This locks every level again. Your coin records stay.";
    public const string ResetQuestion = "This locks every level again. Your coin records stay.";
    public List<string> levelNames = new();

    // Only the presence of "Continue" counts: a first new game writes it and nothing removes it.
    protected override void OnStart()
    {
        if (Prefs.Contains(HeroKeys.Continue)) continueButton?.SetInPlay(true);
        else ResetProgress();
    }

    /// <summary>The scene change waits for the end of the frame, so the keys below are still written.</summary>
    public void NewGame()
    {
        Host.LoadScene(firstLevel);
        Prefs.WriteInt(HeroKeys.Continue, 0);
        Prefs.WriteText(HeroKeys.CurrentLevel, firstLevel);
        Prefs.WriteText(HeroKeys.PadsPaid, "");
        ResetProgress();
    }

    /// <summary>New Game as its button asks for it: at once on a first game, after a question over a started one.</summary>
    public void AskNewGame()
    {
        if (confirm is not null && Prefs.Contains(HeroKeys.Continue)) confirm.Ask(NewGameQuestion, NewGame);
        else NewGame();
    }

    /// <summary>Reset Progress as its button asks for it: the store is written only on Yes.</summary>
    public void AskResetProgress()
    {
        if (confirm is not null) confirm.Ask(ResetQuestion, ResetProgress);
        else ResetProgress();
    }

    public void Continue() => Host.LoadScene(levelSelect);

    public void QuitGame()
    {
        Log.Info("Quit Game");
        Host.Quit();
    }

    public void ResetProgress()
    {
        foreach (var level in levelNames) Prefs.WriteInt(HeroKeys.Unlocked(level), 0);
    }
}

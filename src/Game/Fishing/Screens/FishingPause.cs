using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>
/// The harbour's pause: Escape (or the pause button) shows the pause screen and stops game time;
/// Escape again, or Resume on the screen, hides it and lets time run. The head-up display's
/// resume control reaches it through <see cref="instance"/>. The pause screen's way out leaves
/// for the game's main menu.
/// </summary>
public sealed class FishingPause : Component
{
    public static ref FishingPause? instance => ref HostState.Single<FishingPause>();

    public SceneObject pauseScreen = null!;
    public SceneObject optionsScreen = null!;
    /// <summary>Scene name of the main menu.</summary>
    public string mainMenu = "";

    public bool IsPaused => pauseScreen.IsInPlay;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnUpdate()
    {
        // Back (a pad's east button) closes the pause too, as Escape does; in play it pauses nothing.
        if (Input.WasKeyPressed(Key.Escape) || (pauseScreen.IsInPlay && Input.WasButtonPressed("Back") && !Input.IsKeyHeld(Key.Escape))) PauseUnpause();
    }

    public void PauseUnpause()
    {
        var pausing = !pauseScreen.IsInPlay;
        pauseScreen.SetInPlay(pausing);
        // The options screen belongs to the pause: it never stays open on its own.
        optionsScreen.SetInPlay(false);
        Time.Speed = pausing ? 0f : 1f;
    }

    /// <summary>
    /// Leaves the harbour for the main menu. The ledger is saved first, as when the game loses
    /// focus: sales since the last save would otherwise be gone. The menu must not open with time
    /// stopped.
    /// </summary>
    public void MainMenu()
    {
        Live(FishData.instance)?.SaveData();
        Host.LoadScene(mainMenu);
        Time.Speed = 1f;
    }
}

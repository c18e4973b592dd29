using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Puts every process-wide value of the game back to how it is when the process starts: the
/// stores' values and the single-live-instance registrations. Tests call it before each case.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        FishData.ResetStatics();
        FishCapacity.instance = null;
        FishmongerController.instance = null;
        FishmongerUiManager.instance = null;
        AudioManager.instance = null;
        FishingPause.instance = null;
        GameData.ResetStatics();
        GameManager.instance = null;
        UIManager.instance = null;
        CameraController.instance = null;
        HealthManager.instance = null;
        HeroController.instance = null;
    }
}

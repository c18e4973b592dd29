/*
 * Pauses the harbour with Escape, leaves through the Main Menu button and checks that time runs
 * again and the coin total is stored.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Scenes.MainMenu;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>The harbour's pause screen leads back to the main menu.</summary>
public sealed class HarbourWayOutTests
{
    [Fact]
    public void MainMenu_OnTheHarboursPause_LoadsTheMenuWithTimeRunning_AndKeepsTheLedger()
    {
        using var game = new MenuHost(HarbourScene.Name);
        // Set only in the static field, so finding 77 in the preferences afterwards shows that it
        // was written on the way out.
        FishData.totalCoins = 77;

        game.Run("key Escape");
        game.Host.Step();
        Assert.Equal(0f, game.Host.Time.Speed);
        Assert.Contains("Main Menu", game.Labels());
        game.Press("Main Menu");

        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.Equal(77, game.Prefs.ReadInt(FishKeys.TotalCoins));
        Assert.Empty(game.Host.Log.Errors);
    }
}

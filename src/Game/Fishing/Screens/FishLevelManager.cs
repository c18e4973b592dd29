using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>Switches on the scene's objects that wait for the tutorial to end.</summary>
public sealed class FishLevelManager : Component
{
    public SceneObject[] thingsToActivate = [];

    public void OnTutorialFinished()
    {
        foreach (var thing in thingsToActivate) thing.SetInPlay(true);
    }
}

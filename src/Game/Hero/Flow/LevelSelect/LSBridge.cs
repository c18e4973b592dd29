using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>A way across on the hub's map that is there only once its level has been finished.</summary>
public sealed class LSBridge : Component
{
    public string levelToUnlock = "";

    // Only a flag of 0 (or none) hides it; the placed bridge stands for any other value.
    protected override void OnStart()
    {
        if (Prefs.ReadInt(HeroKeys.Unlocked(levelToUnlock)) == 0) Object.SetInPlay(false);
    }
}

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>A way across on the hub's map that is there only once its level has been finished.</summary>
public sealed class LSBridge : Component
{
    public string levelToUnlock = "";
    /// <summary>What closes the gaps in the blocks' kerbs where the bridge lands, while it is not there.</summary>
    public SceneObject[] gates = [];

    // Only a flag of 0 (or none) hides it; the placed bridge stands for any other value.
    protected override void OnStart()
    {
        var there = Prefs.ReadInt(HeroKeys.Unlocked(levelToUnlock)) != 0;
        foreach (var gate in gates) gate.SetInPlay(!there);
        if (!there) Object.SetInPlay(false);
    }
}

using System.Collections;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A part of a level held by its villains: once every listed one has fallen, it waits, clears its
/// barricade objects, calls its wiring and brings its boss villain in with an effect; once that
/// one has fallen too, it waits again and calls its second wiring. A villain still in the scene
/// counts even while hidden; dropped villains never count.
/// </summary>
public sealed class ClearZone : Component
{
    public VillainController?[] villainList = [];
    public VillainController? boss;
    public Template? bossEntranceEffect;
    public Transform? bossEntrancePosition;
    public SceneObject?[] objectsToClear = [];
    public float delayAfterVillainsCleared = 1f;
    public float delayAfterBossCleared = 1f;
    public CallbackList OnVillainsCleared = new();
    public CallbackList OnBossCleared = new();
    public bool cleared;
    public bool fightBoss;
    public bool bossCleared;

    protected override void OnStart() => fightBoss = boss is not null;

    protected override void OnUpdate()
    {
        var left = 0;
        foreach (var villain in villainList)
            if (!Gone(villain)) left++;
        if (left == 0 && !cleared)
        {
            cleared = true;
            StartSequence(VillainsClearedCo());
        }
        if (cleared && fightBoss && !bossCleared && Gone(boss))
        {
            bossCleared = true;
            StartSequence(BossClearedCo());
        }
    }

    public IEnumerator VillainsClearedCo()
    {
        yield return Wait.Seconds(delayAfterVillainsCleared);
        foreach (var obj in objectsToClear) Despawn(obj);
        OnVillainsCleared.Invoke(Log);
        if (Gone(boss)) yield break;
        if (bossEntranceEffect is not null)
        {
            if (bossEntrancePosition is null) Log.Error($"{Transform.Path}/ClearZone: no boss entrance position");
            else Spawn(bossEntranceEffect, bossEntrancePosition.Position, bossEntrancePosition.Rotation);
        }
        boss!.Object.SetInPlay(true);
    }

    public IEnumerator BossClearedCo()
    {
        yield return Wait.Seconds(delayAfterBossCleared);
        OnBossCleared.Invoke(Log);
    }

    private static bool Gone(VillainController? villain) => villain is null || villain.Object is null || !villain.Object.IsAlive;
}

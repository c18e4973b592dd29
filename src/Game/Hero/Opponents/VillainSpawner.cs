using System.Collections;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Drops a new villain at its drop point spawnDelay seconds after each request: on Drop(), and,
/// when refillable, when a villain it is wired to falls. Every request drops one; there is no cap.
/// </summary>
public sealed class VillainSpawner : Component
{
    public Template? villainTemplate;
    public float spawnDelay;
    public bool refillable = true;
    public Transform? dropPoint;

    public void Drop() => StartSequence(DropCo());

    public void OnVillainDefeated()
    {
        if (refillable) StartSequence(DropCo());
    }

    public IEnumerator DropCo()
    {
        yield return Wait.Seconds(spawnDelay);
        if (villainTemplate is null || dropPoint is null)
        {
            Log.Error($"{Transform.Path}/VillainSpawner: no villain template or drop point");
            yield break;
        }
        Spawn(villainTemplate, dropPoint.Position, dropPoint.Rotation);
    }
}

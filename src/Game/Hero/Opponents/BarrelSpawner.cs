using System.Collections;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Fills a row of drop points with resources when the level starts: all in one frame after a
/// delay, or one every spawnRate seconds. What breaks is not replaced.
/// </summary>
public sealed class BarrelSpawner : Component
{
    public Template? resourceTemplate;
    public float spawnDelay;
    public float spawnRate = 1f;
    public int maxSpawns = 7;
    public bool prewarm = true;
    public Transform[] dropPoints = [];

    /// <summary>The most a spawner places, whatever the scene asks.</summary>
    public const int MostSpawns = 7;

    protected override void OnStart() => StartSequence(PopulateSequence(prewarm, spawnDelay));

    public IEnumerator PopulateSequence(bool instant, float delay)
    {
        yield return Wait.Seconds(delay);
        var count = Math.Clamp(maxSpawns, 1, MostSpawns);
        for (var i = 0; i < count && i < dropPoints.Length; i++)
        {
            if (resourceTemplate is null)
            {
                Log.Error($"{Transform.Path}/BarrelSpawner: no resource template");
                yield break;
            }
            var point = dropPoints[i];
            Spawn(resourceTemplate, point.Position, point.Rotation);
            if (!instant) yield return Wait.Seconds(spawnRate);
        }
    }
}

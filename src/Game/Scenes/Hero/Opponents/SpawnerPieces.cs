using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>Spawners as scene pieces: each with its drop points as children, placed where the lead puts them.</summary>
public static class SpawnerPieces
{
    /// <summary>
    /// Drops <paramref name="villain"/> at <paramref name="at"/> <paramref name="delay"/> seconds after
    /// each request. Wire requests with <see cref="VillainSpawner.Drop"/>, or let a villain's fall
    /// call for its replacement with <see cref="Refill"/>.
    /// </summary>
    public static VillainSpawner Villains(SceneBuilder b, string name, Vector3 at, Template villain, float delay = 1.5f,
        bool refillable = true, float yaw = 0f)
    {
        VillainSpawner spawner = null!;
        b.Object(name).At(at).Yaw(yaw)
            .Child("Drop Point", out var point)
            .Add<VillainSpawner>(out spawner, s =>
            {
                s.villainTemplate = villain;
                s.spawnDelay = delay;
                s.refillable = refillable;
            });
        spawner.dropPoint = point.Transform;
        return spawner;
    }

    /// <summary>A villain's fall asks the spawner for another (nothing when the spawner is not refillable).</summary>
    public static void Refill(VillainController villain, VillainSpawner spawner) =>
        villain.Object.Get<EnemyHealthManager>()?.OnDefeated.Add(spawner.OnVillainDefeated);

    /// <summary>Places <paramref name="resource"/> at each of <paramref name="points"/> (world positions) when the level starts.</summary>
    public static BarrelSpawner Barrels(SceneBuilder b, string name, Template resource, Vector3[] points, bool prewarm = true,
        float delay = 0f, float rate = 1f)
    {
        var root = b.Object(name).Add<ResourceSpawner>();
        var drops = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            root.Child($"Drop Point {i + 1}", out var point);
            point.Transform.Position = points[i];
            drops[i] = point.Transform;
        }
        root.Add<BarrelSpawner>(out var spawner, s =>
        {
            s.resourceTemplate = resource;
            s.prewarm = prewarm;
            s.spawnDelay = delay;
            s.spawnRate = rate;
            s.maxSpawns = Math.Min(points.Length, BarrelSpawner.MostSpawns);
            s.dropPoints = drops;
        });
        return spawner;
    }
}

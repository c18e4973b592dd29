using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using static HeroHarbour.Game.Scenes.Level2.Level2Layout;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>
/// Level2's opponents: villains of every look on patrol, simple enemies in the yards, the two
/// spawners that send a fresh villain for each of theirs that falls, barrels by the way, and the
/// walled yard's gang whose fall takes the barricade away and brings their boss in.
/// </summary>
internal static class Level2Opponents
{
    public const string ZoneName = "Yard Zone";
    public const string ZoneBossName = "Gang Boss";

    public static void Build(SceneBuilder b)
    {
        // The yards this side of the canal, the dock's top, and the walled yard with its lane: three walkable grounds, one crowd.
        OpponentGround.Build(b, "Opponent Ground", new Vector3(0f, 0f, (-10f + CanalFrom) / 2f), new Vector2(30f, CanalFrom + 10f));
        Ground(b, "Dock Ground", new Vector3(0f, DockTop, 65f), new Vector2(14f, 26f));
        var yard = Ground(b, "Walled Yard Ground", new Vector3(0f, 0f, (CanalTo + 190f) / 2f), new Vector2(30f, 190f - CanalTo));

        var root = b.Object("Villains");
        var patrols = Patrols.Select(p => Villain(b, root, p, VillainSettings.Default)).ToArray();
        var spawners = Spawners.Select(s => SpawnerPieces.Villains(b, s.Name, s.DropAt, VillainPiece.Template(s.Name + " Villain", s.Look),
            yaw: s.Yaw)).ToArray();
        // The yard's spawner answers for the two in the goods yard, the dock's for the one on the dock.
        SpawnerPieces.Refill(patrols[0], spawners[0]);
        SpawnerPieces.Refill(patrols[1], spawners[0]);
        SpawnerPieces.Refill(patrols[2], spawners[1]);

        var gangSettings = VillainSettings.Default with { ChaseRange = 12f };
        var gang = ZoneVillains.Select(p => Villain(b, root, p, gangSettings)).ToArray();
        var boss = VillainPiece.Build(b, ZoneBossName, ZoneBossAt, VillainLook.King, VillainSettings.Default with
        {
            Size = 1.35f,
            MaxHealth = 6,
            ChaseRange = 16f,
            TimeBetweenAttacks = 1.4f,
            Drop = OpponentDrops.Powerup(PowerupType.HealthKit),
        }, yaw: 180f, parent: root);
        ClearZonePiece.Build(b, ZoneName, gang, Barricade.Center with { Y = 0f }, Barricade.Size.X, boss: boss, ground: yard);

        var enemies = b.Object("Enemies");
        foreach (var (name, patrol) in EnemyPosts)
            EnemyPiece.Build(b, name, patrol[0], Points(b, enemies, name, patrol), drop: OpponentDrops.Coin(2), parent: enemies);
        var barrels = b.Object("Barrels");
        foreach (var (name, at, inside) in Barrels)
            BarrelPiece.Build(b, name, at, inside is { } kind ? OpponentDrops.Powerup(kind) : OpponentDrops.Coin(3), parent: barrels);
    }

    private static VillainController Villain(SceneBuilder b, SceneObject root, VillainPost post, VillainSettings settings) =>
        VillainPiece.Build(b, post.Name, post.At, post.Look, settings, Points(b, root, post.Name, post.Patrol), parent: root);

    private static Transform[] Points(SceneBuilder b, SceneObject root, string name, Vector3[] patrol) =>
        patrol.Select((p, i) => b.Object($"{name} Point {i + 1}", root).At(p).Object.Transform).ToArray();

    private static NavSurface Ground(SceneBuilder b, string name, Vector3 centre, Vector2 size)
    {
        b.Object(name).At(centre).Add<NavSurface>(out var surface, n =>
        {
            n.Size = size;
            n.CellSize = 0.5f;
            n.AgentRadius = 0.45f;
        });
        return surface;
    }
}

/*
 * Turns a level's opponent data into scene objects, in an order set by what each step looks up.
 * Opponents builds the grounds and files them by name, then the patrolling villains, then the
 * spawners that refill them, then the clear zone, which picks its ground by name. Simple enemies,
 * barrels and the boss's arena follow and stand apart from those lookups. The small helpers below
 * turn level values into looks, settings, weapons, drops and positions, and the clear zone's gang
 * goes through the same ones as the patrolling villains.
 */
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

public static partial class LevelBuilder
{
    /// <summary>The named looks a villain can take.</summary>
    public static readonly IReadOnlyDictionary<string, VillainLook> LookPresets = new Dictionary<string, VillainLook>(StringComparer.Ordinal)
    {
        ["Thug"] = VillainLook.Thug,
        ["Swordsman"] = VillainLook.Swordsman,
        ["MaceBearer"] = VillainLook.MaceBearer,
        ["Runner"] = VillainLook.Runner,
        ["Axeman"] = VillainLook.Axeman,
        ["King"] = VillainLook.King,
    };

    /// <summary>
    /// The grounds, the villains on patrol, the spawners that refill them, the clear zone's gang and
    /// boss, the simple enemies, the barrels and the boss's arena. Gives the victory zone the exit
    /// shows with, when the level has a boss.
    /// </summary>
    private static SceneObject? Opponents(SceneBuilder b, LevelFile level, Piece[] pieces)
    {
        var grounds = new Dictionary<string, NavSurface>(StringComparer.Ordinal);
        for (var i = 0; i < level.Grounds.Length; i++)
        {
            var g = level.Grounds[i];
            // The first ground listed goes through OpponentGround and the rest through Ground, so
            // the order in the level matters. A repeated name builds a second surface, and lookups
            // then find the later one.
            grounds[g.Name] = i == 0 ? OpponentGround.Build(b, g.Name, V3(g.Center), V2(g.Size)) : Ground(b, g.Name, g);
        }

        // The root is shared with the clear zone's gang and is null when the level has neither, in
        // which case no code below reaches for it.
        SceneObject? villains = level.Villains.Length > 0 || level.ClearZone is not null ? b.Object("Villains").Object : null;
        // ToArray builds the villains here and once, and keeps patrols[i] matched to
        // level.Villains[i] for the refill loop.
        var patrols = level.Villains.Select(v => Villain(b, villains!, v, SettingsOf(v))).ToArray();
        var spawners = new Dictionary<string, VillainSpawner>(StringComparer.Ordinal);
        foreach (var s in level.Spawners)
            spawners[s.Name] = SpawnerPieces.Villains(b, s.Name, V3(s.At), VillainPiece.Template(s.Name + " Villain", LookOf(s.Look)), yaw: s.Yaw);
        // RefilledBy must name one of the level's spawners exactly, case included, or the lookup
        // throws.
        for (var i = 0; i < patrols.Length; i++)
            if (level.Villains[i].RefilledBy is { } by) SpawnerPieces.Refill(patrols[i], spawners[by]);
        if (level.ClearZone is { } zone) ClearZone(b, villains!, zone, grounds);

        if (level.Enemies.Length > 0)
        {
            var enemies = b.Object("Enemies").Object;
            // Each enemy starts on its first patrol point, so its patrol needs at least one.
            foreach (var e in level.Enemies)
                EnemyPiece.Build(b, e.Name, V3(e.Patrol[0]), PatrolPoints(b, enemies, e.Name, e.Patrol), e.ChaseRange, e.MaxHealth,
                    DropOf(e.Drop), parent: enemies, attackRange: e.AttackRange);
        }
        if (level.Barrels.Length > 0)
        {
            var barrels = b.Object("Barrels").Object;
            foreach (var barrel in level.Barrels)
                BarrelPiece.Build(b, barrel.Name, V3(barrel.At),
                    barrel.Inside is { } kind ? OpponentDrops.Powerup(Enum.Parse<PowerupType>(kind)) : OpponentDrops.Coin(3), parent: barrels);
        }
        return level.Boss is { } boss ? BossArena(b, boss, V3(level.Exit)) : null;
    }

    private static NavSurface Ground(SceneBuilder b, string name, LevelGround g)
    {
        b.Object(name).At(V3(g.Center)).Add<NavSurface>(out var surface, n =>
        {
            n.Size = V2(g.Size);
            n.CellSize = 0.5f;
            n.AgentRadius = 0.45f;
        });
        return surface;
    }

    private static void ClearZone(SceneBuilder b, SceneObject root, LevelClearZone zone, Dictionary<string, NavSurface> grounds)
    {
        var gang = zone.Gang.Select(v => Villain(b, root, v, SettingsOf(v))).ToArray();
        VillainController? boss = null;
        // The leader is given no patrol points; if it lists a patrol, the first point just sets
        // where it stands.
        if (zone.Boss is { } leader)
            boss = VillainPiece.Build(b, leader.Name, VillainAt(leader), LookOf(leader.Look), SettingsOf(leader), yaw: leader.Yaw, parent: root);
        ClearZonePiece.Build(b, zone.Name, gang, V3(zone.Barricade), zone.BarricadeWidth, boss: boss,
            ground: zone.Ground is { } g ? grounds[g] : null);
    }

    private static VillainController Villain(SceneBuilder b, SceneObject root, LevelVillain v, VillainSettings settings) =>
        VillainPiece.Build(b, v.Name, VillainAt(v), LookOf(v.Look), settings, PatrolPoints(b, root, v.Name, v.Patrol), v.Yaw, root);

    /// <summary>
    /// A patrol wins over At, so At must be given when the patrol is empty.
    /// </summary>
    private static System.Numerics.Vector3 VillainAt(LevelVillain v) => v.Patrol.Length > 0 ? V3(v.Patrol[0]) : V3(v.At!);

    /// <summary>
    /// Points are numbered from 1 and hang under the shared root, not the villain, so its walking
    /// does not carry them along.
    /// </summary>
    private static Transform[] PatrolPoints(SceneBuilder b, SceneObject root, string name, float[][] patrol) =>
        patrol.Select((p, i) => b.Object($"{name} Point {i + 1}", root).At(V3(p)).Object.Transform).ToArray();

    private static VillainSettings SettingsOf(LevelVillain v)
    {
        var d = VillainSettings.Default;
        // A field left out keeps its default, while a given zero replaces it. A drop given with no
        // powerup and 0 coins likewise makes Drop null instead of the default.
        return d with
        {
            ChaseRange = v.ChaseRange ?? d.ChaseRange,
            AttackRange = v.AttackRange ?? d.AttackRange,
            TimeBetweenAttacks = v.TimeBetweenAttacks ?? d.TimeBetweenAttacks,
            WaitAtPoint = v.WaitAtPoint ?? d.WaitAtPoint,
            WalkSpeed = v.WalkSpeed ?? d.WalkSpeed,
            MaxHealth = v.MaxHealth ?? d.MaxHealth,
            Size = v.Size ?? d.Size,
            Drop = v.Drop is { } drop ? DropOf(drop) : d.Drop,
        };
    }

    /// <summary>
    /// A preset makes the look's other fields count for nothing. Its name must match a LookPresets
    /// key, case included.
    /// </summary>
    public static VillainLook LookOf(LevelLook look) =>
        look.Preset is { } preset
            ? LookPresets[preset]
            : new VillainLook(look.Crown, look.WingedHelmet, look.LightningHelmet, look.Boots, HandOf(look.LeftHand), HandOf(look.RightHand));

    /// <summary>
    /// Enum.Parse is case-sensitive and throws on an unknown name.
    /// </summary>
    private static Weapon HandOf(string? weapon) => weapon is null ? Weapon.Unarmed : Enum.Parse<Weapon>(weapon);

    /// <summary>
    /// A powerup wins over coins when both are given.
    /// </summary>
    private static Template? DropOf(LevelDrop drop) =>
        drop.Powerup is { } kind ? OpponentDrops.Powerup(Enum.Parse<PowerupType>(kind)) : drop.Coins > 0 ? OpponentDrops.Coin(drop.Coins) : null;
}

using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using static HeroHarbour.Game.Scenes.Level3.Level3Layout;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>
/// Level3's opponents: a simple enemy on each of two roofs, barrels on the way, and the boss in
/// its arena: hidden behind the gate's activator, its weak spot on its back, whirling round at
/// each hit, turning quicker and striking the ground more often and wider each phase while the
/// arena's cables come alive round it, and the victory zone over the exit once it falls.
/// </summary>
internal static class Level3Opponents
{
    public static BossArena Build(SceneBuilder b)
    {
        var enemies = b.Object("Enemies");
        var n = 0;
        foreach (var (name, patrol) in EnemyPosts)
        {
            // Each roof is a ground of its own: the enemies keep off the drops between them.
            var roof = RoofUnder(patrol[0]);
            if (n++ == 0) OpponentGround.Build(b, name + " Ground", roof.Center with { Y = roof.Max.Y }, new Vector2(roof.Size.X, roof.Size.Z));
            else b.Object(name + " Ground").At(roof.Center with { Y = roof.Max.Y }).Add<Platform.Navigation.NavSurface>(s =>
            {
                s.Size = new Vector2(roof.Size.X, roof.Size.Z);
                s.CellSize = 0.5f;
                s.AgentRadius = 0.45f;
            });
            var points = patrol.Select((p, i) => b.Object($"{name} Point {i + 1}", enemies).At(p).Object.Transform).ToArray();
            EnemyPiece.Build(b, name, patrol[0], points, drop: OpponentDrops.Coin(2), parent: enemies);
        }
        var barrels = b.Object("Barrels");
        foreach (var (name, at, inside) in Barrels)
            BarrelPiece.Build(b, name, at, inside is { } kind ? OpponentDrops.Powerup(kind) : OpponentDrops.Coin(3), parent: barrels);

        var arena = BossPiece.Build(b, BossAt, 180f, BossActivatorAt, new Vector3(10f, 3f, 1.5f), VictoryZoneAt, waitToShowExit: 2f);
        // Quicker to turn with every phase: by the last one it turns faster than the hero runs round
        // it, and its back is only to be had while it winds up a blow, which has to be jumped.
        arena.Slam.turnRates = BossTurnRates;
        arena.Slam.intervals = BossSlamIntervals;
        b.Extend(arena.Boss.Object).Add<BossWhirl>(w => w.boss = arena.Boss);
        var cables = b.Object("Arena Cables");
        var hazards = new SceneObject[ArenaCables.Length];
        for (var i = 0; i < ArenaCables.Length; i++)
            hazards[i] = LevelMarks.Hazard(b, ArenaCables[i].Zone, HazardLook.Sparks, $"Arena Cables {i + 1}", cables);
        cables.Add<ArenaHazards>(h =>
        {
            h.boss = arena.Boss;
            h.hazards = hazards;
            h.liveFrom = ArenaCables.Select(c => c.LiveFrom).ToArray();
        });
        return arena;
    }

    private static Piece RoofUnder(Vector3 at) =>
        Level3Blocks.Walked.First(p => p.Contains(at) && MathF.Abs(p.Max.Y - at.Y) < 0.1f);
}

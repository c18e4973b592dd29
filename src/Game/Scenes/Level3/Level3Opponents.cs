using HeroHarbour.Game.Scenes.Hero;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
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
        // Quicker to turn with every phase, so its back is only to be had while a blow leaves it
        // stuck; later phases slam twice and send a wave over the deck that has to be jumped.
        var slam = arena.Slam;
        slam.turnRates = BossTurnRates;
        slam.intervals = BossSlamIntervals;
        slam.recoverTimes = BossRecoverTimes;
        slam.slamsInARow = BossSlamsInARow;
        slam.wave = ShockWave(b, arena.Boss.Object);
        var bossFigure = b.Extend(arena.Boss.Object);
        var spots = arena.DamagePoints.Select(p => p.Object).ToArray();
        var plates = spots.Select((s, i) => Plate(b, arena.Boss.Object, s.Transform.LocalPosition, i + 1)).ToArray();
        // Dust where its fists went into the deck, for as long as they are stuck there.
        bossFigure.Child("Stuck Dust", out var dust, d => d.At(0f, 0.2f, 1.1f).Add<ParticleEmitter>(e =>
        {
            ParticlePresets.Puff(e, new Color(190, 176, 160, 200), 14f);
            e.ShapeRadius = 0.8f;
        }));
        // Brighter than the deck's red target, so the wind-up shows from its first moment.
        if (slam.warning?.FindBelow<MeshView>(includeInactive: true) is { } ring) ring.Material = WarningLook;
        bossFigure
            .Add<HitFlash>(out var flash, f =>
            {
                f.skin = arena.Boss.Object.FindBelow<FigureSkin>(includeInactive: true);
                f.flashColor = OpponentLooks.HitFlash;
                f.flashSeconds = 0.18f;
            })
            .Add<BossWhirl>(w =>
            {
                w.boss = arena.Boss;
                w.flash = flash;
            })
            .Add<BossGuard>(g =>
            {
                g.slam = slam;
                g.shownWhileOpen = [.. spots, dust];
                g.shownWhileShut = plates;
            });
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

    /// <summary>How long a blow leaves the boss stuck, and how many blows it strikes in a row, from its intro to its third phase.</summary>
    private static readonly float[] BossRecoverTimes = [2.4f, 2.1f, 1.8f, 1.6f];
    private static readonly int[] BossSlamsInARow = [1, 1, 2, 2];
    private const int WaveSegments = 36;

    private static readonly Material WaveLook = new("boss-shock-wave", new Color(235, 70, 40, 190)) { Emission = new Color(160, 30, 10), Unlit = true };
    private static readonly Material WarningLook = new("boss-slam-warning-bright", new Color(255, 190, 60, 120)) { Emission = new Color(255, 150, 30), Unlit = true };
    private static readonly Material PlateLook = new("boss-plate", new Color(70, 64, 84)) { Emission = new Color(20, 16, 30) };

    /// <summary>A ring round the boss's feet, one unit across at scale 1: the boss scales it out as the wave spreads.</summary>
    private static SceneObject ShockWave(SceneBuilder b, SceneObject boss)
    {
        b.Extend(boss).Child("Shock Wave", out var wave, w => w.At(0f, 0.02f, 0f).Active(false));
        var length = MathF.Tau / WaveSegments * 1.08f;
        for (var i = 0; i < WaveSegments; i++)
        {
            var angle = 360f * i / WaveSegments;
            var radians = angle * MathF.PI / 180f;
            b.Extend(wave).Child($"Front {i + 1}", f => f.At(MathF.Sin(radians), 0.22f, MathF.Cos(radians)).Yaw(angle)
                .Scaled(new Vector3(length, 0.44f, 0.06f))
                .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = WaveLook; r.CastShadows = false; }));
        }
        return wave;
    }

    /// <summary>The dull plate over a weak spot while the boss is on guard.</summary>
    private static SceneObject Plate(SceneBuilder b, SceneObject boss, Vector3 at, int n)
    {
        b.Extend(boss).Child($"Weak Spot Plate {n}", out var plate, p => p.At(at).Scaled(new Vector3(0.95f, 0.95f, 0.35f))
            .Add<MeshView>(r => { r.Mesh = Primitives.UnitSphere; r.Material = PlateLook; }));
        return plate;
    }

    private static Piece RoofUnder(Vector3 at) =>
        Level3Blocks.Walked.First(p => p.Contains(at) && MathF.Abs(p.Max.Y - at.Y) < 0.1f);
}

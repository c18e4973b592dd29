using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

public static partial class LevelBuilder
{
    private const int WaveSegments = 36;

    private static readonly Material WaveLook = new("boss-shock-wave", new Color(235, 70, 40, 190)) { Emission = new Color(160, 30, 10), Unlit = true };
    private static readonly Material WarningLook = new("boss-slam-warning-bright", new Color(255, 190, 60, 120)) { Emission = new Color(255, 150, 30), Unlit = true };
    private static readonly Material PlateLook = new("boss-plate", new Color(70, 64, 84)) { Emission = new Color(20, 16, 30) };

    /// <summary>
    /// The boss in its arena: hidden behind the gate's activator, its weak spot on its back,
    /// whirling round at each hit, turning quicker and striking the ground more often and wider
    /// each phase while the arena's cables come alive round it. Gives the victory zone, which
    /// shows over the exit once the boss falls.
    /// </summary>
    private static SceneObject BossArena(SceneBuilder b, LevelBoss boss, Vector3 exit)
    {
        var arena = BossPiece.Build(b, V3(boss.At), boss.Yaw, V3(boss.Activator), V3(boss.ActivatorSize), exit, boss.WaitToShowExit);
        // Quicker to turn with every phase, so its back is only to be had while a blow leaves it
        // stuck; later phases slam twice and send a wave over the deck that has to be jumped.
        var slam = arena.Slam;
        slam.turnRates = boss.TurnRates;
        slam.intervals = boss.SlamIntervals;
        slam.recoverTimes = boss.RecoverTimes;
        slam.slamsInARow = boss.SlamsInARow;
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
        ArenaCables(b, boss, arena.Boss);
        return arena.VictoryZone;
    }

    private static void ArenaCables(SceneBuilder b, LevelBoss boss, BossController fighter)
    {
        if (boss.Cables.Length == 0) return;
        var cables = b.Object("Arena Cables");
        var hazards = new SceneObject[boss.Cables.Length];
        for (var i = 0; i < hazards.Length; i++)
            hazards[i] = LevelMarks.Hazard(b, Box(boss.Cables[i], PieceKind.Road), HazardLook.Sparks, $"Arena Cables {i + 1}", cables);
        cables.Add<ArenaHazards>(h =>
        {
            h.boss = fighter;
            h.hazards = hazards;
            h.liveFrom = boss.Cables.Select(c => (BossController.BossPhase)c.LiveFrom).ToArray();
        });
    }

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
}

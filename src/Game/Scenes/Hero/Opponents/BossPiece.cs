using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>What <see cref="BossPiece.Build"/> made, for the level to wire and place around.</summary>
public sealed record BossArena(BossController Boss, BossActivator Activator, SceneObject Entrance, SceneObject VictoryZone,
    IReadOnlyList<BossDamagePoint> DamagePoints, BossSlam Slam);

/// <summary>
/// The boss encounter as one piece: the giant boss figure, hidden until the hero walks into the
/// activator, with its phases, music and sounds; its glowing weak spots (by default one on its
/// back, so the hero has to get round it as it turns) that the hero reaches to hit it; its ground
/// blow, wider and more frequent each phase; the mark of the way in, gone while the fight is on; and the
/// victory zone, hidden until the boss is beaten. Put the level's exit into the victory zone.
/// </summary>
public static class BossPiece
{
    private static readonly Material WeakSpot = new("boss-weak-spot", new Color(255, 236, 120)) { Emission = new Color(255, 170, 40), Unlit = true };
    private static readonly Material Warning = new("boss-slam-warning", new Color(255, 60, 40, 110)) { Emission = new Color(200, 40, 20), Unlit = true };
    private static readonly Material Gate = new("arena-gate", new Color(140, 90, 255, 120)) { Emission = new Color(90, 50, 200), Unlit = true };
    private static readonly Material Victory = new("victory-ring", new Color(255, 220, 90, 150)) { Emission = new Color(255, 190, 60), Unlit = true };

    /// <summary>Where the weak spot sits on the boss by default: on its back, at the hero's chest height.</summary>
    public static readonly Vector3[] BackSpot = [new(0f, 1.3f, -0.95f)];

    /// <param name="at">The boss's feet.</param>
    /// <param name="activatorAt">The middle of the arena's threshold, a trigger <paramref name="activatorSize"/> big.</param>
    /// <param name="victoryAt">Where the victory zone shows.</param>
    /// <param name="damagePoints">Weak spots in the boss's own space (it turns with them); <see cref="BackSpot"/> by default.</param>
    /// <param name="entrance">What marks the way in while the fight waits: it goes as the fight starts and comes back when the boss resets; a glowing arch across the threshold when not given.</param>
    public static BossArena Build(SceneBuilder b, Vector3 at, float yaw, Vector3 activatorAt, Vector3 activatorSize, Vector3 victoryAt,
        float waitToShowExit = 2f, Vector3[]? damagePoints = null, SceneObject? entrance = null)
    {
        entrance ??= b.Object("Arena Entrance").At(activatorAt)
            .Child("Glow", g => g.At(0f, 1.5f, 0f).Scaled(new Vector3(activatorSize.X, 3f, 0.1f))
                .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = Gate; r.CastShadows = false; }));
        var gate = entrance;

        var victory = b.Object("Victory Zone").At(victoryAt).Active(false)
            .Child("Ring", r => r.At(0f, 0.03f, 0f).Scaled(new Vector3(3f, 0.04f, 3f))
                .Add<MeshView>(m => { m.Mesh = Primitives.UnitCylinder; m.Material = Victory; m.CastShadows = false; }))
            .Child("Sparkles", s => s.At(0f, 0.2f, 0f).Add<Platform.Rendering.Particles.ParticleEmitter>(e =>
            {
                Platform.Rendering.Particles.ParticlePresets.Puff(e, Palette.CoinShine.WithAlpha(200), 10f);
                e.SizeStart = 0.2f;
                e.SizeEnd = 0.05f;
                e.Blend = Platform.Rendering.Particles.ParticleBlend.Additive;
                e.ShapeRadius = 1.3f;
            }));

        CharacterBinding figure = null!;
        BossController boss = null!;
        BossSlam slam = null!;
        var spots = new List<BossDamagePoint>();
        var bossObject = b.Object("Boss").At(at).Yaw(yaw).Active(false)
            .Add<CharacterMover>(m =>
            {
                m.Radius = 0.8f;
                m.Height = 3.3f;
                m.Center = new Vector3(0f, 1.65f, 0f);
            })
            .With(o => figure = CharacterRig.Build(o, FigureKind.Boss));
        b.Extend(figure.Root).Add<PosePlayer>(out var anim, a => a.Controller = OpponentAnimations.Boss());
        bossObject
            .Add<BossController>(out boss, c =>
            {
                c.anim = anim;
                c.victoryZone = victory.Object;
                c.waitToShowExit = waitToShowExit;
                c.bossMusic = HeroAudio.BossMusic;
                c.bossDeath = HeroAudio.BossDeath;
                c.bossDeathShout = HeroAudio.Smash;
                c.bossHit = HeroAudio.BossHit;
            })
            .Child("Slam Warning", out var warning, w => w.At(0f, 0.04f, 0f).Active(false).Child("Disc", d => d.Scaled(new Vector3(1f, 0.03f, 1f))
                .Add<MeshView>(r => { r.Mesh = Primitives.UnitCylinder; r.Material = Warning; r.CastShadows = false; })))
            .Add<BossSlam>(out slam, s =>
            {
                s.boss = boss;
                s.anim = anim;
                s.slamSound = HeroAudio.Smash;
            });
        slam.warning = warning;
        var n = 0;
        foreach (var spot in damagePoints ?? BackSpot)
            bossObject.Child($"Weak Spot {++n}", p => p.At(spot)
                .Add<SphereVolume>(c => { c.Radius = 0.45f; c.IsZone = true; })
                .Add<BossDamagePoint>(out var point)
                .Add<MeshView>(r => { r.Mesh = Primitives.UnitSphere; r.Material = WeakSpot; r.CastShadows = false; })
                .With(_ => spots.Add(point)));

        BossActivator activator = null!;
        b.Object("Boss Activator").At(activatorAt)
            .Add<BoxVolume>(c =>
            {
                c.IsZone = true;
                c.Size = activatorSize;
                c.Center = new Vector3(0f, activatorSize.Y / 2f, 0f);
            })
            .Add<BossActivator>(out activator, a =>
            {
                a.entrance = gate;
                a.theBoss = bossObject.Object;
            });
        return new BossArena(boss, activator, gate, victory.Object, spots, slam);
    }
}

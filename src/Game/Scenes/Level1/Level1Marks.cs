/*
 * Lays out the trigger volumes that a hero meets in Level1, taking each position and size from
 * Level1Layout. Build walks the layout's arrays in order, making one scene object per checkpoint,
 * hazard and kill volume, then a single exit. Each object gets a trigger BoxCollider, so it is
 * walked into instead of blocking, plus the component that gives it its effect. Checkpoints,
 * hazards and the exit also carry meshes and particles, while kill volumes have nothing to draw.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>Level1's checkpoints, hazards, kill volumes and exit.</summary>
internal static class Level1Marks
{
    public const string ExitName = "LevelExit";
    /// <summary>
    /// Numbers start at 1: Build passes the array index plus one, so the first entry of Checkpoints
    /// becomes "Checkpoint 1".
    /// </summary>
    public static string CheckpointName(int number) => $"Checkpoint {number}";

    public static void Build(SceneBuilder b)
    {
        for (var i = 0; i < Level1Layout.Checkpoints.Length; i++) Checkpoint(b, i + 1, Level1Layout.Checkpoints[i]);
        // The look follows from the place: zones centred before Z 100 steam, those beyond spark.
        // Numbering runs on across both looks, so a third zone centred at Z 187.25 is "Live Cables
        // 3", not 1.
        for (var i = 0; i < Level1Layout.Hurts.Length; i++) Hazard(b, i + 1, Level1Layout.Hurts[i], steam: Level1Layout.Hurts[i].Center.Z < 100f);
        for (var i = 0; i < Level1Layout.Kills.Length; i++)
        {
            var kill = Level1Layout.Kills[i];
            // The object sits at the middle of the box, so the collider needs no offset. For the
            // canal that gives Y from -3 to -0.9, below the pontoon tops at -0.3, so standing on
            // one stays outside it.
            b.Object($"Kill Volume {i + 1}").At(kill.Center)
                .Add<BoxCollider>(c => { c.Size = kill.Size; c.IsTrigger = true; })
                .Add<KillPlayer>();
        }
        Exit(b);
    }

    private static void Checkpoint(SceneBuilder b, int number, Vector3 at)
    {
        // The flag stands beside the way; the volume spans it, so walking past counts.
        var flagAt = new Vector3(2.6f, 0f, 0f);
        b.Object(CheckpointName(number)).At(at)
            .Add<BoxCollider>(c =>
            {
                c.Size = new Vector3(7f, 3f, Level1Layout.CheckpointRadius * 2f);
                // Lifts the box by half its height of 3, so it rests on the surface: a checkpoint
                // at height 6 covers Y 6 to 9.
                c.Center = new Vector3(0f, 1.5f, 0f);
                c.IsTrigger = true;
            })
            .Child("Flag On", out var on, f => f.At(flagAt).Active(false).Add<MeshRenderer>(r => r.Mesh = LevelPropModels.FlagOn)
                .Child("Glow", g => g.At(0.6f, 2.9f, 0f).Add<ParticleEmitter>(e =>
                {
                    ParticlePresets.Puff(e, Palette.CoinShine.WithAlpha(0.8f), 5f);
                    // Set after the preset call, so that nothing the preset writes to the emitter
                    // can replace these values.
                    e.Blend = ParticleBlend.Additive;
                    e.SizeStart = 0.25f;
                    e.SizeEnd = 0.05f;
                })))
            .Child("Flag Off", out var off, f => f.At(flagAt).Add<MeshRenderer>(r => r.Mesh = LevelPropModels.FlagOff))
            .Add<Checkpoint>(c =>
            {
                // Both flags come from the out arguments of the Child calls above, so this step
                // must follow them. The "on" flag is built inactive, leaving only the "off" one
                // showing at first.
                c.cpOn = on;
                c.cpOff = off;
                c.soundToPlay = HeroAudio.Checkpoint;
            });
    }

    private static void Hazard(SceneBuilder b, int number, Block zone, bool steam)
    {
        // The second component holds the depth along Z, not a height: a zone 5.5 wide and 2.5 deep
        // gives (5.5, 2.5).
        var size = new Vector2(zone.Size.X, zone.Size.Z);
        // Placed at the zone's floor instead of its centre, so the mesh lies on the ground; the
        // collider is raised by half its height to make up for it.
        b.Object(steam ? $"Steam Grate {number}" : $"Live Cables {number}").At(zone.Center with { Y = zone.Min.Y })
            .Add<BoxCollider>(c =>
            {
                c.Size = zone.Size;
                c.Center = new Vector3(0f, zone.Size.Y / 2f, 0f);
                c.IsTrigger = true;
            })
            .Add<HurtPlayer>()
            .Add<MeshRenderer>(r =>
            {
                r.Mesh = steam ? LevelPropModels.SteamGrate(size) : LevelPropModels.CablePuddle(size);
                r.CastShadows = false;
            })
            .Child("Effect", e => e.At(0f, 0.1f, 0f).Add<ParticleEmitter>(p =>
            {
                if (steam)
                {
                    ParticlePresets.Puff(p, new Color(245, 240, 236, 170), 10f);
                    p.Shape = ParticleShape.Sphere;
                    // Half the shorter side keeps the sphere within the zone's width and depth:
                    // 5.5 by 2.5 gives a radius of 1.25.
                    p.ShapeRadius = MathF.Min(size.X, size.Y) * 0.5f;
                    p.SpeedMin = 1.5f;
                    p.SpeedMax = 2.5f;
                }
                else
                {
                    ParticlePresets.Burst(p, new Color(150, 230, 255), glow: true);
                    p.RatePerSecond = 14f;
                    p.Shape = ParticleShape.Sphere;
                    p.ShapeRadius = MathF.Min(size.X, size.Y) * 0.45f;
                    p.SizeStart = 0.18f;
                    p.SpeedMin = 1f;
                    p.SpeedMax = 3f;
                }
            }));
    }

    private static void Exit(SceneBuilder b)
    {
        Animator anim = null!;
        SceneObject portal = null!;
        b.Object(ExitName).At(Level1Layout.Exit)
            .Add<BoxCollider>(c =>
            {
                c.Size = Level1Layout.ExitSize;
                c.Center = new Vector3(0f, Level1Layout.ExitSize.Y / 2f, 0f);
                c.IsTrigger = true;
            })
            .Child("Gate", g => g.Add<MeshRenderer>(r => r.Mesh = LevelPropModels.ExitGate))
            .Child("Portal", out portal, p => p.Add<MeshRenderer>(r =>
            {
                r.Mesh = LevelPropModels.ExitPortal;
                r.CastShadows = false;
                r.Material = new Material("exit-glow", new Color(255, 214, 120)) { Emission = new Color(150, 105, 30) };
            }))
            .Child("Sparkles", s => s.At(0f, 2.8f, 0f).Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Puff(e, Palette.CoinShine, 12f);
                e.Blend = ParticleBlend.Additive;
                e.Shape = ParticleShape.Sphere;
                e.ShapeRadius = 1.6f;
                e.SizeStart = 0.3f;
                e.SizeEnd = 0.05f;
            }))
            .Add<Animator>(out anim)
            .Add<LevelExit>(e => e.anim = anim);
        // Done after the chain because the controller moves the portal's transform, which exists
        // only once Child has filled the out argument.
        anim.Controller = ExitAnimation(portal.Transform);
    }

    /// <summary>The portal breathes while it waits; the hero's arrival makes it flare and swell.</summary>
    private static AnimatorController ExitAnimation(Transform portal)
    {
        var c = new AnimatorController("exit-gate");
        // The sine completes a full cycle for each unit of t, so the loop restarts at scale 1
        // without a jump.
        c.AddState("Idle", 2f, loop: true, (_, t) => portal.LocalScale = new Vector3(1f + 0.04f * MathF.Sin(t * MathF.Tau)));
        // The swell peaks at 1.35 when t is 1/3 and is back to 1 at 2/3. The clamp holds it there;
        // without it the sine would turn negative and shrink the portal, to 0.65 at t = 1.
        c.AddState("Open", 0.8f, loop: false, (_, t) => portal.LocalScale = new Vector3(1f + 0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.5f))));
        c.AddTransition("Idle", "Open").OnTrigger("Hit");
        // Needs no trigger: Open ends at scale 1, where Idle begins, so the change does not show.
        c.AddTransition("Open", "Idle").AtExitTime();
        return c;
    }
}

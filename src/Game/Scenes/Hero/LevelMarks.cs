using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>What a hazard looks like: a steaming grate or a puddle with sparking cables in it.</summary>
public enum HazardLook { Steam, Sparks }

/// <summary>A hazard's box and look.</summary>
public readonly record struct HazardSpot(Piece Zone, HazardLook Look);

/// <summary>
/// The marks of the way that every hero level shares: checkpoint flags, hazards that hurt, kill
/// volumes under the drops, and the exit gate, named as the level manager and the bot look for them.
/// </summary>
internal static class LevelMarks
{
    public const string ExitName = "LevelExit";
    /// <summary>
    /// Half the trigger's depth along Z, not the radius of a circle: 1.6 gives a box 3.2 deep.
    /// </summary>
    public const float CheckpointRadius = 1.6f;
    public static readonly Vector3 ExitSize = new(3.2f, 3f, 1.6f);
    public static string CheckpointName(int number) => $"Checkpoint {number}";

    public static void Build(SceneBuilder b, IReadOnlyList<Vector3> checkpoints, IReadOnlyList<HazardSpot> hazards, IReadOnlyList<Piece> kills)
    {
        for (var i = 0; i < checkpoints.Count; i++) Checkpoint(b, i + 1, checkpoints[i]);
        for (var i = 0; i < hazards.Count; i++)
            Hazard(b, hazards[i].Zone, hazards[i].Look, hazards[i].Look == HazardLook.Steam ? $"Steam Grate {i + 1}" : $"Live Cables {i + 1}");
        for (var i = 0; i < kills.Count; i++)
        {
            var kill = kills[i];
            b.Object($"Kill Volume {i + 1}").At(kill.Center)
                .Add<BoxVolume>(c => { c.Size = kill.Size; c.IsZone = true; })
                .Add<KillPlayer>();
        }
    }

    private static void Checkpoint(SceneBuilder b, int number, Vector3 at)
    {
        // The flag stands beside the way; the volume spans it, so walking past counts.
        var flagAt = new Vector3(2.6f, 0f, 0f);
        b.Object(CheckpointName(number)).At(at)
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(7f, 3f, CheckpointRadius * 2f);
                c.Center = new Vector3(0f, 1.5f, 0f);
                c.IsZone = true;
            })
            .Child("Flag On", out var on, f => f.At(flagAt).Active(false).Add<MeshView>(r => r.Mesh = LevelPropModels.FlagOn)
                .Child("Glow", g => g.At(0.6f, 2.9f, 0f).Add<ParticleEmitter>(e =>
                {
                    ParticlePresets.Puff(e, Palette.CoinShine.WithAlpha(0.8f), 5f);
                    e.Blend = ParticleBlend.Additive;
                    e.SizeStart = 0.25f;
                    e.SizeEnd = 0.05f;
                })))
            .Child("Flag Off", out var off, f => f.At(flagAt).Add<MeshView>(r => r.Mesh = LevelPropModels.FlagOff))
            .Add<Checkpoint>(c =>
            {
                c.cpOn = on;
                c.cpOff = off;
                c.soundToPlay = HeroAudio.Checkpoint;
            });
    }

    private static readonly Material LiveCables = new("live-cables", Color.White) { Emission = new Color(25, 50, 70) };

    /// <summary>A hurting volume over <paramref name="zone"/> with its grate or puddle and its steam or sparks.</summary>
    public static SceneObject Hazard(SceneBuilder b, Piece zone, HazardLook look, string name, SceneObject? parent = null)
    {
        var steam = look == HazardLook.Steam;
        var size = new Vector2(zone.Size.X, zone.Size.Z);
        return (parent is null ? b.Object(name) : b.Object(name, parent)).At(zone.Center with { Y = zone.Min.Y })
            .Add<BoxVolume>(c =>
            {
                c.Size = zone.Size;
                c.Center = new Vector3(0f, zone.Size.Y / 2f, 0f);
                c.IsZone = true;
            })
            .Add<HurtPlayer>()
            .Add<MeshView>(r =>
            {
                r.Mesh = steam ? LevelPropModels.SteamGrate(size) : LevelPropModels.CablePuddle(size);
                r.CastShadows = false;
                if (!steam) r.Material = LiveCables;
            })
            .Child("Effect", e => e.At(0f, 0.1f, 0f).Add<ParticleEmitter>(p =>
            {
                if (steam)
                {
                    ParticlePresets.Puff(p, new Color(245, 240, 236, 170), 10f);
                    p.Shape = ParticleShape.Sphere;
                    p.ShapeRadius = MathF.Min(size.X, size.Y) * 0.5f;
                    p.SpeedMin = 1.5f;
                    p.SpeedMax = 2.5f;
                }
                else
                {
                    LiveSparks(p, new Color(150, 230, 255), 26f, MathF.Min(size.X, size.Y) * 0.45f, 0.26f);
                    p.SpeedMin = 1.5f;
                    p.SpeedMax = 4f;
                }
            }))
            .With(o =>
            {
                if (steam) return;
                // Arcs: quick white flickers low over the cables, between the blue sparks.
                o.Child("Arcs", a => a.At(0f, 0.15f, 0f).Add<ParticleEmitter>(p =>
                {
                    LiveSparks(p, new Color(235, 250, 255), 40f, MathF.Min(size.X, size.Y) * 0.4f, 0.34f);
                    p.SizeEnd = 0.02f;
                    p.LifetimeMin = 0.05f;
                    p.LifetimeMax = 0.12f;
                    p.SpeedMin = 0.5f;
                    p.SpeedMax = 1.5f;
                    p.Acceleration = Vector3.Zero;
                }));
            });
    }

    /// <summary>Glowing sparks thrown up all the time from a patch of this radius: a live cable's.</summary>
    private static void LiveSparks(ParticleEmitter p, Color color, float perSecond, float radius, float size)
    {
        ParticlePresets.Burst(p, color, glow: true);
        p.RatePerSecond = perSecond;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = radius;
        p.SizeStart = size;
    }

    /// <param name="parent">What the exit shows with, such as a victory zone; the exit stands in the open when not given.</param>
    public static void Exit(SceneBuilder b, Vector3 at, SceneObject? parent)
    {
        PosePlayer anim = null!;
        SceneObject portal = null!;
        (parent is null ? b.Object(ExitName).At(at) : b.Object(ExitName, parent).At(at - parent.Transform.Position))
            .Add<BoxVolume>(c =>
            {
                c.Size = ExitSize;
                c.Center = new Vector3(0f, ExitSize.Y / 2f, 0f);
                c.IsZone = true;
            })
            .Child("Gate", g => g.Add<MeshView>(r => r.Mesh = LevelPropModels.ExitGate))
            .Child("Portal", out portal, p => p.Add<MeshView>(r =>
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
            .Add<PosePlayer>(out anim)
            .Add<LevelExit>(e => e.anim = anim);
        anim.Controller = ExitAnimation(portal.Transform);
    }

    /// <summary>The portal breathes while it waits; the hero's arrival makes it flare and swell.</summary>
    private static PoseGraph ExitAnimation(Transform portal)
    {
        var c = new PoseGraph("exit-gate").DeclareTriggers("Hit");
        c.DefineState("Idle", 2f, loop: true, (_, t) => portal.LocalScale = new Vector3(1f + 0.04f * MathF.Sin(t * MathF.Tau)));
        c.DefineState("Open", 0.8f, loop: false, (_, t) => portal.LocalScale = new Vector3(1f + 0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.5f))));
        c.Link("Idle", "Open").OnTrigger("Hit");
        c.Link("Open", "Idle").AfterProgress();
        return c;
    }
}

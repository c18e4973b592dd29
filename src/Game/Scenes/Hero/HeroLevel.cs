using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>What a hero level is made of besides its streets, for the level's own parts to wire to.</summary>
public sealed record HeroLevelParts(
    HeroController Hero,
    GameManager Manager,
    UIManager Screens,
    HealthManager Health,
    AudioManager Audio,
    CameraOperator Brain,
    CameraShot FollowCamera);

/// <summary>
/// Puts into a hero level everything every level has: the progress store, the level manager, the
/// screens, player health, the audio manager, the hero at its placed start, and the camera that
/// looks down at it from behind.
/// </summary>
public static class HeroLevel
{
    /// <summary>Where the camera sits from the hero's feet: about 50° down, from behind (-Z).</summary>
    public static readonly Vector3 CameraOffset = new(0f, 11f, -8.4f);
    /// <summary>The point looked at, above the hero's feet: the chest, so the way ahead fills the view.</summary>
    public static readonly Vector3 LookAtOffset = new(0f, 1f, 2.5f);
    /// <summary>Seconds the camera takes to close most of the gap as the hero moves: a little lag, no swing.</summary>
    public const float CameraDamping = 0.15f;

    /// <param name="overview">A point high over the middle of the level from which all of it is in view, for the first frame.</param>
    public static HeroLevelParts Build(SceneBuilder b, Vector3 start, HeroSky sky, Vector3? overview = null, int music = HeroAudio.LevelMusic)
    {
        b.Object("GameData").Add<GameData>();
        var hero = HeroFigure.Build(b, start);
        var screens = HeroScreens.Build(b);
        var audio = HeroAudio.Build(b, music);
        SceneObject marker = null!;
        b.Extend(hero.Object).Child("Blink Marker", out marker, m => m.Active(false).Add<MeshView>(r =>
        {
            r.Mesh = LevelPropModels.HeroMarker;
            r.CastShadows = false;
            r.Material = MarkerGlow;
        }));
        b.Object("HealthManager").Add<HealthManager>(out var health, h =>
        {
            h.hurtSound = HeroAudio.Hurt;
            h.blinkMarker = marker;
        });
        b.Object("GameManager").Add<GameManager>(out var manager, g =>
        {
            g.levelEndMusic = HeroAudio.LevelEndMusic;
            g.deathEffect = HeroEffects.DeathPuff;
        });
        HitFeedbackParts(b);
        var (brain, follow) = BuildCamera(b, hero, start, sky, overview);
        b.Object("CameraController").Add<CameraController>(c => c.theCameraBrain = brain);
        // After the camera, so that each frame it looks along the line the camera has just taken.
        b.Object("Hero Sight").Add<HeroSightWatch>();
        return new HeroLevelParts(hero, manager, screens, health, audio, brain, follow);
    }

    private static readonly Material MarkerGlow = new("hero-marker", Color.White) { Emission = new Color(120, 90, 20) };

    /// <summary>The labels and the sparks that blows which connect show, made once and used again.</summary>
    private static void HitFeedbackParts(SceneBuilder b)
    {
        var numbers = new WorldLabel[8];
        ParticleEmitter sparks = null!;
        var root = b.Object("Hit Feedback");
        for (var i = 0; i < numbers.Length; i++)
        {
            var n = i;
            root.Child("Hit Number " + i, c => c.Active(false).Add<WorldLabel>(out numbers[n], l => l.WorldHeight = 0.9f));
        }
        root.Child("Hit Sparks", c => c.Add<ParticleEmitter>(out sparks, e =>
        {
            ParticlePresets.Burst(e, new Color(255, 230, 150), glow: true);
            e.SizeStart = 0.22f;
            e.SizeEnd = 0.05f;
            e.LifetimeMin = 0.18f;
            e.LifetimeMax = 0.3f;
            e.SpeedMin = 3f;
            e.SpeedMax = 6f;
            e.Spread = 180f;
        }));
        root.Add<HitFeedback>(f =>
        {
            f.numbers = numbers;
            f.sparks = sparks;
        });
    }

    private static (CameraOperator, CameraShot) BuildCamera(SceneBuilder b, HeroController hero, Vector3 start, HeroSky sky, Vector3? overview)
    {
        // The rig comes first so that it runs before the brain in every late update.
        var rig = b.Object("Camera Rig").Add<HeroCameraRig>();
        var at = start + CameraOffset;
        b.Object("Main Camera").At(at).Rotated(MathX.Facing(start + LookAtOffset - at))
            .Add<Camera>(c =>
            {
                c.FieldOfView = 50f;
                c.Far = sky.Far;
                c.SkyTop = sky.Top;
                c.SkyHorizon = sky.Horizon;
            })
            .Add<CameraOperator>(out var brain);
        b.Object("HeroCamera").Add<CameraShot>(out var follow, v =>
        {
            v.Subject = hero.Transform;
            v.AimAt = hero.Transform;
            v.AimOffset = LookAtOffset;
            v.Offset = CameraOffset;
            v.OffsetSpace = CameraOffsetSpace.World;
            v.Damping = CameraDamping;
        });
        var settings = rig.Get<HeroCameraRig>();
        settings.Camera = follow;
        settings.Brain = brain;
        settings.Model = hero.heroModel!.Transform;
        settings.BaseOffset = CameraOffset;
        settings.NormalScale = hero.height;
        settings.OverviewPoint = overview;
        return (brain, follow);
    }
}

/// <summary>The colours and reach of a level's sky as its camera draws it.</summary>
public sealed record HeroSky(Color Top, Color Horizon, float Far);

using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The player's boat with its five models and wake, the pan that steers it, and the camera that follows it.</summary>
public static class HarbourBoat
{
    public const string BoatName = "Boat";

    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        var boat = b.Object(BoatName).Tag("Player").At(HarbourLayout.BoatStart);
        boat.Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = 1.2f;
                m.Height = 2.4f;
                m.Center = new Vector3(0f, 1.2f, 0f);
                m.StepHeight = 0.1f;
            })
            .Add<Body>(r =>
            {
                r.IsDriven = true;
                r.HasGravity = false;
            });

        SceneObject? model = null, lootAnchor = null, wake = null;
        var levels = new SceneObject[5];
        boat.Child("Model", out model, m => m
            .Child("Float", f =>
            {
                f.Add<Bobbing>();
                for (var level = 1; level <= 5; level++)
                {
                    var mesh = HarbourModels.Boat(level);
                    f.Child($"boat{level}", out levels[level - 1], l => l.Active(level == 1)
                        .Add<MeshView>(r => { r.Mesh = mesh; r.Material = new Material($"boat-{level}", Color.White); }));
                }
            })
            // The wake object is what the mover shows while sailing; its foam trail keeps fading after a stop.
            .Child("Wake", out wake, w => w.At(0f, 0.06f, -HarbourModels.BoatLength(1) * 0.5f).Active(false))
            .Child("WakeTrail", t => t.At(0f, 0.3f, -HarbourModels.BoatLength(1) * 0.5f)
                .Add<ParticleEmitter>(out var foam, e => ParticlePresets.Wake(e, 4.5f))
                .Add<WakeTrail>(l => { l.emitter = foam; l.wake = wake; })));
        boat.Child("LootAnchor", out lootAnchor, a => a.At(0f, 3.4f, 0f));
        // Every purchase in a shop goes off over the boat in amber and white.
        ParticleEmitter sparkle = null!;
        boat.Child("PurchaseBurst", p => p.At(0f, 1.6f, 0f).Add(out sparkle, e =>
        {
            ParticlePresets.Burst(e, new Color(255, 196, 70, 255), glow: true);
            e.Capacity = 48;
            e.SpeedMin = 3f;
            e.SpeedMax = 7f;
            e.SizeStart = 0.45f;
        }));
        refs.PurchaseBurst = () => sparkle.Burst(40);

        boat.Add<SimpleController>(out var simple, s =>
        {
            s.charController = mover;
            s.charModel = model;
            s.movingParticles = wake;
            s.rotateSpeed = 6f;
        });
        boat.Add<FishmongerController>(out var fishmonger, f =>
        {
            f.lootPointLocation = lootAnchor;
            f.lootPointTemplate = HarbourTemplates.LootPoint();
            f.sellableTemplate = HarbourTemplates.Sellable();
            f.boat1 = levels[0];
            f.boat2 = levels[1];
            f.boat3 = levels[2];
            f.boat4 = levels[3];
            f.boat5 = levels[4];
        });
        boat.Add<PanGesture>(out var pan);
        pan.OnPan.Add(simple.Moved);

        refs.Boat = boat;
        refs.Mover = simple;
        refs.Fishmonger = fishmonger;

        // The camera keeps one angle, looking down from behind the start heading; its heading orients the pan.
        var cameraObject = b.Object("Main Camera");
        cameraObject.Add<Camera>(out var camera, c =>
        {
            c.FieldOfView = 50f;
            c.Far = 700f;
            c.SkyTop = new Color(86, 168, 235);
            c.SkyHorizon = new Color(200, 236, 246);
        }).Add<CameraOperator>(out var brain);
        // No look-at target: a fixed rotation keeps the heading steady while the camera trails the boat.
        // About 50 degrees down, looking a little ahead of the boat so more of the way on shows.
        var offset = new Vector3(0f, 20f, -14f);
        b.Object("BoatCamera").Rotated(MathX.Facing(new Vector3(0f, 0f, QuayLook.FarAhead) - offset))
            .Add<CameraShot>(out var follow, v =>
            {
                v.Subject = boat.Transform;
                v.Offset = offset;
                v.OffsetSpace = CameraOffsetSpace.World;
                v.Damping = 0.25f;
            })
            .Add<QuayLook>(l => { l.boat = boat.Transform; l.offset = offset; });
        refs.Camera = camera;
        refs.Brain = brain;
        refs.BoatCamera = follow;
    }
}

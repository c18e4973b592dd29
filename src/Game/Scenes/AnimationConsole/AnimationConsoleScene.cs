using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Tools.AnimationConsole;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Characters;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.AnimationConsole;

/// <summary>
/// The hero on a city plaza with the animation console over the view: every action, reaction,
/// weapon and accessory can be tried by hand, and two training posts make the hero attack when
/// it walks up to them. The camera looks along +Z and trails the hero.
/// </summary>
public static class AnimationConsoleScene
{
    public const string Name = "AnimationConsole";
    public const string HeroName = "Hero";

    /// <summary>Where the camera sits from the hero, and where it looks: the hero's chest, a little to the right of centre.</summary>
    private static readonly Vector3 CameraOffset = new(0.9f, 2.6f, -5.6f);
    private static readonly Vector3 CameraTarget = new(0.9f, 1.05f, 0f);

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        PlazaSet.Build(b);
        HeroAudio.Build(b, HeroAudio.LevelMusic);

        var hero = BuildHero(b);
        BuildCamera(b, hero);
        Post(b, "Training Post 1", new Vector3(-4.5f, 0f, 3.5f));
        Post(b, "Training Post 2", new Vector3(4.5f, 0f, 3.5f));
        b.Object("Console").Add<HeroGuiTester>(t =>
        {
            t.hero = hero;
            t.actionController = hero.GetComponent<ActionController>();
        });
        ConsoleScreen.Build(b, hero);
    }

    private static HeroController BuildHero(SceneBuilder b)
    {
        HeroController hero = null!;
        CharacterBinding figure = null!;
        ActionController actions = null!;
        var heroObject = b.Object(HeroName).Tag("Player")
            .Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = 0.38f;
                m.Height = 1.7f;
                m.Center = new Vector3(0f, 0.85f, 0f);
            })
            .Add<Rigidbody>(r =>
            {
                r.IsKinematic = true;
                r.Mass = BaseCharacterController.PushedBodyMass;
            })
            .Add<ActionController>(out actions)
            .With(h => figure = CharacterRig.Build(h, FigureKind.Hero));
        // The hero faces the player at first; walking turns it the way it goes.
        figure.Root.Transform.LocalRotation = MathX.Yaw(180f);
        b.Extend(figure.Root).Add<Animator>(a => a.Controller = FighterAnimations.Controller());
        actions.OnWeaponsChanged.Add(figure.Weapons.FollowHands);
        heroObject.Add<HeroController>(out hero, h =>
        {
            h.LightningHelmet = figure.LightningHelmet;
            h.WingHelmet = figure.WingHelmet;
            h.Cape = figure.Cape;
            h.Shoes = figure.Shoes;
            h.Crown = figure.Crown;
            h.Gloves = figure.Gloves;
            h.height = figure.Scale;
            h.monsterHeight = figure.Scale * 2.5f;
            h.growSpeed = 2f;
            h.DefaultColor = figure.DefaultColor;
            h.GammaColor = figure.GammaColor;
            h.skinnedMesh = figure.SkinnedMesh;
            h.hero = mover;
            h.heroModel = figure.Root;
        });
        heroObject.Add<PanGesture>(p => p.OnPan.Add(hero.Moved));
        return hero;
    }

    private static void BuildCamera(SceneBuilder b, HeroController hero)
    {
        b.Object("Main Camera").At(CameraOffset)
            .Add<Camera>(c =>
            {
                c.FieldOfView = 50f;
                c.SkyTop = new Color(86, 140, 214);
                c.SkyHorizon = new Color(246, 206, 170);
            })
            .Add<CameraBrain>();
        b.Object("HeroCamera").Rotated(MathX.LookRotation(CameraTarget - CameraOffset))
            .Add<VirtualCamera>(out var follow, v =>
            {
                v.Follow = hero.Transform;
                v.Offset = CameraOffset;
                v.OffsetSpace = CameraOffsetSpace.World;
                v.Damping = 0.2f;
            })
            .Add<GrowingFraming>(g =>
            {
                g.Camera = follow;
                g.Model = hero.heroModel!.Transform;
                g.BaseOffset = CameraOffset;
                g.NormalScale = hero.height;
            });
    }

    /// <summary>A training post the hero attacks by itself when it comes within reach.</summary>
    private static void Post(SceneBuilder b, string name, Vector3 at) =>
        b.Object(name).At(at).Yaw(180f)
            .Add<CapsuleCollider>(c =>
            {
                c.Radius = 0.4f;
                c.Height = 1.9f;
                c.Center = new Vector3(0f, 0.95f, 0f);
            })
            .Add<MeshRenderer>(r => r.Mesh = StreetModels.TrainingPost)
            .Add<HeroInteractable>(i =>
            {
                i.alertRange = 4f;
                i.actionRange = 1.5f;
            });
}

using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Tools.AnimationConsole;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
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
    public const string HeroName = HeroFigure.Name;

    /// <summary>Where the camera sits from the hero, and where it looks: the hero's chest, a little to the right of centre.</summary>
    private static readonly Vector3 CameraOffset = new(0.9f, 2.6f, -5.6f);
    private static readonly Vector3 CameraTarget = new(0.9f, 1.05f, 0f);

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        PlazaSet.Build(b);
        HeroAudio.Build(b, HeroAudio.LevelMusic);

        // The hero faces the player at first; walking turns it the way it goes.
        var hero = HeroFigure.Build(b, Vector3.Zero, modelYaw: 180f);
        BuildCamera(b, hero);
        Post(b, "Training Post 1", new Vector3(-4.5f, 0f, 3.5f));
        Post(b, "Training Post 2", new Vector3(4.5f, 0f, 3.5f));
        b.Object("Console").Add<HeroGuiTester>(t =>
        {
            t.hero = hero;
            t.actionController = hero.Get<ActionController>();
        });
        ConsoleScreen.Build(b, hero);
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
            .Add<CameraOperator>();
        b.Object("HeroCamera").Rotated(MathX.Facing(CameraTarget - CameraOffset))
            .Add<CameraShot>(out var follow, v =>
            {
                v.Subject = hero.Transform;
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
            .Add<CapsuleVolume>(c =>
            {
                c.Radius = 0.4f;
                c.Height = 1.9f;
                c.Center = new Vector3(0f, 0.95f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = StreetModels.TrainingPost)
            .Add<HeroInteractable>(i =>
            {
                i.alertRange = 4f;
                i.actionRange = 1.5f;
            });
}

using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Rendering;
using Menu = HeroHarbour.Game.Hero.Flow.MainMenu;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>
/// The hero adventure's menu, where the game opens: the hero celebrates in a city street at dusk
/// while the menu offers a new game, the hub once a game was started, the harbour, a reset of the
/// unlocked levels and the way out.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    /// <summary>Where a new game starts: the first level of the index.</summary>
    public static string FirstLevel => Levels.Count > 0 ? Levels[0] : LevelSelect;
    public const string LevelSelect = "LevelSelect";
    public const string HeroName = "Hero";

    /// <summary>Every hero level, in play order: the ones a reset locks again.</summary>
    public static IReadOnlyList<string> Levels => [.. Game.Levels.LevelLibrary.Current.Names];

    // The camera looks along +Z, so world -X is the right of the view, away from the menu.
    private static readonly Vector3 HeroAt = new(-1.7f, 0f, 0f);
    private static readonly Vector3 CameraAt = new(-0.9f, 1.1f, -5.6f);
    private static readonly Vector3 CameraLooksAt = new(1.3f, 2.4f, 4f);

    /// <summary>The menu's autoplay bot (<c>--bot</c>): New Game on a fresh store, Continue after.</summary>
    public static Platform.Input.IBot Bot() => new Game.Hero.Bot.Hub.MenuBot();

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        DuskStreet.Build(b);
        HeroAudio.Build(b, HeroAudio.MenuMusic);
        BuildHero(b);
        b.Object("Main Camera").At(CameraAt).Rotated(MathX.Facing(CameraLooksAt - CameraAt)).Add<Camera>(c =>
        {
            c.FieldOfView = 46f;
            c.SkyTop = DuskStreet.SkyTop;
            c.SkyHorizon = DuskStreet.SkyHorizon;
        });

        b.Object("MainMenu").Add<Menu>(out var menu, m =>
        {
            m.firstLevel = FirstLevel;
            m.levelSelect = LevelSelect;
            m.levelNames = [.. Levels];
        }).Add<SceneLink>(out var harbour, l => l.sceneName = Harbour.HarbourScene.Name);
        MainMenuScreen.Build(b, menu, harbour);
    }

    private static void BuildHero(SceneBuilder b)
    {
        CharacterBinding figure = null!;
        b.Object(HeroName).Tag("Player").At(HeroAt).With(h => figure = CharacterRig.Build(h, FigureKind.Hero));
        // Facing the camera, turned a little towards the menu.
        figure.Root.Transform.LocalRotation = MathX.Yaw(165f);
        figure.Cape.SetInPlay(true);
        b.Extend(figure.Root)
            .Add<PosePlayer>(out var animator, a => a.Controller = FighterAnimations.Controller())
            .Add<VictoryLoop>(v => v.animator = animator);
    }
}

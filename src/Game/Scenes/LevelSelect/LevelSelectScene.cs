using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// The level-select hub: the hero walks a toy-sized map of the city, three blocks in the sea,
/// from one level's entry to the next. An entry opens once the level before it is finished, and
/// so does the bridge to it; Jump (Space, or Play on the panel) in an open entry starts its
/// level after the fade. A drag walks the hero as the keys do; a fall into the sea puts it
/// back at the entry of the level last started.
/// </summary>
public static class LevelSelectScene
{
    public const string Name = "LevelSelect";
    public const string HeroName = "Hero";

    /// <summary>Where the camera sits from the hero: behind and above, looking down at about 50°.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 15f, -12.6f);
    private static readonly Vector3 LookAtFromHero = new(0f, 0f, 3.5f);

    /// <summary>The hub's autoplay bot (<c>--bot</c>): to the next open level and in.</summary>
    public static IBot Bot() => new Game.Hero.Bot.Hub.HubBot();

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        HubIslands.Build(b);
        HeroAudio.Build(b, HeroAudio.MenuMusic);
        var walker = BuildWalker(b);
        BuildCamera(b, walker);
        var entries = HubEntries.Build(b);

        // Around every block, under the sea's surface: a walker that falls in comes back out.
        b.Object("ResetVolume").At(12f, -3f, 14f)
            .Add<BoxVolume>(c =>
            {
                c.IsZone = true;
                c.Size = new Vector3(400f, 4f, 400f);
            })
            .Add<LSResetPosition>(r => r.respawnPosition = HubLayout.Start);

        var fade = HeroScreens.Build(b);
        HideLevelScreens(b, fade);
        HubScreen.Build(b, fade, entries);
        b.Object("DragWalks").Add<DragAxes>();
    }

    private static PlayerController BuildWalker(SceneBuilder b)
    {
        CharacterBinding figure = null!;
        var hero = b.Object(HeroName).Tag("Player").At(HubLayout.Start)
            .Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = 0.38f;
                m.Height = 1.7f;
                m.Center = new Vector3(0f, 0.85f, 0f);
            })
            .With(h => figure = CharacterRig.Build(h, FigureKind.Hero));
        b.Extend(figure.Root).Add<PosePlayer>(out var animator, a => a.Controller = FighterAnimations.Controller());
        hero.Add<PlayerController>(out var walker, p =>
        {
            p.moveSpeed = 7f;
            p.jumpForce = 11f;
            p.rotateSpeed = 12f;
            p.charController = mover;
            p.playerModel = figure.Root;
            p.anim = animator;
            p.knockbackPower = new Vector2(6f, 4f);
        })
            .Add<WalkAnimation>(w => w.animator = animator)
            .Add<PanGesture>(p => p.OnPan.Add(walker.Moved));
        return walker;
    }

    private static void BuildCamera(SceneBuilder b, PlayerController walker)
    {
        var at = HubLayout.Start + CameraOffset;
        b.Object("Main Camera").At(at).Rotated(MathX.Facing(HubLayout.Start + LookAtFromHero - at))
            .Add<Camera>(c =>
            {
                c.FieldOfView = 50f;
                c.SkyTop = new Color(92, 156, 226);
                c.SkyHorizon = new Color(214, 236, 246);
            })
            .Add<LSCamera>(c => c.target = walker.Transform);
    }

    /// <summary>
    /// The hub keeps the level screens' fade (and their options) but not the counters, which
    /// belong to a level being played, nor the pause control, which pauses a level's manager.
    /// </summary>
    private static void HideLevelScreens(SceneBuilder b, UIManager fade)
    {
        foreach (var counter in new[] { fade.coinText, fade.healthText, fade.damageText })
            counter.Transform.Parent!.Object.SetInPlay(false);
        b.Scene.FindPath(HeroScreens.LayerName + "/PauseButtonHolder")?.SetInPlay(false);
    }
}

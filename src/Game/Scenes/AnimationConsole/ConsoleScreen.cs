using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Tools.AnimationConsole;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.AnimationConsole;

/// <summary>
/// What the console scene shows besides the console's own buttons: its name, how to move, and a
/// button that brings the hero back to the middle of the plaza with a click and a squash.
/// </summary>
public static class ConsoleScreen
{
    public const string CentreLabel = "Centre";

    private static readonly Vector2 CentreSize = new(150f, 52f);
    private static readonly ScreenUi Ui = HeroScreens.Ui;

    public static void Build(SceneBuilder b, HeroController hero)
    {
        var canvas = b.Object("Ui").Add<UiLayer>(c => c.DrawOrder = 1);
        Ui.Label(canvas, "Title", "Animation console", new Vector2(0f, 0f), new Vector2(24f, 14f), new Vector2(420f, 46f),
            34f, Color.White, TextAlign.Left, shadow: true);
        Ui.Label(canvas, "Hint", "Drag or WASD to walk, Space to jump;\nwalk up to a post and the hero attacks it.",
            new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(440f, 64f), 22f, Color.White, TextAlign.Left, shadow: true);
        var centre = Ui.PushButton(canvas, CentreLabel, CentreLabel, new Vector2(1f, 0f), new Vector2(-24f, 16f), CentreSize,
            () => BackToCentre(hero), fontSize: 26f);
        var button = centre.Get<PushButton>()!;
        b.Extend(centre)
            .Add<AniButton>(out var click)
            .Add<PosePlayer>(a => a.Controller = PressController(button));
        button.OnPress.Add(click.OnPress);
    }

    private static void BackToCentre(HeroController hero)
    {
        hero.Transform.Position = Vector3.Zero;
        hero.moveDirection = Vector3.Zero;
    }

    /// <summary>A squash of the button when it is pressed, back to its size a quarter second later.</summary>
    private static PoseGraph PressController(PushButton button)
    {
        var controller = new PoseGraph("button-press").DeclareTriggers("pressed");
        controller.DefineState("Idle", 1f, loop: true, (_, _) => button.Size = CentreSize);
        controller.DefineState("Pressed", 0.25f, loop: false, (_, t) => button.Size = CentreSize * (1f - 0.14f * MathF.Sin(MathF.PI * t)));
        controller.Link("Idle", "Pressed").OnTrigger("pressed");
        controller.Link("Pressed", "Idle").AfterProgress();
        return controller;
    }
}

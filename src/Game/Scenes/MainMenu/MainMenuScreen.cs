using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;
using HeroHarbour.Game.Hero.Flow;
using Menu = HeroHarbour.Game.Hero.Flow.MainMenu;

namespace HeroHarbour.Game.Scenes.MainMenu;

/// <summary>
/// The menu over the dusk street: the game's title with the hero mode's name under it, and a card
/// of buttons on the left, leaving the right of the view to the hero.
/// </summary>
public static class MainMenuScreen
{
    public const string LayerName = "MenuLayer";
    public const string NewGameLabel = "New Game";
    public const string ContinueLabel = "Continue";
    public const string HarbourLabel = "Harbour";
    public const string ResetLabel = "Reset Progress";
    public const string QuitLabel = "Quit";

    private static readonly ScreenUi Ui = HeroScreens.Ui;
    private static readonly Vector2 ButtonSize = new(320f, 62f);
    // The other mode's button wears the harbour's amber; the quiet ones a muted slate.
    private static readonly Color HarbourAmber = Palette.Signal;
    private static readonly Color Quiet = new(92, 104, 132);

    public static void Build(SceneBuilder b, Menu menu, SceneLink harbour)
    {
        var canvas = b.Object(LayerName).Add<UiLayer>(c => c.DrawOrder = 10).Add<KeyboardFocus>();
        Ui.Label(canvas, "Title", "HeroHarbour", ScreenUi.TopLeft, new Vector2(64f, 46f), new Vector2(620f, 110f), 96f,
            Color.White, TextAlign.Left, shadow: true);
        Ui.Label(canvas, "Subtitle", "The Hero Adventure", ScreenUi.TopLeft, new Vector2(70f, 146f), new Vector2(560f, 50f), 38f,
            Palette.CoinShine, TextAlign.Left, shadow: true);

        var card = Ui.Panel(b, canvas, "Card", ScreenUi.TopLeft, new Vector2(64f, 222f), new Vector2(380f, 440f));
        var rows = new List<Widget>
        {
            Row(card, "NewGame", NewGameLabel, menu.AskNewGame, null),
            Row(card, "Continue", ContinueLabel, menu.Continue, null),
            Row(card, "Harbour", HarbourLabel, harbour.Load, HarbourAmber),
            Row(card, "ResetProgress", ResetLabel, menu.AskResetProgress, Quiet),
            Row(card, "Quit", QuitLabel, menu.QuitGame, Quiet),
        };
        // Shown by the menu once a game has been started.
        rows[1].Object.SetInPlay(false);
        menu.continueButton = rows[1].Object;
        card.Add<MenuColumn>(c =>
        {
            c.card = card.Get<Picture>();
            c.rows = rows;
            c.top = 30f;
            c.spacing = 78f;
            c.bottomMargin = 30f;
        });
        menu.confirm = Question(b, canvas);
    }

    public const string ConfirmName = "Confirm";
    public const string YesLabel = "Yes";
    public const string NoLabel = "No";

    /// <summary>The question over the whole menu, hidden until asked; the veil under it catches every other click.</summary>
    private static ConfirmPanel Question(SceneBuilder b, ObjectBuilder canvas)
    {
        var veil = Ui.Veiled(b, canvas.Object, ConfirmName).Active(false);
        var box = Ui.Panel(b, veil.Object, "Box", ScreenUi.Centre, Vector2.Zero, new Vector2(640f, 300f));
        var question = Ui.Label(box, "Question", "", ScreenUi.TopCentre, new Vector2(0f, 34f), new Vector2(560f, 130f), 34f, Palette.Navy);
        ConfirmPanel panel = null!;
        veil.Add(out panel, p => p.question = question).Add<FocusScope>();
        Ui.PushButton(box, "Yes", YesLabel, ScreenUi.Bottom, new Vector2(-130f, -34f), new Vector2(220f, 62f), () => panel.Yes());
        Ui.PushButton(box, "No", NoLabel, ScreenUi.Bottom, new Vector2(130f, -34f), new Vector2(220f, 62f), () => panel.No()).Get<PushButton>()!.Color = Quiet;
        return panel;
    }

    private static PushButton Row(ObjectBuilder card, string name, string label, Action onClick, Color? color)
    {
        var button = Ui.PushButton(card, name, label, ScreenUi.TopCentre, Vector2.Zero, ButtonSize, onClick).Get<PushButton>()!;
        if (color is { } c) button.Color = c;
        return button;
    }
}

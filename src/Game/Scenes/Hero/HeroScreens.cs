using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// The screens every hero level shows, wired to the level's <see cref="UIManager"/>: coins,
/// health and damage in the top left corner, a pause control in the top right, the pause screen
/// with its options screen, and the black screen of the fades on top of everything. The level
/// opens out of black.
/// </summary>
public static class HeroScreens
{
    public const string LayerName = "HeroHud";
    public const string PauseName = "PauseScreen";
    public const string OptionsName = "OptionsScreen";
    public const string BlackScreenName = "BlackScreen";
    public const string LevelEndName = "LevelEndCard";
    public const string BossBarName = "BossHealth";
    public const string PauseButtonName = "PauseButton";
    public const string ResumeLabel = "Resume";
    public const string OptionsLabel = "Options";
    public const string LevelSelectLabel = "Level Select";
    public const string MainMenuLabel = "Main Menu";
    public const string CloseLabel = "Close";

    /// <summary>Scene names the pause screen leaves for.</summary>
    public const string LevelSelectScene = "LevelSelect";
    public const string MainMenuScene = MainMenu.MainMenuScene.Name;

    /// <summary>The hero mode's widget kit, in the blue of the hero's suit.</summary>
    public static readonly ScreenUi Ui = new(Palette.HeroBlue);

    private static readonly Vector2 CounterSize = new(178f, 70f);
    private static readonly Vector2 MenuButton = new(280f, 66f);
    private const float MenuRow = 90f;
    private const float PauseCardHeight = 130f + 4 * MenuRow;

    public static UIManager Build(SceneBuilder b)
    {
        var hud = b.Object(LayerName).Add<UiLayer>(c => c.DrawOrder = 10).Add<KeyboardFocus>(f => f.onlyInScopes = true).Add<UIManager>(out var ui, u =>
        {
            u.levelSelect = LevelSelectScene;
            u.mainMenu = MainMenuScene;
            // A level opens out of black.
            u.fadeFromBlack = true;
        });

        ui.coinText = Counter(b, hud, 0, "Coins", Sprites.Coin, out _);
        ui.healthText = Counter(b, hud, 1, "Health", Sprites.Heart, out ui.healthImage);
        ui.damageText = Counter(b, hud, 2, "Damage", Sprites.Fist, out _);

        Ui.GlyphButton(b.Object("PauseButtonHolder", hud), PauseButtonName, Sprites.Pause, ScreenUi.TopRight, new Vector2(-18f, 16f), 70f,
            () => ui.Live(GameManager.instance)?.PauseUnpause());
        ui.pauseScreen = Pause(b, hud, ui);
        (ui.optionsScreen, ui.musicVolSlider, ui.sfxVolSlider) = Options(b, hud, ui);

        ui.levelEndCard = LevelEnd(b, hud);
        BossBar(b, hud);
        b.Object(BlackScreenName, hud).Add<Picture>(out ui.blackScreen, i =>
        {
            i.Stretch = true;
            i.Color = Color.Black.WithAlpha(1f);
        });
        return ui;
    }

    /// <summary>One counter of the row at the top left: its icon, and the number beside it in large type.</summary>
    private static Caption Counter(SceneBuilder b, SceneObject hud, int column, string name, Icon icon, out Picture image)
    {
        var panel = Ui.Panel(b, hud, name, ScreenUi.TopLeft, new Vector2(18f + column * (CounterSize.X + 12f), 16f), CounterSize,
            blocks: false);
        image = Ui.Icon(panel, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 58f);
        return Ui.Label(panel, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(74f, 2f), new Vector2(CounterSize.X - 86f, 56f), 44f,
            align: TextAlign.Left);
    }

    /// <summary>The boss's four blows to go, at the top right under the pause button; hidden until a boss is out.</summary>
    private static void BossBar(SceneBuilder b, SceneObject hud)
    {
        const int Pips = 4;
        const float Pip = 46f, Gap = 10f;
        var width = 150f + Pips * (Pip + Gap);
        // Under the pause button, clear of the counters on the left at any width.
        var bar = Ui.Panel(b, hud, BossBarName, ScreenUi.TopRight, new Vector2(-18f, 98f), new Vector2(width, 70f), blocks: false).Active(false);
        Ui.Label(bar, "Title", "Boss", new Vector2(0f, 0.5f), new Vector2(18f, 2f), new Vector2(110f, 50f), 36f, Palette.Navy,
            align: TextAlign.Left);
        var pips = new Picture[Pips];
        for (var i = 0; i < Pips; i++)
            pips[i] = Ui.Icon(bar, "Pip " + (i + 1), Sprites.Heart, new Vector2(0f, 0.5f), new Vector2(130f + i * (Pip + Gap), 0f), Pip);
        // On the screen itself: the bar is out of play while hidden, and would not wake itself.
        b.Extend(hud).Add<BossHealthBar>(h =>
        {
            h.bar = bar.Object;
            h.pips = pips;
        });
    }

    /// <summary>The finished level's card, above the middle so the celebrating hero stays in view below it.</summary>
    private static LevelEndCard LevelEnd(SceneBuilder b, SceneObject hud)
    {
        var card = Ui.Panel(b, hud, LevelEndName, ScreenUi.TopCentre, new Vector2(0f, 90f), new Vector2(520f, 270f), blocks: false)
            .Active(false);
        Ui.Label(card, "Title", "Level complete!", ScreenUi.TopCentre, new Vector2(0f, 22f), new Vector2(460f, 64f), 52f, Palette.Navy);
        Ui.Icon(card, "CoinIcon", Sprites.Coin, ScreenUi.TopCentre, new Vector2(-150f, 104f), 52f);
        var coins = Ui.Label(card, "Coins", "", ScreenUi.TopCentre, new Vector2(30f, 100f), new Vector2(300f, 56f), 44f, Palette.Navy,
            align: TextAlign.Left);
        var record = Ui.Label(card, "Record", "", ScreenUi.TopCentre, new Vector2(0f, 160f), new Vector2(460f, 44f), 36f, Palette.Navy);
        var beaten = Ui.Label(card, "Beaten", "", ScreenUi.TopCentre, new Vector2(0f, 210f), new Vector2(460f, 40f), 30f, Palette.Navy);
        card.Add<LevelEndCard>(out var levelEnd, c =>
        {
            c.coins = coins;
            c.record = record;
            c.beaten = beaten;
        });
        return levelEnd;
    }

    private static SceneObject Pause(SceneBuilder b, SceneObject hud, UIManager ui)
    {
        var pause = Ui.Veiled(b, hud, PauseName).Active(false).Add<FocusScope>();
        var card = Ui.Panel(b, pause, "Card", ScreenUi.Centre, Vector2.Zero, new Vector2(420f, PauseCardHeight));
        Ui.Label(card, "Title", "Paused", ScreenUi.TopCentre, new Vector2(0f, 26f), new Vector2(320f, 60f), 48f, Palette.Navy);
        (string Label, Action Click)[] rows =
            [(ResumeLabel, ui.Resume), (OptionsLabel, ui.OpenOptions), (LevelSelectLabel, ui.LevelSelect), (MainMenuLabel, ui.MainMenu)];
        for (var i = 0; i < rows.Length; i++)
            Ui.PushButton(card, rows[i].Label.Replace(" ", ""), rows[i].Label, ScreenUi.TopCentre, new Vector2(0f, 110f + i * MenuRow),
                MenuButton, rows[i].Click);
        return pause;
    }

    private static (SceneObject Screen, ValueBar Music, ValueBar Effects) Options(SceneBuilder b, SceneObject hud, UIManager ui)
    {
        // As tall as the pause card, which it covers whole while it is open.
        var options = Ui.Panel(b, hud, OptionsName, ScreenUi.Centre, Vector2.Zero, new Vector2(560f, PauseCardHeight),
            ScreenUi.Paper with { A = 255 }).Active(false).Add<FocusScope>();
        Ui.Label(options, "Title", "Options", ScreenUi.TopCentre, new Vector2(0f, 26f), new Vector2(300f, 60f), 48f, Palette.Navy);
        var music = Ui.Volume(options, "Music", 150f, ui.SetMusicLevel);
        var effects = Ui.Volume(options, "Effects", 250f, ui.SetSFXLevel);
        Ui.Label(options, "Controls", ScreenUi.ControlsText, ScreenUi.TopCentre, new Vector2(0f, 300f), new Vector2(500f, 70f), 22f, Palette.Navy);
        Ui.VSyncButton(options, ScreenUi.Bottom, new Vector2(-120f, -40f), new Vector2(210f, 66f));
        Ui.PushButton(options, CloseLabel, CloseLabel, ScreenUi.Bottom, new Vector2(120f, -40f), new Vector2(210f, 66f), ui.CloseOptions);
        return (options, music, effects);
    }
}

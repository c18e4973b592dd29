/*
 * Builds the hub's UI layer and returns the LSUIManager that holds its level panel. The panel
 * starts inactive with blank texts; its name and coin labels go to the manager, its prompt label
 * to a HubPrompt. The entries must already have their names, since the locked lines are worded
 * from them here. HubPrompt is made before the Play button because each needs the other: the
 * button takes hint.Play as its handler, then is stored in hint.playButton.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// The hub's screen: the map's name in the top left corner with the controls under it, a way
/// back to the main menu in the top right, and at the bottom the level-name panel that an entry
/// shows while the walker stands in it: the level's name, its coin record, what to do, Play.
/// </summary>
public static class HubScreen
{
    public const string LayerName = "HubLayer";
    public const string PanelName = "LevelPanel";
    public const string PlayLabel = "Play";
    public const string MainMenuLabel = "Main Menu";

    private static readonly ScreenUi Ui = HeroScreens.Ui;
    private static readonly Vector2 PanelSize = new(640f, 170f);

    public static LSUIManager Build(SceneBuilder b, UIManager fade, LSLevelEntry[] entries)
    {
        var canvas = b.Object(LayerName).Add<UiLayer>(c => c.DrawOrder = 5).Add<LSUIManager>(out var ls);

        var title = Ui.Panel(b, canvas, "Title", ScreenUi.TopLeft, new Vector2(18f, 16f), new Vector2(420f, 104f), blocks: false);
        Ui.Label(title, "Name", "Hero City", ScreenUi.TopLeft, new Vector2(24f, 10f), new Vector2(380f, 54f), 46f, Palette.Navy, TextAlign.Left);
        Ui.Label(title, "Controls", "Walk: WASD, arrows or drag", ScreenUi.TopLeft, new Vector2(26f, 62f), new Vector2(380f, 32f), 24f,
            ScreenUi.Greyed.Lerp(Palette.Ink, 0.5f), TextAlign.Left);
        // The click handler is fade's own MainMenu method, so fade has to exist before this screen
        // is built.
        Ui.PushButton(canvas, "MainMenu", MainMenuLabel, ScreenUi.TopRight, new Vector2(-18f, 16f), new Vector2(220f, 62f), fade.MainMenu,
            fontSize: 28f).Get<PushButton>()!.Color = new Color(92, 104, 132);

        var panel = Ui.Panel(b, canvas, PanelName, ScreenUi.Bottom, new Vector2(0f, -24f), PanelSize).Active(false);
        ls.lNamePanel = panel;
        ls.lNameText = Ui.Label(panel, "LevelName", "", ScreenUi.TopLeft, new Vector2(30f, 16f), new Vector2(400f, 60f), 48f,
            Palette.Navy, TextAlign.Left);
        Ui.Icon(panel, "CoinIcon", Sprites.Coin, ScreenUi.TopLeft, new Vector2(30f, 84f), 44f);
        ls.coinsText = Ui.Label(panel, "CoinRecord", "", ScreenUi.TopLeft, new Vector2(84f, 82f), new Vector2(160f, 48f), 40f,
            align: TextAlign.Left);
        // Blank here; HubPrompt rewrites it when the entry the walker stands in, or that entry's
        // loading state, changes.
        var prompt = Ui.Label(panel, "Prompt", "", ScreenUi.TopLeft, new Vector2(30f, 130f), new Vector2(420f, 30f), 24f,
            ScreenUi.Greyed.Lerp(Palette.Ink, 0.5f), TextAlign.Left);

        HubPrompt hint = null!;
        canvas.Add(out hint, h =>
        {
            h.entries = entries;
            h.prompt = prompt;
            h.lockedLines = [.. entries.Select(e => "Finish " + Array.Find(entries, o => o.levelName == e.levelToCheck)?.displayName + " to open")];
        });
        hint.playButton = Ui.PushButton(panel, "Play", PlayLabel, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(150f, 92f), hint.Play,
            fontSize: 38f);
        return ls;
    }
}

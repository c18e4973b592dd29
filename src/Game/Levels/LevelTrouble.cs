/*
 * Stands in for a level whose file has findings, and leads back to scene 0. Build lays out a
 * camera, a UI layer and the card, and puts the component on the layer's object, where OnUpdate
 * counts the time shown. The button and the timeout both leave through Back.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Levels;

/// <summary>The card a level that failed its lint shows instead of itself, until the player goes back or it times out.</summary>
public sealed class LevelTrouble : Component
{
    public const string BackLabel = "Back to the menu";
    /// <summary>Seconds before the card goes back to the menu of itself.</summary>
    public float secondsShown = 8f;

    private float _shown;

    protected override void OnUpdate()
    {
        _shown += Time.RealDelta;
        if (_shown >= secondsShown) Back();
    }

    public void Back()
    {
        // Adding a frame's delta to the lowest float leaves it unchanged, so an update that still
        // comes after this cannot time out and load again.
        _shown = float.MinValue;
        Host.LoadScene(0);
    }

    public static void Build(Scene scene, string title, string file, int problems)
    {
        var b = new SceneBuilder(scene);
        b.Object("Main Camera").At(0f, 2f, -6f).Add<Camera>(c =>
        {
            c.SkyTop = new Color(40, 48, 84);
            c.SkyHorizon = new Color(92, 104, 150);
        });
        var ui = HeroScreens.Ui;
        var canvas = b.Object("Trouble Layer").Add<UiLayer>(c => c.DrawOrder = 10).Add<KeyboardFocus>();
        // Declared ahead because the button's lambda captures it; Add fills it before the button
        // exists.
        LevelTrouble trouble = null!;
        canvas.Add(out trouble);
        var card = ui.Panel(b, canvas.Object, "Card", ScreenUi.Centre, Vector2.Zero, new Vector2(760f, 340f));
        ui.Label(card, "Title", $"{title} cannot be played", ScreenUi.TopCentre, new Vector2(0f, 30f), new Vector2(700f, 60f), 44f, Palette.Navy);
        // One problem reads "has 1 problem" and "lists it"; three read "has 3 problems" and "lists
        // them".
        var (what, which) = problems == 1 ? ("problem", "it") : ("problems", "them");
        ui.Label(card, "Reason", $"Its level file {file} has {problems} {what}.\nThe log lists {which}, and so does --lint.",
            ScreenUi.TopCentre, new Vector2(0f, 104f), new Vector2(700f, 110f), 30f, Palette.Navy);
        ui.PushButton(card, "Back", BackLabel, ScreenUi.Bottom, new Vector2(0f, -34f), new Vector2(340f, 62f), () => trouble.Back());
    }
}

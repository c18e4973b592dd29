using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// The screens of a hero level: the HUD, the black screen, the pause and options screens, wired
/// to the level's <see cref="UIManager"/>. This is a bare stand-in with the widgets the manager
/// needs, so levels can be built and played until the real screens take its place.
/// </summary>
public static class HeroScreens
{
    public static UIManager Build(SceneBuilder b)
    {
        var canvas = b.Object("HUD").Add<Canvas>(c => c.DrawOrder = 2);
        Text coins = null!, health = null!, damage = null!;
        Image black = null!;
        canvas.Child("Coins", c => c.Add<Text>(out coins, t => { t.Anchor = new Vector2(0f, 0f); t.Pivot = new Vector2(0f, 0f); t.Offset = new Vector2(24f, 16f); t.Value = "0"; }));
        canvas.Child("Health", c => c.Add<Text>(out health, t => { t.Anchor = new Vector2(0f, 0f); t.Pivot = new Vector2(0f, 0f); t.Offset = new Vector2(24f, 60f); t.Value = "0"; }));
        canvas.Child("Damage", c => c.Add<Text>(out damage, t => { t.Anchor = new Vector2(0f, 0f); t.Pivot = new Vector2(0f, 0f); t.Offset = new Vector2(24f, 104f); t.Value = "0"; }));
        canvas.Child("Black Screen", c => c.Add<Image>(out black, i => { i.Stretch = true; i.Color = new Color(0, 0, 0, 0); }));
        canvas.Child("Pause Screen", out var pause, p => p.Active(false));
        canvas.Child("Options Screen", out var options, o => o.Active(false));
        b.Object("UIManager").Add<UIManager>(out var ui, u =>
        {
            u.blackScreen = black;
            u.coinText = coins;
            u.healthText = health;
            u.damageText = damage;
            u.pauseScreen = pause;
            u.optionsScreen = options;
            u.levelSelect = "LevelSelect";
            u.mainMenu = "MainMenu";
        });
        return ui;
    }
}

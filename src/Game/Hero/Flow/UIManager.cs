using System.Globalization;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The screen layer of a hero level: coins, health and damage, the black screen's fades, and the
/// pause screen with its options screen.
/// </summary>
public sealed class UIManager : Component
{
    public static ref UIManager? instance => ref HostState.Single<UIManager>();

    public Picture blackScreen = null!;
    public float fadeSpeed = 2f;
    public bool fadeToBlack;
    public bool fadeFromBlack;
    public Caption healthText = null!;
    public Picture? healthImage;
    public Caption coinText = null!;
    public Caption damageText = null!;
    public SceneObject pauseScreen = null!;
    public SceneObject optionsScreen = null!;
    public ValueBar? musicVolSlider;
    public ValueBar? sfxVolSlider;
    /// <summary>The card of a finished level; a level without one ends without it.</summary>
    public LevelEndCard? levelEndCard;
    public string levelSelect = "";
    public string mainMenu = "";

    // What each text shows now, so a number is formatted again only when it changes.
    private int _shownCoins = int.MinValue, _shownHealth = int.MinValue, _shownDamage = int.MinValue;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    // The volume sliders come back where the player left them, in either mode, and set the mixer.
    // A scene without sound (a test's) has nothing to restore, which is no fault.
    protected override void OnStart()
    {
        if (AudioManager.instance is not { } audio) return;
        if (musicVolSlider is not null && audio.RestoreSliderPosition(AudioManager.MusicSliderKey, musicVolSlider)) audio.SetMusicLevel();
        if (sfxVolSlider is not null && audio.RestoreSliderPosition(AudioManager.SfxSliderKey, sfxVolSlider)) audio.SetSFXLevel();
    }

    protected override void OnUpdate()
    {
        var step = fadeSpeed * Time.Delta;
        if (fadeToBlack && Fade(1f, step)) fadeToBlack = false;
        if (fadeFromBlack && Fade(0f, step)) fadeFromBlack = false;
        // Every frame, so the texts follow whatever changed the values.
        Show(coinText, GameData.totalCoins, ref _shownCoins);
        Show(healthText, GameData.currentHealth, ref _shownHealth);
        Show(damageText, GameData.damage, ref _shownDamage);
    }

    public void Resume() => Live(GameManager.instance)?.PauseUnpause();

    public void OpenOptions() => optionsScreen.SetInPlay(true);

    public void CloseOptions() => optionsScreen.SetInPlay(false);

    public void LevelSelect()
    {
        Host.LoadScene(levelSelect);
        Time.Speed = 1f;
    }

    public void MainMenu()
    {
        Host.LoadScene(mainMenu);
        Time.Speed = 1f;
    }

    public void SetMusicLevel()
    {
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.SetMusicLevel();
        if (musicVolSlider is not null) audio.StoreSliderPosition(AudioManager.MusicSliderKey, musicVolSlider);
    }

    public void SetSFXLevel()
    {
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.SetSFXLevel();
        if (sfxVolSlider is not null) audio.StoreSliderPosition(AudioManager.SfxSliderKey, sfxVolSlider);
    }

    /// <summary>Moves the black screen's opacity towards the target, colour unchanged; true once it is there.</summary>
    private bool Fade(float target, float step)
    {
        var c = blackScreen.Color;
        var alpha = c.A / 255f;
        alpha = MathF.Abs(target - alpha) <= step ? target : alpha + MathF.Sign(target - alpha) * step;
        blackScreen.Color = c.WithAlpha(alpha);
        return alpha == target;
    }

    private static void Show(Caption? text, int value, ref int shown)
    {
        if (text is null || value == shown) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}

using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The screen layer of a hero level: coins, health and damage, the black screen's fades, and the
/// pause screen with its options screen.
/// </summary>
public sealed class UIManager : Component
{
    public static UIManager? instance;

    public Image blackScreen = null!;
    public float fadeSpeed = 2f;
    public bool fadeToBlack;
    public bool fadeFromBlack;
    public Text healthText = null!;
    public Image? healthImage;
    public Text coinText = null!;
    public Text damageText = null!;
    public SceneObject pauseScreen = null!;
    public SceneObject optionsScreen = null!;
    public Slider? musicVolSlider;
    public Slider? sfxVolSlider;
    public string levelSelect = "";
    public string mainMenu = "";

    protected override void OnCreate()
    {
        instance = this; // registration
    }

    public void Resume()
    {
    }

    public void OpenOptions()
    {
    }

    public void CloseOptions()
    {
    }

    public void LevelSelect()
    {
    }

    public void MainMenu()
    {
    }

    public void SetMusicLevel()
    {
    }

    public void SetSFXLevel()
    {
    }
}

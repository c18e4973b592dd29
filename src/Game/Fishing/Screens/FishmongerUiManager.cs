using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>
/// The harbour's head-up display: the coin balance and the count of each kind of fish held (a
/// kind's panel appears once it has been discovered), the fades, the pause and options screens
/// with the two volume sliders, the message popup, the discovery panel, and the hooks through
/// which the drone panel's buttons reach the dock the boat is standing in.
/// </summary>
public sealed class FishmongerUiManager : Component
{
    public static ref FishmongerUiManager? instance => ref HostState.Single<FishmongerUiManager>();

    public Picture blackScreen = null!;
    public float fadeSpeed = 2f;
    public bool fadeToBlack;
    public bool fadeFromBlack;
    public SceneObject fishPanel = null!;
    public SceneObject blueFishPanel = null!;
    public SceneObject redFishPanel = null!;
    public SceneObject goldFishPanel = null!;
    public SceneObject sharkPanel = null!;
    public DiscoveryPanel discoveryPanel = null!;
    public Caption coinText = null!;
    public Caption grayFishText = null!;
    public Caption blueFishText = null!;
    public Caption redFishText = null!;
    public Caption goldFishText = null!;
    public Caption sharkText = null!;
    public SceneObject pauseScreen = null!;
    public SceneObject optionsScreen = null!;
    public ValueBar? musicVolSlider;
    public ValueBar? sfxVolSlider;
    public Popup? popup;
    public DroneTile? currentDroneTile;

    // What each text shows now, so a number is only formatted again when it changes.
    private int _coins, _gray, _blue, _red, _gold, _sharks;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnStart()
    {
        RefreshInventory();
        RestoreVolumes();
    }

    /// <summary>The volume sliders come back where the player left them, and the mixer follows them.</summary>
    private void RestoreVolumes()
    {
        // Screens tried on their own have no audio manager and nothing to restore it to.
        if (AudioManager.instance is not { } audio) return;
        if (musicVolSlider is not null && audio.RestoreSliderPosition(AudioManager.MusicSliderKey, musicVolSlider)) audio.SetMusicLevel();
        if (sfxVolSlider is not null && audio.RestoreSliderPosition(AudioManager.SfxSliderKey, sfxVolSlider)) audio.SetSFXLevel();
    }

    protected override void OnUpdate()
    {
        var step = fadeSpeed * Time.Delta;
        if (fadeToBlack && Fade(1f, step)) fadeToBlack = false;
        if (fadeFromBlack && Fade(0f, step)) fadeFromBlack = false;
        TileMoney.Show(coinText, FishData.totalCoins, ref _coins);
        UpdateInventory();
    }

    /// <summary>Moves the black screen's alpha towards the target; true once it is there.</summary>
    private bool Fade(float target, float step)
    {
        var c = blackScreen.Color;
        var alpha = c.A / 255f;
        alpha = MathF.Abs(target - alpha) <= step ? target : alpha + MathF.Sign(target - alpha) * step;
        blackScreen.Color = c.WithAlpha(alpha);
        return blackScreen.Color.A == (byte)(target * 255f);
    }

    /// <summary>Each kind's panel shows once the kind has been discovered (its count is no longer -1).</summary>
    public void RefreshInventory()
    {
        fishPanel.SetInPlay(FishData.grayFishes >= 0);
        blueFishPanel.SetInPlay(FishData.blueFishes >= 0);
        redFishPanel.SetInPlay(FishData.redFishes >= 0);
        goldFishPanel.SetInPlay(FishData.goldFishes >= 0);
        sharkPanel.SetInPlay(FishData.sharks >= 0);
    }

    public void UpdateInventory()
    {
        ShowCount(grayFishText, FishData.grayFishes, ref _gray);
        ShowCount(blueFishText, FishData.blueFishes, ref _blue);
        ShowCount(redFishText, FishData.redFishes, ref _red);
        ShowCount(goldFishText, FishData.goldFishes, ref _gold);
        ShowCount(sharkText, FishData.sharks, ref _sharks);
    }

    private static void ShowCount(Caption text, int value, ref int shown)
    {
        if (value == shown && text.Value.Length > 0) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The pause screen's resume control: the scene's pause toggle closes the pause.</summary>
    public void Resume()
    {
        Live(FishingPause.instance)?.PauseUnpause();
    }

    public void OpenOptions() => optionsScreen.SetInPlay(true);
    public void CloseOptions() => optionsScreen.SetInPlay(false);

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
    public void ShowDiscoveryPanel(LootType catchType) => discoveryPanel.Show(catchType);

    public void ShowPopupMessage(string message, bool showButton)
    {
        if (popup is null) Log.Error($"{Transform.Path}/FishmongerUiManager: no popup");
        else popup.Open(message, showButton);
    }

    public void HidePopupMessage()
    {
        if (popup is null) Log.Error($"{Transform.Path}/FishmongerUiManager: no popup");
        else popup.Close();
    }

    public void SetActiveDroneTile(DroneTile droneTile) => currentDroneTile = droneTile;
    public void LeaveDroneTile() => currentDroneTile = null;
    public void OnDroneAdd() => currentDroneTile?.AddDrone();
    public void OnDroneSpeedUp() => currentDroneTile?.UpgradeSpeed();
    public void OnDroneIncreaseCapacity() => currentDroneTile?.UpgradeCapacity();
}

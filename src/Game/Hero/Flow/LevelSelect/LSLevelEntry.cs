using System.Collections;
using System.Globalization;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>
/// One level's place on the hub's map: open once the level before it is finished, it shows the
/// level's name and coin record while the walker stands in it, and Jump there loads the level
/// after the fade. It is also where the walker stands when it was the level last started.
/// </summary>
public sealed class LSLevelEntry : Component, IZoneListener
{
    public string levelName = "";
    public string levelToCheck = "";
    public string displayName = "";
    public bool canLoadLevel;
    public bool levelUnlocked;
    public SceneObject? mapPointActive;
    public SceneObject? mapPointInactive;
    public bool levelLoading;

    /// <summary>How long the fade runs before the level is loaded.</summary>
    public const float LoadDelaySeconds = 2f;
    public const string NoRecord = "???";

    protected override void OnStart()
    {
        // Only exactly 1 opens: the flag is written as 0 or 1, anything else is no finished level.
        var open = levelToCheck.Length == 0 || Prefs.ReadInt(HeroKeys.Unlocked(levelToCheck)) == 1;
        mapPointActive?.SetInPlay(open);
        mapPointInactive?.SetInPlay(!open);
        levelUnlocked = open;

        if (Prefs.ReadText(HeroKeys.CurrentLevel) != levelName) return;
        var here = Transform.Position;
        if (Live(PlayerController.instance) is { } walker) walker.Transform.Position = here;
        if (Live(LSResetPosition.instance) is { } reset) reset.respawnPosition = here;
    }

    protected override void OnUpdate()
    {
        if (!Input.WasButtonPressed("Jump") || !canLoadLevel || !levelUnlocked || levelLoading) return;
        StartSequence(LevelLoadCo());
        levelLoading = true;
    }

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        canLoadLevel = true;
        // Locked levels too: the panel tells the player what lies behind the lock.
        if (Live(LSUIManager.instance) is not { } ui) return;
        ui.lNamePanel.SetInPlay(true);
        ui.lNameText.Value = displayName;
        var record = HeroKeys.Coins(levelName);
        ui.coinsText.Value = Prefs.Contains(record) ? Prefs.ReadInt(record).ToString(CultureInfo.InvariantCulture) : NoRecord;
    }

    public void OnZoneLeave(Volume other)
    {
        if (!other.HasTag("Player")) return;
        canLoadLevel = false;
        Live(LSUIManager.instance)?.lNamePanel.SetInPlay(false);
    }

    /// <summary>Stops the walker, fades to black, and loads the level once the fade has had its time.</summary>
    public IEnumerator LevelLoadCo()
    {
        if (Live(PlayerController.instance) is { } walker) walker.stopMove = true;
        if (Live(UIManager.instance) is { } ui) ui.fadeToBlack = true;
        yield return Wait.Seconds(LoadDelaySeconds);
        Host.LoadScene(levelName);
        Prefs.WriteText(HeroKeys.CurrentLevel, levelName);
    }
}

using System.Globalization;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The boat's hold: works out the load in cargo units from the ledger (a shark takes five), shows
/// it on the cargo bar, switches the bar to its full look at the limit and tells the player once,
/// ever, that the hold is full.
/// </summary>
public sealed class FishCapacity : Component
{
    public static ref FishCapacity? instance => ref HostState.Single<FishCapacity>();

    public ValueBar? slider;
    public Picture? fill;
    public SceneObject? fullText;
    public Color progressColor = new(90, 200, 120);
    public Color fullColor = new(230, 70, 60);
    /// <summary>The load as "count/capacity" beside the bar.</summary>
    public Caption? countText;

    public const string FullMessage = "Boat is at capacity.\nSell your fish.";

    // What the count text shows now, so it is only formatted again when the load or the limit changes.
    private int _shownLoad = -1, _shownMax = -1;
    // The texts already made for the current limit, so loading and selling a fish at a time makes no garbage.
    private string?[] _counts = [];
    // A hold bigger than any upgrade makes (a store edited by hand) has its texts made as they come.
    private const int MaxKeptCounts = 4096;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnStart()
    {
        if (slider is null)
        {
            Log.Error($"{Transform.Path}/FishCapacity: no cargo bar");
            return;
        }
        SetMaxCapacity(FishData.fishMaxCapacity);
        slider.Value = GetTotalQuantity();
        ShowCount();
        slider.Object.SetInPlay(slider.Value > 0f);
    }

    /// <summary>Load of the hold in cargo units; undiscovered kinds (-1) count nothing.</summary>
    public int GetTotalQuantity() =>
        Math.Max(FishData.grayFishes, 0) + Math.Max(FishData.blueFishes, 0) + Math.Max(FishData.redFishes, 0)
        + Math.Max(FishData.goldFishes, 0) + Math.Max(FishData.sharks, 0) * FishData.sharkSpace;

    public void UpdateCapacity()
    {
        if (slider is null)
        {
            Log.Error($"{Transform.Path}/FishCapacity: no cargo bar");
            return;
        }
        var load = GetTotalQuantity();
        slider.Value = load;
        if (load < FishData.fishMaxCapacity)
        {
            if (fill is not null) fill.Color = progressColor;
            fullText?.SetInPlay(false);
        }
        else
        {
            if (fill is not null) fill.Color = fullColor;
            fullText?.SetInPlay(true);
            if (!FishData.capacityNoted) NoteFullHold();
        }
        ShowCount();
        slider.Object.SetInPlay(slider.Value > 0f);
    }

    /// <summary>Sets only the bar's maximum; the bar's look follows at the next catch or sale.</summary>
    public void SetMaxCapacity(int amount)
    {
        if (slider is not null) slider.MaxValue = amount;
        ShowCount();
    }

    private void ShowCount()
    {
        if (countText is null || slider is null) return;
        var load = (int)slider.Value;
        var max = (int)slider.MaxValue;
        if (load == _shownLoad && max == _shownMax) return;
        if (max != _shownMax) _counts = new string?[Math.Clamp(max, 0, MaxKeptCounts) + 1];
        _shownLoad = load;
        _shownMax = max;
        if (load < 0 || load >= _counts.Length)
        {
            countText.Value = string.Create(CultureInfo.InvariantCulture, $"{load}/{max}");
            return;
        }
        countText.Value = _counts[load] ??= string.Create(CultureInfo.InvariantCulture, $"{load}/{max}");
    }

    private void NoteFullHold()
    {
        var popup = FishmongerUiManager.instance?.popup;
        if (popup is null)
        {
            // Not marked as shown, so the player still hears of it once a popup exists.
            Log.Error($"{Transform.Path}/FishCapacity: no popup for the full-hold notice");
            return;
        }
        popup.Open(FullMessage, true);
        FishData.capacityNoted = true;
        Live(FishData.instance)?.SaveData();
    }
}

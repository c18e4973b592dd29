using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// The upgrade shop's site: bought like any building site, then standing in it keeps the upgrade
/// panel open.
/// </summary>
public sealed class UpgradeTile : Component, IKeptPart
{
    public int cashInSound;
    public int unlockedSound;
    public SceneObject store = null!;
    public SceneObject upgradePanel = null!;
    public SceneObject lockedPanel = null!;
    public SceneObject unlockedPanel = null!;
    public SceneObject smokeEffect = null!;
    public SceneObject constructionSign = null!;
    public LootType lootType;
    public Caption balanceText = null!;
    public readonly CallbackList OnUnlocked = new();
    public int balance = 100;
    public bool locked = true;
    /// <summary>The name the shop's progress is kept under in the store; empty keeps nothing.</summary>
    public string keepingName = "";

    private int _shownBalance;
    private SiteKeys? _keys;

    protected override void OnStart()
    {
        SiteKeeping.Restore(this, keepingName, ref balance);
        if (balance <= 0 && locked) Unlock(false);
        SiteKeeping.SignUp(this, keepingName, this);
    }

    protected override void OnUpdate() => TileMoney.Show(balanceText, balance, ref _shownBalance);

    protected override void OnZoneStay(Volume other)
    {
        if (!other.HasTag("Player")) return;
        if (!locked) upgradePanel.SetInPlay(true);
        else if (balance > 0) Pay(1);
    }

    // Any body leaving hides the panel; the boat, if still inside, reopens it on the next step.
    protected override void OnZoneLeave(Volume other) => upgradePanel.SetInPlay(false);

    public void Pay(int amount)
    {
        if (TileMoney.PayStep(this, lootType, amount, ref balance, cashInSound, store)) Unlock(true);
    }

    public void Unlock(bool showEffects)
    {
        locked = false;
        OnUnlocked.Invoke(Log);
        TileMoney.Open(this, constructionSign, lockedPanel, unlockedPanel, store, smokeEffect, showEffects, unlockedSound);
        Live(FishData.instance)?.SaveData();
    }

    void IKeptPart.Keep(PreferenceStore prefs) => SiteKeeping.Keep(prefs, SiteKeys.Of(ref _keys, keepingName), balance, locked);
    void IKeptPart.Forget(PreferenceStore prefs) => SiteKeeping.Forget(prefs, keepingName);
}

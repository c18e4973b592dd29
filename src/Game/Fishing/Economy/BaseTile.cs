using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A building site in the harbour water: while the boat stays in it, it takes payment one unit
/// per physics step in its unlock currency, and when the balance is paid off the facility opens
/// for good. Tiles that derive from it decide what standing in them does once open: the markets,
/// the upgrade shop and the drone docks are all such sites.
/// </summary>
public abstract class BaseTile : Component, IKeptPart, IZoneListener
{
    public int cashInSound;
    public int unlockedSound;
    public SceneObject store = null!;
    public SceneObject lockedPanel = null!;
    public SceneObject unlockedPanel = null!;
    public SceneObject smokeEffect = null!;
    public SceneObject constructionSign = null!;
    public Icon? spriteFish;
    public Icon? spriteBlueFish;
    public Icon? spriteRedFish;
    public Icon? spriteGoldFish;
    public Icon? spriteShark;
    public Icon? spriteCoin;
    public LootType unlockCurrency;
    /// <summary>The icon of the currency the site asks for; a site without one shows its price as a bare number.</summary>
    public Picture? unlockCurrencyIcon;
    public Caption balanceText = null!;
    public int balance = 100;
    public readonly CallbackList OnUnlocked = new();
    public bool locked = true;
    /// <summary>The name the site's progress is kept under in the store; empty keeps nothing.</summary>
    public string keepingName = "";

    private int _shownBalance;
    private SiteKeys? _keys;

    private protected SiteKeys Keys => SiteKeys.Of(ref _keys, keepingName);

    protected override void OnStart()
    {
        StartSite();
        SiteKeeping.SignUp(this, keepingName, this);
    }

    /// <summary>
    /// The start before the site signs up for keeping: what was kept is put back, and a site
    /// that owes nothing opens quietly. A derived tile adds its own start here.
    /// </summary>
    protected virtual void StartSite()
    {
        UpdateUnlockCurrencyIcon();
        SiteKeeping.Restore(this, keepingName, ref balance);
        if (balance <= 0 && locked) Unlock(false);
    }

    protected override void OnUpdate() => TileMoney.Show(balanceText, balance, ref _shownBalance);

    /// <summary>The boat in the site: it pays while the site is building, and has the open site's service after.</summary>
    public virtual void OnZoneStay(Volume other)
    {
        if (!other.HasTag("Player")) return;
        if (!locked) ServeOpen();
        else if (balance > 0) Pay(1);
    }

    public virtual void OnZoneLeave(Volume other) { }

    /// <summary>What standing in the open site does, each physics step.</summary>
    protected virtual void ServeOpen() { }

    /// <summary>Whether opening runs <see cref="OnUnlocked"/> and saves the ledger.</summary>
    protected virtual bool OpeningIsAnnounced => true;

    /// <summary>One payment step; skipped silently while the currency held is short.</summary>
    public void Pay(int amount)
    {
        if (TileMoney.PayStep(this, unlockCurrency, amount, ref balance, cashInSound, store)) Unlock(true);
    }

    public void Unlock(bool showEffects)
    {
        locked = false;
        if (OpeningIsAnnounced) OnUnlocked.Invoke(Log);
        TileMoney.Open(this, constructionSign, lockedPanel, unlockedPanel, store, smokeEffect, showEffects, unlockedSound);
        if (OpeningIsAnnounced) Live(FishData.instance)?.SaveData();
    }

    public void UpdateUnlockCurrencyIcon()
    {
        if (unlockCurrencyIcon is null) return;
        LootIcons.Apply(unlockCurrencyIcon, unlockCurrency, spriteFish, spriteCoin, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark);
    }

    void IKeptPart.Keep(PreferenceStore prefs) => KeepSite(prefs);
    void IKeptPart.Forget(PreferenceStore prefs) => ForgetSite(prefs);

    protected virtual void KeepSite(PreferenceStore prefs) => SiteKeeping.Keep(prefs, Keys, balance, locked);
    protected virtual void ForgetSite(PreferenceStore prefs) => SiteKeeping.Forget(prefs, keepingName);
}

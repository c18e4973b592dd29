using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A fish market: once bought like any building site, it buys one fish of its kind from the boat
/// per physics step while the boat stays in it.
/// </summary>
public sealed class SellTile : Component, IKeptPart
{
    public int cashInSound;
    public int unlockedSound;
    public SceneObject store = null!;
    public SceneObject lockedPanel = null!;
    public SceneObject unlockedPanel = null!;
    public SceneObject smokeEffect = null!;
    public SceneObject constructionSign = null!;
    public Picture icon = null!;
    public Picture unlockCurrencyIcon = null!;
    public Icon? spriteFish;
    public Icon? spriteBlueFish;
    public Icon? spriteRedFish;
    public Icon? spriteGoldFish;
    public Icon? spriteShark;
    public Icon? spriteCoin;
    public Caption balanceText = null!;
    public int balance = 100;
    public bool locked = true;
    public LootType sellType;
    public LootType unlockCurrency;
    /// <summary>The name the market's progress is kept under in the store; empty keeps nothing.</summary>
    public string keepingName = "";

    private int _shownBalance;
    private SiteKeys? _keys;

    protected override void OnStart()
    {
        SiteKeeping.Restore(this, keepingName, ref balance);
        if (balance <= 0 && locked) Unlock(false);
        UpdateIcon();
        UpdateUnlockCurrencyIcon();
        SiteKeeping.SignUp(this, keepingName, this);
    }

    protected override void OnUpdate() => TileMoney.Show(balanceText, balance, ref _shownBalance);

    protected override void OnZoneStay(Volume other)
    {
        if (!other.HasTag("Player")) return;
        if (!locked) Sell(1);
        else if (balance > 0) Pay(1);
    }

    /// <summary>One sale step: nothing happens while the boat holds none of the market's kind.</summary>
    public void Sell(int amount)
    {
        if (Live(FishData.instance) is not { } data || data.GetQuantity(sellType) <= 0) return;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.PlaySFX(cashInSound);
        Live(FishmongerController.instance)?.SellLoot(amount, sellType, TileMoney.DropPoint(store));
    }

    public void Pay(int amount)
    {
        if (TileMoney.PayStep(this, unlockCurrency, amount, ref balance, cashInSound, store)) Unlock(true);
    }

    /// <summary>Opens the market; unlike other sites it neither runs callbacks nor saves the ledger.</summary>
    public void Unlock(bool showEffects)
    {
        locked = false;
        TileMoney.Open(this, constructionSign, lockedPanel, unlockedPanel, store, smokeEffect, showEffects, unlockedSound);
    }

    /// <summary>The icon of the kind bought; anything but the four named kinds shows the gray fish.</summary>
    public void UpdateIcon() => icon.Icon = sellType switch
    {
        LootType.BlueFish => spriteBlueFish,
        LootType.RedFish => spriteRedFish,
        LootType.GoldFish => spriteGoldFish,
        LootType.Shark => spriteShark,
        _ => spriteFish,
    };

    public void UpdateUnlockCurrencyIcon() =>
        LootIcons.Apply(unlockCurrencyIcon, unlockCurrency, spriteFish, spriteCoin, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark);

    void IKeptPart.Keep(PreferenceStore prefs) => SiteKeeping.Keep(prefs, SiteKeys.Of(ref _keys, keepingName), balance, locked);
    void IKeptPart.Forget(PreferenceStore prefs) => SiteKeeping.Forget(prefs, keepingName);
}

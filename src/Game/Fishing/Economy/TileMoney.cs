using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// What every building site does the same way, whether it is a plain site, a market or the
/// upgrade shop: the payment step, the opening, the balance text and the drop point at its store.
/// </summary>
internal static class TileMoney
{
    /// <summary>Whole number with group separators in the device's format: 1234 shows as "1,234" in English.</summary>
    public static string Format(int value) => NumberText.Grouped(value);

    /// <summary>
    /// Writes a number shown every frame. The text is only rebuilt when the number changed, so a
    /// balance that stands still costs no garbage.
    /// </summary>
    public static void Show(Caption text, int value, ref int shown)
    {
        if (value == shown && text.Value.Length > 0) return;
        shown = value;
        text.Value = Format(value);
    }

    /// <summary>Paid and sold items fly to a point 3 units below the store's origin.</summary>
    public static Vector3 DropPoint(SceneObject store) => store.Transform.Position - new Vector3(0, 3, 0);

    /// <summary>
    /// One payment step: skipped silently while the boat holds too little of the currency;
    /// otherwise one unit leaves the boat for the store. True when that was the last unit owed.
    /// </summary>
    public static bool PayStep(Component tile, LootType currency, int amount, ref int balance, int cashInSound, SceneObject store)
    {
        if (tile.Live(FishData.instance) is not { } data || data.GetQuantity(currency) < amount) return false;
        balance -= 1;
        if (tile.Live(AudioManager.instance) is not { } audio) return false;
        audio.PlaySFX(cashInSound);
        if (tile.Live(FishmongerController.instance) is not { } boat) return false;
        boat.SellLoot(amount, currency, DropPoint(store));
        return balance <= 0;
    }

    /// <summary>The site becomes the facility: sign and locked panel go, panel and building appear.</summary>
    public static void Open(Component tile, SceneObject constructionSign, SceneObject lockedPanel, SceneObject unlockedPanel,
        SceneObject store, SceneObject smokeEffect, bool showEffects, int unlockedSound)
    {
        constructionSign.SetInPlay(false);
        lockedPanel.SetInPlay(false);
        unlockedPanel.SetInPlay(true);
        store.SetInPlay(true);
        if (!showEffects) return;
        smokeEffect.SetInPlay(true);
        tile.Live(AudioManager.instance)?.PlaySFX(unlockedSound);
    }
}

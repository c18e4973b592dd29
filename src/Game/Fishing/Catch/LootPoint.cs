/*
 * Sets the icon and starts the two-second countdown in Begin, which runs from OnStart for a new
 * marker and from OnShownAgain for a reused one. The maker must therefore set lootType and amount
 * before either call. The text is refreshed separately, in OnUpdate.
 */
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>The "+1" with the kind's icon that pops over a catcher for two seconds.</summary>
public sealed class LootPoint : Component, IReusablePart
{
    public Caption? amountText;
    public Picture? icon;
    public Icon? spriteCoin;
    public Icon? spriteFish;
    public Icon? spriteBlueFish;
    public Icon? spriteRedFish;
    public Icon? spriteGoldFish;
    public Icon? spriteShark;
    public LootType lootType;
    public int amount;

    public const float Lifetime = 2f;

    /// <summary>
    /// Starts at a value no ordinary catch has, so the first update formats the text even for an
    /// amount of 0; later updates reuse the string until amount changes.
    /// </summary>
    private int _shownAmount = int.MinValue;
    private string _shownText = "";

    protected override void OnStart() => Begin();

    void IReusablePart.OnHidden() { }

    void IReusablePart.OnShownAgain() => Begin();

    private void Begin()
    {
        // Comes before the early return so that a marker without an icon or with an undefined kind
        // still goes away.
        Reusable.Remove(this, Object, Lifetime);
        if (icon is null || !Enum.IsDefined(lootType)) return;
        icon.Icon = lootType switch
        {
            LootType.Coin => spriteCoin,
            LootType.BlueFish => spriteBlueFish,
            LootType.RedFish => spriteRedFish,
            LootType.GoldFish => spriteGoldFish,
            LootType.Shark => spriteShark,
            _ => spriteFish,
        };
    }

    protected override void OnUpdate()
    {
        if (amountText is null) return;
        if (amount != _shownAmount)
        {
            _shownAmount = amount;
            _shownText = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        amountText.Value = _shownText;
    }
}

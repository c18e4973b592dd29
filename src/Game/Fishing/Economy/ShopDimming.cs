using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// Greys a shop's buttons the player cannot pay for and gives them back the shop's own button
/// colour when they can; a greyed button still takes the press, so it can say why not.
/// </summary>
internal readonly record struct ShopDimming(Color Normal)
{
    public void Show(PushButton? button, bool affordable, Color dimmed)
    {
        if (button is not null) button.Color = affordable ? Normal : dimmed;
    }
}

using System.Globalization;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The card of a finished level, shown while the hero celebrates before the menu loads: the
/// coins of this run against the level's record ("New record!" when this run beat it, or was the
/// first) and the opponents beaten.
/// </summary>
public sealed class LevelEndCard : Component
{
    public const string NewRecord = "New record!";

    public Caption coins = null!;
    public Caption record = null!;
    public Caption beaten = null!;
    public Color recordColor = new(230, 160, 20);
    public Color bestColor = new(90, 100, 120);

    /// <param name="previousRecord">The level's coin record before this run, or null when it had none.</param>
    public void Show(int runCoins, int? previousRecord, int opponentsBeaten)
    {
        coins.Value = "Coins  " + runCoins.ToString(CultureInfo.InvariantCulture);
        var isNew = previousRecord is not { } best || runCoins > best;
        record.Value = isNew ? NewRecord : "Best  " + previousRecord!.Value.ToString(CultureInfo.InvariantCulture);
        record.Color = isNew ? recordColor : bestColor;
        beaten.Value = "Opponents beaten  " + opponentsBeaten.ToString(CultureInfo.InvariantCulture);
        Object.SetInPlay(true);
    }
}

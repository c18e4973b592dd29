using System.Globalization;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>How the shop buttons write their figures: speeds to one decimal, counts and levels whole.</summary>
public static class UpgradeFigures
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Speed(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static string Level(int level) => "Level " + Whole(level);
}

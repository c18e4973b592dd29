using System.Globalization;

namespace HeroHarbour.Game.Shared;

/// <summary>Numbers as the fishmonger screens show them: grouped thousands, no decimals ("1,234").</summary>
public static class NumberText
{
    public static string Grouped(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}

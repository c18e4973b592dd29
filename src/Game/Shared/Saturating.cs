namespace HeroHarbour.Game.Shared;

/// <summary>Sums of counts (coins, health, capacities) held at the integer limits instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);
}

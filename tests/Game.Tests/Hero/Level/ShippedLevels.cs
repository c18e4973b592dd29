using System.Numerics;
using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Tests.Hero.Level;

/// <summary>The shipped level files, read once, with the values the tests look at.</summary>
internal static class ShippedLevels
{
    public const string Level1 = "Level1", Level2 = "Level2", Level3 = "Level3";

    public static readonly string[] All = [.. LevelLibrary.Current.Names];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, LevelFile> Files = new();

    public static LevelFile Get(string name) => Files.GetOrAdd(name, n =>
    {
        var read = LevelLibrary.Current.Read(LevelLibrary.Current.Entry(n) ?? throw new ArgumentException($"no level '{n}' in the index"));
        return read.Clean ? read.Value! : throw new InvalidOperationException(string.Join("\n", read.Findings));
    });

    public static LevelRoute Route(string name) => LevelBuilder.Route(Get(name));
    public static Vector3[] Checkpoints(string name) => LevelValues.Points(Get(name).Checkpoints);
    public static Vector3 Exit(string name) => LevelValues.V3(Get(name).Exit);
    public static int CoinCount(string name) => LevelBuilder.Coins(Get(name)).Length;
    public static int RouteCoinCount(string name) => LevelBuilder.RouteCoinCount(Get(name));

    /// <summary>The most coins the level's opponents and barrels can leave: each enemy's drop, three in a barrel with no powerup.</summary>
    public static int DroppedCoins(string name)
    {
        var level = Get(name);
        return level.Enemies.Sum(e => e.Drop.Coins) + level.Barrels.Count(b => b.Inside is null) * 3
            + level.Villains.Concat(level.ClearZone?.Gang ?? []).Sum(v => v.Drop?.Coins ?? 0);
    }
}

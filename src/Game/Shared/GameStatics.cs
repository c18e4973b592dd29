using System.Reflection;
using HeroHarbour.Game.Fishing.Catch;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Puts every process-wide value of the game back to how it is when the process starts: the
/// stores' values and the single-live-instance registrations. Tests call it before each case.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Every class-level <c>instance</c> field of the game, found once. A registration clears
    /// itself when its component goes; this catches those of scenes a test left running.
    /// </summary>
    private static readonly Lazy<FieldInfo[]> Registrations = new(() => typeof(GameStatics).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => f.Name == "instance" && !f.IsInitOnly && !f.IsLiteral)
        .ToArray());

    public static void Reset()
    {
        FishData.ResetStatics();
        Hero.Flow.GameData.ResetStatics();
        foreach (var field in Registrations.Value) field.SetValue(null, null);
    }
}

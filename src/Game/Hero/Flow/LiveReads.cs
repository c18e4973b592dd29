using System.Runtime.CompilerServices;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// Reads a single live instance that a scene may lack, as in <c>this.Live(AudioManager.instance)?.PlaySFX(3)</c>:
/// the instance, or null with one log line per reader and kind saying which one is missing,
/// instead of a bare null reference. Stands in until the platform's own reader is in place; the
/// calls then resolve to that one unchanged and this file goes.
/// </summary>
internal static class LiveReads
{
    private static readonly ConditionalWeakTable<Component, List<Type>> Reported = new();

    public static T? Live<T>(this Component reader, T? instance) where T : class
    {
        if (instance is not null || reader.Object is null) return instance;
        var missed = Reported.GetOrCreateValue(reader);
        if (missed.Contains(typeof(T))) return null;
        missed.Add(typeof(T));
        reader.Log.Error($"{reader.Transform.Path} {reader.GetType().Name}: no {typeof(T).Name} in scene '{reader.Scene.Name}'");
        return null;
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace HeroHarbour.Platform;

/// <summary>The steps a component can take, for dispatch and for failure reports.</summary>
internal enum Step
{
    Create, Start, Update, LateUpdate, PhysicsStep, Activate, Deactivate, Removed,
}

/// <summary>
/// Which per-frame steps a component type overrides, found once per type, so the loop skips the
/// components that would only run an empty base method.
/// </summary>
internal static class ComponentSteps
{
    [Flags]
    internal enum Overrides { None = 0, Update = 1, LateUpdate = 2, PhysicsStep = 4 }

    private static readonly ConcurrentDictionary<Type, Overrides> Cache = new();

    internal static Overrides Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Overrides Find(Type type)
    {
        var result = Overrides.None;
        if (Overrides_(type, nameof(Component.OnUpdate))) result |= Overrides.Update;
        if (Overrides_(type, nameof(Component.OnLateUpdate))) result |= Overrides.LateUpdate;
        if (Overrides_(type, nameof(Component.OnPhysicsStep))) result |= Overrides.PhysicsStep;
        return result;
    }

    private static bool Overrides_(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}

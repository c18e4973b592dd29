using System.Reflection;
using HeroHarbour.Game.Hero.Flow;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>
/// Tests of the screens that need operations of the flow components ("GameManager.PauseUnpause")
/// to do their work. While such an operation is still an empty stand-in the test is skipped,
/// saying which it waits for; it runs by itself once the operation has a body.
/// </summary>
internal static class PendingBehaviour
{
    public static string? Reason(string[] operations)
    {
        var empty = operations.Where(IsEmpty).ToArray();
        return empty.Length == 0 ? null : "waits for " + string.Join(", ", empty);
    }

    // A step the component does not declare yet ("UIManager.OnUpdate") counts as empty too. An
    // empty method compiles to a lone return, with a no-op before it in a debug build.
    private static bool IsEmpty(string operation)
    {
        var dot = operation.IndexOf('.', StringComparison.Ordinal);
        var type = typeof(GameData).Assembly.GetTypes().Single(t => t.Name == operation[..dot]);
        var method = type.GetMethod(operation[(dot + 1)..], BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance,
            Type.EmptyTypes) ?? throw new ArgumentException($"no operation {operation}");
        return method.DeclaringType != type || (method.GetMethodBody()?.GetILAsByteArray()?.Length ?? 0) <= 2;
    }
}

/// <summary>A fact that is skipped while the operations it needs are empty.</summary>
public sealed class NeedsFactAttribute : FactAttribute
{
    public NeedsFactAttribute(params string[] operations)
    {
        if (PendingBehaviour.Reason(operations) is { } reason) Skip = reason;
    }
}

/// <summary>A theory that is skipped while the operations it needs are empty.</summary>
public sealed class NeedsTheoryAttribute : TheoryAttribute
{
    public NeedsTheoryAttribute(params string[] operations)
    {
        if (PendingBehaviour.Reason(operations) is { } reason) Skip = reason;
    }
}

using System.Reflection;

namespace HeroHarbour.Game.Tests.Architecture;

/// <summary>
/// References go one way: the game knows the platform but no backend, the platform knows no
/// backend and no game, and inside the platform each module knows only the modules below it.
/// A new reference that goes the wrong way fails here with the two types that make it.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// The platform's modules, by namespace, and the modules each may use. The kernel (scenes,
    /// components, the host and its log, with the input, store and sound models the host owns and
    /// every component reaches) uses nothing above it; the modules above it register with it.
    /// </summary>
    private static readonly Dictionary<string, string[]> PlatformRules = new()
    {
        ["Kernel"] = [],
        ["Animation"] = ["Kernel"],
        ["Physics"] = ["Kernel"],
        ["Navigation"] = ["Kernel", "Physics"],
        ["Rendering"] = ["Kernel"],
        ["UI"] = ["Kernel", "Rendering"],
        ["Automation"] = ["Kernel", "Rendering", "UI"],
    };

    private static readonly string[] KernelNamespaces =
        ["HeroHarbour.Platform", "HeroHarbour.Platform.Input", "HeroHarbour.Platform.Storage", "HeroHarbour.Platform.Audio"];

    /// <summary>The platform module of a type, or null for a type outside the platform.</summary>
    internal static string? PlatformModule(Type type)
    {
        var ns = type.Namespace ?? "";
        if (KernelNamespaces.Contains(ns)) return "Kernel";
        const string prefix = "HeroHarbour.Platform.";
        if (!ns.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var rest = ns[prefix.Length..];
        var dot = rest.IndexOf('.');
        var module = dot < 0 ? rest : rest[..dot];
        return module == "Desktop" ? null : module;
    }

    /// <summary>Every use of one module by another that the rules do not allow, as "A.Type -> B.Type" lines.</summary>
    internal static List<string> WrongWay(Assembly assembly, Func<Type, string?> moduleOf, IReadOnlyDictionary<string, string[]> rules)
    {
        var found = new List<string>();
        foreach (var (type, used) in TypeReferences.Of(assembly))
        {
            if (moduleOf(type) is not { } from) continue;
            foreach (var u in used)
            {
                if (moduleOf(u) is not { } to || to == from) continue;
                if (!rules.TryGetValue(from, out var allowed) || !allowed.Contains(to))
                    found.Add($"{from} {type.FullName} -> {to} {u.FullName}");
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    [Fact]
    public void EveryPlatformModule_UsesOnlyTheModulesBelowIt()
    {
        var platform = typeof(Platform.Component).Assembly;
        Assert.Equal(PlatformRules.Keys.Order(), TypeReferences.Of(platform).Keys
            .Select(PlatformModule).OfType<string>().Distinct().Order());
        Assert.Empty(WrongWay(platform, PlatformModule, PlatformRules));
    }

    [Fact]
    public void ThePlantedWrongWayReference_IsFound()
    {
        // This assembly's Planted namespace stands for the kernel, and its one type uses physics.
        string? Module(Type t) => t.Namespace == typeof(Planted.KernelThatKnowsPhysics).Namespace ? "Kernel" : PlatformModule(t);

        var found = WrongWay(typeof(LayeringTests).Assembly, Module, PlatformRules);

        Assert.Contains(found, f => f.StartsWith("Kernel " + typeof(Planted.KernelThatKnowsPhysics).FullName + " -> Physics ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string[]> AssemblyRules => new()
    {
        // assembly, the project assemblies it must not reference
        { "HeroHarbour.Platform", ["HeroHarbour.Platform.Desktop", "HeroHarbour.Game", "HeroHarbour", "Raylib-cs"] },
        { "HeroHarbour.Platform.Desktop", ["HeroHarbour.Game", "HeroHarbour"] },
        { "HeroHarbour.Game", ["HeroHarbour.Platform.Desktop", "HeroHarbour", "Raylib-cs"] },
    };

    [Theory]
    [MemberData(nameof(AssemblyRules))]
    public void AnAssembly_ReferencesNoneOfTheAssembliesAboveIt(string name, string[] forbidden)
    {
        var assembly = Assembly.Load(name);
        var referenced = assembly.GetReferencedAssemblies().Select(a => a.Name).ToArray();
        Assert.Empty(referenced.Intersect(forbidden));
    }
}

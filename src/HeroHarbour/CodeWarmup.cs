using System.Reflection;
using System.Runtime.CompilerServices;

namespace HeroHarbour;

/// <summary>
/// Compiles the game's own code on a background thread at start-up. Methods are compiled
/// optimised at their first call (tiered compilation is off), which took 2 to 30 ms of the game
/// thread the first time anything happened in a level: the first barrel broken, the first
/// defeat, the first drop, the first boss blow. Compiled here first, those frames cost what any
/// later one does. The whole pass takes a core for two or three seconds at low priority, while
/// the menu is up. Generic code over value types is compiled where it is first used, as before.
/// HEROHARBOUR_NO_WARMUP=1 leaves it out, to compare.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start()
    {
        if (Environment.GetEnvironmentVariable("HEROHARBOUR_NO_WARMUP") == "1") return;
        // The platform and the physics first: every scene runs them from its first frame.
        Assembly[] assemblies =
        [
            typeof(Platform.GameHost).Assembly,
            typeof(Jitter2.World).Assembly,
            typeof(Game.Scenes.GameScenes).Assembly,
            typeof(Platform.Desktop.DesktopRunner).Assembly,
        ];
        new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" }.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared))
                    if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        // Native entry points and runtime-provided bodies have nothing to compile.
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { /* a method that cannot be prepared ahead is compiled at its first call */ }
    }
}

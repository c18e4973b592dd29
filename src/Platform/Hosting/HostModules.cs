namespace HeroHarbour.Platform;

// The host's modules: the parts of one host that a platform module or the game keeps for it
// (the headless GUI, the game's analytics), found by type without the host knowing them.
public sealed partial class GameHost
{
    private static int s_moduleSlots;
    private object?[] _modules = [];

    /// <summary>
    /// A presenter for hosts made without one; the UI module sets it to the headless GUI pass
    /// when the platform is loaded.
    /// </summary>
    internal static Func<IPresenter> DefaultPresenter { get; set; } = () => NoPresenter.Instance;

    /// <summary>This host's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Module<T>(Func<GameHost, T> make) where T : class
    {
        var slot = ModuleSlot<T>.Index;
        if (slot < _modules.Length && _modules[slot] is T module) return module;
        if (slot >= _modules.Length) Array.Resize(ref _modules, Math.Max(slot + 1, _modules.Length * 2));
        module = make(this);
        _modules[slot] = module;
        return module;
    }

    private static class ModuleSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_moduleSlots) - 1;
    }

    private sealed class NoPresenter : IPresenter
    {
        public static readonly NoPresenter Instance = new();
        public void Present(GameHost host, Scene scene) { }
    }
}

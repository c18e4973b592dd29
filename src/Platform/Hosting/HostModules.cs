namespace HeroHarbour.Platform;

// The host's modules: the parts of one host that a platform module or the game keeps for it
// (the headless GUI, the game's analytics), found by type without the host knowing them.
public sealed partial class GameHost
{
    private readonly TypeSlots _modules = new();

    /// <summary>
    /// A presenter for hosts made without one; the UI module sets it to the headless GUI pass
    /// when the platform is loaded.
    /// </summary>
    internal static Func<IPresenter> DefaultPresenter { get; set; } = () => NoPresenter.Instance;

    /// <summary>This host's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Module<T>(Func<GameHost, T> make) where T : class => _modules.Find<T>() ?? _modules.Set(make(this));


    private sealed class NoPresenter : IPresenter
    {
        public static readonly NoPresenter Instance = new();
        public void Present(GameHost host, Scene scene) { }
    }
}

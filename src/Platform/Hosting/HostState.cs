namespace HeroHarbour.Platform;

/// <summary>
/// What the game keeps for the host that runs it rather than for the whole process: its single
/// live instances, its stores' values, the services that register with the host. Static faces
/// such as <c>GameManager.instance</c> read the state of the host running on this thread, so two
/// hosts on two threads (tests in parallel) never see each other's, while one host reads the same
/// values from every component.
/// </summary>
/// <remarks>
/// A host takes the state current on the thread that makes it, and makes its own current again
/// whenever it runs a frame, builds a scene or shuts down, on whichever thread does that. Values
/// set before a host exists (a test's fixture) are therefore the ones that host starts with.
/// </remarks>
public sealed class HostState
{
    [ThreadStatic] private static HostState? t_current;
    private readonly TypeSlots _values = new();

    /// <summary>The state of the host running on this thread (made on first use).</summary>
    public static HostState Current => t_current ??= new HostState();

    /// <summary>Gives this thread a state of its own, as a fresh process has: the tests' reset.</summary>
    public static void StartFresh() => t_current = new HostState();

    /// <summary>Makes this the state that static faces on this thread read.</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>The one value of type <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public T Get<T>() where T : class, new() => _values.Find<T>() ?? _values.Set(new T());

    /// <summary>Puts <paramref name="value"/> in place of the current value of its type.</summary>
    public void Replace<T>(T value) where T : class, new() => _values.Set(value);

    /// <summary>
    /// The slot of a single live instance of <typeparamref name="T"/> in the current state, for a
    /// static face: <c>public static ref GameManager? instance =&gt; ref HostState.Single&lt;GameManager&gt;();</c>
    /// </summary>
    public static ref T? Single<T>() where T : class => ref Current.Get<Slot<T>>().Value;

    /// <summary>Holds a single live instance.</summary>
    public sealed class Slot<T> where T : class
    {
        public T? Value;
    }
}

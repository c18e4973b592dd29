namespace HeroHarbour.Platform;

/// <summary>
/// What a timed sequence yields to wait: <c>yield return null</c> waits one frame,
/// <c>yield return Wait.Seconds(s)</c> waits s seconds of game time, and yielding a
/// <see cref="Sequence"/> or an iterator waits until that sequence has finished.
/// </summary>
public static class Wait
{
    [ThreadStatic] private static Stack<WaitSeconds>? _pool;

    /// <summary>
    /// A wait of game time. The object comes from a small pool and goes back the moment the
    /// scheduler reads it, so steady-state waits allocate nothing; yield it at once, do not keep it.
    /// </summary>
    public static WaitSeconds Seconds(float seconds)
    {
        var pool = _pool ??= new Stack<WaitSeconds>();
        var w = pool.Count > 0 ? pool.Pop() : new WaitSeconds();
        w.Duration = seconds;
        return w;
    }

    internal static void Recycle(WaitSeconds w) => (_pool ??= new Stack<WaitSeconds>()).Push(w);
}

/// <summary>A wait of game time; see <see cref="Wait.Seconds"/>.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds() { }
    public float Duration { get; internal set; }
}

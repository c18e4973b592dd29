namespace HeroHarbour.Platform;

/// <summary>
/// A list of actions wired by scene data and invoked by a component. Each action runs on its own:
/// one that throws does not keep the rest from running. Given a log, failures are reported there;
/// without one, the first failure is rethrown after all ran, for the caller's step to report.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;
    public void Add(Action action) => _actions.Add(action);
    public void Remove(Action action) => _actions.Remove(action);
    public void Clear() => _actions.Clear();

    public void Invoke(Log? log = null)
    {
        Exception? first = null;
        for (var i = 0; i < _actions.Count; i++)
        {
            try { _actions[i](); }
            catch (Exception e) { first ??= Report(log, e); }
        }
        if (first is not null) throw new CallbackException(first);
    }

    /// <summary>Logs the failure when a log is given; otherwise returns it so the caller can rethrow after all ran.</summary>
    internal static Exception? Report(Log? log, Exception e)
    {
        if (log is null) return e;
        log.Error($"callback failed: {e.GetType().Name}: {e.Message}");
        return null;
    }
}

/// <summary>A callback list whose actions take one argument.</summary>
public sealed class CallbackList<T>
{
    private readonly List<Action<T>> _actions = new();

    public int Count => _actions.Count;
    public void Add(Action<T> action) => _actions.Add(action);
    public void Remove(Action<T> action) => _actions.Remove(action);
    public void Clear() => _actions.Clear();

    public void Invoke(T value, Log? log = null)
    {
        Exception? first = null;
        for (var i = 0; i < _actions.Count; i++)
        {
            try { _actions[i](value); }
            catch (Exception e) { first ??= CallbackList.Report(log, e); }
        }
        if (first is not null) throw new CallbackException(first);
    }
}

/// <summary>Wraps a failure of a callback invoked without a log, so the caller's own handler reports it.</summary>
public sealed class CallbackException(Exception inner) : Exception(inner.Message, inner);

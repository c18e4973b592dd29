namespace HeroHarbour.Game.Shared;

/// <summary>
/// Log lines made once per value: a value that comes back (a pan the player holds again, the
/// heading it gives) reuses its line instead of making new text every frame. At most
/// <see cref="Kept"/> values are kept; any further one is made each time.
/// </summary>
public sealed class TextCache<TKey>(Func<TKey, string> make) where TKey : notnull, IEquatable<TKey>
{
    public const int Kept = 1024;

    // Shared by every scene that logs these lines, on whatever thread it runs (the tests run
    // scenes in parallel).
    private readonly System.Collections.Concurrent.ConcurrentDictionary<TKey, string> _lines = new();

    public string For(TKey value)
    {
        if (_lines.TryGetValue(value, out var line)) return line;
        line = make(value);
        if (_lines.Count < Kept) _lines.TryAdd(value, line);
        return line;
    }
}

namespace HeroHarbour.Platform;

/// <summary>
/// One value per type, found by an index each type is given once for the whole process: the
/// bag behind a host's modules, a scene's modules and a host's state. Reading one is an array
/// index and a type check.
/// </summary>
internal sealed class TypeSlots
{
    private static int s_kinds;
    private object?[] _values = new object?[16];

    public T? Find<T>() where T : class
    {
        var slot = Slot<T>.Index;
        return slot < _values.Length ? _values[slot] as T : null;
    }

    public T Set<T>(T value) where T : class
    {
        var slot = Slot<T>.Index;
        if (slot >= _values.Length) Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
        return value;
    }

    public void Clear() => Array.Clear(_values);

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_kinds) - 1;
    }
}

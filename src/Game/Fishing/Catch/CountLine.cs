namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// A log line made from one count ("SCHOOL=12"), each made once: the counts a school or a hold
/// runs through repeat all game long, and a line written on every catch would otherwise be new
/// text each time.
/// </summary>
public sealed class CountLine(Func<int, string> make)
{
    /// <summary>Counts from 0 up to this are kept; any other is made again each time.</summary>
    public const int Kept = 1024;

    private string?[] _lines = [];

    public string For(int count)
    {
        if ((uint)count >= Kept) return make(count);
        if (count >= _lines.Length) Array.Resize(ref _lines, Math.Min(Kept, Math.Max(count + 1, 2 * _lines.Length)));
        return _lines[count] ??= make(count);
    }

    /// <summary>Forgets the lines made, for when what else they say has changed.</summary>
    public void Clear() => Array.Clear(_lines);
}

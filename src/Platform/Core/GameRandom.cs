namespace HeroHarbour.Platform;

/// <summary>The wall clock, injectable so tests can fix the millisecond the game reads.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that always reads the same moment; tests set it.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
}

/// <summary>
/// The one shared random generator of the game. Reseeding restarts its sequence; integer ranges
/// exclude the upper bound, float ranges include both bounds.
/// </summary>
public sealed class GameRandom
{
    // The seeded sequence of System.Random (the subtractive generator it keeps for seeded use),
    // kept in one table that a reseed fills again: the fish and the flying items reseed whenever
    // one is made, and a new generator each time would be garbage every few frames.
    private const int TableSize = 56;
    private readonly int[] _table = new int[TableSize];
    private int _next;
    private int _nextP;

    public GameRandom(int seed = 12345) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        var table = _table;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = 161803398 - subtraction;
        table[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = table[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < TableSize; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                table[i] -= table[1 + n];
                if (table[i] < 0) table[i] += int.MaxValue;
            }
        }
        _next = 0;
        _nextP = 21;
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var range = (long)max - min;
        return range <= int.MaxValue ? (int)(Sample() * range) + min : (int)((long)(LargeSample() * range) + min);
    }

    /// <summary>A float in [min, max], both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // A sample excludes 1; scale by a hair over one step so the top value can come up.
        var t = Math.Min(1.0, Sample() * (1.0 + 1.0 / int.MaxValue));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private double Sample() => NextInTable() * (1.0 / int.MaxValue);

    private double LargeSample()
    {
        var result = NextInTable();
        if (NextInTable() % 2 == 0) result = -result;
        var d = (double)result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }

    private int NextInTable()
    {
        var next = _next + 1;
        if (next >= TableSize) next = 1;
        var nextP = _nextP + 1;
        if (nextP >= TableSize) nextP = 1;
        var value = _table[next] - _table[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        _table[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }
}

namespace HeroHarbour.Platform;

/// <summary>
/// The diagnostics log: plain lines with no level or time stamp. Errors are lines too, starting
/// with "ERROR ". Lines are kept in memory (for tests and the console) and passed to any sinks.
/// Logging never throws: a sink that throws is dropped, since reporting that failure would go
/// through the same sinks. Used from the game thread only.
/// </summary>
public sealed class Log
{
    /// <summary>Lines kept in memory unless <see cref="Capacity"/> is changed.</summary>
    public const int DefaultCapacity = 10_000;

    // Room for all the lines kept, made at once: some lines come every frame (the walker's axes),
    // and a list that grew as they came would make garbage now and then for minutes.
    private readonly List<string> _lines = new(DefaultCapacity);
    private readonly List<Action<string>> _sinks = new();

    /// <summary>Most lines kept in memory; older ones are dropped first.</summary>
    public int Capacity { get; set; } = DefaultCapacity;
    public IReadOnlyList<string> Lines => _lines;
    public int ErrorCount { get; private set; }

    public void AddSink(Action<string> sink) => _sinks.Add(sink);

    public void Info(string line)
    {
        if (_lines.Count >= Capacity) _lines.RemoveRange(0, _lines.Count / 2);
        _lines.Add(line);
        for (var i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i](line);
            }
            catch (Exception)
            {
                _sinks.RemoveAt(i--);
            }
        }
    }

    public void Error(string message)
    {
        ErrorCount++;
        Info("ERROR " + message);
    }

    public bool Contains(string fragment) => _lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Errors => _lines.Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal));

    public void Clear()
    {
        _lines.Clear();
        ErrorCount = 0;
    }
}

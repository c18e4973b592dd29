namespace HeroHarbour.Platform.Storage;

/// <summary>
/// Typed integer, float and text values by key, kept as one JSON object in which each key maps to
/// {"type": "int" | "float" | "string", "value": ...}. Without a path the store lives in memory only.
/// </summary>
/// <remarks>
/// <para>The file is read once when opened (<see cref="TryOpen"/>): only a regular file of at most
/// <see cref="MaxFileBytes"/> is read; anything else is refused and left untouched. A file that
/// cannot be read at all is kept aside as its name plus ".bad-" and a time stamp, and the store
/// starts empty. A single bad entry, or an entry read as another type than it holds, costs that
/// entry only: it is reported naming its key, the reader gets its default, and a copy of the file
/// as it was is kept aside once.</para>
/// <para>Changes are written at most once a frame (<see cref="SaveIfChanged"/>) from a snapshot, on
/// another thread, atomically, the last snapshot winning; <see cref="Save"/> waits for its write.
/// A symbolic link is written through to its target. A read-only file is reported once and never
/// written.</para>
/// <para>Reads, writes and saves belong to the game thread; only the file write runs elsewhere.</para>
/// </remarks>
public sealed partial class PreferenceStore
{
    /// <summary>Largest file the store reads: far more than any game's progress needs.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly StoreWriter? _writer;
    private Log? _log;
    private IClock? _clock;
    private bool _blockedSaves;
    private bool _failureReported;

    public PreferenceStore(string? path = null)
    {
        FilePath = path;
        if (path is not null) _writer = new StoreWriter(FollowLinks(path));
    }

    public string? FilePath { get; }
    /// <summary>True when a change has not been handed to the writer yet.</summary>
    public bool IsDirty { get; private set; }
    public int Count => _values.Count;

    /// <summary>True when the file could not be written to when it was opened; the store never writes it.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>True when an unreadable file could not be kept aside; saves would overwrite it.</summary>
    public bool SavesBlocked => _blockedSaves;

    /// <summary>True when the latest write that finished failed (reported when it was seen).</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Why the values in memory may not be on disk, or null when every save went through.</summary>
    public string? UnsavedReason =>
        FilePath is null ? null
        : IsReadOnly ? $"{Path.GetFileName(FilePath)} is read-only"
        : _blockedSaves ? $"{Path.GetFileName(FilePath)} is unreadable and could not be kept aside"
        : LastSaveFailed ? $"the last write of {Path.GetFileName(FilePath)} failed"
        : null;

    /// <summary>Default file: $XDG_DATA_HOME (else ~/.local/share) / HeroHarbour / prefs.json.</summary>
    public static string DefaultPath()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(data) || !Path.IsPathRooted(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "HeroHarbour", "prefs.json");
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when absent or of another type (which is reported).</summary>
    public int ReadInt(string key, int fallback = 0) =>
        Find(key, StoredType.Int) is { } e ? e.Int : fallback;

    /// <summary>The stored float, or <paramref name="fallback"/> when absent or of another type (which is reported).</summary>
    public float ReadFloat(string key, float fallback = 0f) =>
        Find(key, StoredType.Float) is { } e ? e.Float : fallback;

    /// <summary>The stored text, or <paramref name="fallback"/> when absent or of another type (which is reported).</summary>
    public string ReadText(string key, string fallback = "") =>
        Find(key, StoredType.String) is { } e ? e.TextValue! : fallback;

    public void WriteInt(string key, int value) => Put(key, new StoredValue(StoredType.Int, value, 0f, null));

    /// <summary>Stores a float; NaN and infinities cannot be written to the file and are refused.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not finite.</exception>
    public void WriteFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"preference '{LogText.Echo(key)}' needs a finite float");
        Put(key, new StoredValue(StoredType.Float, 0, value, null));
    }

    public void WriteText(string key, string value) => Put(key, new StoredValue(StoredType.String, 0, 0f, value ?? ""));

    public void Remove(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void Clear()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Every entry as key, type name and value text (invariant culture), sorted by key.</summary>
    public IEnumerable<(string Key, string Type, string Value)> Entries =>
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value.TypeName, p.Value.ValueText));

    /// <summary>
    /// Once a frame: reports how finished writes went, and hands a snapshot to the writer if
    /// something changed. Returns at once; nothing is allocated when nothing changed.
    /// </summary>
    public void SaveIfChanged(Log log)
    {
        if (_writer is { HasNews: true }) ReportWrites(log);
        if (IsDirty) Submit();
    }

    /// <summary>
    /// Writes the file now and waits for the write (at quit, and wherever the file must be on disk
    /// before going on). A failure is reported and the values stay as they are in memory.
    /// </summary>
    public void Save(Log log)
    {
        Submit();
        WaitForWrites(log);
    }

    /// <summary>Waits until every change handed to the writer is on disk, and reports how it went.</summary>
    public void WaitForWrites(Log log)
    {
        if (_writer is null) return;
        _writer.WaitUntilIdle();
        ReportWrites(log);
    }

    private void Submit()
    {
        IsDirty = false;
        if (_writer is null || _blockedSaves || IsReadOnly) return;
        _writer.Submit(_values.ToArray());
    }

    /// <summary>A failure is reported when writes start failing, and once more when they work again.</summary>
    private void ReportWrites(Log log)
    {
        if (_writer is null || !_writer.HasNews) return;
        var failure = _writer.TakeNews();
        LastSaveFailed = failure is not null;
        if (failure is not null && !_failureReported)
        {
            _failureReported = true;
            log.Error($"preferences could not be written to {Path.GetFileName(FilePath)}: {LogText.Echo(failure)}");
        }
        else if (failure is null && _failureReported)
        {
            _failureReported = false;
            log.Info($"preferences are written to {Path.GetFileName(FilePath)} again");
        }
    }

    private StoredValue? Find(string key, StoredType type)
    {
        if (!_values.TryGetValue(key, out var e)) return null;
        if (e.Type == type) return e;
        ReportWrongType(key, e, type);
        return null;
    }

    private void Put(string key, StoredValue entry)
    {
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        IsDirty = true;
    }

    /// <summary>The file a path finally leads to, so that a linked store stays linked.</summary>
    private static string FollowLinks(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is null) return path;
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return path;
        }
    }
}

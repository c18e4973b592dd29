using System.Globalization;
using System.Text.Json;

namespace HeroHarbour.Platform.Storage;

/// <summary>
/// Typed integer, float and text values by key, kept as one JSON object in which each key maps to
/// {"type": "int" | "float" | "string", "value": ...}. The file is read once when opened and
/// written atomically (temporary file, flush, rename) when something changed, at most once a
/// frame, and at quit. A file that cannot be read is kept aside as its name plus ".bad-" and a
/// time stamp, and the store starts empty. Without a path the store lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);

    public PreferenceStore(string? path = null) => FilePath = path;

    public string? FilePath { get; }
    /// <summary>True when a change has not been written yet.</summary>
    public bool IsDirty { get; private set; }
    public int Count => _values.Count;

    /// <summary>Opens the store at <paramref name="path"/>, reading the file if there is one.</summary>
    public static PreferenceStore Open(string path, Log log, IClock clock)
    {
        var store = new PreferenceStore(path);
        store.Load(log, clock);
        return store;
    }

    /// <summary>Default file: $XDG_DATA_HOME (else ~/.local/share) / HeroHarbour / prefs.json.</summary>
    public static string DefaultPath()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(data) || !System.IO.Path.IsPathRooted(data))
            data = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(data, "HeroHarbour", "prefs.json");
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when absent or of another type.</summary>
    public int ReadInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var e) && e.Type == ValueType.Int ? e.Int : fallback;

    public float ReadFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var e) && e.Type == ValueType.Float ? e.Float : fallback;

    public string ReadText(string key, string fallback = "") =>
        _values.TryGetValue(key, out var e) && e.Type == ValueType.String ? e.Text! : fallback;

    public void WriteInt(string key, int value) => Put(key, new Entry(ValueType.Int, value, 0f, null));
    /// <summary>Stores a float; NaN and infinities cannot be written to the file and are refused.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not finite.</exception>
    public void WriteFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"preference '{key}' needs a finite float");
        Put(key, new Entry(ValueType.Float, 0, value, null));
    }
    public void WriteText(string key, string value) => Put(key, new Entry(ValueType.String, 0, 0f, value ?? ""));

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
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, TypeName(p.Value.Type), ValueText(p.Value)));

    /// <summary>Writes the file if something changed since the last write.</summary>
    public void SaveIfChanged(Log log)
    {
        if (IsDirty) Save(log);
    }

    /// <summary>
    /// Writes the file now (atomically). A failure is reported and the store stays as it was in
    /// memory. Nothing is written over an unreadable file that could not be kept aside.
    /// </summary>
    public void Save(Log log)
    {
        IsDirty = false;
        if (FilePath is null || _blockedSaves) return;
        var tmp = FilePath + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            // Whatever went wrong, the old file is untouched and no temporary file stays behind.
            log.Error($"preferences could not be written to {System.IO.Path.GetFileName(FilePath)}: {e.Message}");
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private void Load(Log log, IClock clock)
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            var aside = AsideName(FilePath, clock);
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                log.Error($"preferences file is unreadable ({e.Message}); kept aside as {System.IO.Path.GetFileName(aside)}; starting from defaults");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error($"preferences file is unreadable ({e.Message}) and could not be kept aside ({moveError.Message}); starting from defaults without saving over it");
                _blockedSaves = true;
            }
        }
        IsDirty = false;
    }

    private bool _blockedSaves;

    /// <summary>True when an unreadable file could not be moved aside; saves would overwrite it.</summary>
    public bool SavesBlocked => _blockedSaves;

    /// <summary>name.bad-STAMP, or name.bad-STAMP-2 and on when a copy from the same second is already there.</summary>
    private static string AsideName(string path, IClock clock)
    {
        var stem = path + ".bad-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private void Parse(byte[] bytes)
    {
        // A file saved by hand in an editor may start with a UTF-8 byte order mark.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            var e = prop.Value;
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("type", out var type) || !e.TryGetProperty("value", out var value))
                throw new FormatException($"entry '{prop.Name}' needs a type and a value");
            _values[prop.Name] = type.GetString() switch
            {
                "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => new Entry(ValueType.Int, i, 0f, null),
                "float" when value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) => new Entry(ValueType.Float, 0, value.GetSingle(), null),
                "string" when value.ValueKind == JsonValueKind.String => new Entry(ValueType.String, 0, 0f, value.GetString()),
                _ => throw new FormatException($"entry '{prop.Name}' has a bad type or value"),
            };
        }
    }

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(key);
            w.WriteString("type", TypeName(e.Type));
            switch (e.Type)
            {
                case ValueType.Int: w.WriteNumber("value", e.Int); break;
                case ValueType.Float: w.WriteNumber("value", e.Float); break;
                default: w.WriteString("value", e.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private void Put(string key, Entry entry)
    {
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        IsDirty = !_blockedSaves;
    }

    private static string TypeName(ValueType t) => t switch { ValueType.Int => "int", ValueType.Float => "float", _ => "string" };

    private static string ValueText(Entry e) => e.Type switch
    {
        ValueType.Int => e.Int.ToString(CultureInfo.InvariantCulture),
        ValueType.Float => e.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => e.Text ?? "",
    };

    private enum ValueType { Int, Float, String }

    private readonly record struct Entry(ValueType Type, int Int, float Float, string? Text);
}

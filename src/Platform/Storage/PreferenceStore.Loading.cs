using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace HeroHarbour.Platform.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>The file as it was read, until a copy of it has been kept aside.</summary>
    private byte[]? _original;
    private bool _keptAside;
    private HashSet<string>? _reportedKeys;

    /// <summary>Opens the store at <paramref name="path"/>, reading the file if there is one.</summary>
    /// <exception cref="InvalidDataException">The path is refused (see <see cref="TryOpen"/>).</exception>
    public static PreferenceStore Open(string path, Log log, IClock clock) =>
        TryOpen(path, log, clock, out var store, out var error) ? store : throw new InvalidDataException(error);

    /// <summary>
    /// Opens the store at <paramref name="path"/>, reading the file if there is one. A path that
    /// names a folder, a device, a pipe, a file of /proc or /sys or a file over <see cref="MaxFileBytes"/> is refused: the
    /// result is false, <paramref name="error"/> says why, and nothing there is read, moved or written.
    /// A temporary file left by a write that never finished is removed.
    /// </summary>
    public static bool TryOpen(string path, Log log, IClock clock, [NotNullWhen(true)] out PreferenceStore? store, out string error)
    {
        store = null;
        var candidate = new PreferenceStore(path) { _log = log, _clock = clock };
        if (!Check(path, candidate._writer!.Target, out var kind, out error)) return false;
        if (kind == PathKind.Regular)
        {
            candidate.CheckWritable(log);
            if (!candidate.Load(log, clock, out error)) return false;
        }
        if (!candidate.IsReadOnly) candidate.RemoveStaleTemp(log);
        store = candidate;
        return true;
    }

    /// <summary>
    /// Whether <see cref="TryOpen"/> would accept <paramref name="path"/>, looking only: a launcher
    /// asks before it opens or writes anything else.
    /// </summary>
    public static bool CheckPath(string path, out string error) => Check(path, FollowLinks(path), out _, out error);

    private static bool Check(string path, string target, out PathKind kind, out string error)
    {
        (kind, var size, var problem) = NativeFiles.Inspect(target);
        error = kind switch
        {
            PathKind.Directory => $"'{LogText.Echo(path)}' is a folder; give the path of a file",
            PathKind.Other when problem is not null => $"'{LogText.Echo(path)}' cannot be examined: {problem}",
            PathKind.Other => $"'{LogText.Echo(path)}' is not a regular file (a device, a pipe or a socket); preferences are kept in a plain file",
            PathKind.Regular when size > MaxFileBytes => $"'{LogText.Echo(path)}' is {size} bytes; a preference file is at most {MaxFileBytes} bytes",
            _ when PathChecks.IsKernelFile(target) => $"'{LogText.Echo(path)}' is a file of the kernel's, not of a disk; preferences are kept in a plain file",
            _ => "",
        };
        return error.Length == 0;
    }

    private void CheckWritable(Log log)
    {
        var target = _writer!.Target;
        var folder = Path.GetDirectoryName(Path.GetFullPath(target));
        var readOnly = OperatingSystem.IsWindows()
            ? File.GetAttributes(target).HasFlag(FileAttributes.ReadOnly)
            : (File.GetUnixFileMode(target) & UnixFileMode.UserWrite) == 0;
        readOnly |= !NativeFiles.MayWrite(target) || (!string.IsNullOrEmpty(folder) && !NativeFiles.MayWrite(folder));
        if (!readOnly) return;
        IsReadOnly = true;
        log.Error($"preferences file {Path.GetFileName(FilePath)} is read-only; the game runs without saving");
    }

    private void RemoveStaleTemp(Log log)
    {
        var tmp = _writer!.TempPath;
        try
        {
            if (!File.Exists(tmp) && new FileInfo(tmp).LinkTarget is null) return;
            File.Delete(tmp);
            log.Info($"removed {Path.GetFileName(tmp)}, left by a write that never finished");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It is replaced at the first save anyway.
        }
    }

    /// <summary>Reads the file; false (with <paramref name="error"/>) only when it grew past the limit meanwhile.</summary>
    private bool Load(Log log, IClock clock, out string error)
    {
        error = "";
        var target = _writer!.Target;
        byte[] bytes;
        try
        {
            bytes = ReadBounded(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(log, clock, e.Message);
            return true;
        }
        if (bytes.Length > MaxFileBytes)
        {
            error = $"'{LogText.Echo(FilePath)}' is over {MaxFileBytes} bytes; a preference file is at most that";
            return false;
        }
        var bad = new List<(string Key, string Why)>();
        try
        {
            Parse(bytes, bad);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            SetAside(log, clock, e.Message);
            return true;
        }
        _original = bytes;
        foreach (var (key, why) in bad)
            log.Error($"preference '{LogText.Echo(key)}' {why}; it takes its default");
        if (bad.Count > 0) KeepOriginalAside(log);
        IsDirty = false;
        return true;
    }

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[4096];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > MaxFileBytes) break;
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MaxFileBytes + 1));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>The whole file is unusable: it is moved aside and the store starts empty.</summary>
    private void SetAside(Log log, IClock clock, string why)
    {
        _values.Clear();
        if (IsReadOnly)
        {
            log.Error($"preferences file is unreadable ({LogText.Echo(why)}) and read-only; starting from defaults and leaving it as it is");
            return;
        }
        var target = _writer!.Target;
        var aside = AsideName(target, clock);
        try
        {
            File.Move(target, aside, overwrite: false);
            log.Error($"preferences file is unreadable ({LogText.Echo(why)}); kept aside as {Path.GetFileName(aside)}; starting from defaults");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences file is unreadable ({LogText.Echo(why)}) and could not be kept aside ({moveError.Message}); starting from defaults without saving over it");
            _blockedSaves = true;
        }
    }

    /// <summary>
    /// A value read from the store was outside what the game allows and is replaced: the line goes
    /// to the log as an error, and a copy of the file as it was read is kept aside, once, as for a
    /// bad entry, so what was replaced is never lost.
    /// </summary>
    public void ReportCorrection(Log log, string line)
    {
        log.Error(line);
        KeepOriginalAside(log);
    }

    /// <summary>Some entries are unusable: a copy of the file as it was is kept aside, once, and the file stays.</summary>
    private void KeepOriginalAside(Log log)
    {
        if (_keptAside || _original is null || _clock is null || IsReadOnly) return;
        _keptAside = true;
        var aside = AsideName(_writer!.Target, _clock);
        try
        {
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write))
            {
                copy.Write(_original);
                copy.Flush(flushToDisk: true);
            }
            log.Info($"preferences file as it was is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences file could not be copied aside ({e.Message}); not saving over it");
            _blockedSaves = true;
        }
        _original = null;
    }

    private void ReportWrongType(string key, StoredValue entry, StoredType wanted)
    {
        _reportedKeys ??= new HashSet<string>(StringComparer.Ordinal);
        if (_log is null || !_reportedKeys.Add(key)) return;
        _log.Error($"preference '{LogText.Echo(key)}' holds the {entry.TypeName} {LogText.Echo(entry.ValueText)}, not a value of type {StoredValue.Name(wanted)}; it takes its default");
        KeepOriginalAside(_log);
    }

    /// <summary>name.bad-STAMP, or name.bad-STAMP-2 and on when a copy from the same second is already there.</summary>
    private static string AsideName(string path, IClock clock)
    {
        var stem = path + ".bad-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>Reads the entries; a file that is not one JSON object throws, a bad entry is listed in <paramref name="bad"/>.</summary>
    private void Parse(byte[] bytes, List<(string Key, string Why)> bad)
    {
        // A file saved by hand in an editor may start with a UTF-8 byte order mark, or two when
        // it went through two such editors.
        var json = bytes.AsMemory();
        while (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        // Nested as deep as it likes: a value deeper than an entry can be is that entry's fault,
        // not the file's. The reader keeps its own stack, so no depth the file can hold harms it.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxFileBytes });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            if (!TryName(prop, out var name))
            {
                bad.Add((name, "has a name that is not valid text"));
                continue;
            }
            if (TryDecodedEntry(prop.Value, out var entry, out var why)) _values[name] = entry;
            else
            {
                _values.Remove(name);
                bad.Add((name, why));
            }
        }
    }

    /// <summary>The entry's name; false, with a stand-in for the message, when it does not decode to text.</summary>
    private static bool TryName(JsonProperty prop, out string name)
    {
        try
        {
            name = prop.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "(a name of broken UTF-8)";
            return false;
        }
    }

    /// <summary>An entry, where any text in it that does not decode (broken UTF-8, a lone surrogate, in a name or a value) makes it a bad one.</summary>
    private static bool TryDecodedEntry(JsonElement e, out StoredValue entry, out string why)
    {
        try
        {
            return TryEntry(e, out entry, out why);
        }
        catch (InvalidOperationException)
        {
            entry = default;
            why = "holds text that is not valid (broken UTF-8 or a lone surrogate)";
            return false;
        }
    }

    private static bool TryEntry(JsonElement e, out StoredValue entry, out string why)
    {
        entry = default;
        why = "";
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("type", out var type) || !e.TryGetProperty("value", out var value))
        {
            why = "needs a type and a value";
            return false;
        }
        var raw = LogText.Echo(value.GetRawText());
        switch (type.ValueKind == JsonValueKind.String ? type.GetString() : null)
        {
            case "int":
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)) entry = new StoredValue(StoredType.Int, i, 0f, null);
                else why = $"holds {raw}, which is not a whole number from {int.MinValue} to {int.MaxValue}";
                break;
            case "float":
                if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)) entry = new StoredValue(StoredType.Float, 0, f, null);
                else why = $"holds {raw}, which is not a finite float";
                break;
            case "string":
                if (value.ValueKind == JsonValueKind.String) entry = new StoredValue(StoredType.String, 0, 0f, value.GetString());
                else why = $"holds {raw}, which is not a text";
                break;
            default:
                why = $"has the unknown type {LogText.Echo(type.GetRawText())}";
                break;
        }
        return why.Length == 0;
    }
}

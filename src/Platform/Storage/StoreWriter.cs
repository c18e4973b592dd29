using System.Text.Json;

namespace HeroHarbour.Platform.Storage;

/// <summary>
/// Writes snapshots of a store to its file on a pool thread, so that no frame waits for the disk.
/// One write runs at a time and it always takes the latest snapshot: snapshots handed in while a
/// write runs replace each other, so the file ends with the last one. The write is atomic: a
/// temporary file beside the target, flushed to the disk, renamed over the target, then the folder
/// synced so the rename itself survives a power cut.
/// </summary>
internal sealed class StoreWriter(string target)
{
    private readonly object _gate = new();
    private KeyValuePair<string, StoredValue>[]? _pending;
    private bool _busy;
    private volatile bool _hasNews;
    private string? _lastFailure;
    private int _writes;

    /// <summary>
    /// A file each write is recorded in, before it starts and once it is on disk, so that a test
    /// that kills the game can tell what the store must hold; named by HEROHARBOUR_STORE_JOURNAL,
    /// and none in play.
    /// </summary>
    private static readonly string? JournalPath = Environment.GetEnvironmentVariable("HEROHARBOUR_STORE_JOURNAL") is { Length: > 0 } path ? path : null;

    /// <summary>The file written: the store's path with any symbolic links followed.</summary>
    public string Target { get; } = target;
    public string TempPath => Target + ".tmp";

    /// <summary>True when a write has finished since <see cref="TakeNews"/> was last called.</summary>
    public bool HasNews => _hasNews;

    /// <summary>Hands over a snapshot; it replaces one that is still waiting.</summary>
    public void Submit(KeyValuePair<string, StoredValue>[] snapshot)
    {
        lock (_gate)
        {
            _pending = snapshot;
            if (_busy) return;
            _busy = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Blocks until every snapshot handed in so far is written (or has failed).</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
            while (_busy) Monitor.Wait(_gate);
    }

    /// <summary>How the latest finished write went: null when it succeeded, else why it failed.</summary>
    public string? TakeNews()
    {
        lock (_gate)
        {
            _hasNews = false;
            return _lastFailure;
        }
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, StoredValue>[]? next;
            lock (_gate)
            {
                next = _pending;
                _pending = null;
                if (next is null)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
            }
            var failure = Write(next);
            lock (_gate)
            {
                _lastFailure = failure;
                _hasNews = true;
            }
        }
    }

    /// <summary>Writes one snapshot; never throws, since nothing on a pool thread could catch it.</summary>
    private string? Write(KeyValuePair<string, StoredValue>[] entries)
    {
        var tmp = TempPath;
        try
        {
            Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            if (JournalPath is not null) Journal($"begin {++_writes} {Compact(entries)}");
            var folder = Path.GetDirectoryName(Path.GetFullPath(Target));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteJson(writer, entries);
                stream.Flush(flushToDisk: true);
            }
            KeepMode(tmp);
            File.Move(tmp, Target, overwrite: true);
            if (!string.IsNullOrEmpty(folder)) NativeFiles.SyncFolder(folder);
            if (JournalPath is not null) Journal($"done {_writes}");
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong, the old file is untouched and no temporary file stays behind.
            try { File.Delete(tmp); } catch (Exception) { }
            return e.Message;
        }
    }

    private static void Journal(string line) => File.AppendAllText(JournalPath!, line + "\n");

    private static string Compact(KeyValuePair<string, StoredValue>[] entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) WriteJson(writer, entries);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>A store the player made private stays private after it is replaced.</summary>
    private void KeepMode(string tmp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(Target)) return;
        File.SetUnixFileMode(tmp, File.GetUnixFileMode(Target));
    }

    private static void WriteJson(Utf8JsonWriter w, KeyValuePair<string, StoredValue>[] entries)
    {
        w.WriteStartObject();
        foreach (var (key, e) in entries)
        {
            w.WriteStartObject(key);
            w.WriteString("type", e.TypeName);
            switch (e.Type)
            {
                case StoredType.Int: w.WriteNumber("value", e.Int); break;
                case StoredType.Float: w.WriteNumber("value", e.Float); break;
                default: w.WriteString("value", e.TextValue); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}

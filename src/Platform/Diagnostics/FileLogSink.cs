using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Platform;

/// <summary>
/// Writes log lines to a file, each line flushed so that a crash keeps what came before it. The
/// file is a guest of its disk: when a write fails (the disk is full, the device refuses), or the
/// disk it is on runs low, the sink switches itself off with one line on <paramref name="stderr"/>
/// and the game goes on, leaving the room to the store. A log of a plain file is kept to a size:
/// at <see cref="RotateAtBytes"/> it moves to the same name with ".1" (the older one goes) and
/// starts afresh, so a bot left running for days does not fill the disk.
/// </summary>
public sealed class FileLogSink(TextWriter file, string name, TextWriter stderr) : IDisposable
{
    public const long DefaultRotateAtBytes = 8L * 1024 * 1024;
    public const long DefaultKeepFreeBytes = 256L * 1024 * 1024;
    /// <summary>How much is written between two looks at the disk's free space.</summary>
    private const long SpaceCheckEveryBytes = 512 * 1024;

    private TextWriter? _file = file;
    /// <summary>The plain file written, which rotates; null for a device or a writer given.</summary>
    private string? _path;
    private long _written;
    private long _sinceSpaceCheck;

    /// <summary>True once a write failed and the sink stopped writing.</summary>
    public bool IsOff => _file is null;

    /// <summary>The size at which the file moves aside and a new one starts.</summary>
    public long RotateAtBytes { get; init; } = DefaultRotateAtBytes;

    /// <summary>Free space on the log's disk below which the log stops.</summary>
    public long KeepFreeBytes { get; init; } = DefaultKeepFreeBytes;

    /// <summary>Opens (and empties) <paramref name="path"/>; null with <paramref name="error"/> when it cannot be opened.</summary>
    public static FileLogSink? Open(string path, TextWriter stderr, out string error,
        long rotateAtBytes = DefaultRotateAtBytes, long keepFreeBytes = DefaultKeepFreeBytes)
    {
        error = "";
        try
        {
            var regular = NativeFiles.Inspect(path).Kind is PathKind.Regular or PathKind.Missing;
            return new FileLogSink(OpenWriter(path), path, stderr)
            {
                _path = regular ? Path.GetFullPath(path) : null,
                RotateAtBytes = rotateAtBytes,
                KeepFreeBytes = keepFreeBytes,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write '{LogText.Echo(path)}': {e.Message}";
            return null;
        }
    }

    private static StreamWriter OpenWriter(string path) => new(path, append: false) { AutoFlush = true, NewLine = "\n" };

    /// <summary>Writes one line; never throws.</summary>
    public void Write(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
            if (_path is null) return;
            // Characters for bytes: the log is plain text nearly always, and a little over does no harm.
            _written += line.Length + 1;
            _sinceSpaceCheck += line.Length + 1;
            if (_sinceSpaceCheck >= SpaceCheckEveryBytes)
            {
                _sinceSpaceCheck = 0;
                if (NativeFiles.FreeBytes(Path.GetDirectoryName(_path)!) is { } free && free < KeepFreeBytes)
                {
                    SwitchOff($"its disk has only {free / (1024 * 1024)} MB left, kept for saving progress");
                    return;
                }
            }
            if (_written >= RotateAtBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            SwitchOff(e.Message);
        }
    }

    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        File.Move(_path!, _path + ".1", overwrite: true);
        _file = OpenWriter(_path!);
        _written = 0;
    }

    public void Dispose()
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void SwitchOff(string why)
    {
        var file = _file;
        _file = null;
        // The writer still holds the line that failed; dropping it must not fail again.
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        try { stderr.WriteLine($"HeroHarbour: the log file {LogText.Echo(name)} could not be written ({why}); the log goes on without it"); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}

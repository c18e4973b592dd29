namespace HeroHarbour.Platform;

/// <summary>
/// Writes log lines to a file, each line flushed so that a crash keeps what came before it. The
/// file is a guest of its disk: when a write fails (the disk is full, the device refuses), the sink
/// switches itself off with one line on <paramref name="stderr"/> and the game goes on.
/// </summary>
public sealed class FileLogSink(TextWriter file, string name, TextWriter stderr) : IDisposable
{
    private TextWriter? _file = file;

    /// <summary>True once a write failed and the sink stopped writing.</summary>
    public bool IsOff => _file is null;

    /// <summary>Opens (and empties) <paramref name="path"/>; null with <paramref name="error"/> when it cannot be opened.</summary>
    public static FileLogSink? Open(string path, TextWriter stderr, out string error)
    {
        error = "";
        try
        {
            var writer = new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" };
            return new FileLogSink(writer, path, stderr);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write '{LogText.Echo(path)}': {e.Message}";
            return null;
        }
    }

    /// <summary>Writes one line; never throws.</summary>
    public void Write(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            SwitchOff(e.Message);
        }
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

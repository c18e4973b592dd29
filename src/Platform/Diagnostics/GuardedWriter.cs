using System.Text;

namespace HeroHarbour.Platform;

/// <summary>
/// A standard output or error that may be closed under the game (a pipe whose reader went away):
/// the first write that fails switches it off, and the game goes on without it rather than
/// ending on the error.
/// </summary>
public sealed class GuardedWriter : TextWriter
{
    private readonly Encoding _encoding;
    private TextWriter? _inner;

    public GuardedWriter(TextWriter inner)
    {
        _inner = inner;
        _encoding = inner.Encoding;
    }

    /// <summary>True once a write failed; nothing more is written.</summary>
    public bool IsClosed => _inner is null;

    public override Encoding Encoding => _encoding;

    public override void Write(char value)
    {
        try { _inner?.Write(value); }
        catch (Exception e) when (Closed(e)) { }
    }

    public override void Write(string? value)
    {
        try { _inner?.Write(value); }
        catch (Exception e) when (Closed(e)) { }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        try { _inner?.Write(buffer, index, count); }
        catch (Exception e) when (Closed(e)) { }
    }

    public override void WriteLine(string? value)
    {
        try { _inner?.WriteLine(value); }
        catch (Exception e) when (Closed(e)) { }
    }

    public override void Flush()
    {
        try { _inner?.Flush(); }
        catch (Exception e) when (Closed(e)) { }
    }

    private bool Closed(Exception e)
    {
        if (e is not (IOException or UnauthorizedAccessException or ObjectDisposedException)) return false;
        _inner = null;
        return true;
    }
}

using System.Text;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// A text writer whose finished lines go to the diagnostics log (the console shows them) and, when
/// given, to <paramref name="echo"/> as well, until writing there fails.
/// </summary>
internal sealed class LogWriter(Log log, TextWriter? echo = null) : TextWriter
{
    private readonly StringBuilder _line = new();
    private TextWriter? _echo = echo;

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            var line = _line.ToString();
            _line.Clear();
            log.Info(line);
            try
            {
                _echo?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Standard output went away (a closed pipe): the console and the log still have the line.
                _echo = null;
            }
        }
        else if (value != '\r') _line.Append(value);
    }
}

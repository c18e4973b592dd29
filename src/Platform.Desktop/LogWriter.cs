using System.Text;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// A text writer whose finished lines go to the diagnostics log (the console shows them) and, when
/// given, to <paramref name="echo"/> as well.
/// </summary>
internal sealed class LogWriter(Log log, TextWriter? echo = null) : TextWriter
{
    private readonly StringBuilder _line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            var line = _line.ToString();
            _line.Clear();
            log.Info(line);
            echo?.WriteLine(line);
        }
        else if (value != '\r') _line.Append(value);
    }
}

using System.Text;

namespace HeroHarbour.Platform.Desktop;

/// <summary>A text writer whose finished lines go to the diagnostics log (the console shows them).</summary>
internal sealed class LogWriter(Log log) : TextWriter
{
    private readonly StringBuilder _line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            log.Info(_line.ToString());
            _line.Clear();
        }
        else if (value != '\r') _line.Append(value);
    }
}

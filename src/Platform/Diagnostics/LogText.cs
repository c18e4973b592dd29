using System.Globalization;

namespace HeroHarbour.Platform;

/// <summary>Helpers for putting text that came from outside (files, commands, the command line) into log lines.</summary>
public static class LogText
{
    /// <summary>Most characters of an outside text that a message repeats.</summary>
    public const int EchoLimit = 200;

    /// <summary>
    /// <paramref name="text"/> as a message may repeat it: whole when short, else its first
    /// <see cref="EchoLimit"/> characters and how many more there were, so that a huge line in a
    /// file cannot turn into a huge error line.
    /// </summary>
    public static string Echo(string? text)
    {
        if (text is null) return "";
        if (text.Length <= EchoLimit) return text;
        var cut = EchoLimit;
        // Never split a surrogate pair: half a character would make the line invalid text.
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, cut)}... ({text.Length - cut} more characters)");
    }
}

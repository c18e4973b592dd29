namespace HeroHarbour.Platform.Automation;

/// <summary>The words of one command line, with their places, so a path can be taken with its inner blanks intact.</summary>
public readonly struct CommandWords
{
    private readonly string _text;
    private readonly List<(int Start, int End)> _spans;

    private CommandWords(string text, List<(int, int)> spans)
    {
        _text = text;
        _spans = spans;
    }

    /// <summary>How many words the line has, the command's name included.</summary>
    public int Count => _spans.Count;

    /// <summary>How many words follow the command's name.</summary>
    public int Arguments => _spans.Count - 1;

    public static CommandWords Split(string text)
    {
        var spans = new List<(int, int)>();
        var i = 0;
        while (i < text.Length)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i >= text.Length) break;
            var start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
            spans.Add((start, i));
        }
        return new CommandWords(text, spans);
    }

    public string Word(int index) => _text[_spans[index].Start.._spans[index].End];

    /// <summary>The raw text from word <paramref name="first"/> up to (not including) word <paramref name="end"/>.</summary>
    public string Rest(int first, int end) => _text[_spans[first].Start.._spans[end - 1].End];

    /// <summary>Everything after the command's name.</summary>
    public string AllArguments => Rest(1, Count);
}

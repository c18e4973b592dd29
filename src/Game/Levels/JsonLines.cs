using System.Text;
using System.Text.Json;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// The line each value of a JSON text starts on, by its path ("$.pieces[3].kind"), so a finding
/// about a field can say where the field is. Read once per file, only when it is linted.
/// </summary>
public sealed class JsonLines
{
    private readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    public JsonLines(ReadOnlySpan<byte> utf8)
    {
        var lineStarts = new List<int> { 0 };
        for (var i = 0; i < utf8.Length; i++)
            if (utf8[i] == (byte)'\n') lineStarts.Add(i + 1);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false });
        // Each open container: its path, and for an array the index the next value takes.
        var stack = new Stack<(string Path, int Next)>();
        string? property = null;
        try
        {
            while (reader.Read())
            {
                var line = LineOf(lineStarts, (int)reader.TokenStartIndex);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        property = reader.GetString();
                        _lines[Child(stack, property!)] = line;
                        continue;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        var path = stack.Count == 0 ? "$" : ValuePath(stack, property);
                        _lines.TryAdd(path, line);
                        stack.Push((path, 0));
                        property = null;
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        stack.Pop();
                        property = null;
                        continue;
                    default:
                        _lines.TryAdd(ValuePath(stack, property), line);
                        property = null;
                        continue;
                }
            }
        }
        catch (JsonException)
        {
            // The reader that builds the level reports the fault itself, with its line.
        }
    }

    /// <summary>The path of the value now read: the property just named, or the array's next place.</summary>
    private static string ValuePath(Stack<(string Path, int Next)> stack, string? property)
    {
        if (stack.Count == 0) return "$";
        if (property is not null) return Child(stack, property);
        var (path, next) = stack.Pop();
        stack.Push((path, next + 1));
        return $"{path}[{next}]";
    }

    private static string Child(Stack<(string Path, int Next)> stack, string property) => stack.Peek().Path + "." + property;

    private static int LineOf(List<int> lineStarts, int offset)
    {
        var at = lineStarts.BinarySearch(offset);
        return (at >= 0 ? at : ~at - 1) + 1;
    }

    /// <summary>The line of <paramref name="path"/>, or of the nearest enclosing value the text has (a field left out has none of its own).</summary>
    public int LineOf(string path)
    {
        while (true)
        {
            if (_lines.TryGetValue(path, out var line)) return line;
            var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
            if (cut <= 0) return 1;
            path = path[..cut];
        }
    }

    public static JsonLines Of(string text) => new(Encoding.UTF8.GetBytes(text));
}

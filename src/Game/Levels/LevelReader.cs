using System.Text.Json;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Levels;

/// <summary>What reading a level or index file gave: the value when it parsed, and every finding.</summary>
public sealed record LevelRead<T>(T? Value, IReadOnlyList<LevelFinding> Findings, bool Unreadable) where T : class
{
    public bool Clean => Value is not null && Findings.Count == 0;
}

/// <summary>
/// Reads the level files: JSON with comments allowed, field names in camel case, every field of
/// the file known to the game (a misspelt one is a finding, not a silent default), no null where
/// a value belongs. A file is read whole, at most <see cref="MaxFileBytes"/>.
/// </summary>
public static class LevelReader
{
    public const long MaxFileBytes = 4L * 1024 * 1024;

    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        MaxDepth = 16,
    };

    /// <summary>Reads and lints a level file.</summary>
    public static LevelRead<LevelFile> Level(string path)
    {
        var (level, findings, unreadable, text) = Parse<LevelFile>(path);
        if (level is null || text is null) return new(null, findings, unreadable);
        findings.AddRange(LevelLint.Check(level, Path.GetFileName(path), JsonLines.Of(text)));
        return new(level, findings, false);
    }

    /// <summary>Reads and lints the index, and with it the name each level file gives itself.</summary>
    public static LevelRead<LevelIndex> Index(string path)
    {
        var (index, findings, unreadable, text) = Parse<LevelIndex>(path);
        if (index is null || text is null) return new(null, findings, unreadable);
        findings.AddRange(LevelLint.CheckIndex(index, Path.GetFileName(path), JsonLines.Of(text)));
        return new(index, findings, false);
    }

    /// <summary>Reads a data file of the game's and checks it with <paramref name="lint"/>.</summary>
    public static LevelRead<T> Read<T>(string path, Func<T, string, JsonLines, IReadOnlyList<LevelFinding>> lint) where T : class
    {
        var (value, findings, unreadable, text) = Parse<T>(path);
        if (value is null || text is null) return new(null, findings, unreadable);
        findings.AddRange(lint(value, Path.GetFileName(path), JsonLines.Of(text)));
        return new(value, findings, false);
    }

    private static (T?, List<LevelFinding>, bool Unreadable, string? Text) Parse<T>(string path) where T : class
    {
        var name = Path.GetFileName(path);
        var findings = new List<LevelFinding>();
        if (!PathChecks.IsReadableFile(path, MaxFileBytes, out var error))
        {
            findings.Add(new LevelFinding(name, 0, "$", error));
            return (null, findings, true, null);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            findings.Add(new LevelFinding(name, 0, "$", "cannot be read: " + e.Message));
            return (null, findings, true, null);
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null) findings.Add(new LevelFinding(name, 1, "$", "is null; a level is an object"));
            return (value, findings, false, text);
        }
        catch (JsonException e)
        {
            findings.Add(new LevelFinding(name, (int)(e.LineNumber ?? 0) + 1, e.Path ?? "$", Plain(e.Message)));
            return (null, findings, false, null);
        }
    }

    /// <summary>The reader's message without its own position (the finding gives it) and with the game's type names short.</summary>
    private static string Plain(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message.Replace("HeroHarbour.Game.Levels.", "", StringComparison.Ordinal).Replace("System.", "", StringComparison.Ordinal);
    }
}

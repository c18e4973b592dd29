using HeroHarbour.Platform;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// The hero levels on disk: the index and the files beside it. The scene list, the hub's blocks
/// and bridges, the menu's list of levels and the bots all come from here. A level's file is read
/// again each time its scene is built, so an edit shows at the next load.
/// </summary>
public sealed class LevelLibrary
{
    public const string IndexFile = "index.json";

    /// <summary>The shipped levels, copied beside the game.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    private static LevelLibrary? _current;

    /// <summary>The levels this run plays: the shipped ones unless the command line named another folder.</summary>
    public static LevelLibrary Current
    {
        get => _current ??= Load(ShippedFolder);
        set => _current = value;
    }


    private LevelLibrary(string folder, IReadOnlyList<LevelEntry> levels, IReadOnlyList<LevelFinding> indexFindings)
    {
        Folder = folder;
        Levels = levels;
        IndexFindings = indexFindings;
    }

    public string Folder { get; }
    /// <summary>The levels in play order; none when the index cannot be used.</summary>
    public IReadOnlyList<LevelEntry> Levels { get; }
    /// <summary>What is wrong with the index, if anything: then no level is listed.</summary>
    public IReadOnlyList<LevelFinding> IndexFindings { get; }
    /// <summary>Whether a level's file is watched while it is played, to rebuild it when it changes (in the window only).</summary>
    public bool WatchForEdits { get; set; }

    public IEnumerable<string> Names => Levels.Select(l => l.Name);

    public static LevelLibrary Load(string folder)
    {
        var read = LevelReader.Index(Path.Combine(folder, IndexFile));
        var levels = read.Clean ? read.Value!.Levels : [];
        return new LevelLibrary(folder, levels, read.Findings);
    }

    public LevelEntry? Entry(string name) => Levels.FirstOrDefault(l => l.Name == name);

    public string PathOf(LevelEntry entry) => Path.Combine(Folder, entry.File);

    // What each file gave when it was last read, with the file's time and size then: a file that
    // has not changed since is not read again. Reads come from the game thread and the warm-up's.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (DateTime Written, long Size, LevelRead<LevelFile> Read)> _reads =
        new(StringComparer.Ordinal);

    /// <summary>
    /// On a thread of its own: reads every level's file, then builds the first level once in a
    /// host of its own, headless and silent, and plays a few frames of it. The first level played
    /// is then read and checked, its models made and the code that builds and plays a hero level
    /// compiled before a player walks into one. For a window's run; a rehearsal that fails costs
    /// nothing, the real build reports what is wrong.
    /// </summary>
    public Task PrepareInBackground() => Task.Run(() =>
    {
        foreach (var entry in Levels) _ = Read(entry);
        if (Levels.Count == 0 || Read(Levels[0]) is not { Clean: true, Value: { } first }) return;
        try
        {
            using var host = new GameHost(new SceneList().Add(first.Name, scene => LevelBuilder.Build(scene, first)),
                new HostOptions { Prefs = new Platform.Storage.PreferenceStore() });
            host.Start(first.Name);
            host.Step(RehearsalFrames);
        }
        catch (Exception)
        {
            // Nothing of the rehearsal's is kept but what it compiled and made.
        }
    });

    private const int RehearsalFrames = 5;

    /// <summary>Reads and lints a level's file (once for each time it is saved); its own name must be the one the index gives it.</summary>
    public LevelRead<LevelFile> Read(LevelEntry entry)
    {
        var path = PathOf(entry);
        var (written, size) = Stamp(path);
        if (_reads.TryGetValue(path, out var kept) && kept.Written == written && kept.Size == size && written != default) return kept.Read;
        var read = ReadFresh(entry, path);
        _reads[path] = (written, size, read);
        return read;
    }

    private static (DateTime, long) Stamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? (info.LastWriteTimeUtc, info.Length) : (default, -1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return (default, -1);
        }
    }

    private LevelRead<LevelFile> ReadFresh(LevelEntry entry, string path)
    {
        var read = LevelReader.Level(path);
        if (read.Value is { } level && level.Name != entry.Name)
            return read with
            {
                Findings = [.. read.Findings, new LevelFinding(entry.File, 2, "$.name", $"is '{level.Name}' but the index lists the file as '{entry.Name}'")],
            };
        return read;
    }

    /// <summary>The level's file when it passes the lint, else null (with the findings logged).</summary>
    public LevelFile? Playable(LevelEntry entry, Log? log = null)
    {
        var read = Read(entry);
        if (read.Clean) return read.Value;
        foreach (var finding in read.Findings) log?.Error(finding.ToString());
        return null;
    }

    /// <summary>The name players see, from the level's file; the scene's name when the file cannot be read.</summary>
    public string TitleOf(LevelEntry entry) => Read(entry).Value is { Title.Length: > 0 } level ? level.Title : entry.Name;

    /// <summary>Every finding of the index and of each level file it lists.</summary>
    public IReadOnlyList<LevelFinding> LintAll()
    {
        var findings = new List<LevelFinding>(IndexFindings);
        foreach (var entry in Levels) findings.AddRange(Read(entry).Findings);
        return findings;
    }
}

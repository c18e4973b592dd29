using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Levels;

namespace HeroHarbour;

/// <summary>
/// <c>--lint</c>: checks level and clip files without opening a window and prints one line per finding,
/// file, line and field first. With no file named it checks the index, every level it lists and the clip file.
/// Exit 0 when clean, 1 with findings, 2 when a file cannot be read.
/// </summary>
public static class LintCommand
{
    /// <summary>Clip files live in a folder called "clips"; every other file is a level or the index.</summary>
    private static bool IsClipFile(string file) =>
        string.Equals(Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file))), "clips", StringComparison.Ordinal);

    public static int Run(IReadOnlyList<string> files, string levelsFolder, TextWriter stdout, TextWriter stderr)
    {
        var reads = new List<(string File, IReadOnlyList<LevelFinding> Findings, bool Unreadable)>();
        if (files.Count == 0)
        {
            var library = LevelLibrary.Load(levelsFolder);
            var index = LevelReader.Index(Path.Combine(levelsFolder, LevelLibrary.IndexFile));
            reads.Add((LevelLibrary.IndexFile, index.Findings, index.Unreadable));
            foreach (var entry in library.Levels)
            {
                var read = library.Read(entry);
                reads.Add((entry.File, read.Findings, read.Unreadable));
            }
            var clips = LevelReader.Read<ClipFile>(Path.Combine(ClipLibrary.Folder, ClipLibrary.FighterFile), ClipLint.Check);
            reads.Add((ClipLibrary.FighterFile, clips.Findings, clips.Unreadable));
        }
        else
            foreach (var file in files)
            {
                if (IsClipFile(file))
                {
                    var clips = LevelReader.Read<ClipFile>(file, ClipLint.Check);
                    reads.Add((file, clips.Findings, clips.Unreadable));
                }
                else if (string.Equals(Path.GetFileName(file), LevelLibrary.IndexFile, StringComparison.Ordinal))
                {
                    var index = LevelReader.Index(file);
                    reads.Add((file, index.Findings, index.Unreadable));
                }
                else
                {
                    var read = LevelReader.Level(file);
                    reads.Add((file, read.Findings, read.Unreadable));
                }
            }
        var findings = 0;
        foreach (var (_, list, unreadable) in reads)
            foreach (var finding in list)
            {
                (unreadable ? stderr : stdout).WriteLine(finding.ToString());
                findings++;
            }
        stdout.WriteLine(findings == 0 ? $"{reads.Count} level file(s) clean" : $"{findings} finding(s) in {reads.Count(r => r.Findings.Count > 0)} of {reads.Count} file(s)");
        if (reads.Any(r => r.Unreadable)) return HeroHarbourApp.BadUsage;
        return findings == 0 ? HeroHarbourApp.Ok : HeroHarbourApp.Failed;
    }
}

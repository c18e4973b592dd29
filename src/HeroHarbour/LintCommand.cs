using HeroHarbour.Game.Levels;

namespace HeroHarbour;

/// <summary>
/// <c>--lint</c>: checks level files without opening a window and prints one line per finding,
/// file, line and field first. With no file named it checks the index and every level it lists.
/// Exit 0 when clean, 1 with findings, 2 when a file cannot be read.
/// </summary>
public static class LintCommand
{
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
        }
        else
            foreach (var file in files)
            {
                if (string.Equals(Path.GetFileName(file), LevelLibrary.IndexFile, StringComparison.Ordinal))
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

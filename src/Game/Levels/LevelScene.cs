using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// A hero level's scene as the scene list builds it: the level's file read and linted, then built
/// whole, or, when the file fails the lint, a card that says so and goes back to the menu. A level
/// is never half built, and a level that cannot be played writes no progress.
/// </summary>
public static class LevelScene
{
    public static Action<Scene> Builder(LevelLibrary library, LevelEntry entry) => scene => Build(scene, library, entry);

    public static void Build(Scene scene, LevelLibrary library, LevelEntry entry)
    {
        var log = scene.Host.Log;
        var read = library.Read(entry);
        if (!read.Clean)
        {
            log.Error($"level '{entry.Name}' cannot be played: {read.Findings.Count} problem(s) in {entry.File}");
            foreach (var finding in read.Findings) log.Error(finding.ToString());
            LevelTrouble.Build(scene, library.TitleOf(entry), entry.File, read.Findings.Count);
            return;
        }
        var level = read.Value!;
        var reload = LevelReload.TakePlacement(scene.Host, entry.Name);
        LevelBuilder.Build(scene, reload is { } at ? level with { Start = [at.X, at.Y, at.Z] } : level);
        if (library.WatchForEdits)
            new SceneBuilder(scene).Object("Level Reload").Add<LevelReload>(r =>
            {
                r.path = library.PathOf(entry);
                r.levelName = entry.Name;
            });
    }
}

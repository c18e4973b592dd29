using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// Rebuilds the level in place when its file changes on disk, or on F5, with the hero where it
/// stood: a level can be shaped while walking it. Only in the window: headless runs never watch.
/// An edit that fails the lint is logged and the level plays on as it was, so a file caught half
/// saved costs nothing.
/// </summary>
public sealed class LevelReload : Component
{
    public const Key ReloadKey = Key.F5;
    /// <summary>Seconds of quiet after the last change before the file is read: editors save in steps.</summary>
    public const float SettleSeconds = 0.25f;

    public string path = "";
    public string levelName = "";

    private FileSystemWatcher? _watcher;
    private volatile bool _changed;
    private float _quiet = -1f;

    protected override void OnStart()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            _watcher = new FileSystemWatcher(folder, Path.GetFileName(path))
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
            };
            _watcher.Changed += (_, _) => _changed = true;
            _watcher.Created += (_, _) => _changed = true;
            _watcher.Renamed += (_, _) => _changed = true;
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException)
        {
            Log.Info($"level file not watched ({e.Message}); F5 reloads it");
        }
    }

    protected override void OnRemoved()
    {
        _watcher?.Dispose();
        _watcher = null;
    }

    protected override void OnUpdate()
    {
        if (Input.WasKeyPressed(ReloadKey))
        {
            Reload();
            return;
        }
        if (_changed)
        {
            _changed = false;
            _quiet = 0f;
        }
        if (_quiet < 0f) return;
        _quiet += Time.RealDelta;
        if (_quiet >= SettleSeconds)
        {
            _quiet = -1f;
            Reload();
        }
    }

    private void Reload()
    {
        var read = LevelReader.Level(path);
        if (!read.Clean)
        {
            Log.Error($"level '{levelName}' not reloaded: {read.Findings.Count} problem(s); playing on as it was");
            foreach (var finding in read.Findings) Log.Error(finding.ToString());
            return;
        }
        Log.Info($"level '{levelName}' reloaded from its file");
        if (Live(HeroController.instance) is { } hero) Placements(Host).Set(levelName, hero.Transform.Position);
        Host.LoadScene(levelName);
    }

    /// <summary>Where the hero stood when its level was last reloaded, once: the rebuilt level puts it there.</summary>
    public static Vector3? TakePlacement(GameHost host, string level) => Placements(host).Take(level);

    private static readonly Func<GameHost, PlacementStore> Make = _ => new PlacementStore();
    private static PlacementStore Placements(GameHost host) => host.Module(Make);

    private sealed class PlacementStore
    {
        private string? _level;
        private Vector3 _at;

        public void Set(string level, Vector3 at) => (_level, _at) = (level, at);

        public Vector3? Take(string level)
        {
            if (_level != level) return null;
            _level = null;
            return _at;
        }
    }
}

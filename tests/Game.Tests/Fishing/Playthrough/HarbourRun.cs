/*
 * Play alternates one bot decision with one host frame until the asked game time has passed. Note
 * scans the scene at intervals and hands what it finds to Mark, which stores a name with the time
 * it was first seen. At and Report read that list. Game state is static, so it is reset both
 * before the host is built and after it is disposed.
 */
using HeroHarbour.Game.Fishing.Bot;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing.Playthrough;

/// <summary>
/// The real harbour from an empty store, played by the bot headless, with the game time of each
/// milestone it reaches: a facility opened, a drone bought, a boat level.
/// </summary>
internal sealed class HarbourRun : IDisposable
{
    private readonly HarbourBot _bot = new();
    public HarbourBot Bot => _bot;
    private readonly List<(string What, float At)> _milestones = new();
    private readonly HashSet<string> _seen = new();

    public HarbourRun(float frameTime)
    {
        GameStatics.Reset();
        Host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime, Clock = new Shared.TickingClock(new DateTime(2026, 3, 1, 9, 0, 0), 7) });
        Host.Start(HarbourScene.Name);
    }

    public GameHost Host { get; }
    public IReadOnlyList<(string What, float At)> Milestones => _milestones;
    public int Drones { get; private set; }

    /// <summary>
    /// A missing name yields the default tuple, whose time is 0, so callers test for a value above
    /// zero.
    /// </summary>
    public float At(string what) => _milestones.FirstOrDefault(m => m.What == what).At;

    public void Play(float seconds)
    {
        var end = Host.Time.Now + seconds;
        while (Host.Time.Now < end)
        {
            _bot.Drive(Host);
            Host.Frame(Host.FixedFrameTime);
            // At 30 frames a second this looks twice a second, so a recorded time can lag the
            // event by up to half a second.
            if (Host.Time.FrameNumber % 15 == 0) Note();
        }
        Note();
    }

    private void Note()
    {
        var scene = Host.Scene!;
        foreach (var t in scene.AllComponents)
        {
            var open = t switch { SellTile m => !m.locked, UpgradeTile u => !u.locked, BaseTile b => !b.locked, _ => false };
            if (open) Mark("open " + t.Object.Name);
        }
        var drones = 0;
        foreach (var c in scene.AllComponents) if (c is Drone) drones++;
        Drones = drones;
        // Counts up from 1, so two drones bought between looks still get a milestone each, with
        // the same time.
        for (var i = 1; i <= drones; i++) Mark("drone " + i);
        for (var level = 2; level <= FishData.boatLevel; level++) Mark("boat " + level);
    }

    private void Mark(string what)
    {
        // Add returns false for a known name, which keeps the first time.
        if (_seen.Add(what)) _milestones.Add((what, Host.Time.Now));
    }

    public string Report() => string.Join(Environment.NewLine, _milestones.Select(m => $"{m.At,7:0.0}s  {m.What}")) +
        $"{Environment.NewLine}coins={FishData.totalCoins} capacity={FishData.fishMaxCapacity} speedLevel={FishData.speedLevel} drones={Drones}";

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}

using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;

namespace HeroHarbour.Bench;

/// <summary>
/// The harbour's game logic as its content grows: every school filled with 1, 3 and 10 times its
/// fish, and 6, 20 and 60 drones sailing their docks' routes. Linear logic shows as a cost per
/// frame that grows no faster than the content, and no bytes per frame at any size.
/// Usage: scaling [frames] [FISHxDRONES...], e.g. "scaling 1200 1x0 10x0".
/// </summary>
internal static class ScalingBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
        Console.WriteLine("fish  drones  fish alive  logic avg ms  p99 ms  B/frame");
        foreach (var (fish, drones) in args.Length > 1 ? args[1..].Select(Case).ToArray() : [(1, 0), (1, 6), (3, 6), (10, 6), (1, 20), (1, 60)])
            Measure(fish, drones, frames);
    }

    private static (int, int) Case(string s)
    {
        var parts = s.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static void Measure(int fishFactor, int drones, int frames)
    {
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = FrameTime });
        host.Start(Game.Scenes.Harbour.HarbourScene.Name);
        var scene = host.Scene!;
        // Before the first frame: the schools fill themselves at their start.
        foreach (var school in Find<School>(scene)) school.Count *= fishFactor;
        host.Step(1);
        var tiles = Find<DroneTile>(scene);
        for (var i = 0; i < drones && tiles.Count > 0; i++) AddDrone(tiles[i % tiles.Count]);
        host.Step(600); // the schools are full, the drones under way, the runtime on optimised code
        var fishAlive = Find<Fish>(scene).Count;
        var sample = FrameSample.Measure(host, frames, FrameTime);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{fishFactor,3}x  {drones,6}  {fishAlive,10}  {sample.AverageMs,12:F3}  {sample.P99Ms,6:F3}  {sample.BytesPerFrame,7:F1}"));
    }

    private static List<T> Find<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        scene.FindComponents(found);
        return found;
    }

    /// <summary>A drone as the dock's panel buys one, without the price.</summary>
    private static void AddDrone(DroneTile tile)
    {
        var at = tile.dockPosition.Transform;
        var drone = tile.Scene.Instantiate(tile.droneTemplate, at.Position, at.Rotation).GetComponent<Drone>()!;
        drone.droneBase = tile.store;
        drone.fishingPoints = tile.fishingPoints;
        drone.SetCapacity(tile.droneCapacity, tile.catchType);
        drone.agent!.Speed = tile.droneSpeed;
        tile.drones.Add(drone);
    }
}

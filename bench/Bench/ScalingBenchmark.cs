using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Bench;

/// <summary>
/// The harbour's game logic as its content grows: every school filled with 1, 3 and 10 times its
/// fish, and 6, 20 and 60 drones sailing their docks' routes. Linear logic shows as a cost per
/// fish, and per drone on top of the same fish without drones, that stays level as the content
/// grows, and no bytes per frame at any size. Each case is measured in every round, the rounds
/// one after the other, and the median of the rounds is printed, so a busy spell of the machine
/// touches every case alike.
/// Usage: scaling [frames] [--runs N] [--warmup FRAMES] [FISHxDRONES...], e.g. "scaling 1200 --runs 3 1x0 10x0".
/// The warm-up (600 frames unless given) fills the schools and sets the drones under way; a
/// longer one also lets every drone finish its first tours, after which its markers, flying
/// items and the fish it took are shown again rather than made.
/// </summary>
internal static class ScalingBenchmark
{
    private const float FrameTime = 1f / 60f;

    private readonly record struct Case(int Fish, int Drones);

    private readonly record struct Result(int FishAlive, int Contacts, FrameSample Sample);

    public static void Run(string[] args)
    {
        var frames = 1200;
        var runs = 1;
        var warmup = 600;
        var cases = new List<Case>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length) runs = Positive(args[++i], "--runs");
            else if (args[i] == "--warmup" && i + 1 < args.Length) warmup = Positive(args[++i], "--warmup");
            else if (args[i].Contains('x')) cases.Add(Parse(args[i]));
            else frames = Positive(args[i], "frames");
        }
        if (cases.Count == 0) cases.AddRange([new(1, 0), new(3, 0), new(10, 0), new(1, 6), new(1, 20), new(1, 60)]);

        var results = new Result[cases.Count][];
        for (var c = 0; c < cases.Count; c++) results[c] = new Result[runs];
        for (var r = 0; r < runs; r++)
            for (var c = 0; c < cases.Count; c++)
                results[c][r] = Measure(cases[c], frames, warmup);

        Console.WriteLine($"{frames} frames after {warmup}, median of {runs} run(s)");
        Console.WriteLine("fish  drones  fish alive  contacts  logic avg ms  p99 ms  us/fish  us/drone  B/frame");
        var medians = new Result[cases.Count];
        for (var c = 0; c < cases.Count; c++) medians[c] = Median(results[c]);
        for (var c = 0; c < cases.Count; c++)
        {
            var (fish, drones) = cases[c];
            var m = medians[c];
            var perFish = m.FishAlive > 0 ? m.Sample.AverageMs * 1000.0 / m.FishAlive : double.NaN;
            // What the drones add: the same fish without drones, when that case is in the list.
            var bare = cases.IndexOf(new Case(fish, 0));
            var perDrone = drones > 0 && bare >= 0 ? (m.Sample.AverageMs - medians[bare].Sample.AverageMs) * 1000.0 / drones : double.NaN;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{fish,3}x  {drones,6}  {m.FishAlive,10}  {m.Contacts,8}  {m.Sample.AverageMs,12:F3}  {m.Sample.P99Ms,6:F3}  {perFish,7:F3}  {Show(perDrone),8}  {m.Sample.BytesPerFrame,7:F1}"));
        }
    }

    private static string Show(double value) => double.IsNaN(value) ? "-" : value.ToString("F2", CultureInfo.InvariantCulture);

    private static int Positive(string s, string what) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new ArgumentException($"scaling: {what} must be a whole number above 0, not '{s}'");

    private static Case Parse(string s)
    {
        var parts = s.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var fish) || fish < 1
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var drones) || drones < 0)
            throw new ArgumentException($"scaling: a case is FISHxDRONES, fish at least 1, drones at least 0 (\"10x0\", \"1x60\"), not '{s}'");
        return new Case(fish, drones);
    }

    /// <summary>The run with the median average; its other figures come with it.</summary>
    private static Result Median(Result[] runs)
    {
        var sorted = (Result[])runs.Clone();
        Array.Sort(sorted, (a, b) => a.Sample.AverageMs.CompareTo(b.Sample.AverageMs));
        return sorted[sorted.Length / 2];
    }

    private static Result Measure(Case c, int frames, int warmup)
    {
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = FrameTime });
        host.Start(Game.Scenes.Harbour.HarbourScene.Name);
        var scene = host.Scene!;
        // Before the first frame: the schools fill themselves at their start.
        foreach (var school in Find<School>(scene)) school.Count *= c.Fish;
        host.Step(1);
        var tiles = Find<DroneTile>(scene);
        for (var i = 0; i < c.Drones && tiles.Count > 0; i++) AddDrone(tiles[i % tiles.Count]);
        host.Step(warmup); // the schools are full, the drones under way, the runtime on optimised code
        var fishAlive = Find<Fish>(scene).Count;
        var contacts = scene.Physics.ContactCount;
        return new Result(fishAlive, contacts, FrameSample.Measure(host, frames, FrameTime));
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
        var drone = tile.Scene.Spawn(tile.droneTemplate, at.Position, at.Rotation).Get<Drone>()!;
        drone.droneBase = tile.store;
        drone.fishingPoints = tile.fishingPoints;
        drone.SetCapacity(tile.droneCapacity, tile.catchType);
        drone.agent!.Speed = tile.droneSpeed;
        tile.drones.Add(drone);
    }
}

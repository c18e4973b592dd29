using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;

// A plain benchmark runner: every scene of the game headless for a number of frames, with the
// same figures as the executable's --stats. Usage: HeroHarbour.Bench [frames]
// Or one named benchmark, with its own arguments:
//   physics [steps]                            the physics and navigation
//   characters [frames] [count]                a crowd of fighting characters
//   animation [frames] [figures]               the animated fighters alone
//   opponents [frames] [count]                 villains and enemies fighting the hero
//   scaling [frames] [--runs N] [--warmup F] [FISHxDRONES...] the harbour with more fish and drones
//   kill GAME [runs] [minutes] [chains] [seed] kills the game at random moments (bench/kill-test.sh)
var named = new Dictionary<string, Action<string[]>>(StringComparer.Ordinal)
{
    ["physics"] = HeroHarbour.Bench.PhysicsBenchmark.Run,
    ["characters"] = HeroHarbour.Bench.CharacterBenchmark.Run,
    ["animation"] = HeroHarbour.Bench.AnimationBenchmark.Run,
    ["opponents"] = HeroHarbour.Bench.OpponentBenchmark.Run,
    ["scaling"] = HeroHarbour.Bench.ScalingBenchmark.Run,
    ["kill"] = HeroHarbour.Bench.KillTest.Run,
};
if (args.Length > 0 && args[0] is "--help" or "-h" or "help")
{
    Console.WriteLine("""
        Usage: HeroHarbour.Bench [frames]        every scene headless for a number of frames (default 1200)
           or: HeroHarbour.Bench NAME [args]     one named benchmark:
          physics [steps]                            the physics and navigation
          characters [frames] [count]                a crowd of fighting characters
          animation [frames] [figures]               the animated fighters alone
          opponents [frames] [count]                 villains and enemies fighting the hero
          scaling [frames] [--runs N] [--warmup F] [FISHxDRONES...] the harbour with more fish and drones
          kill GAME [runs] [minutes] [chains] [seed] kills the game at random moments (bench/kill-test.sh)
        """);
    return;
}
if (args.Length > 0 && named.TryGetValue(args[0], out var benchmark))
{
    benchmark(args[1..]);
    return;
}

var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
var scenes = GameScenes.Create();
foreach (var scene in scenes.Scenes)
{
    using var host = new GameHost(scenes);
    host.Start(scene.Name);
    var stats = new FrameStats();
    host.Stats = stats;
    for (var i = 0; i < frames && !host.QuitRequested; i++)
    {
        stats.BeginFrame();
        stats.BeginSimulation();
        host.Frame(host.FixedFrameTime);
        stats.EndSimulation();
        stats.EndFrame();
    }
    Console.WriteLine($"{scene.Name}: {stats.FormatLine()}");
}

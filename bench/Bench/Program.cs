using HeroHarbour.Game.Scenes;
using HeroHarbour.Platform;

// A plain benchmark runner: every scene of the game headless for a number of frames, with the
// same figures as the executable's --stats. Usage: HeroHarbour.Bench [frames]
// "HeroHarbour.Bench physics [steps]" measures the physics and navigation instead;
// "HeroHarbour.Bench characters [frames] [count]" a crowd of fighting characters;
// "HeroHarbour.Bench animation [frames] [figures]" the animated fighters alone;
// "HeroHarbour.Bench opponents [frames] [count]" villains and enemies fighting the hero.
if (args.Length > 0 && args[0] == "physics")
{
    HeroHarbour.Bench.PhysicsBenchmark.Run(args[1..]);
    return;
}
if (args.Length > 0 && args[0] == "characters")
{
    HeroHarbour.Bench.CharacterBenchmark.Run(args[1..]);
    return;
}
if (args.Length > 0 && args[0] == "opponents")
{
    HeroHarbour.Bench.OpponentBenchmark.Run(args[1..]);
    return;
}
if (args.Length > 0 && args[0] == "animation")
{
    HeroHarbour.Bench.AnimationBenchmark.Run(args[1..]);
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

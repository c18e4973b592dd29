using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Bench;

/// <summary>
/// The game logic of a fight: a hero standing in the middle of walkable ground with walls, and
/// opponents (villains of every look and simple enemies, half and half) patrolling, chasing round
/// the walls, crowding and swinging at it with their strike volumes, with an invincible hero so
/// that the fight goes on for good.
/// Usage: opponents [frames] [count] [both|villains|enemies] [component types to switch off, comma-separated]
/// </summary>
internal static class OpponentBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3000;
        var count = args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 20;
        var kinds = args.Length > 2 ? args[2] : "both";
        using var host = new GameHost(new SceneList().Add("fight", s => Build(s, count, kinds)), new HostOptions { FixedFrameTime = FrameTime });
        host.Start();
        // Components named in the fourth argument are switched off, to see what each costs.
        var off = args.Length > 3 ? args[3].Split(',') : [];
        foreach (var component in host.Scene!.AllComponents)
            if (Array.IndexOf(off, component.GetType().Name) >= 0) component.Enabled = false;
        host.Step(600);

        var sample = FrameSample.Measure(host, frames, FrameTime);
        var alive = host.Scene!.AllComponents.Count(x => x is VillainController or EnemyController);
        var attacking = host.Scene.AllComponents.Count(x => x is VillainController { currentState: OpponentState.Attacking } or
            EnemyController { currentState: EnemyController.AIState.isAttacking });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{alive} opponents fighting, {frames} frames of {FrameTime * 1000:F1} ms: game logic avg {sample.AverageMs:F3} ms " +
            $"p99 {sample.P99Ms:F3} ms max {sample.MaxMs:F3} ms; alloc {sample.BytesPerFrame:F1} B per frame"));
        Console.WriteLine($"    at the end {attacking} attacking; errors logged {host.Log.ErrorCount}");
        foreach (var e in host.Log.Errors.Distinct().Take(5)) Console.WriteLine("    " + e);
    }

    private static void Build(Scene s, int count, string kinds)
    {
        var b = new SceneBuilder(s);
        b.Object("Floor").At(0, -0.5f, 0).Add<BoxVolume>(c => c.Size = new Vector3(120, 1, 120));
        OpponentGround.Build(b, "Ground", Vector3.Zero, new Vector2(60f, 60f));
        for (var i = 0; i < 4; i++)
            b.Object("Wall " + i).At(MathF.Sin(i * MathF.PI / 2f) * 9f, 1f, MathF.Cos(i * MathF.PI / 2f) * 9f).Yaw(i * 90f)
                .Add<BoxVolume>(c => c.Size = new Vector3(8f, 2f, 0.6f));
        Game.Scenes.Hero.HeroAudio.Build(b, Game.Scenes.Hero.HeroAudio.LevelMusic);
        b.Object("HealthManager").Add<HealthManager>(h => h.invincibleLength = 0.5f);
        b.Object("Hero").Tag("Player")
            .Add<CharacterMover>(out var mover)
            .Add<Body>(r => { r.IsDriven = true; r.Mass = BaseCharacterController.PushedBodyMass; })
            .Add<ActionController>()
            .Add<HeroController>(h => { h.hero = mover; h.invincible = true; });

        VillainLook[] looks = [VillainLook.Thug, VillainLook.Swordsman, VillainLook.MaceBearer, VillainLook.Runner, VillainLook.Axeman, VillainLook.King];
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (16f + i % 3 * 4f);
            var patrol = new[] { b.Object($"Patrol {i}a").At(at).Transform, b.Object($"Patrol {i}b").At(at * 0.7f + new Vector3(3f, 0f, 0f)).Transform };
            if (kinds == "villains" || (kinds != "enemies" && i % 2 == 0))
                VillainPiece.Build(b, "Villain " + i, at, looks[i / 2 % looks.Length], new VillainSettings { ChaseRange = 14f + i % 5 * 4f }, patrol);
            else
                EnemyPiece.Build(b, "Enemy " + i, at, patrol, chaseRange: 14f + i % 5 * 4f);
        }
    }
}

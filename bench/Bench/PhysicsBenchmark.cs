/*
 * Times the physics step, whole frames, character moves and path planning in scenes built in code,
 * and prints averages, 99th percentiles, maxima and bytes allocated. Run goes through the cases
 * one after another. The trigger, mover and falling cases each pass a scene-building delegate to
 * Measure, which hosts the scene, warms it up and then times it frame by frame. Paths hosts its
 * own scene and times single path requests instead of frames. Walker adds to static counters that
 * Measure resets and reads, so cases must not overlap.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Bench;

/// <summary>
/// Physics and navigation figures: the cost of a physics step with many triggers and moving
/// bodies, of character moves, of falling bodies, and of path planning. Usage: physics [steps]
/// </summary>
internal static class PhysicsBenchmark
{
    private const float Step = 0.02f;

    public static void Run(string[] args)
    {
        // A missing, unreadable, zero or negative argument falls back to 2000, so Measure gets at
        // least one step and its averages never see an empty array. The path count below is fixed
        // and ignores this argument.
        var steps = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 2000;
        Console.WriteLine($"physics benchmark, {steps} steps per case (one physics step per frame of {Step} s)");
        Triggers(steps, 2000, 100);
        Triggers(steps, 8000, 400);
        Movers(steps, 100);
        Falling(steps, 100);
        Paths(500);
    }

    /// <summary>Static trigger spheres and kinematic bodies wandering among them.</summary>
    private static void Triggers(int steps, int triggers, int bodies)
    {
        // The delegate passed as afterStep adds to this captured total. Measure calls it in the
        // timed loop only, so warm-up contacts stay out and dividing by steps gives a true mean.
        var contacts = 0L;
        Measure($"{triggers} trigger spheres, {bodies} kinematic bodies", steps, s =>
        {
            // A fixed seed gives the same layout on each run, which keeps figures comparable.
            // Adding or reordering random calls changes the scene.
            var random = new Random(1);
            // The side grows with the square root of the count, so density stays at one trigger
            // per 4.5 x 4.5 = 20.25 square units: 2000 triggers give a side of about 201, 8000
            // about 402.
            var side = MathF.Sqrt(triggers) * 4.5f;
            for (var i = 0; i < triggers; i++)
            {
                var o = s.CreateObject("fish");
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * side, 0, random.NextSingle() * side);
                o.Attach(new SphereVolume { IsZone = true, Radius = 0.5f });
            }
            for (var i = 0; i < bodies; i++)
            {
                var o = s.CreateObject("boat");
                o.Attach(new Body { IsDriven = true });
                o.Attach(new SphereVolume { Radius = 1f });
                o.Attach(new Wanderer { Center = new Vector3(random.NextSingle() * side, 0, random.NextSingle() * side), Radius = 3f + random.NextSingle() * 10f, Phase = i });
            }
        }, scene => contacts += scene.Physics.ContactCount);
        Console.WriteLine($"    contacts held per step {contacts / (double)steps:F1}");
    }

    /// <summary>Character movers walking with gravity over a floor among crates.</summary>
    private static void Movers(int steps, int count) =>
        Measure($"{count} character movers walking among 400 crates (moves in frame time)", steps, s =>
        {
            var random = new Random(2);
            Floor(s);
            for (var i = 0; i < 400; i++)
            {
                var o = s.CreateObject("crate");
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 100, 0.5f, random.NextSingle() * 100);
                o.Attach(new BoxVolume());
            }
            for (var i = 0; i < count; i++)
            {
                var o = s.CreateObject("walker");
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 100, 0.1f, random.NextSingle() * 100);
                var mover = o.Attach<CharacterMover>();
                // 6.28 is just under a full turn in radians, so walkers set off in all directions.
                o.Attach(new Walker { Mover = mover, Heading = random.NextSingle() * 6.28f });
            }
        }, null, countMoves: true);

    /// <summary>Dynamic bodies dropped onto a floor, bouncing off each other's boxes and coming to rest.</summary>
    private static void Falling(int steps, int count) =>
        Measure($"{count} dynamic bodies falling and resting", steps, s =>
        {
            var random = new Random(3);
            Floor(s);
            for (var i = 0; i < count; i++)
            {
                var o = s.CreateObject("crate");
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 40, 2 + random.NextSingle() * 20, random.NextSingle() * 40);
                o.Attach(new Body { Velocity = new Vector3(random.NextSingle() * 4 - 2, 0, random.NextSingle() * 4 - 2) });
                o.Attach(new BoxVolume { Size = new Vector3(0.8f, 0.8f, 0.8f) });
            }
        }, null);

    private static void Paths(int count)
    {
        Scene scene = null!;
        NavAgent agent = null!;
        using var host = new GameHost(new SceneList().Add("paths", s =>
        {
            scene = s;
            var random = new Random(4);
            var surface = s.CreateObject("surface").Attach<NavSurface>();
            surface.Size = new Vector2(100, 100);
            for (var i = 0; i < 120; i++)
            {
                var o = s.CreateObject("wall");
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 90 - 45, 1, random.NextSingle() * 90 - 45);
                o.Attach(new BoxVolume { Size = i % 2 == 0 ? new Vector3(8, 2, 1) : new Vector3(1, 2, 8) });
            }
            agent = s.CreateObject("agent").Attach<NavAgent>();
        }), new HostOptions { FixedFrameTime = Step });
        // The scene delegate fills in scene and agent, so neither may be used before the host has
        // started.
        host.Start();
        var bake = Stopwatch.StartNew();
        scene.FindComponent<NavSurface>()!.Rebuild();
        bake.Stop();

        var random = new Random(5);
        var times = new double[count];
        var before = 0L;
        // Negative indices are an untimed warm-up: with 500 paths, i runs from -500 to 499, and
        // the first 500 requests only prepare the code. The allocation baseline is taken at i = 0.
        for (var i = -count; i < count; i++)
        {
            if (i == 0) before = GC.GetAllocatedBytesForCurrentThread();
            // The teleport comes before the clock starts, so it adds nothing to the path times,
            // though anything it allocates counts in the bytes per path.
            agent.Teleport(new Vector3(random.NextSingle() * 96 - 48, 0, random.NextSingle() * 96 - 48));
            var target = new Vector3(random.NextSingle() * 96 - 48, 0, random.NextSingle() * 96 - 48);
            var t = Stopwatch.GetTimestamp();
            agent.Destination = target;
            if (i >= 0) times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Sorting puts the longest time last, where the report reads the maximum.
        Array.Sort(times);
        Console.WriteLine($"  path planning on a 200 x 200 grid with 120 walls: bake {bake.Elapsed.TotalMilliseconds:F1} ms, " +
            $"path avg {times.Average():F3} ms p99 {Percentile(times, 0.99):F3} ms max {times[^1]:F3} ms, alloc {allocated / (double)count:F0} B per path");
    }

    private static void Floor(Scene s)
    {
        var floor = s.CreateObject("floor");
        // The floor spans -50 to 150 in X and Z, well beyond the 0 to 100 square where walkers and
        // crates start.
        floor.Transform.LocalPosition = new Vector3(50, -0.5f, 50);
        floor.Attach(new BoxVolume { Size = new Vector3(200, 1, 200) });
    }

    private static void Measure(string name, int steps, Action<Scene> build, Action<Scene>? afterStep, bool countMoves = false)
    {
        Scene scene = null!;
        using var host = new GameHost(new SceneList().Add("bench", s =>
        {
            scene = s;
            build(s);
        }), new HostOptions { FixedFrameTime = Step });
        host.Start();
        // Long enough for the runtime to settle on its optimised code.
        host.Step(500);
        // The counters are static and outlive a host, so they are cleared after the warm-up to
        // drop its moves and those of earlier cases.
        Walker.Ticks = 0;
        Walker.Moves = 0;

        var physics = new double[steps];
        var frames = new double[steps];
        // Read after both arrays exist, so they are not counted. The figure covers this thread
        // only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.Frame(Step);
            frames[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            // Each frame lasts exactly one physics step, so every entry is a new step's duration.
            // afterStep runs after both readings and does not lengthen them.
            physics[i] = scene.Physics.LastStepDuration.TotalMilliseconds;
            afterStep?.Invoke(scene);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  {name} ({scene.Physics.VolumeCount} colliders)");
        Console.WriteLine($"    physics step avg {physics.Average():F3} ms p99 {Percentile(physics, 0.99):F3} ms max {physics.Max():F3} ms; " +
            $"whole frame avg {frames.Average():F3} ms; alloc {allocated / (double)steps:F1} B per frame");
        // Ticks is a sum of raw timestamp differences, so it is converted as if elapsed since 0.
        // For example, 10 ms over 2000 moves prints 5 us per move.
        if (countMoves && Walker.Moves > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    character moves {Walker.Moves / (double)steps:F0} per frame, {Stopwatch.GetElapsedTime(0, Walker.Ticks).TotalMilliseconds / Walker.Moves * 1000:F1} us per move"));
    }

    private static double Percentile(double[] values, double p)
    {
        // Works on a copy so the caller's array keeps its order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // For 2000 values and p = 0.99 the index is 1980, leaving 19 values above it. The cap
        // keeps p = 1 inside the array; an empty array would throw.
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }

    /// <summary>Moves its object round a circle, once per physics step.</summary>
    private sealed class Wanderer : Component
    {
        public Vector3 Center;
        public float Radius;
        public float Phase;

        protected override void OnPhysicsStep()
        {
            // Dividing by the radius keeps the speed at 4 units per second on any circle. At
            // radius 4, a 0.02 s step turns 0.02 radians, or 0.08 units along the arc. Radius must
            // not be zero.
            Phase += Time.Delta * 4f / Radius;
            Transform.Position = Center + new Vector3(MathF.Cos(Phase), 0, MathF.Sin(Phase)) * Radius;
        }
    }

    /// <summary>Walks straight with gravity, turning when blocked.</summary>
    private sealed class Walker : Component
    {
        // Shared counters of the benchmark run; reset before each case.
        public static long Ticks;
        public static long Moves;

        public CharacterMover Mover = null!;
        public float Heading;
        private float _fall;

        protected override void OnUpdate()
        {
            var dt = Time.Delta;
            if (Mover.IsGrounded) _fall = 0f;
            // Gravity is added even just after the reset, so a grounded walker is still pushed
            // down, by about 0.02 units in a 0.02 s frame.
            _fall -= 9.81f * 5f * dt;
            var walk = new Vector3(MathF.Sin(Heading), 0, MathF.Cos(Heading)) * 4f;
            // The clock brackets the Move call alone, leaving the steering out of the time per
            // move.
            var t = Stopwatch.GetTimestamp();
            Mover.Move(new Vector3(walk.X, _fall, walk.Z) * dt);
            Ticks += Stopwatch.GetTimestamp() - t;
            Moves++;
            // Below half the walking speed of 4 counts as blocked. The heading then turns 1.3
            // radians, about 74 degrees, and again each frame until the walker gets going.
            if (new Vector3(Mover.Velocity.X, 0, Mover.Velocity.Z).Length() < 2f) Heading += 1.3f;
            var p = Transform.Position;
            if (p.X < 0 || p.X > 100 || p.Z < 0 || p.Z > 100) Heading += MathF.PI;
        }
    }
}

using System.Diagnostics;
using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Characters;

namespace HeroHarbour.Bench;

/// <summary>
/// Animated fighters: figures with every bone of the rig playing the fighter controller, each
/// crossfading into a blow, a reaction or a cast now and then, running and stopping, and hearing
/// the clips' events. Usage: animation [frames] [figures]
/// </summary>
internal static class AnimationBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3000;
        var figures = args.Length > 1 && int.TryParse(args[1], out var f) && f > 0 ? f : 50;
        Console.WriteLine($"animation benchmark, {frames} frames of {FrameTime:F4} s");
        Measure(frames, figures);
        Measure(frames, figures * 4);
    }

    private static void Measure(int frames, int figures)
    {
        var controller = FighterAnimations.Controller();
        using var host = new GameHost(new SceneList().Add("fighters", s =>
        {
            for (var i = 0; i < figures; i++)
            {
                var root = Figure(s);
                root.Transform.LocalPosition = new Vector3(i % 10 * 2f, 0, i / 10 * 2f);
                var animator = root.AddComponent(new Animator { Controller = controller });
                root.AddComponent(new Fighter { Animator = animator, Seed = i });
            }
        }), new HostOptions { FixedFrameTime = FrameTime });
        host.Start();
        host.Step(600); // long enough for the runtime to settle on its optimised code

        var times = new double[frames];
        Fighter.Events = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"  {figures} figures of {RigBones.All.Length} bones: frame avg {times.Average():F3} ms " +
            $"p99 {times[Math.Min(frames - 1, (int)(0.99 * frames))]:F3} ms max {times[^1]:F3} ms; " +
            $"{Fighter.Events / (double)frames:F2} events per frame; alloc {allocated / (double)frames:F1} B per frame");
    }

    /// <summary>A bone tree named as the rig names it, with its sockets.</summary>
    private static SceneObject Figure(Scene s)
    {
        var root = s.CreateObject(RigBones.Root);
        var hips = Bone(s, root, RigBones.Hips, new Vector3(0, 0.72f, 0));
        var chest = Bone(s, hips, RigBones.Chest, new Vector3(0, 0.08f, 0));
        Bone(s, chest, RigBones.Head, new Vector3(0, 0.5f, 0));
        Bone(s, chest, RigBones.BackSocketRight, new Vector3(-0.12f, 0.35f, -0.16f));
        Bone(s, chest, RigBones.BackSocketLeft, new Vector3(0.12f, 0.35f, -0.16f));
        foreach (var right in new[] { true, false })
        {
            var side = right ? -1f : 1f;
            var upper = Bone(s, chest, right ? RigBones.UpperArmRight : RigBones.UpperArmLeft, new Vector3(0.29f * side, 0.42f, 0));
            var fore = Bone(s, upper, right ? RigBones.ForeArmRight : RigBones.ForeArmLeft, new Vector3(0, -0.28f, 0));
            var hand = Bone(s, fore, right ? RigBones.HandRight : RigBones.HandLeft, new Vector3(0, -0.25f, 0));
            Bone(s, hand, right ? RigBones.HandSocketRight : RigBones.HandSocketLeft, new Vector3(0, -0.06f, 0));
            var thigh = Bone(s, hips, right ? RigBones.ThighRight : RigBones.ThighLeft, new Vector3(0.11f * side, -0.04f, 0));
            var shin = Bone(s, thigh, right ? RigBones.ShinRight : RigBones.ShinLeft, new Vector3(0, -0.32f, 0));
            Bone(s, shin, right ? RigBones.FootRight : RigBones.FootLeft, new Vector3(0, -0.32f, 0));
        }
        return root;
    }

    private static SceneObject Bone(Scene s, SceneObject parent, string name, Vector3 at)
    {
        var o = s.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>Plays an action every second or so and runs on and off, as a busy fight would.</summary>
    private sealed class Fighter : Component, IAnimationEvents
    {
        // Shared count of the events heard in a case; reset before it.
        public static long Events;

        private static readonly string[] Actions =
        [
            ActionClips.PunchLeft, ActionClips.PunchRight, .. ActionClips.Kicks, ActionClips.SwingRight, ActionClips.SwingTwoHanded,
            ActionClips.SpecialDual, .. ActionClips.Hits, ActionClips.Knockbacks[0], ActionClips.Knockdown, ActionClips.Cast,
        ];

        public Animator Animator = null!;
        public int Seed;
        private float _next;
        private float _back;
        private int _count;

        public void OnAnimationEvent(string name) => Events++;

        protected override void OnStart()
        {
            Animator.SetFlag(ActionClips.GroundedParameter, true);
            _next = Seed % 7 * 0.15f;
        }

        protected override void OnUpdate()
        {
            var dt = Time.DeltaTime;
            _next -= dt;
            if (_back > 0f && (_back -= dt) <= 0f) Animator.CrossFade(ActionClips.IdleCombat, 0.2f);
            if (_next > 0f) return;
            _count++;
            var action = Actions[(Seed + _count * 7) % Actions.Length];
            Animator.CrossFade(action, 0.1f);
            _back = Animator.CurrentState!.Length;
            _next = _back + 0.3f + Seed % 5 * 0.1f;
            Animator.SetFlag("Moving", _count % 3 == 0);
            Animator.SetFlag(ActionClips.RelaxedParameter, _count % 11 == 0);
        }
    }
}

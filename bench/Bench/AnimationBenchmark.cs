using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Bench;

/// <summary>
/// Animated fighters: the game's hero figure playing the fighter controller, each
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
            var b = new SceneBuilder(s);
            for (var i = 0; i < figures; i++)
            {
                var root = CharacterRig.Build(b.Object("Figure " + i).At(i % 10 * 2f, 0, i / 10 * 2f), FigureKind.Hero).Root;
                var animator = root.Attach(new PosePlayer { Controller = controller });
                root.Attach(new Fighter { PosePlayer = animator, Seed = i });
            }
        }), new HostOptions { FixedFrameTime = FrameTime });
        host.Start();
        host.Step(600); // long enough for the runtime to settle on its optimised code

        Fighter.Events = 0;
        var sample = FrameSample.Measure(host, frames, FrameTime);
        Console.WriteLine($"  {figures} figures of {RigBones.All.Length} bones: frame avg {sample.AverageMs:F3} ms " +
            $"p99 {sample.P99Ms:F3} ms max {sample.MaxMs:F3} ms; " +
            $"{Fighter.Events / (double)frames:F2} events per frame; alloc {sample.BytesPerFrame:F1} B per frame");
    }

    /// <summary>Plays an action every second or so and runs on and off, as a busy fight would.</summary>
    private sealed class Fighter : Component, IMotionCueListener
    {
        // Shared count of the events heard in a case; reset before it.
        public static long Events;

        private static readonly string[] Actions =
        [
            ActionClips.PunchLeft, ActionClips.PunchRight, .. ActionClips.Kicks, ActionClips.SwingRight, ActionClips.SwingTwoHanded,
            ActionClips.SpecialDual, .. ActionClips.Hits, ActionClips.Knockbacks[0], ActionClips.Knockdown, ActionClips.Cast,
        ];

        public PosePlayer PosePlayer = null!;
        public int Seed;
        private float _next;
        private float _back;
        private int _count;

        public void OnAnimationEvent(string name) => Events++;

        protected override void OnStart()
        {
            PosePlayer.SetFlag(ActionClips.GroundedParameter, true);
            _next = Seed % 7 * 0.15f;
        }

        protected override void OnUpdate()
        {
            var dt = Time.Delta;
            _next -= dt;
            if (_back > 0f && (_back -= dt) <= 0f) PosePlayer.BlendTo(ActionClips.IdleCombat, 0.2f);
            if (_next > 0f) return;
            _count++;
            var action = Actions[(Seed + _count * 7) % Actions.Length];
            PosePlayer.BlendTo(action, 0.1f);
            _back = PosePlayer.CurrentState!.Length;
            _next = _back + 0.3f + Seed % 5 * 0.1f;
            PosePlayer.SetFlag("Moving", _count % 3 == 0);
            PosePlayer.SetFlag(ActionClips.RelaxedParameter, _count % 11 == 0);
        }
    }
}

using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Bench;

/// <summary>
/// The game logic of a crowd of fighting characters: each walks a circle on a floor with its mover,
/// asks to attack every frame (as the hero does with a target in reach), takes a hit with a push
/// every few seconds and switches weapons now and then: the game's villain figure with its
/// weapons, playing the fighters' clips.
/// Usage: characters [frames] [count]
/// </summary>
internal static class CharacterBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3000;
        var count = args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 50;
        var clips = FighterAnimations.Controller();
        using var host = new GameHost(new SceneList().Add("fighters", s => Build(s, count, clips)), new HostOptions { FixedFrameTime = FrameTime });
        host.Start();
        host.Step(600); // the runtime settles on optimised code; every kind of action has happened

        Measure(host, frames, count, "fighting");

        // The same crowd with every attack refused (all dead: they still walk, animate and ask every
        // frame) and no hits or switches: what the frames cost when no action starts.
        Fighter.Quiet = true;
        foreach (var fighter in host.Scene!.AllComponents.OfType<Fighter>()) fighter.Die();
        host.Step(120);
        Measure(host, frames, count, "refused");
    }

    private static void Measure(GameHost host, int frames, int count, string what)
    {
        Fighter.AttacksStarted = 0;
        Fighter.Pushes = 0;
        var sample = FrameSample.Measure(host, frames, FrameTime);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} characters {what}, {frames} frames of {FrameTime * 1000:F1} ms: game logic avg {sample.AverageMs:F3} ms " +
            $"p99 {sample.P99Ms:F3} ms; alloc {sample.BytesPerFrame:F1} B per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    per frame: {Fighter.AttacksStarted / (double)frames:F2} attacks started (each hands over a new request), " +
            $"{Fighter.Pushes / (double)frames:F2} pushes started (each a new sequence); errors logged {host.Log.ErrorCount}"));
    }

    private static void Build(Scene s, int count, PoseGraph clips)
    {
        var b = new SceneBuilder(s);
        b.Object("Floor").At(0, -0.5f, 0).Add<BoxVolume>(c => c.Size = new Vector3(200, 1, 200));
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            CharacterBinding figure = null!;
            var fighter = b.Object("Fighter " + i).At(i % side * 6f - side * 3f, 0, i / side * 6f - side * 3f)
                .Add<CharacterMover>(out var mover)
                .Add<Body>(r => { r.IsDriven = true; r.Mass = BaseCharacterController.PushedBodyMass; })
                .Add<ActionController>(out var actions)
                .With(f => figure = CharacterRig.Build(f, FigureKind.Villain));
            figure.Root.Attach(new PosePlayer { Controller = clips });
            actions.OnWeaponsChanged.Add(figure.Weapons.FollowHands);
            fighter.Add(new Fighter { mover = mover, Phase = i * 0.7f });
        }
    }

    /// <summary>A villain-like stand-in: walks a circle, asks to attack every frame, gets hurt and re-arms now and then.</summary>
    private sealed class Fighter : BaseCharacterController
    {
        public static long AttacksStarted;
        public static long Pushes;
        public static bool Quiet;
        private static readonly int[] Arms = [0, 9, 3, 8, 18, 13, 0, 1];

        public CharacterMover? mover;
        public float Phase;
        private float _fall;
        private double _nextHurt;
        private double _nextSwitch;
        private int _arms;

        public override Body? AttachedRigidBody => mover?.AttachedBody;

        protected override void OnPhysicsStep()
        {
            if (mover is not null) Grounded(mover.IsGrounded);
        }

        protected override void OnUpdate()
        {
            if (mover is null || actionController is not { } c) return;
            var dt = Time.Delta;
            Phase += dt * 0.8f;
            var walk = new Vector3(MathF.Cos(Phase), 0, MathF.Sin(Phase)) * moveSpeed * 0.5f;
            if (mover.IsGrounded) _fall = 0f;
            _fall += Scene.Physics.Gravity.Y * gravityScale * dt;
            mover.Move(new Vector3(walk.X, _fall, walk.Z) * dt);
            if (animator is not null)
            {
                animator.SetFlag("Moving", true);
                animator.SetNumber("Velocity Z", moveSpeed * MathF.Abs(walk.Z));
            }

            var wasAttacking = c.IsAttacking;
            Attack();
            if (!wasAttacking && c.IsAttacking) AttacksStarted++;

            var now = Time.NowPrecise;
            if (Quiet) return;
            if (now >= _nextHurt)
            {
                _nextHurt = now + 2.5 + Phase % 1.0;
                GetHurt();
                Pushes++;
            }
            if (now >= _nextSwitch)
            {
                _nextSwitch = now + 4.0 + Phase % 2.0;
                _arms = (_arms + 1) % Arms.Length;
                EquipWeapon((Weapon)(Arms[(_arms + 3) % Arms.Length] == 8 ? 8 : 0), (Weapon)Arms[_arms]);
            }
        }
    }
}

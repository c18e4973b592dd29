using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Characters;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Bench;

/// <summary>
/// The game logic of a crowd of fighting characters: each walks a circle on a floor with its mover,
/// asks to attack every frame (as the hero does with a target in reach), takes a hit with a push
/// every few seconds and switches weapons now and then, on an animated stand-in figure.
/// Usage: characters [frames] [count]
/// </summary>
/// <remarks>
/// The figure is a bone tree named by <see cref="RigBones"/> with the animator on its root; the
/// clips are stand-ins that turn every bone each frame. To measure the real figure and clips, make
/// <see cref="Figure"/> build the game's figure and <see cref="Clips"/> return the game's fighter
/// controller.
/// </remarks>
internal static class CharacterBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3000;
        var count = args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 50;
        var clips = Clips();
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
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} characters {what}, {frames} frames of {FrameTime * 1000:F1} ms: game logic avg {times.Average():F3} ms " +
            $"p99 {times[(int)(0.99 * (frames - 1))]:F3} ms; alloc {allocated / (double)frames:F1} B per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    per frame: {Fighter.AttacksStarted / (double)frames:F2} attacks started (each hands over a new request), " +
            $"{Fighter.Pushes / (double)frames:F2} pushes started (each a new sequence); errors logged {host.Log.ErrorCount}"));
    }

    private static void Build(Scene s, int count, AnimatorController clips)
    {
        var floor = s.CreateObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200) });
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var o = s.CreateObject("Fighter " + i);
            o.Transform.LocalPosition = new Vector3(i % side * 6f - side * 3f, 0, i / side * 6f - side * 3f);
            var mover = o.AddComponent<CharacterMover>();
            o.AddComponent(new Rigidbody { IsKinematic = true, Mass = BaseCharacterController.PushedBodyMass });
            o.AddComponent<ActionController>();
            var model = Figure(s, o);
            model.AddComponent(new Animator { Controller = clips });
            o.AddComponent(new Fighter { mover = mover, Phase = i * 0.7f });
        }
    }

    /// <summary>A stand-in figure: the rig's bones as plain objects, parents before children.</summary>
    private static SceneObject Figure(Scene s, SceneObject character)
    {
        var root = s.CreateObject(RigBones.Root, character.Transform);
        var hips = Bone(s, root, RigBones.Hips, 0, 1f, 0);
        var chest = Bone(s, hips, RigBones.Chest, 0, 0.3f, 0);
        Bone(s, chest, RigBones.Head, 0, 0.5f, 0);
        foreach (var (upper, fore, hand, socket, x) in new[]
                 {
                     (RigBones.UpperArmRight, RigBones.ForeArmRight, RigBones.HandRight, RigBones.HandSocketRight, -0.3f),
                     (RigBones.UpperArmLeft, RigBones.ForeArmLeft, RigBones.HandLeft, RigBones.HandSocketLeft, 0.3f),
                 })
            Bone(s, Bone(s, Bone(s, Bone(s, chest, upper, x, 0.4f, 0), fore, 0, -0.3f, 0), hand, 0, -0.3f, 0), socket, 0, -0.1f, 0);
        foreach (var (thigh, shin, foot, x) in new[]
                 {
                     (RigBones.ThighRight, RigBones.ShinRight, RigBones.FootRight, -0.15f),
                     (RigBones.ThighLeft, RigBones.ShinLeft, RigBones.FootLeft, 0.15f),
                 })
            Bone(s, Bone(s, Bone(s, hips, thigh, x, 0, 0), shin, 0, -0.45f, 0), foot, 0, -0.45f, 0);
        Bone(s, chest, RigBones.BackSocketRight, -0.1f, 0.3f, -0.2f);
        Bone(s, chest, RigBones.BackSocketLeft, 0.1f, 0.3f, -0.2f);
        root.AddComponent<StandInBones>();
        return root;
    }

    private static SceneObject Bone(Scene s, SceneObject parent, string name, float x, float y, float z)
    {
        var bone = s.CreateObject(name, parent.Transform);
        bone.Transform.LocalPosition = new Vector3(x, y, z);
        return bone;
    }

    /// <summary>Every state the controller plays, each turning every bone, with the attack and swap events.</summary>
    private static AnimatorController Clips()
    {
        var c = new AnimatorController("fighter stand-in");
        void Add(string name, float length, bool loop = false) => c.AddState(name, length, loop, StandInBones.Pose);
        Add(ActionClips.Idle, 2f, loop: true);
        Add(ActionClips.IdleCombat, 1.5f, loop: true);
        Add(ActionClips.Walk, 1f, loop: true);
        foreach (var name in new[] { ActionClips.PunchLeft, ActionClips.PunchRight, ActionClips.SwingLeft, ActionClips.SwingRight,
                     ActionClips.SwingTwoHanded, ActionClips.SpecialTwoHanded, ActionClips.SpecialDual }.Concat(ActionClips.Kicks))
            c.AddState(name, 0.6f, false, StandInBones.Pose).AddEvent(0.4f, ActionClips.StrikeStartEvent).AddEvent(0.6f, ActionClips.StrikeEndEvent);
        foreach (var name in ActionClips.Hits.Concat(ActionClips.BlockHits)) Add(name, 0.4f);
        foreach (var name in ActionClips.Knockbacks) Add(name, 0.7f);
        Add(ActionClips.Knockdown, 1.6f);
        Add(ActionClips.Death, 1.2f);
        Add(ActionClips.Revive, 1f);
        Add(ActionClips.Cast, 1f, loop: true);
        Add(ActionClips.CastEnd, 0.4f);
        Add(ActionClips.Boost, 1.5f);
        c.AddState(ActionClips.DrawWeapon, 0.5f, false, StandInBones.Pose).AddEvent(0.5f, ActionClips.WeaponSwapEvent);
        c.AddState(ActionClips.SheathWeapon, 0.5f, false, StandInBones.Pose).AddEvent(0.5f, ActionClips.WeaponSwapEvent);
        c.AddTransition(ActionClips.IdleCombat, ActionClips.Walk).When("Moving");
        c.AddTransition(ActionClips.Idle, ActionClips.Walk).When("Moving");
        c.AddTransition(ActionClips.Walk, ActionClips.IdleCombat).When("Moving", false);
        return c;
    }

    /// <summary>The figure's bones, found once, so a pose turns them without searching.</summary>
    private sealed class StandInBones : Component
    {
        private Transform[] _bones = [];

        protected override void OnCreate() =>
            _bones = Array.ConvertAll(RigBones.All, name => FindBone(Transform, name) ?? Transform);

        private static Transform? FindBone(Transform t, string name)
        {
            if (t.Object.Name == name) return t;
            foreach (var child in t.Children)
                if (FindBone(child, name) is { } found) return found;
            return null;
        }

        public static void Pose(Animator animator, float t)
        {
            var bones = animator.GetComponent<StandInBones>()?._bones;
            if (bones is null) return;
            var swing = MathF.Sin(t * MathF.Tau) * 0.4f;
            for (var i = 0; i < bones.Length; i++)
                bones[i].LocalRotation = Quaternion.CreateFromYawPitchRoll(0, (i & 1) == 0 ? swing : -swing, 0);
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

        public override Rigidbody? AttachedRigidBody => mover?.AttachedBody;

        protected override void OnPhysicsStep()
        {
            if (mover is not null) Grounded(mover.IsGrounded);
        }

        protected override void OnUpdate()
        {
            if (mover is null || actionController is not { } c) return;
            var dt = Time.DeltaTime;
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

            var now = Time.TimeAsDouble;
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
                EquipWeapon(Arms[(_arms + 3) % Arms.Length] == 8 ? 8 : 0, Arms[_arms]);
            }
        }
    }
}

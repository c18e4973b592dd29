/*
 * Builds the small scene the action tests share and starts its host. The constructor creates the
 * fighter, with or without an animator, subscribes to weapon changes and steps one frame, so a
 * test begins with a character that has already been updated. Tests then act through Controller,
 * step Host, and read State and WeaponChanges; FramesBefore turns a clip length into the number of
 * steps to its last frame.
 */
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Actions;

/// <summary>
/// A character with an action controller on its root and an animator on a child, playing a
/// stand-in controller whose clip lengths are round numbers of the 0.1 s test frame.
/// </summary>
internal sealed class CharacterFixture
{
    /// <summary>
    /// The lengths below must stay whole multiples of this frame, because tests check the last
    /// frame before a clip's end and the very next one.
    /// </summary>
    public const float Frame = 0.1f;
    public const float AttackLength = 0.5f;
    public const float HitLength = 0.3f;
    public const float KnockbackLength = 0.6f;
    public const float KnockdownLength = 1.2f;
    public const float DrawLength = 0.6f;   // its weapon swap comes halfway, at 0.3 s
    public const float CastEndLength = 0.3f;
    public const float ReviveLength = 0.8f;

    public GameHost Host { get; }
    public ActionController Controller { get; }
    public PosePlayer? PosePlayer { get; }
    public List<(Weapon Right, Weapon Left)> WeaponChanges { get; } = new();

    public CharacterFixture(bool withAnimator = true, params string[] without)
    {
        // Filled in by the scene callback, which runs while the host starts; the properties can be
        // set only after that.
        ActionController? controller = null;
        PosePlayer? animator = null;
        Host = Started(s =>
        {
            var root = s.CreateObject("Fighter");
            controller = root.Attach<ActionController>();
            if (withAnimator)
                animator = s.CreateObject("Rig", root.Transform).Attach(new PosePlayer { Controller = Clips(without) });
        }, Frame);
        Controller = controller!;
        PosePlayer = animator;
        // Subscribed before the first step, so the list holds each change reported from then on,
        // in order.
        Controller.OnWeaponsChanged.Add(WeaponChanges.Add);
        Host.Step();
    }

    /// <summary>
    /// Null when the fixture was built without an animator.
    /// </summary>
    public string? State => PosePlayer?.CurrentStateName;

    /// <summary>
    /// Builds a new graph on each call, so leaving clips out for one character does not affect
    /// another.
    /// </summary>
    public static PoseGraph Clips(params string[] without)
    {
        var c = FighterAnimations.DeclareParameters(new PoseGraph("stand-in"));
        void Add(string name, float length, bool loop = false)
        {
            // A name in the without list is skipped, which lets a test see how the controller
            // copes with a missing state.
            if (Array.IndexOf(without, name) >= 0) return;
            c.DefineState(name, length, loop);
        }
        Add(ActionClips.Idle, 2f, loop: true);
        Add(ActionClips.IdleCombat, 2f, loop: true);
        foreach (var name in new[] { ActionClips.PunchLeft, ActionClips.PunchRight, ActionClips.SwingLeft, ActionClips.SwingRight,
                     ActionClips.SwingTwoHanded, ActionClips.SpecialTwoHanded, ActionClips.SpecialDual,
                     ActionClips.ShootLeft, ActionClips.ShootRight, ActionClips.ShootTwoHanded, ActionClips.ShootBow })
            Add(name, AttackLength);
        foreach (var name in ActionClips.Kicks) Add(name, AttackLength);
        foreach (var name in ActionClips.Hits) Add(name, HitLength);
        foreach (var name in ActionClips.BlockHits) Add(name, HitLength);
        foreach (var name in ActionClips.Knockbacks) Add(name, KnockbackLength);
        Add(ActionClips.Knockdown, KnockdownLength);
        Add(ActionClips.Death, 1f);
        Add(ActionClips.Revive, ReviveLength);
        Add(ActionClips.Cast, 0.4f, loop: true);
        Add(ActionClips.CastEnd, CastEndLength);
        Add(ActionClips.Boost, 1f);
        Add(ActionClips.DrawWeapon, DrawLength);
        Add(ActionClips.SheathWeapon, DrawLength);
        // The cue's place is a fraction of the clip: 0.5 of 0.6 s is 0.3 s. The null check matters
        // when a test leaves this state out.
        c.FindState(ActionClips.DrawWeapon)?.AddCue(0.5f, ActionClips.WeaponSwapEvent);
        c.FindState(ActionClips.SheathWeapon)?.AddCue(0.5f, ActionClips.WeaponSwapEvent);
        return c;
    }

    /// <summary>Frames that cover <paramref name="seconds"/>, less one: the last frame before it is over.</summary>
    public static int FramesBefore(float seconds) => (int)MathF.Round(seconds / Frame) - 1;

    /// <summary>
    /// A fixed frame time makes each step advance by the same amount, whatever the speed of the
    /// machine.
    /// </summary>
    private static GameHost Started(Action<Scene> build, float frameTime)
    {
        var host = new GameHost(new SceneList().Add("test", build), new HostOptions { FixedFrameTime = frameTime });
        host.Start();
        return host;
    }
}

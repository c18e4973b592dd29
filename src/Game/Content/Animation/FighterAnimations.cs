using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Characters;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// The animator controller every fighting figure plays: a state for each clip the action
/// controller names, plus the armed combat stance. The standing, moving and airborne states loop
/// and move among themselves on "Grounded", "Moving", "Relaxed" and "Armed"; the actions
/// (attacks, reactions, death, casting, emotes, weapons) have no way out of their own, because
/// the action controller crossfades into them and back.
/// </summary>
public static class FighterAnimations
{
    /// <summary>The combat stance with a weapon in hand; "IdleCombat" turns into it while "Armed" is set.</summary>
    public const string IdleCombatArmed = "IdleCombatArmed";

    /// <summary>Parameter the game writes while the figure walks or runs.</summary>
    public const string MovingParameter = "Moving";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The one controller, built on first use and shared by every figure.</summary>
    public static AnimatorController Controller() => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Fighter");
        c.AddState(ActionClips.Idle, LocomotionClips.Idle());
        c.AddState(ActionClips.IdleCombat, LocomotionClips.IdleCombat());
        c.AddState(IdleCombatArmed, LocomotionClips.IdleCombatArmed());
        c.AddState(ActionClips.Walk, LocomotionClips.Walk());
        c.AddState(ActionClips.Run, LocomotionClips.Run());
        c.AddState(ActionClips.Jump, LocomotionClips.Jump());
        c.AddState(ActionClips.Fall, LocomotionClips.Fall());
        c.AddState(ActionClips.Land, LocomotionClips.Land());

        c.AddState(ActionClips.PunchLeft, UnarmedClips.Punch(left: true));
        c.AddState(ActionClips.PunchRight, UnarmedClips.Punch(left: false));
        c.AddState(ActionClips.Kicks[0], UnarmedClips.FrontKick());
        c.AddState(ActionClips.Kicks[1], UnarmedClips.Roundhouse());
        c.AddState(ActionClips.Kicks[2], UnarmedClips.SideKick());
        c.AddState(ActionClips.Kicks[3], UnarmedClips.AxeKick());
        c.AddState(ActionClips.SwingLeft, WeaponClips.Swing(left: true));
        c.AddState(ActionClips.SwingRight, WeaponClips.Swing(left: false));
        c.AddState(ActionClips.SwingTwoHanded, WeaponClips.SwingTwoHanded());
        c.AddState(ActionClips.SpecialTwoHanded, WeaponClips.SpecialTwoHanded());
        c.AddState(ActionClips.SpecialDual, WeaponClips.SpecialDual());

        for (var i = 1; i <= ActionClips.Hits.Length; i++) c.AddState(ActionClips.Hits[i - 1], ReactionClips.Hit(i));
        for (var i = 1; i <= ActionClips.BlockHits.Length; i++) c.AddState(ActionClips.BlockHits[i - 1], ReactionClips.BlockHit(i));
        for (var i = 1; i <= ActionClips.Knockbacks.Length; i++) c.AddState(ActionClips.Knockbacks[i - 1], ReactionClips.Knockback(i));
        c.AddState(ActionClips.Knockdown, ReactionClips.Knockdown());
        c.AddState(ActionClips.Death, ReactionClips.Death());
        c.AddState(ActionClips.Revive, ReactionClips.Revive());

        c.AddState(ActionClips.Cast, EmoteClips.Cast());
        c.AddState(ActionClips.CastEnd, EmoteClips.CastEnd());
        c.AddState(ActionClips.Boost, EmoteClips.Boost());
        c.AddState(ActionClips.DrawWeapon, WeaponClips.Draw());
        c.AddState(ActionClips.SheathWeapon, WeaponClips.Sheath());

        Connect(c);
        c.DefaultState = ActionClips.Idle;
        return c;
    }

    /// <summary>The ways among the looping states; the first that holds is taken.</summary>
    private static void Connect(AnimatorController c)
    {
        const string Grounded = ActionClips.GroundedParameter, Relaxed = ActionClips.RelaxedParameter, Armed = ActionClips.ArmedParameter;
        string[] onGround = [ActionClips.Idle, ActionClips.IdleCombat, IdleCombatArmed, ActionClips.Walk, ActionClips.Run];
        foreach (var state in onGround)
            c.AddTransition(state, ActionClips.Jump).When(Grounded, false).WithFade(0.12f);

        foreach (var stand in (string[])[ActionClips.Idle, ActionClips.IdleCombat, IdleCombatArmed])
            c.AddTransition(stand, ActionClips.Run).When(MovingParameter).WithFade(0.2f);
        c.AddTransition(ActionClips.Idle, ActionClips.IdleCombat).When(Relaxed, false).WithFade(0.3f);
        c.AddTransition(ActionClips.IdleCombat, ActionClips.Idle).When(Relaxed).WithFade(0.5f);
        c.AddTransition(ActionClips.IdleCombat, IdleCombatArmed).When(Armed).WithFade(0.3f);
        c.AddTransition(IdleCombatArmed, ActionClips.Idle).When(Relaxed).WithFade(0.5f);
        c.AddTransition(IdleCombatArmed, ActionClips.IdleCombat).When(Armed, false).WithFade(0.3f);

        // Walking is played by game code that wants it; both ways of moving stop the same.
        foreach (var moving in (string[])[ActionClips.Walk, ActionClips.Run])
        {
            c.AddTransition(moving, ActionClips.Idle).When(MovingParameter, false).When(Relaxed).WithFade(0.25f);
            c.AddTransition(moving, ActionClips.IdleCombat).When(MovingParameter, false).WithFade(0.25f);
        }

        c.AddTransition(ActionClips.Jump, ActionClips.Land).When(Grounded).WithFade(0.06f);
        c.AddTransition(ActionClips.Jump, ActionClips.Fall).AtExitTime().WithFade(0.2f);
        c.AddTransition(ActionClips.Fall, ActionClips.Land).When(Grounded).WithFade(0.06f);
        c.AddTransition(ActionClips.Land, ActionClips.Run).When(MovingParameter).AtExitTime(0.4f).WithFade(0.15f);
        c.AddTransition(ActionClips.Land, ActionClips.Idle).When(Relaxed).AtExitTime().WithFade(0.25f);
        c.AddTransition(ActionClips.Land, ActionClips.IdleCombat).AtExitTime().WithFade(0.25f);
    }
}

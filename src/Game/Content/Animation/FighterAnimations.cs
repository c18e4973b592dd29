using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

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

    private static readonly Lazy<PoseGraph> Shared = new(Build);

    /// <summary>The one controller, built on first use and shared by every figure.</summary>
    public static PoseGraph Controller() => Shared.Value;

    private static PoseGraph Build()
    {
        var c = new PoseGraph("Fighter");
        c.DefineState(ActionClips.Idle, LocomotionClips.Idle());
        c.DefineState(ActionClips.IdleCombat, LocomotionClips.IdleCombat());
        c.DefineState(IdleCombatArmed, LocomotionClips.IdleCombatArmed());
        c.DefineState(ActionClips.Walk, LocomotionClips.Walk());
        c.DefineState(ActionClips.Run, LocomotionClips.Run());
        c.DefineState(ActionClips.Jump, LocomotionClips.Jump());
        c.DefineState(ActionClips.Fall, LocomotionClips.Fall());
        c.DefineState(ActionClips.Land, LocomotionClips.Land());

        c.DefineState(ActionClips.PunchLeft, UnarmedClips.Punch(left: true));
        c.DefineState(ActionClips.PunchRight, UnarmedClips.Punch(left: false));
        c.DefineState(ActionClips.Kicks[0], UnarmedClips.FrontKick());
        c.DefineState(ActionClips.Kicks[1], UnarmedClips.Roundhouse());
        c.DefineState(ActionClips.Kicks[2], UnarmedClips.SideKick());
        c.DefineState(ActionClips.Kicks[3], UnarmedClips.AxeKick());
        c.DefineState(ActionClips.SwingLeft, WeaponClips.Swing(left: true));
        c.DefineState(ActionClips.SwingRight, WeaponClips.Swing(left: false));
        c.DefineState(ActionClips.SwingTwoHanded, WeaponClips.SwingTwoHanded());
        c.DefineState(ActionClips.SpecialTwoHanded, WeaponClips.SpecialTwoHanded());
        c.DefineState(ActionClips.SpecialDual, WeaponClips.SpecialDual());
        c.DefineState(ActionClips.ShootLeft, RangedClips.Pistol(left: true));
        c.DefineState(ActionClips.ShootRight, RangedClips.Pistol(left: false));
        c.DefineState(ActionClips.ShootTwoHanded, RangedClips.Shouldered());
        c.DefineState(ActionClips.ShootBow, RangedClips.Bow());

        for (var i = 1; i <= ActionClips.Hits.Length; i++) c.DefineState(ActionClips.Hits[i - 1], ReactionClips.Hit(i));
        for (var i = 1; i <= ActionClips.BlockHits.Length; i++) c.DefineState(ActionClips.BlockHits[i - 1], ReactionClips.BlockHit(i));
        for (var i = 1; i <= ActionClips.Knockbacks.Length; i++) c.DefineState(ActionClips.Knockbacks[i - 1], ReactionClips.Knockback(i));
        c.DefineState(ActionClips.Knockdown, ReactionClips.Knockdown());
        c.DefineState(ActionClips.Death, ReactionClips.Death());
        c.DefineState(ActionClips.Revive, ReactionClips.Revive());

        c.DefineState(ActionClips.Cast, EmoteClips.Cast());
        c.DefineState(ActionClips.CastEnd, EmoteClips.CastEnd());
        c.DefineState(ActionClips.Boost, EmoteClips.Boost());
        c.DefineState(ActionClips.DrawWeapon, WeaponClips.Draw());
        c.DefineState(ActionClips.SheathWeapon, WeaponClips.Sheath());

        Connect(c);
        c.EntryState = ActionClips.Idle;
        return c;
    }

    /// <summary>The ways among the looping states; the first that holds is taken.</summary>
    private static void Connect(PoseGraph c)
    {
        const string Grounded = ActionClips.GroundedParameter, Relaxed = ActionClips.RelaxedParameter, Armed = ActionClips.ArmedParameter;
        string[] onGround = [ActionClips.Idle, ActionClips.IdleCombat, IdleCombatArmed, ActionClips.Walk, ActionClips.Run];
        foreach (var state in onGround)
            c.Link(state, ActionClips.Jump).When(Grounded, false).WithFade(0.12f);

        foreach (var stand in (string[])[ActionClips.Idle, ActionClips.IdleCombat, IdleCombatArmed])
            c.Link(stand, ActionClips.Run).When(MovingParameter).WithFade(0.2f);
        c.Link(ActionClips.Idle, ActionClips.IdleCombat).When(Relaxed, false).WithFade(0.3f);
        c.Link(ActionClips.IdleCombat, ActionClips.Idle).When(Relaxed).WithFade(0.5f);
        c.Link(ActionClips.IdleCombat, IdleCombatArmed).When(Armed).WithFade(0.3f);
        c.Link(IdleCombatArmed, ActionClips.Idle).When(Relaxed).WithFade(0.5f);
        c.Link(IdleCombatArmed, ActionClips.IdleCombat).When(Armed, false).WithFade(0.3f);

        // Walking is played by game code that wants it; both ways of moving stop the same.
        foreach (var moving in (string[])[ActionClips.Walk, ActionClips.Run])
        {
            c.Link(moving, ActionClips.Idle).When(MovingParameter, false).When(Relaxed).WithFade(0.25f);
            c.Link(moving, ActionClips.IdleCombat).When(MovingParameter, false).WithFade(0.25f);
        }

        c.Link(ActionClips.Jump, ActionClips.Land).When(Grounded).WithFade(0.06f);
        c.Link(ActionClips.Jump, ActionClips.Fall).AfterProgress().WithFade(0.2f);
        c.Link(ActionClips.Fall, ActionClips.Land).When(Grounded).WithFade(0.06f);
        c.Link(ActionClips.Land, ActionClips.Run).When(MovingParameter).AfterProgress(0.4f).WithFade(0.15f);
        c.Link(ActionClips.Land, ActionClips.Idle).When(Relaxed).AfterProgress().WithFade(0.25f);
        c.Link(ActionClips.Land, ActionClips.IdleCombat).AfterProgress().WithFade(0.25f);
    }
}

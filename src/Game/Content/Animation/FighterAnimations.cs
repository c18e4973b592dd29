using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// The animator controller every fighting figure plays: a state for each clip the action
/// controller names, plus the armed combat stance, each playing its clip from the clip file. The standing, moving and airborne states loop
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

    /// <summary>Parameter the walkers of the hub write: how fast they go, in metres a second.</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>Parameter the fighters write: their speed along their heading.</summary>
    public const string ForwardSpeedParameter = "Velocity Z";

    /// <summary>The states, each playing the clip of its name from the clip file, in the order they are listed.</summary>
    public static readonly string[] ClipStates =
    [
        ActionClips.Idle, ActionClips.IdleCombat, IdleCombatArmed, ActionClips.Walk, ActionClips.Run, ActionClips.Jump,
        ActionClips.Fall, ActionClips.Land,
        ActionClips.PunchLeft, ActionClips.PunchRight, .. ActionClips.Kicks, ActionClips.SwingLeft, ActionClips.SwingRight,
        ActionClips.SwingTwoHanded, ActionClips.SpecialTwoHanded, ActionClips.SpecialDual,
        ActionClips.ShootLeft, ActionClips.ShootRight, ActionClips.ShootTwoHanded, ActionClips.ShootBow,
        .. ActionClips.Hits, .. ActionClips.BlockHits, .. ActionClips.Knockbacks, ActionClips.Knockdown, ActionClips.Death, ActionClips.Revive,
        ActionClips.Cast, ActionClips.CastEnd, ActionClips.Boost, ActionClips.DrawWeapon, ActionClips.SheathWeapon,
    ];

    /// <summary>The parameters a fighter's controller reads and its figure's code writes, declared on <paramref name="graph"/>.</summary>
    public static PoseGraph DeclareParameters(PoseGraph graph) => graph
        .DeclareFlags(ActionClips.GroundedParameter, ActionClips.RelaxedParameter, ActionClips.ArmedParameter, MovingParameter)
        .DeclareNumbers(SpeedParameter, ForwardSpeedParameter);

    private static PoseGraph Build()
    {
        var c = DeclareParameters(new PoseGraph("Fighter"));
        foreach (var state in ClipStates) c.DefineState(state, ClipLibrary.Get(state));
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

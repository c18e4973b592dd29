using System.Numerics;
using HeroHarbour.Platform.Animation;

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// Drives a fighting character through named actions. Game code registers handlers for its own
/// actions and starts and ends actions with request records; the controller brings its own
/// handlers for "Attack", "Cast", "Death", "EmoteCombat" and "SwitchWeapon", plays their clips on
/// the character's <see cref="PosePlayer"/> (found on the object or below it) and keeps the flags
/// and weapons that game code reads.
/// <para>
/// Starting an action that cannot start now does nothing; starting or ending one that has no
/// handler is a fault of the scene and is logged. A character starts with both hands unarmed
/// (Unarmed), so empty hands punch and kick, and in the relaxed stance.
/// </para>
/// <para>
/// How the built-in actions behave:
/// <list type="bullet">
/// <item>One clip plays at a time: an attack, a reaction, an emote, a cast, a draw or sheath, the
/// death or the revive. Each lasts its animator state's length (divided by the state's and the
/// animator's speed) in game time; when it ends the controller cross-fades back to "Idle" (relaxed)
/// or "IdleCombat". Without an animator, or with a controller that lacks the state, the action
/// lasts <see cref="DefaultActionSeconds"/>; a missing state is reported once per controller.</item>
/// <item>"Attack" may start when the character is alive and nothing else plays; it may start again
/// as soon as its clip has ended, so a character that asks every frame chains its blows. The clip
/// follows the request: "Kick" plays "Kick1".."Kick4" by <c>number</c> (any other number draws
/// one); "Special" plays "SpecialTwoHanded" with a two-handed weapon, else "SpecialDual", and
/// <see cref="IsSpecial"/> holds while it plays; "Attack" swings with the side's weapon
/// ("SwingLeft", "SwingRight", "SwingTwoHanded" for side "None") or punches with that side's fist.
/// Ending "Attack" cuts the clip short.</item>
/// <item>Reactions cut whatever plays except the death: a hit plays "Hit1".."Hit5" (the block hits
/// while <see cref="IsBlocking"/>) and is ignored during a knockback or knockdown; a knockback is
/// ignored during a knockdown; <see cref="IsKnockedBack"/> and <see cref="IsKnockedDown"/> hold for
/// exactly as long as their clip plays. A dead character plays no reactions.</item>
/// <item>"Cast" loops "Cast" until ended, then plays "CastEnd"; "EmoteCombat" plays the state its
/// request names ("Boost"); both start only when nothing else plays.</item>
/// <item>"Death" holds "Death" until the action is ended, which plays "Revive".</item>
/// <item>"SwitchWeapon" may start whenever the character is alive, so that a weapon picked up
/// mid-swing is not lost. See <see cref="SwitchWeaponRequest"/> for how a request settles the
/// hands. Type "Instant", a switch while another clip plays, or a switch with no clip changes the
/// hands at once; otherwise "DrawWeapon" (or "SheathWeapon" when both hands end empty) plays and
/// the hands change at its "WeaponSwap" event, or when the clip ends or is cut, whichever comes
/// first. <see cref="OnWeaponsChanged"/> is raised at that moment.</item>
/// <item>"MaintainingGround" is the game's own action; while it runs the controller writes
/// "Grounded" true on the animator, whose transitions pick the jump, fall and land clips. It
/// changes nothing else: a character may attack, cast or die in the air.</item>
/// <item>Any attack, reaction, cast or <see cref="GetAngry"/> leaves the relaxed stance; after
/// <see cref="RelaxAfterSeconds"/> with nothing playing the character relaxes again. "Relaxed" and
/// "Armed" (a hand holds a weapon number above 0) are written on the animator.</item>
/// </list>
/// </para>
/// </summary>
public sealed partial class ActionController : Component
{
    /// <summary>Names of the actions the controller and the game start.</summary>
    public const string AttackAction = "Attack";
    public const string CastAction = "Cast";
    public const string DeathAction = "Death";
    public const string EmoteAction = "EmoteCombat";
    public const string SwitchWeaponAction = "SwitchWeapon";
    public const string MaintainingGroundAction = "MaintainingGround";
    public const string GetHitAction = "GetHit";

    private readonly Dictionary<string, IActionHandler> _handlers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _running = new(StringComparer.Ordinal);

    /// <summary>A controller with its built-in handlers registered; the scene may replace any of them.</summary>
    public ActionController()
    {
        _handlers[AttackAction] = BuiltInActions.Attack;
        _handlers[CastAction] = BuiltInActions.Cast;
        _handlers[DeathAction] = BuiltInActions.Death;
        _handlers[EmoteAction] = BuiltInActions.Emote;
        _handlers[SwitchWeaponAction] = BuiltInActions.SwitchWeapon;
        _onAnimatorEvent = OnAnimatorEvent;
    }

    /// <summary>The hands changed (right, left); the scene wires the visible weapons to it.</summary>
    public CallbackList<(Weapon Right, Weapon Left)> OnWeaponsChanged { get; } = new();

    // State the game reads.
    /// <summary>The "Death" action runs.</summary>
    public bool IsDead { get; internal set; }
    /// <summary>Set by the game while the character guards; hits then play the block reactions.</summary>
    public bool IsBlocking { get; set; }
    /// <summary>A knockback plays.</summary>
    public bool IsKnockedBack { get => _knockedBack && !SlotOver; internal set => _knockedBack = value; }
    /// <summary>A knockdown (the fall and the getting up) plays.</summary>
    public bool IsKnockedDown { get => _knockedDown && !SlotOver; internal set => _knockedDown = value; }
    /// <summary>A special attack plays.</summary>
    public bool IsSpecial { get => _special && !SlotOver; internal set => _special = value; }
    /// <summary>Always false: no character of this game climbs.</summary>
    public bool IsClimbing { get; internal set; }
    /// <summary>The "Cast" action runs (its looping clip, before "CastEnd").</summary>
    public bool IsCasting { get => _casting && !SlotOver; internal set => _casting = value; }
    /// <summary>Always false: no character of this game sits.</summary>
    public bool IsSeated { get; internal set; }
    /// <summary>An attack plays.</summary>
    public bool IsAttacking { get => _attacking && !SlotOver; internal set => _attacking = value; }
    /// <summary>The "MaintainingGround" action runs: the character stands on something.</summary>
    public bool IsMaintainingGround => IsRunningAction(MaintainingGroundAction);
    /// <summary>Weapons put away, the relaxed stance; any fight leaves it (<see cref="GetAngry"/>).</summary>
    public bool IsRelaxed { get; internal set; } = true;

    /// <summary>The right hand's weapon number (see <see cref="Weapon"/>); the two-handed weapons live here.</summary>
    public Weapon RightWeapon { get; internal set; }
    /// <summary>The left hand's weapon number.</summary>
    public Weapon LeftWeapon { get; internal set; }
    /// <summary>Shield, sword, mace, dagger, item or pistol in the left hand.</summary>
    public bool HasLeftWeapon => Weapons.IsLeftHandWeapon(LeftWeapon);
    /// <summary>Sword, mace, dagger, item, pistol or spear in the right hand.</summary>
    public bool HasRightWeapon => Weapons.IsRightHandWeapon(RightWeapon);
    /// <summary>A two-handed weapon, held as the right-hand number.</summary>
    public bool HasTwoHandedWeapon => Weapons.IsTwoHanded(RightWeapon);

    /// <summary>Registers (or replaces) the handler of an action; afterwards it can be started and ended.</summary>
    public void SetHandler(string action, IActionHandler handler) => _handlers[action] = handler;
    public bool HandlerExists(string action) => _handlers.ContainsKey(action);
    /// <summary>Whether the action has a handler and may start now.</summary>
    public bool CanStartAction(string action) => _handlers.TryGetValue(action, out var h) && h.CanStart(this);
    /// <summary>Whether the action has a handler and may end now.</summary>
    public bool CanEndAction(string action) => _handlers.TryGetValue(action, out var h) && h.CanEnd(this);

    /// <summary>Whether the named action was started and has not ended.</summary>
    public bool IsRunningAction(string action) => _running.Contains(action) && !(SlotOver && SlotAction(_slot) == action);

    /// <summary>
    /// Starts an action with its request record, or none. An action that cannot
    /// start now is left alone without a word; one without a handler is reported.
    /// </summary>
    public void StartAction(string action, ActionRequest? request = null)
    {
        if (!_handlers.TryGetValue(action, out var handler))
        {
            Log.Error($"{this}: no handler for the action '{action}'");
            return;
        }
        Settle();
        if (!handler.CanStart(this)) return;
        _running.Add(action);
        handler.Start(this, request);
    }

    /// <summary>Ends an action if it may end now; one without a handler is reported.</summary>
    public void EndAction(string action)
    {
        if (!_handlers.TryGetValue(action, out var handler))
        {
            Log.Error($"{this}: no handler for the action '{action}'");
            return;
        }
        Settle();
        if (!handler.CanEnd(this)) return;
        _running.Remove(action);
        handler.End(this);
    }

    /// <summary>A built-in action ended on its own (its clip ended or was cut).</summary>
    internal void Finished(string action) => _running.Remove(action);

    /// <summary>Leaves the relaxed stance, if the character is in it.</summary>
    public void GetAngry()
    {
        MarkFight();
        if (!IsRelaxed) return;
        IsRelaxed = false;
        if (_slot == Slot.None) CrossFadeStanceIfIdle(ActionClips.Idle, ActionClips.IdleCombat);
    }

    /// <summary>A reaction number for a hit type ("Hit" 1-5, "BlockHit" 1-2, "Knockdown" 1), each equally likely.</summary>
    public int RandomReactionNumber(string hitType) => hitType switch
    {
        "Hit" => Random.Range(1, 6),
        "BlockHit" => Random.Range(1, 3),
        _ => 1,
    };

    /// <summary>The push direction of a reaction in the character's own frame (back is -Z).</summary>
    public static Vector3 ReactionDirection(string hitType, int number) => hitType == "Hit"
        ? number switch { 3 => Vector3.UnitZ, 4 => Vector3.UnitX, 5 => -Vector3.UnitX, _ => -Vector3.UnitZ }
        : -Vector3.UnitZ;

    public override string ToString() => $"{Object?.Name}/{nameof(ActionController)}";
}

using System.Collections;
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// What every fighting character of the hero adventure does through its action controller:
/// attacks chosen by what the hands hold, hit reactions with a short physical push, death and
/// revival, the victory emote, the buff, weapon switches and ground contact. Its equipment and the
/// radiation form are in the other half of the class. Movement is the subclasses' own.
/// </summary>
public abstract partial class BaseCharacterController : Component
{
    // Equipment and form.
    public SceneObject? LightningHelmet;
    public SceneObject? WingHelmet;
    public SceneObject? Cape;
    public SceneObject? Shoes;
    public SceneObject? Crown;
    public SceneObject? Gloves;
    public float height = 1f;
    public float monsterHeight = 2.5f;
    public float growSpeed = 2f;
    public bool growMode;
    public bool shrinkMode;
    public bool invincible;
    public Material? DefaultColor;
    public Material? GammaColor;
    public FigureSkin? skinnedMesh;

    // Movement settings read by the subclasses, and what the character is made of.
    public float moveSpeed = 5f;
    public float jumpForce = 15f;
    public float gravityScale = 5f;
    public float rotateSpeed = 10f;
    public float knockbackMultiplier = 1f;
    public ActionController? actionController;
    public PosePlayer? animator;

    /// <summary>
    /// The mass a character's rigid body is given so that one push (about seven impulses of
    /// 8 × 10 at 60 frames a second, for a tenth of a second) carries it about one world unit.
    /// </summary>
    public const float PushedBodyMass = 32f;

    private const float PushSeconds = 0.1f;

    // Made once: the hero asks every frame while a target is in reach.
    private static readonly AttackRequest[] UnarmedRows =
    [
        new(AttackKind.Kick, Side.Left, 1), new(AttackKind.Kick, Side.Left, 2), new(AttackKind.Kick, Side.Right, 3), new(AttackKind.Kick, Side.Right, 4),
        new(AttackKind.Attack, Side.Left), new(AttackKind.Attack, Side.Left),
    ];

    private static readonly AttackRequest LeftBlow = new(AttackKind.Attack, Side.Left);
    private static readonly AttackRequest RightBlow = new(AttackKind.Attack, Side.Right);
    private static readonly AttackRequest TwoHandedBlow = new(AttackKind.Attack, Side.None);
    private static readonly AttackRequest TwoHandedSpecial = new(AttackKind.Special, Side.None);
    private static readonly AttackRequest DualSpecial = new(AttackKind.Special, Side.Right);
    private static readonly EmoteRequest VictoryEmote = new(ActionClips.Boost);
    private static readonly CastRequest BuffCast = new(CastKind.Buff, Side.Dual);

    // The pushes under way and the body they push: whatever ends them early must leave it kinematic.
    private Body? _pushedBody;
    private int _pushesRunning;
    private bool _reportedNoController;

    protected override void OnCreate()
    {
        actionController = Get<ActionController>();
        if (actionController is null) return;
        actionController.SetHandler(ActionController.MaintainingGroundAction, ActionHandler.Empty);
        actionController.SetHandler(ActionController.GetHitAction, ActionHandler.Empty);
    }

    protected override void OnStart()
    {
        animator = FindBelow<PosePlayer>();
        UnequipAll();
    }

    /// <summary>The rigid body attached to the character's own mover, which a push moves; none without one.</summary>
    public abstract Body? AttachedRigidBody { get; }

    /// <summary>A weapon attack by what the hands hold, or an unarmed one with both hands empty.</summary>
    public void Attack()
    {
        if (Controller() is not { } c) return;
        if (!Weapons.IsArmed(c.RightWeapon) && !Weapons.IsArmed(c.LeftWeapon))
        {
            UnarmedAttack();
            return;
        }
        if (c.HasLeftWeapon) StartAttack(c, LeftBlow);
        else if (c.HasRightWeapon) StartAttack(c, RightBlow);
        else if (c.HasTwoHandedWeapon) StartAttack(c, TwoHandedBlow);
    }

    public void UnarmedAttack()
    {
        var draw = Random.Range(0, 6);
        if (Controller() is { } c) StartAttack(c, UnarmedRows[draw]);
    }

    /// <summary>Starts a special attack for a two-handed weapon or a pair of swords or maces; false ends the attack.</summary>
    public void Special(bool start)
    {
        if (Controller() is not { } c) return;
        if (!start)
        {
            c.EndAction(ActionController.AttackAction);
            return;
        }
        if (c.HasTwoHandedWeapon) StartAttack(c, TwoHandedSpecial);
        else if (c.LeftWeapon is Weapon.LeftSword or Weapon.LeftMace && c.RightWeapon is Weapon.RightSword or Weapon.RightMace) StartAttack(c, DualSpecial);
    }

    public void Kick()
    {
        var draw = Random.Range(0, 4);
        if (Controller() is { } c) StartAttack(c, UnarmedRows[draw]);
    }

    private static void StartAttack(ActionController c, AttackRequest request)
    {
        if (c.CanStartAction(ActionController.AttackAction)) c.StartAction(ActionController.AttackAction, request);
    }

    /// <summary>A hit reaction (a block hit while blocking) with a push in the reaction's direction.</summary>
    public void GetHurt()
    {
        if (Controller() is not { } c) return;
        var force = 8f;
        var spread = 4f;
        var hitType = c.IsBlocking ? "BlockHit" : "Hit";
        var number = c.RandomReactionNumber(hitType);
        var direction = Vector3.Transform(ActionController.ReactionDirection(hitType, number), Transform.Rotation);
        if (c.IsBlocking)
        {
            force = 3f;
            spread = 3f;
        }
        c.GetAngry();
        c.GetHit(number);
        KnockbackForce(direction, force, spread);
    }

    /// <summary>A knockback straight backwards from where the character faces, unless one plays.</summary>
    public void GetKnockedBack()
    {
        if (Controller() is not { } c || c.IsKnockedBack) return;
        var number = Random.Range(0, 2) == 0 ? 1 : 2;
        var direction = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        c.GetAngry();
        c.Knockback(number);
        KnockbackForce(direction, 8f, 4f);
    }

    /// <summary>A knockdown with a push, unless one plays.</summary>
    public void GetKnockedDown()
    {
        if (Controller() is not { } c || c.IsKnockedDown) return;
        var number = c.RandomReactionNumber("Knockdown");
        var direction = Vector3.Transform(ActionController.ReactionDirection("Knockdown", number), Transform.Rotation);
        c.GetAngry();
        c.Knockdown(number);
        KnockbackForce(direction, 8f, 4f);
    }

    /// <summary>Pushes the character's body for a tenth of a second (see <see cref="_KnockbackForce"/>).</summary>
    public void KnockbackForce(Vector3 knockDirection, float knockBackAmount, float variableAmount) =>
        StartSequence(_KnockbackForce(knockDirection, knockBackAmount, variableAmount));

    /// <summary>
    /// One impulse a frame, from the frame of the call until 0.1 s of game time have passed, on a
    /// body made non-kinematic for it; the first push to finish makes it kinematic again. A push
    /// cut short (the character deactivated or removed) is made good in <see cref="OnDeactivate"/>.
    /// </summary>
    public IEnumerator _KnockbackForce(Vector3 knockDirection, float knockBackAmount, float variableAmount)
    {
        var body = AttachedRigidBody;
        if (body is null) yield break;
        var start = Time.NowPrecise;
        var elapsed = 0.0;
        _pushedBody = body;
        _pushesRunning++;
        body.IsDriven = false;
        while (elapsed < PushSeconds)
        {
            var offset = Random.Range(-variableAmount, variableAmount);
            body.AddImpulse(knockDirection * ((knockBackAmount + offset) * knockbackMultiplier * 10f));
            elapsed = Time.NowPrecise - start;
            yield return null;
        }
        body.IsDriven = true;
        _pushesRunning = Math.Max(0, _pushesRunning - 1);
    }

    /// <summary>Deactivation stops the push sequences mid-way; their body must not be left to drift.</summary>
    protected override void OnDeactivate() => SettlePushedBody();

    protected override void OnRemoved() => SettlePushedBody();

    private void SettlePushedBody()
    {
        if (_pushesRunning == 0 || _pushedBody is null) return;
        _pushedBody.IsDriven = true;
        _pushesRunning = 0;
    }

    /// <summary>Dies, or comes back when dead.</summary>
    public void Die()
    {
        if (Controller() is not { } c) return;
        if (c.CanStartAction(ActionController.DeathAction)) c.StartAction(ActionController.DeathAction);
        else if (c.CanEndAction(ActionController.DeathAction)) c.EndAction(ActionController.DeathAction);
    }

    public void Victory() => Controller()?.StartAction(ActionController.EmoteAction, VictoryEmote);

    public void Buff(bool powerup)
    {
        if (Controller() is not { } c) return;
        if (!powerup) c.EndAction(ActionController.CastAction);
        else if (c.CanStartAction(ActionController.CastAction)) c.StartAction(ActionController.CastAction, BuffCast);
    }

    /// <summary>Switches to these weapons; a two-handed weapon always goes to the right hand.</summary>
    public void EquipWeapon(Weapon leftSide, Weapon rightSide)
    {
        if (Controller() is not { } c || !c.HandlerExists(ActionController.SwitchWeaponAction)) return;
        SwitchWeaponRequest request;
        if (Weapons.IsTwoHanded(rightSide)) request = new(SwitchKind.Switch, Side.None, Right: rightSide);
        else if (Weapons.IsTwoHanded(leftSide)) request = new(SwitchKind.Switch, Side.None, Right: leftSide);
        else if (!Weapons.IsArmed(leftSide)) request = new(SwitchKind.Switch, Side.None, Right: rightSide);
        else request = new(SwitchKind.Switch, Side.Left, Right: rightSide, Left: leftSide);
        if (c.CanStartAction(ActionController.SwitchWeaponAction)) c.StartAction(ActionController.SwitchWeaponAction, request);
    }

    /// <summary>Keeps ground contact going (true) or ends it; called every physics step by the hero.</summary>
    public void Grounded(bool isGrounded)
    {
        if (actionController is null) return;
        if (isGrounded) actionController.StartAction(ActionController.MaintainingGroundAction);
        else actionController.EndAction(ActionController.MaintainingGroundAction);
    }

    public bool IsDead() => actionController?.IsDead ?? false;

    public void OnHit() => Log.Info("Hero HIT");

    private ActionController? Controller()
    {
        if (actionController is null && !_reportedNoController)
        {
            _reportedNoController = true;
            Log.Error($"{Transform.Path}/{GetType().Name}: no ActionController on the character");
        }
        return actionController;
    }
}

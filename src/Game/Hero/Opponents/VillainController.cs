using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A costumed opponent: waits at each patrol point, walks to the next with its navigation agent,
/// chases the hero within chase range and, within attack range, stands facing the hero and attacks
/// through the action core at a fixed interval. Its health, knockback and defeat are the
/// <see cref="EnemyHealthManager"/> beside it.
/// </summary>
public sealed class VillainController : BaseCharacterController, IOpponentKind
{
    private static readonly OpponentRules Rules = new(FirstBlowOnArrival: false, PatrolNeedsOnlyAPoint: false, "VillainController: no NavAgent on the villain");
    private readonly OpponentBrain _brain;

    public VillainController() => _brain = new OpponentBrain(this, this, Rules);

    public CharacterMover? villain;
    public Transform[] patrolPoints { get => _brain.patrolPoints; set => _brain.patrolPoints = value; }
    public int currentPatrolPoint { get => _brain.currentPatrolPoint; set => _brain.currentPatrolPoint = value; }
    public bool useCrown;
    public bool useWingedHelmet;
    public bool useLightningHelmet;
    public bool useBoots;
    public Weapon leftHand;
    public Weapon rightHand;
    public OpponentState currentState { get => _brain.currentState; set => _brain.currentState = value; }
    public float waitAtPoint { get => _brain.waitAtPoint; set => _brain.waitAtPoint = value; }
    public float waitCounter { get => _brain.waitCounter; set => _brain.waitCounter = value; }
    public float chaseRange { get => _brain.chaseRange; set => _brain.chaseRange = value; }
    public float attackRange { get => _brain.attackRange; set => _brain.attackRange = value; }
    public float timeBetweenAttacks { get => _brain.timeBetweenAttacks; set => _brain.timeBetweenAttacks = value; }
    public float attackCounter { get => _brain.attackCounter; set => _brain.attackCounter = value; }
    public NavAgent? agent { get => _brain.agent; set => _brain.agent = value; }

    protected override void OnStart()
    {
        base.OnStart();
        _brain.Start();
        villain = Get<CharacterMover>();
        agent = Get<NavAgent>();
        if (useCrown) EquipCrown(true);
        if (useWingedHelmet) EquipWingHelmet(true);
        if (useLightningHelmet) EquipLightningHelmet(true);
        if (useBoots) EquipShoes(true);
        EquipWeapon(leftHand, rightHand);
    }

    public override Body? AttachedRigidBody => villain?.AttachedBody;

    // The agent keeps the villain on the walkable ground, so its clips stand on it too.
    protected override void OnPhysicsStep() => Grounded(true);

    protected override void OnUpdate() => _brain.Think(Time.Delta);

    /// <summary>The hero; a level without one is reported once.</summary>
    public Transform? Target() => Live(HeroController.instance)?.Transform;

    public void ShowMoving(bool moving)
    {
        if (animator is null) return;
        animator.SetNumber(Content.Animation.FighterAnimations.ForwardSpeedParameter, moving ? moveSpeed : 0f);
        animator.SetFlag(Content.Animation.FighterAnimations.MovingParameter, moving);
    }

    public void Strike() => Attack();
}

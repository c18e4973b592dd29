using System.Numerics;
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
public sealed class VillainController : BaseCharacterController
{
    public CharacterMover? villain;
    public Transform[] patrolPoints = [];
    public int currentPatrolPoint;
    public bool useCrown;
    public bool useWingedHelmet;
    public bool useLightningHelmet;
    public bool useBoots;
    public int leftHand;
    public int rightHand;
    public VillainState currentState = VillainState.Idle;
    public float waitAtPoint = 2f;
    public float waitCounter;
    public float chaseRange;
    public float attackRange = 1f;
    public float timeBetweenAttacks = 2f;
    public float attackCounter;
    public NavAgent? agent;

    private const float ArrivedDistance = 0.2f;
    private OpponentSteering.ChaseResend _resend;
    private bool _reportedNoAgent;

    protected override void OnStart()
    {
        base.OnStart();
        waitCounter = waitAtPoint;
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

    protected override void OnUpdate()
    {
        if (Live(HeroController.instance) is not { } hero) return;
        var target = hero.Transform.Position;
        var d = Vector3.Distance(Transform.Position, target);
        switch (currentState)
        {
            case VillainState.Idle:
                Animate(0f, false);
                if (waitCounter > 0f) waitCounter -= Time.Delta;
                else
                {
                    currentState = VillainState.Patrolling;
                    if (currentPatrolPoint < patrolPoints.Length && Agent() is { } a) a.Destination = patrolPoints[currentPatrolPoint].Position;
                }
                if (d <= chaseRange)
                {
                    currentState = VillainState.Chasing;
                    Animate(moveSpeed, true);
                }
                break;

            case VillainState.Patrolling:
                if (Agent() is { } walking && walking.DistanceLeft <= ArrivedDistance)
                {
                    currentPatrolPoint++;
                    if (currentPatrolPoint >= patrolPoints.Length) currentPatrolPoint = 0;
                    currentState = VillainState.Idle;
                    waitCounter = waitAtPoint;
                }
                if (d <= chaseRange) currentState = VillainState.Chasing;
                Animate(moveSpeed, true);
                break;

            case VillainState.Chasing:
                var chaser = Agent();
                if (chaser is not null) _resend.Follow(chaser, target, Time.Delta);
                if (d <= attackRange)
                {
                    currentState = VillainState.Attacking;
                    Animate(0f, false);
                    OpponentSteering.HoldStill(chaser);
                    attackCounter = 0f;
                }
                if (d > chaseRange)
                {
                    currentState = VillainState.Idle;
                    waitCounter = waitAtPoint;
                    OpponentSteering.GiveUp(chaser, Transform.Position);
                }
                break;

            case VillainState.Attacking:
                OpponentSteering.FaceYaw(Transform, target);
                attackCounter -= Time.Delta;
                if (attackCounter > 0f) break;
                if (d < attackRange)
                {
                    Attack();
                    attackCounter = timeBetweenAttacks;
                }
                else
                {
                    currentState = VillainState.Idle;
                    waitCounter = waitAtPoint;
                    if (Agent() is { } released) released.Halted = false;
                }
                break;
        }
    }

    private void Animate(float velocity, bool moving)
    {
        if (animator is null) return;
        animator.SetNumber("Velocity Z", velocity);
        animator.SetFlag("Moving", moving);
    }

    private NavAgent? Agent()
    {
        if (agent is null && !_reportedNoAgent)
        {
            _reportedNoAgent = true;
            Log.Error($"{Transform.Path}/VillainController: no NavAgent on the villain");
        }
        return agent;
    }
}

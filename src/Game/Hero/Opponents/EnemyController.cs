using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A simple opponent that patrols, chases and swings at its target with animations alone: the
/// blow itself is a hurting volume on its fist. It goes after the walker where a scene has one
/// and after the hero in a level.
/// </summary>
public sealed class EnemyController : Component
{
    public enum AIState
    {
        isIdle = 0,
        isPatrolling = 1,
        isChasing = 2,
        isAttacking = 3,
    }

    public Transform[] patrolPoints = [];
    public int currentPatrolPoint;
    public NavAgent? agent;
    public PosePlayer? anim;
    public AIState currentState = AIState.isIdle;
    public float waitAtPoint = 2f;
    public float waitCounter;
    public float chaseRange;
    public float attackRange = 1f;
    public float timeBetweenAttacks = 2f;
    public float attackCounter;

    private const float ArrivedDistance = 0.2f;
    private OpponentSteering.ChaseResend _resend;
    private bool _reportedNoAgent;

    protected override void OnStart() => waitCounter = waitAtPoint;

    protected override void OnUpdate()
    {
        if (Target() is not { } targetTransform) return;
        var target = targetTransform.Position;
        var d = Vector3.Distance(Transform.Position, target);
        switch (currentState)
        {
            case AIState.isIdle:
                anim?.SetFlag("IsMoving", false);
                if (waitCounter > 0f) waitCounter -= Time.Delta;
                else
                {
                    currentState = AIState.isPatrolling;
                    if (patrolPoints.Length > 0 && Agent() is { } a) a.Destination = patrolPoints[currentPatrolPoint].Position;
                }
                if (d <= chaseRange)
                {
                    currentState = AIState.isChasing;
                    anim?.SetFlag("IsMoving", true);
                }
                break;

            case AIState.isPatrolling:
                if (Agent() is { } walking && walking.DistanceLeft <= ArrivedDistance)
                {
                    currentPatrolPoint++;
                    if (currentPatrolPoint >= patrolPoints.Length) currentPatrolPoint = 0;
                    currentState = AIState.isIdle;
                    waitCounter = waitAtPoint;
                }
                if (d <= chaseRange) currentState = AIState.isChasing;
                anim?.SetFlag("IsMoving", true);
                break;

            case AIState.isChasing:
                var chaser = Agent();
                if (chaser is not null) _resend.Follow(chaser, target, Time.Delta);
                if (d <= attackRange)
                {
                    currentState = AIState.isAttacking;
                    anim?.FireTrigger("Attack");
                    anim?.SetFlag("IsMoving", false);
                    OpponentSteering.HoldStill(chaser);
                    attackCounter = timeBetweenAttacks;
                }
                if (d > chaseRange)
                {
                    currentState = AIState.isIdle;
                    waitCounter = waitAtPoint;
                    OpponentSteering.GiveUp(chaser, Transform.Position);
                }
                break;

            case AIState.isAttacking:
                OpponentSteering.FaceYaw(Transform, target);
                attackCounter -= Time.Delta;
                if (attackCounter > 0f) break;
                if (d < attackRange)
                {
                    anim?.FireTrigger("Attack");
                    attackCounter = timeBetweenAttacks;
                }
                else
                {
                    currentState = AIState.isIdle;
                    waitCounter = waitAtPoint;
                    if (Agent() is { } released) released.Halted = false;
                }
                break;
        }
    }

    /// <summary>The walker where the scene has one, else the hero; the missing hero is reported once.</summary>
    private Transform? Target()
    {
        if (PlayerController.instance is { } walker) return walker.Transform;
        return Live(HeroController.instance)?.Transform;
    }

    private NavAgent? Agent()
    {
        if (agent is null && !_reportedNoAgent)
        {
            _reportedNoAgent = true;
            Log.Error($"{Transform.Path}/EnemyController: no NavAgent set");
        }
        return agent;
    }
}

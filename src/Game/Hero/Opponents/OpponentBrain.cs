using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>What one kind of walking opponent does its own way; the brain does the rest.</summary>
public interface IOpponentKind
{
    /// <summary>What to go after this frame, or null when there is nothing.</summary>
    Transform? Target();

    /// <summary>Shows the figure walking or standing.</summary>
    void ShowMoving(bool moving);

    /// <summary>Swings at the target.</summary>
    void Strike();
}

/// <summary>How the kinds' rules differ in the shared patrol, chase and attack.</summary>
/// <param name="FirstBlowOnArrival">The first blow comes in the frame the opponent reaches attack range (else one frame later, when the attack interval's count first runs out).</param>
/// <param name="PatrolNeedsOnlyAPoint">Setting off on patrol needs only some patrol point (else the current point must be one of them).</param>
/// <param name="NoAgentReport">The error line's end when the opponent has no navigation agent.</param>
public readonly record struct OpponentRules(bool FirstBlowOnArrival, bool PatrolNeedsOnlyAPoint, string NoAgentReport);

/// <summary>
/// One state machine for every opponent that walks: it waits at each patrol point, walks to the
/// next with its navigation agent, chases its target within chase range and, within attack range,
/// stands facing it and strikes at a fixed interval; out of range it goes back to waiting.
/// </summary>
public sealed class OpponentBrain(Component owner, IOpponentKind kind, OpponentRules rules)
{
    private const float ArrivedDistance = 0.2f;

    public Transform[] patrolPoints = [];
    public int currentPatrolPoint;
    public NavAgent? agent;
    public OpponentState currentState = OpponentState.Idle;
    public float waitAtPoint = 2f;
    public float waitCounter;
    public float chaseRange;
    public float attackRange = 1f;
    public float timeBetweenAttacks = 2f;
    public float attackCounter;

    private OpponentSteering.ChaseResend _resend;
    private bool _reportedNoAgent;

    public void Start() => waitCounter = waitAtPoint;

    public void Think(float dt)
    {
        // A blow that just landed holds the opponent, path and all, for a moment.
        var held = Flow.HitFeedback.Holding(owner.Object);
        if (agent is not null) agent.Paused = held;
        if (held) return;
        if (kind.Target() is not { } targetTransform) return;
        var self = owner.Transform;
        var target = targetTransform.Position;
        var d = Vector3.Distance(self.Position, target);
        switch (currentState)
        {
            case OpponentState.Idle:
                kind.ShowMoving(false);
                if (waitCounter > 0f) waitCounter -= dt;
                else
                {
                    currentState = OpponentState.Patrolling;
                    var canSetOff = rules.PatrolNeedsOnlyAPoint ? patrolPoints.Length > 0 : currentPatrolPoint < patrolPoints.Length;
                    if (canSetOff && Agent() is { } a) a.Destination = patrolPoints[currentPatrolPoint].Position;
                }
                if (d <= chaseRange)
                {
                    currentState = OpponentState.Chasing;
                    kind.ShowMoving(true);
                }
                break;

            case OpponentState.Patrolling:
                if (Agent() is { } walking && walking.DistanceLeft <= ArrivedDistance)
                {
                    currentPatrolPoint++;
                    if (currentPatrolPoint >= patrolPoints.Length) currentPatrolPoint = 0;
                    WaitHere();
                }
                if (d <= chaseRange) currentState = OpponentState.Chasing;
                kind.ShowMoving(true);
                break;

            case OpponentState.Chasing:
                var chaser = Agent();
                if (chaser is not null) _resend.Follow(chaser, target, dt);
                if (d <= attackRange)
                {
                    currentState = OpponentState.Attacking;
                    kind.ShowMoving(false);
                    OpponentSteering.HoldStill(chaser);
                    if (rules.FirstBlowOnArrival)
                    {
                        kind.Strike();
                        attackCounter = timeBetweenAttacks;
                    }
                    else attackCounter = 0f;
                }
                if (d > chaseRange)
                {
                    WaitHere();
                    OpponentSteering.GiveUp(chaser, self.Position);
                }
                break;

            case OpponentState.Attacking:
                OpponentSteering.FaceYaw(self, target);
                attackCounter -= dt;
                if (attackCounter > 0f) break;
                if (d < attackRange)
                {
                    kind.Strike();
                    attackCounter = timeBetweenAttacks;
                }
                else
                {
                    WaitHere();
                    if (Agent() is { } released) released.Halted = false;
                }
                break;
        }
    }

    private void WaitHere()
    {
        currentState = OpponentState.Idle;
        waitCounter = waitAtPoint;
    }

    private NavAgent? Agent()
    {
        if (agent is null && !_reportedNoAgent)
        {
            _reportedNoAgent = true;
            owner.Log.Error($"{owner.Transform.Path}/{rules.NoAgentReport}");
        }
        return agent;
    }
}

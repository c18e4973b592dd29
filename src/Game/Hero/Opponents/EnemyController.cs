using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// A simple opponent that patrols, chases and swings at its target with animations alone: the
/// blow itself is a hurting volume on its fist. It goes after the walker where a scene has one
/// and after the hero in a level, and swings the moment it reaches its target.
/// </summary>
public sealed class EnemyController : Component, IOpponentKind
{
    public enum AIState
    {
        isIdle = OpponentState.Idle,
        isPatrolling = OpponentState.Patrolling,
        isChasing = OpponentState.Chasing,
        isAttacking = OpponentState.Attacking,
    }

    private static readonly OpponentRules Rules = new(FirstBlowOnArrival: true, PatrolNeedsOnlyAPoint: true, "EnemyController: no NavAgent set");
    private readonly OpponentBrain _brain;

    public EnemyController() => _brain = new OpponentBrain(this, this, Rules);

    public Transform[] patrolPoints { get => _brain.patrolPoints; set => _brain.patrolPoints = value; }
    public int currentPatrolPoint { get => _brain.currentPatrolPoint; set => _brain.currentPatrolPoint = value; }
    public NavAgent? agent { get => _brain.agent; set => _brain.agent = value; }
    public PosePlayer? anim;
    public AIState currentState { get => (AIState)_brain.currentState; set => _brain.currentState = (OpponentState)value; }
    public float waitAtPoint { get => _brain.waitAtPoint; set => _brain.waitAtPoint = value; }
    public float waitCounter { get => _brain.waitCounter; set => _brain.waitCounter = value; }
    public float chaseRange { get => _brain.chaseRange; set => _brain.chaseRange = value; }
    public float attackRange { get => _brain.attackRange; set => _brain.attackRange = value; }
    public float timeBetweenAttacks { get => _brain.timeBetweenAttacks; set => _brain.timeBetweenAttacks = value; }
    public float attackCounter { get => _brain.attackCounter; set => _brain.attackCounter = value; }

    protected override void OnStart() => _brain.Start();

    protected override void OnUpdate() => _brain.Think(Time.Delta);

    /// <summary>The walker where the scene has one, else the hero; the missing hero is reported once.</summary>
    public Transform? Target()
    {
        if (PlayerController.instance is { } walker) return walker.Transform;
        return Live(HeroController.instance)?.Transform;
    }

    public void ShowMoving(bool moving) => anim?.SetFlag(Content.Animation.FighterAnimations.MovingParameter, moving);

    public void Strike() => anim?.FireTrigger("Attack");
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>Turning and stopping shared by the opponents that chase their target and strike.</summary>
public static class OpponentSteering
{
    /// <summary>Turns <paramref name="transform"/> about the vertical only, so that it faces <paramref name="target"/>.</summary>
    public static void FaceYaw(Transform transform, Vector3 target)
    {
        var to = target - transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        transform.Rotation = MathX.Yaw(MathX.YawOf(MathX.Facing(to)));
    }

    /// <summary>Stops a chaser where it is to strike: no glide, no further steps until it is let go.</summary>
    public static void HoldStill(NavAgent? agent)
    {
        if (agent is null) return;
        agent.Velocity = Vector3.Zero;
        agent.Halted = true;
    }

    /// <summary>Gives up a chase: the agent stops and takes where it stands as its goal.</summary>
    public static void GiveUp(NavAgent? agent, Vector3 standing)
    {
        if (agent is null) return;
        agent.Velocity = Vector3.Zero;
        agent.Destination = standing;
    }

    /// <summary>
    /// A chaser's destination, sent again for an unmoved target only every <see cref="Seconds"/>.
    /// Sending the same destination again changes nothing but plans the path anew, and a target
    /// pressed against a wall, where no path quite reaches, would have it planned every frame; now
    /// and then is enough for an agent pushed off its way.
    /// </summary>
    public struct ChaseResend
    {
        public const float Seconds = 0.3f;
        private float _left;

        public void Follow(NavAgent agent, Vector3 target, float deltaTime)
        {
            _left -= deltaTime;
            if (_left > 0f && Vector3.DistanceSquared(agent.Destination, target) < 1e-4f) return;
            _left = Seconds;
            agent.Destination = target;
        }
    }
}

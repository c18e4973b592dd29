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
        transform.Rotation = MathX.Yaw(MathX.YawOf(MathX.LookRotation(to)));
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
}

using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>Turning shared by the opponents that face their target to strike.</summary>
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
}

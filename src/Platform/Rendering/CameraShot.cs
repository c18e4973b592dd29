using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>Frame in which a <see cref="CameraShot"/>'s offset is given.</summary>
public enum CameraOffsetSpace
{
    /// <summary>The offset is in world axes: the camera keeps a fixed angle whatever the target does.</summary>
    World,
    /// <summary>The offset turns with the target's heading (yaw only), so the camera stays behind it.</summary>
    TargetHeading,
    /// <summary>The offset turns with the target's full rotation.</summary>
    Target,
}

/// <summary>
/// A camera placement the <see cref="CameraOperator"/> can move the main camera to: it follows a
/// target at an offset and looks at a target. The live virtual camera with the highest
/// <see cref="Priority"/> wins. Without a follow target it stays at its own placement; without a
/// look-at target it keeps its own rotation.
/// </summary>
public sealed class CameraShot : Component
{
    /// <summary>What the camera follows; null keeps the camera at this object's position.</summary>
    public Transform? Subject { get; set; }
    /// <summary>What the camera looks at; null keeps this object's rotation.</summary>
    public Transform? AimAt { get; set; }
    /// <summary>Camera position relative to the follow target. The default looks down at about 50°.</summary>
    public Vector3 Offset { get; set; } = new(0f, 13f, -11f);
    public CameraOffsetSpace OffsetSpace { get; set; } = CameraOffsetSpace.World;
    /// <summary>Point looked at relative to the look-at target (above a boat's deck, say).</summary>
    public Vector3 AimOffset { get; set; }
    /// <summary>Seconds the brain takes to close most (63%) of the gap to this camera; 0 is rigid.</summary>
    public float Damping { get; set; } = 0.2f;
    public int Priority { get; set; } = 10;
    /// <summary>Vertical field of view the brain gives the main camera while this one is active; 0 leaves it.</summary>
    public float FieldOfView { get; set; }

    /// <summary>Where the main camera should be now, without damping.</summary>
    public Vector3 DesiredPosition()
    {
        if (Subject is null || !Subject.Object.IsAlive) return Transform.Position;
        var offset = OffsetSpace switch
        {
            CameraOffsetSpace.TargetHeading => Vector3.Transform(Offset, MathX.Yaw(MathX.YawOf(Subject.Rotation))),
            CameraOffsetSpace.Target => Vector3.Transform(Offset, Subject.Rotation),
            _ => Offset,
        };
        return Subject.Position + offset;
    }

    /// <summary>How the main camera should turn when it stands at <paramref name="cameraPosition"/>.</summary>
    public Quaternion DesiredRotation(Vector3 cameraPosition)
    {
        if (AimAt is null || !AimAt.Object.IsAlive) return Transform.Rotation;
        var dir = AimAt.Position + AimOffset - cameraPosition;
        return dir.LengthSquared() < 1e-10f ? Transform.Rotation : MathX.Facing(dir);
    }
}

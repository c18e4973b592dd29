using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// Sails the boat where the player pans, relative to the camera's heading: the boat travels at a
/// steady speed in the pan's direction while its model turns smoothly toward it, with a wake while
/// it moves. Stopped, it only sinks onto whatever holds it up.
/// </summary>
public sealed class SimpleController : Component
{
    public CharacterMover? charController;
    public SceneObject? charModel;
    public SceneObject? movingParticles;
    public Vector3 moveDirection;
    public Vector3 panVector;
    public bool stopMove;
    public float moveSpeed = 5f;
    public float gravityScale = 5f;
    public float rotateSpeed;

    // The lines of the pans and headings met so far: a steering player comes back to the same ones.
    private static readonly TextCache<Vector2> PanLines = new(pan => "MOVED=" + VectorText.Format(pan));
    private static readonly TextCache<Quaternion> RotationLines = new(q => "newRotation=" + MathX.Format(q));

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        if (stopMove)
        {
            moveDirection = new Vector3(0f, Scene.Physics.Gravity.Y * dt * gravityScale, 0f);
            Mover().Move(moveDirection);
            return;
        }

        var panning = panVector.X != 0f || panVector.Z != 0f;
        // Face the camera's heading before reading the boat's axes, so even the first frame of a
        // pan goes where the player pointed.
        if (panning) TurnToCameraHeading();

        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var d = forward * panVector.Z + right * panVector.X;
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        moveDirection = new Vector3(d.X * moveSpeed, 0f, d.Z * moveSpeed);
        Mover().Move(moveDirection * dt);

        var moving = false;
        if (panning)
        {
            var heading = new Vector3(moveDirection.X, 0f, moveDirection.Z);
            if (heading.LengthSquared() > 0f)
            {
                var target = MathX.Facing(heading);
                LogRotation(target);
                if (charModel is not null) charModel.Transform.Rotation = MathX.Slerp(charModel.Transform.Rotation, target, rotateSpeed * dt);
            }
            moving = true;
        }
        movingParticles?.SetInPlay(moving);
    }

    /// <summary>The pan gesture's report: (x, y) of the drag; (0, 0) stops the boat.</summary>
    public void Moved(Vector2 panAmount)
    {
        Log.Info(PanLines.For(panAmount));
        panVector = new Vector3(panAmount.X, 0f, panAmount.Y);
    }

    /// <summary>Turns this object a little toward <paramref name="dir"/> (nothing for a zero direction).</summary>
    public void LookTowardsDirection(Vector3 dir)
    {
        if (dir.LengthSquared() < 9.99999944e-11f) return;
        Transform.Rotation = MathX.Slerp(Transform.Rotation, MathX.Facing(dir), 10f * Time.Delta);
    }

    private void TurnToCameraHeading()
    {
        var cam = Scene.MainCamera;
        if (cam is null) return;
        Transform.Rotation = MathX.Yaw(MathX.YawOf(cam.Transform.Rotation));
    }

    private void LogRotation(Quaternion q)
    {
        Log.Info(RotationLines.For(q));
    }

    private CharacterMover Mover() =>
        charController ?? throw new InvalidOperationException("the boat has no character mover");

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }
}

using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The hero of a level: walks where the player pans, relative to the camera's heading, at
/// moveSpeed whatever the size of the pan; jumps; falls with the platform's gravity times
/// gravityScale; turns its model towards where it walks; grows and shrinks with the radiation
/// form; keeps ground contact every physics step; and attacks by itself, once a frame for every
/// interactable in reach. Stopped at the end of a level, it only sinks onto the ground.
/// </summary>
public sealed class HeroController : BaseCharacterController
{
    public static ref HeroController? instance => ref HostState.Single<HeroController>();

    public CharacterMover? hero;
    public SceneObject? heroModel;
    public Vector3 moveDirection;
    public Vector3 panVector;
    public bool stopMove;

    private const float LookRate = 10f;
    private readonly List<HeroInteractable> _interactables = new();
    private bool _reportedNoMover;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    public override Body? AttachedRigidBody => hero?.AttachedBody;

    protected override void OnUpdate()
    {
        if (Mover() is not { } mover) return;
        // A blow that just landed holds the hero where it is for a moment.
        if (Flow.HitFeedback.Holding(Object)) return;
        var dt = Time.Delta;
        var gravity = Scene.Physics.Gravity.Y;
        if (stopMove)
        {
            moveDirection = new Vector3(0f, gravity * dt * gravityScale, 0f);
            mover.Move(moveDirection);
            return;
        }

        // The pan only gives the direction; the speed is always moveSpeed.
        var d = Transform.Forward * panVector.Z + Transform.Right * panVector.X;
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        moveDirection = new Vector3(d.X * moveSpeed, moveDirection.Y, d.Z * moveSpeed);

        if (mover.IsGrounded)
        {
            moveDirection.Y = 0f;
            if (Input.WasButtonPressed("Jump")) moveDirection.Y = jumpForce;
        }
        moveDirection.Y += gravity * gravityScale * dt;
        mover.Move(moveDirection * dt);

        if (animator is not null)
        {
            if (!IsDead()) animator.SetFlag(Content.Animation.FighterAnimations.MovingParameter, moveDirection.X != 0f || moveDirection.Z != 0f);
            animator.SetNumber(Content.Animation.FighterAnimations.ForwardSpeedParameter, moveSpeed * MathF.Abs(moveDirection.Z));
        }

        if (panVector.X != 0f || panVector.Z != 0f) Face(dt);
        if (heroModel is not null) GrowAndShrink(heroModel.Transform);
        AttackWhatIsInReach();
    }

    protected override void OnPhysicsStep()
    {
        if (hero is not null) Grounded(hero.IsGrounded);
    }

    /// <summary>The pan gesture's report; it steers until the next one.</summary>
    public void Moved(Vector2 panAmount) => panVector = new Vector3(panAmount.X, 0f, panAmount.Y);

    /// <summary>Turns the hero a little towards <paramref name="dir"/> (nothing for a zero direction).</summary>
    public void LookTowardsDirection(Vector3 dir)
    {
        if (dir.LengthSquared() < 9.99999944e-11f) return;
        Transform.Rotation = MathX.Slerp(Transform.Rotation, MathX.Facing(dir), Time.Delta * LookRate);
    }

    // The heading changes after this frame's steering, so a turned camera steers from the next frame on.
    private void Face(float dt)
    {
        if (Scene.MainCamera is { } cam) Transform.Rotation = MathX.Yaw(MathX.YawOf(cam.Transform.Rotation));
        var heading = new Vector3(moveDirection.X, 0f, moveDirection.Z);
        if (heroModel is null || heading.LengthSquared() == 0f) return;
        var model = heroModel.Transform;
        model.Rotation = MathX.Slerp(model.Rotation, MathX.Facing(heading), rotateSpeed * dt);
    }

    private void AttackWhatIsInReach()
    {
        _interactables.Clear();
        Scene.FindComponents(_interactables);
        foreach (var interactable in _interactables)
            if (interactable.action) Attack();
        _interactables.Clear();
    }

    private CharacterMover? Mover()
    {
        if (hero is null && !_reportedNoMover)
        {
            _reportedNoMover = true;
            Log.Error($"{Transform.Path}/HeroController: no character mover set as hero");
        }
        return hero;
    }
}

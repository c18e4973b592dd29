using System.Globalization;
using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The walker of the level-select hub: walks on the movement axes relative to the camera's
/// heading, jumps, turns its model the way it walks and tells the animator its speed and footing.
/// It is not a fighter. The hub's entries stop it when a level starts loading, its reset volume
/// moves it back; simple enemies chase it.
/// </summary>
public sealed class PlayerController : Component
{
    public static ref PlayerController? instance => ref HostState.Single<PlayerController>();

    public float moveSpeed;
    public float jumpForce;
    public float gravityScale = 5f;
    public float bounceForce = 8f;
    public Vector3 moveDirection;
    public CharacterMover charController = null!;
    public Camera? theCam;
    public SceneObject? playerModel;
    public float rotateSpeed;
    public PosePlayer? anim;
    public bool isKnocking;
    public float knockBackLength = 0.5f;
    public float knockbackCounter;
    public Vector2 knockbackPower;
    public bool stopMove;

    public const string SpeedParameter = Content.Animation.FighterAnimations.SpeedParameter;
    public const string GroundedParameter = "Grounded";

    // The axes line goes out every frame; while the axes hold still (standing, or a key held)
    // the line of the frame before is sent again rather than formatted anew.
    private float _loggedVertical = float.NaN, _loggedHorizontal = float.NaN;
    private string _axesLine = "";
    private Vector2 _loggedPan = new(float.NaN);
    private string _panLine = "";

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    protected override void OnStart() => theCam = Scene.MainCamera;

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        var fall = Scene.Physics.Gravity.Y * gravityScale * dt;
        var knocking = isKnocking;
        if (!knocking && !stopMove) Walk(dt, fall);
        if (knocking) KnockedBack(dt, fall);
        if (stopMove)
        {
            // A displacement already: the walker only settles onto the ground while it waits.
            moveDirection = new Vector3(0f, fall, 0f);
            charController.Move(moveDirection);
        }
        if (anim is not null)
        {
            anim.SetNumber(SpeedParameter, MathF.Abs(moveDirection.Z) + MathF.Abs(moveDirection.X));
            anim.SetFlag(GroundedParameter, charController.IsGrounded);
        }
    }

    /// <summary>The pan gesture's report; the walker walks on the axes, so this only leaves a trace.</summary>
    public void Moved(Vector2 panAmount)
    {
        if (panAmount != _loggedPan)
        {
            _loggedPan = panAmount;
            _panLine = "MOVED=" + VectorText.Format(panAmount);
        }
        Log.Info(_panLine);
    }

    public void Knockback()
    {
        isKnocking = true;
        knockbackCounter = knockBackLength;
        moveDirection.Y = knockbackPower.Y;
        var dt = Time.Delta;
        charController.Move(new Vector3(moveDirection.X * dt, knockbackPower.Y * dt, moveDirection.Z * dt));
    }

    public void Bounce()
    {
        moveDirection.Y = bounceForce;
        var dt = Time.Delta;
        charController.Move(new Vector3(moveDirection.X * dt, bounceForce * dt, moveDirection.Z * dt));
    }

    private void Walk(float dt, float fall)
    {
        var vertical = Input.ReadAxis("Vertical");
        var horizontal = Input.ReadAxis("Horizontal");
        LogAxes(vertical, horizontal);

        var y = moveDirection.Y;
        var d = Transform.Forward * vertical + Transform.Right * horizontal;
        // Normalised, so a diagonal walks no faster than a straight line.
        d = d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        moveDirection = new Vector3(d.X * moveSpeed, y, d.Z * moveSpeed);
        if (charController.IsGrounded)
        {
            moveDirection.Y = 0f;
            if (Input.WasButtonPressed("Jump")) moveDirection.Y = jumpForce;
        }
        moveDirection.Y += fall;
        charController.Move(moveDirection * dt);

        if (vertical == 0f && horizontal == 0f) return;
        if (theCam is not null) Transform.Rotation = MathX.Yaw(MathX.YawOf(theCam.Transform.Rotation));
        var heading = new Vector3(moveDirection.X, 0f, moveDirection.Z);
        if (playerModel is null || heading.LengthSquared() == 0f) return;
        var model = playerModel.Transform;
        model.Rotation = MathX.Slerp(model.Rotation, MathX.Facing(heading), rotateSpeed * dt);
    }

    private void KnockedBack(float dt, float fall)
    {
        knockbackCounter -= dt;
        // Driven backwards from where the model faces.
        var facing = playerModel?.Transform.Forward ?? Transform.Forward;
        moveDirection.X = facing.X * -knockbackPower.X;
        moveDirection.Z = facing.Z * -knockbackPower.X;
        if (charController.IsGrounded) moveDirection.Y = 0f;
        moveDirection.Y += fall;
        charController.Move(moveDirection * dt);
        if (knockbackCounter <= 0f) isKnocking = false;
    }

    private void LogAxes(float vertical, float horizontal)
    {
        // "-0" and "0" are one value to the walker; the line shows them alike.
        if (vertical == 0f) vertical = 0f;
        if (horizontal == 0f) horizontal = 0f;
        if (vertical != _loggedVertical || horizontal != _loggedHorizontal)
        {
            _loggedVertical = vertical;
            _loggedHorizontal = horizontal;
            _axesLine = string.Create(CultureInfo.InvariantCulture, $"Vertical={vertical};Horizontal={horizontal}");
        }
        Log.Info(_axesLine);
    }
}

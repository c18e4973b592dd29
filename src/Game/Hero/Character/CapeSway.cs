using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// A cape that hangs rather than sits on the chest like a board: it keeps to the figure's heading
/// whatever the chest does in a blow, trails a turn a little, and lifts out behind with speed so
/// that running legs never pass through it. A spring eases it towards where it should hang.
/// </summary>
public sealed class CapeSway : Component
{
    /// <summary>Degrees it lifts behind standing still, and at a run.</summary>
    public float restLift = 6f;
    public float runLift = 34f;
    /// <summary>Ground speed (units a second) at which it lifts all the way.</summary>
    public float runSpeed = 6f;
    /// <summary>How quickly it follows: the share of the gap it closes in a second, roughly.</summary>
    public float spring = 7f;

    private Transform? _figure;
    private Vector3 _last;
    private float _lift;
    private float _yaw;
    private bool _placed;

    protected override void OnStart() => _figure = FindAbove<PosePlayer>()?.Transform;

    protected override void OnLateUpdate()
    {
        if (_figure is null) return;
        var dt = Time.Delta;
        var at = Transform.Position;
        var heading = MathX.YawOf(_figure.Rotation);
        if (!_placed || dt <= 0f)
        {
            _placed = true;
            _last = at;
            _yaw = heading;
            _lift = restLift;
        }
        var moved = at - _last;
        _last = at;
        var speed = dt > 0f ? MathF.Min(new Vector2(moved.X, moved.Z).Length() / dt, runSpeed * 2f) : 0f;
        var wanted = restLift + (runLift - restLift) * MathF.Min(1f, speed / runSpeed);
        var follow = MathF.Min(1f, spring * dt);
        _lift += (wanted - _lift) * follow;
        _yaw += ((heading - _yaw + 540f) % 360f - 180f) * follow;
        var lift = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _lift * (MathF.PI / 180f));
        Transform.Rotation = Quaternion.Concatenate(lift, MathX.Yaw(_yaw));
    }
}

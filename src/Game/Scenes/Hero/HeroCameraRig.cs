using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// Keeps the hero's follow camera in a good place: it pulls back while the hero is a giant, pulls
/// in when a wall stands between the hero and the camera, and makes the brain cut straight to
/// the hero when it is switched back on after a respawn instead of gliding across the level.
/// Sits on an object made before the main camera, so it runs before the brain each frame.
/// </summary>
public sealed class HeroCameraRig : Component
{
    public VirtualCamera? Camera { get; set; }
    public CameraBrain? Brain { get; set; }
    public Transform? Model { get; set; }
    /// <summary>The camera's offset from the hero at the hero's normal size.</summary>
    public Vector3 BaseOffset { get; set; }
    public float NormalScale { get; set; } = 1f;
    /// <summary>Height above the hero's feet from which the way to the camera is checked for walls.</summary>
    public float EyeHeight { get; set; } = 1.2f;
    /// <summary>How far in front of a wall the camera stops.</summary>
    public float WallMargin { get; set; } = 0.6f;
    /// <summary>The camera never comes nearer than this share of its offset.</summary>
    public float NearestShare { get; set; } = 0.3f;

    /// <summary>
    /// Where the camera looks down on the whole level from for the first frames, so that every
    /// mesh is made ready for drawing at once rather than with a stall as each first comes into view.
    /// </summary>
    public Vector3? OverviewPoint { get; set; }
    public int OverviewFrames { get; set; } = 2;

    private bool _brainWasOn;
    private int _overviewLeft;
    private float _fieldOfView;
    private float _far;

    protected override void OnStart()
    {
        _overviewLeft = OverviewPoint is null || Brain is null ? 0 : OverviewFrames;
        if (_overviewLeft > 0) Brain!.Enabled = false;
        _brainWasOn = Brain?.IsRunning ?? false;
    }

    protected override void OnLateUpdate()
    {
        if (Camera is null) return;
        if (_overviewLeft > 0 && Overview()) return;
        var offset = BaseOffset;
        if (Model is not null && NormalScale > 0f)
            offset *= 0.45f + 0.55f * MathF.Max(1f, Model.LocalScale.Y / NormalScale);
        Camera.Offset = offset * ClearShare(offset);

        var on = Brain?.IsRunning ?? false;
        if (on && !_brainWasOn) Cut(Brain!);
        _brainWasOn = on;
    }

    private bool Overview()
    {
        if (Brain?.GetComponent<Platform.Rendering.Camera>() is not { } cam) return false;
        if (_overviewLeft == OverviewFrames)
        {
            _fieldOfView = cam.FieldOfView;
            _far = cam.Far;
        }
        _overviewLeft--;
        if (_overviewLeft == 0)
        {
            cam.FieldOfView = _fieldOfView;
            cam.Far = _far;
            Brain.Enabled = true;
            return false;
        }
        cam.FieldOfView = 100f;
        cam.Far = 2000f;
        cam.Transform.Position = OverviewPoint!.Value;
        cam.Transform.Rotation = MathX.LookRotation(new Vector3(0f, -1f, 0.001f));
        return true;
    }

    /// <summary>The share of the offset the camera can go before it would be behind a wall.</summary>
    private float ClearShare(Vector3 offset)
    {
        if (Camera?.Follow is not { } target || !target.Object.IsActiveInTree) return 1f;
        var eye = target.Position + new Vector3(0f, EyeHeight, 0f);
        var length = offset.Length();
        if (length < 1e-3f) return 1f;
        var direction = offset / length;
        if (!Scene.Physics.CastRay(eye, direction, length + WallMargin, out RayHit hit)) return 1f;
        return Math.Clamp((hit.Distance - WallMargin) / length, NearestShare, 1f);
    }

    /// <summary>Puts the camera where the brain would put it without damping, now and at its next step.</summary>
    private void Cut(CameraBrain brain)
    {
        brain.Snap();
        if (brain.FindActive() is not { } vcam) return;
        var position = vcam.DesiredPosition();
        brain.Transform.Position = position;
        brain.Transform.Rotation = vcam.DesiredRotation(position);
    }
}

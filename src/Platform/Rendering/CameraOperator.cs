using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Sits on the main camera and, after all per-frame updates, moves it toward the live virtual
/// camera with the highest priority, with that camera's damping (the first frame, and a
/// <see cref="Snap"/>, jump straight there). Disabled, it leaves the camera where it is; enabled
/// again, it glides back.
/// </summary>
public sealed class CameraOperator : Component
{
    private readonly List<CameraShot> _candidates = new();
    private bool _snap = true;

    /// <summary>The virtual camera followed in the last frame.</summary>
    public CameraShot? LiveShot { get; private set; }

    /// <summary>Jump to the active virtual camera at the next late update instead of gliding.</summary>
    public void Snap() => _snap = true;

    /// <summary>The live virtual camera with the highest priority (the first found among equals).</summary>
    public CameraShot? FindActive()
    {
        _candidates.Clear();
        Scene.FindComponents(_candidates);
        CameraShot? best = null;
        foreach (var c in _candidates)
            if (c.IsRunning && (best is null || c.Priority > best.Priority)) best = c;
        _candidates.Clear();
        return best;
    }

    protected internal override void OnLateUpdate()
    {
        var vcam = FindActive();
        LiveShot = vcam;
        if (vcam is null) return;
        var desired = vcam.DesiredPosition();
        var t = _snap || vcam.Damping <= 0f ? 1f : 1f - MathF.Exp(-Time.Delta / vcam.Damping);
        _snap = false;
        var position = Vector3.Lerp(Transform.Position, desired, t);
        Transform.Position = position;
        // Looking from the damped position keeps the target steady on screen while the camera trails.
        Transform.Rotation = vcam.DesiredRotation(position);
        if (vcam.FieldOfView > 0f && Get<Camera>() is { } cam) cam.FieldOfView = vcam.FieldOfView;
    }
}

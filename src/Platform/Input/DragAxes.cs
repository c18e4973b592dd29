namespace HeroHarbour.Platform.Input;

/// <summary>
/// While this component runs, a held drag (the pan gesture, from the mouse, a touch or a script)
/// also drives the "Horizontal" and "Vertical" axes, so a scene that walks on the axes can be
/// played by dragging as the pan-steered scenes are. Keys held on an axis still win on it.
/// </summary>
public sealed class DragAxes : Component
{
    /// <summary>The drag, in screen heights from the press point, that tilts an axis fully.</summary>
    public const float FullTilt = 0.1f;
    /// <summary>A drag shorter than this along an axis leaves that axis at 0, so a slightly crooked drag walks straight.</summary>
    public const float DeadZone = 0.012f;

    /// <summary>The axis value of a drag along it: 0 inside the dead zone, ±1 from <see cref="FullTilt"/> on.</summary>
    public static float Axis(float drag) => MathF.Abs(drag) < DeadZone ? 0f : Math.Clamp(drag / FullTilt, -1f, 1f);

    protected internal override void OnActivate() => Input.PanDrivesAxes = true;

    protected internal override void OnDeactivate() => Input.PanDrivesAxes = false;
}

namespace HeroHarbour.Platform;

/// <summary>
/// Frame timing. Frame time and game time are scaled by <see cref="Speed"/>; a scale of 0
/// freezes game time, waits and physics. Inside a physics step <see cref="Delta"/> reads the
/// physics step length.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _frameDelta;

    /// <summary>Scaled seconds of the current frame (the step length inside a physics step).</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : _frameDelta;
    public float RealDelta { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public double NowPrecise { get; private set; }
    public float Now => (float)NowPrecise;
    public double RealNow { get; private set; }
    public long FrameNumber { get; private set; }

    /// <summary>Length of one physics step in scaled seconds (default 0.02: 50 steps a second).</summary>
    public float PhysicsStep { get; set; } = 0.02f;
    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public float Speed
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        RealDelta = Math.Max(0f, unscaledDelta);
        _frameDelta = RealDelta * _timeScale;
        RealNow += RealDelta;
        NowPrecise += _frameDelta;
        FrameNumber++;
    }
}

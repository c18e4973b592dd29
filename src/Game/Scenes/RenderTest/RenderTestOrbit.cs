using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.RenderTest;

/// <summary>Moves its object round a circle, facing the way it goes, so trails and wakes have a path to follow.</summary>
public sealed class RenderTestOrbit : Component
{
    private float _angle;

    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 10f;
    /// <summary>Degrees per second; negative runs clockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 20f;
    public float StartDegrees { get; set; }

    protected override void OnStart()
    {
        _angle = StartDegrees;
        Place();
    }

    protected override void OnUpdate()
    {
        _angle += DegreesPerSecond * Time.Delta;
        Place();
    }

    private void Place()
    {
        var (s, c) = MathF.SinCos(_angle * (MathF.PI / 180f));
        var offset = new Vector3(s, 0f, c) * Radius;
        Transform.Position = Center + offset;
        var heading = new Vector3(c, 0f, -s) * MathF.Sign(DegreesPerSecond);
        if (heading.LengthSquared() > 0f) Transform.Rotation = MathX.Facing(heading);
    }
}

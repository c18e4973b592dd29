using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// Lets a fish swim lazy circles around the point where it was put into the water, nose first,
/// until it is caught. The circle's size, speed and direction come from where the fish is, so
/// neighbours swim differently without taking numbers from the shared random generator.
/// </summary>
public sealed class FishSwim : Component, IReusablePart
{
    public Fish? fish;
    public float minRadius = 0.6f;
    public float maxRadius = 2.2f;

    private Vector3 _home;
    private float _radius;
    private float _speed;
    private float _angle;

    protected override void OnStart()
    {
        _home = Transform.Position;
        var h = Hash(_home);
        _radius = minRadius + (maxRadius - minRadius) * (h & 0xff) / 255f;
        _speed = (0.35f + 0.5f * ((h >> 8) & 0xff) / 255f) * (((h >> 16) & 1) == 0 ? 1f : -1f);
        _angle = ((h >> 17) & 0xff) / 255f * MathF.Tau;
        // Start on the circle, so the fish is where the school put it plus a stroke.
        _home -= Offset(_angle);
    }

    void IReusablePart.OnHidden() { }

    /// <summary>Shown again somewhere else: a new circle round the new place.</summary>
    void IReusablePart.OnShownAgain() => OnStart();

    protected override void OnUpdate()
    {
        if (fish is null || fish.IsPickedUp) return;
        _angle += _speed * Time.Delta;
        Transform.Position = _home + Offset(_angle);
        // Along the circle: the tangent, turned with the direction of travel.
        var tangent = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle)) * MathF.Sign(_speed);
        Transform.Rotation = MathX.Facing(tangent);
    }

    private Vector3 Offset(float angle) => new(MathF.Cos(angle) * _radius, 0f, MathF.Sin(angle) * _radius);

    private static uint Hash(Vector3 p)
    {
        var h = BitConverter.SingleToUInt32Bits(p.X) * 73856093u ^ BitConverter.SingleToUInt32Bits(p.Z) * 19349663u ^ 0x9E3779B9u;
        h ^= h >> 16;
        h *= 0x7feb352d;
        h ^= h >> 15;
        return h;
    }
}

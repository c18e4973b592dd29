using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// Lets a fish swim lazy circles around the point where it was put into the water, nose first,
/// until it is caught. The circle's size, speed and direction come from where the fish is, so
/// neighbours swim differently without taking numbers from the shared random generator.
/// <para>
/// Where the fish is follows from the time it has swum, so it can be worked out on any frame:
/// a fish farther than <see cref="NearDistance"/> from the boat and every drone is moved on one
/// frame in <see cref="slices"/> only (each on its own frame of the cycle), and one near a
/// catcher on every frame. No catcher reaches a far fish before it is near again, so what is
/// caught, and when, is the same as if every fish moved every frame.
/// </para>
/// </summary>
public sealed class FishSwim : Component, IReusablePart
{
    /// <summary>Within this of the boat or a drone a fish moves every frame.</summary>
    public const float NearDistance = 20f;

    public Fish? fish;
    public float minRadius = 0.6f;
    public float maxRadius = 2.2f;
    /// <summary>A far fish moves on one frame in this many; 1 moves every fish every frame.</summary>
    public int slices = 4;

    private Vector3 _home;
    private float _radius;
    private float _speed;
    private float _startAngle;
    private double _swum;
    private int _slot;
    // The harbour's drones, found once: the roster is the same list for the whole scene.
    private List<Economy.Drone>? _fleet;

    protected override void OnStart()
    {
        _home = Transform.Position;
        var h = Hash(_home);
        _radius = minRadius + (maxRadius - minRadius) * (h & 0xff) / 255f;
        _speed = (0.35f + 0.5f * ((h >> 8) & 0xff) / 255f) * (((h >> 16) & 1) == 0 ? 1f : -1f);
        _startAngle = ((h >> 17) & 0xff) / 255f * MathF.Tau;
        _slot = (int)(h >> 25);
        _swum = 0;
        // Start on the circle, so the fish is where the school put it plus a stroke.
        _home -= Offset(_startAngle);
    }

    void IReusablePart.OnHidden() { }

    /// <summary>Shown again somewhere else: a new circle round the new place.</summary>
    void IReusablePart.OnShownAgain() => OnStart();

    protected override void OnUpdate()
    {
        if (fish is null || fish.IsPickedUp) return;
        _swum += Time.Delta;
        if (slices > 1 && (Time.FrameNumber + _slot) % slices != 0 && FarFromCatchers()) return;
        var angle = (float)((_startAngle + _speed * _swum) % Math.Tau);
        Transform.Position = _home + Offset(angle);
        // Along the circle: the tangent, turned with the direction of travel.
        var tangent = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * MathF.Sign(_speed);
        Transform.Rotation = MathX.Facing(tangent);
    }

    private bool FarFromCatchers()
    {
        const float Near = NearDistance * NearDistance;
        var at = _home;
        if (Live(FishmongerController.instance) is { } boat && Vector3.DistanceSquared(boat.Transform.Position, at) < Near) return false;
        var fleet = _fleet ??= Economy.Drone.Fleet;
        for (var i = 0; i < fleet.Count; i++)
            if (Vector3.DistanceSquared(fleet[i].Transform.Position, at) < Near) return false;
        return true;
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

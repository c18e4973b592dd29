using System.Numerics;
using HeroHarbour.Game.Scenes.Harbour;

namespace HeroHarbour.Game.Fishing.Bot;

/// <summary>
/// Steers the boat to a point as a player would with pans: through the channels when the point
/// lies in another water, around islands and rocks, along the lane in front of the quay rather
/// than across other tiles, and out of corners it gets stuck in.
/// </summary>
internal sealed class BotPilot
{
    private const float WaypointReach = 3f;
    private const float IsleMargin = 2.8f;
    private const float LaneZ = 1.5f;
    private const float QuayTileZ = 6f;

    private readonly List<Vector3> _route = new();
    private Vector3 _target;
    private bool _hasTarget;
    private Vector3 _lastCheck;
    private float _checkTimer;
    private float _detourTimer;
    private Vector3 _detour;
    private int _detourSide = 1;

    public Vector3 Target => _target;
    public bool HasTarget => _hasTarget;

    /// <summary>Heads for a new point; the route is planned again from where the boat is.</summary>
    public void Aim(Vector3 target, Vector3 boat)
    {
        if (_hasTarget && Vector3.DistanceSquared(target, _target) < 0.25f) return;
        // A target that moves a little (a swimming fish) keeps the route and only shifts its end,
        // or the boat would turn back to a channel it is already passing.
        if (_hasTarget && _route.Count > 0 && Vector3.Distance(target, _target) < 6f
            && HarbourChart.WaterAt(target) == HarbourChart.WaterAt(_target))
        {
            _target = target;
            _route[^1] = target;
            return;
        }
        _target = target;
        _hasTarget = true;
        Plan(boat);
    }

    public void Stop()
    {
        _hasTarget = false;
        _route.Clear();
    }

    public bool Arrived(Vector3 boat, float within) => _hasTarget && Flat(boat - _target).Length() <= within;

    /// <summary>The way to go this frame as a world direction on the water, or zero to stop.</summary>
    public Vector3 Steer(Vector3 boat, float dt, float arrive)
    {
        if (!_hasTarget) return Vector3.Zero;
        if (_detourTimer > 0f)
        {
            _detourTimer -= dt;
            if (_detourTimer <= 0f) Plan(boat);
            return _detour;
        }
        while (_route.Count > 1 && Flat(_route[0] - boat).Length() < WaypointReach) _route.RemoveAt(0);
        var next = _route.Count > 0 ? _route[0] : _target;
        var to = Flat(next - boat);
        var last = _route.Count <= 1;
        if (last && to.Length() <= arrive)
        {
            _checkTimer = 0f;
            _lastCheck = boat;
            return Vector3.Zero;
        }

        _checkTimer += dt;
        if (_checkTimer >= 1.2f)
        {
            // Barely moved while steering: back off sideways for a moment and plan again.
            if (Flat(boat - _lastCheck).Length() < 1f)
            {
                _detourSide = -_detourSide;
                var away = Vector3.Normalize(to);
                _detour = Vector3.Normalize(new Vector3(-away.Z, 0f, away.X) * _detourSide - away * 0.6f);
                _detourTimer = 1.1f;
            }
            _checkTimer = 0f;
            _lastCheck = boat;
        }
        return to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.Zero;
    }

    private void Plan(Vector3 boat)
    {
        _route.Clear();
        var from = HarbourChart.WaterAt(boat);
        var to = HarbourChart.WaterAt(_target);
        var at = boat;
        if (from != to)
        {
            if (from != HarbourChart.Water.Bay)
            {
                var c = HarbourChart.ChannelTo(from);
                Leg(ref at, c.FarSide);
                Leg(ref at, c.BaySide);
            }
            if (to != HarbourChart.Water.Bay)
            {
                var c = HarbourChart.ChannelTo(to);
                Leg(ref at, c.BaySide);
                Leg(ref at, c.FarSide);
            }
        }
        // Tiles stand in a row before the quay: come to them from the lane in front, not across the others.
        if (_target.Z > QuayTileZ && MathF.Abs(_target.X - at.X) > 4f)
        {
            if (at.Z > QuayTileZ) Leg(ref at, new Vector3(at.X, 0f, LaneZ));
            Leg(ref at, new Vector3(_target.X, 0f, LaneZ));
        }
        Leg(ref at, _target);
    }

    /// <summary>Adds a leg to the route, with a turn around the first isle in the way.</summary>
    private void Leg(ref Vector3 at, Vector3 to)
    {
        foreach (var isle in HarbourChart.Isles)
        {
            var r = isle.Radius + IsleMargin;
            if (!Crosses(at, to, isle.Centre, r)) continue;
            var d = Flat(to - at);
            var n = Vector3.Normalize(new Vector3(-d.Z, 0f, d.X));
            var side = Vector3.Dot(Flat(isle.Centre - at), n) > 0f ? -1f : 1f;
            var around = isle.Centre + n * side * (r + 2f);
            around.Y = 0f;
            _route.Add(around);
            at = around;
            break;
        }
        _route.Add(to);
        at = to;
    }

    private static bool Crosses(Vector3 a, Vector3 b, Vector3 c, float r)
    {
        var ab = Flat(b - a);
        var ac = Flat(c - a);
        var len2 = ab.LengthSquared();
        var t = len2 > 0f ? Math.Clamp(Vector3.Dot(ac, ab) / len2, 0f, 1f) : 0f;
        return Flat(a + ab * t - c).Length() < r;
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

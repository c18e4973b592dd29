using System.Numerics;

namespace HeroHarbour.Platform.Navigation;

/// <summary>
/// Walks its object to a destination along a path around the obstacles of the surface it stands
/// on, at <see cref="Speed"/>, turning toward where it goes, every frame (frame time). Without a
/// surface under it (open water) the path is a straight line. A destination that cannot be
/// reached is replaced by the reachable point nearest to it.
/// </summary>
/// <remarks>
/// The agent places its object directly, like a kinematic body; a character mover on the same
/// object only lends its capsule to contacts. On a surface the object is kept at the surface's
/// height; elsewhere it keeps its own height, and every distance is measured on the horizontal
/// plane. Paths are planned when the destination is set, and again only when it moves by more
/// than <see cref="RepathDistance"/>, when the surface is rebuilt, or when something else moves
/// the object off its way.
/// </remarks>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _corners = new();
    private int _next;
    private bool _exact;
    private Vector3 _destination;
    private NavSurface? _surface;
    private int _surfaceVersion;
    private Vector3 _placed;

    /// <summary>Travel speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning rate toward the travel direction, in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>The agent stops this far (along its path) before the destination.</summary>
    public float ArriveDistance { get; set; }

    /// <summary>The agent keeps its path but does not move.</summary>
    public bool Halted { get; set; }

    /// <summary>A paused agent keeps its destination and its path but moves nothing until let go (a hit's hold, say).</summary>
    public bool Paused { get; set; }

    /// <summary>The agent turns its object toward where it goes.</summary>
    public bool TurnsAlongPath { get; set; } = true;

    /// <summary>Destination moves smaller than this only shift the path's end instead of planning anew.</summary>
    public float RepathDistance { get; set; } = 0.25f;

    /// <summary>Movement of the last frame, in world units per second. Setting it lasts until the next frame.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Where the agent was last sent; setting it plans a path.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => GoTo(value);
    }

    /// <summary>The agent has a path it has not finished.</summary>
    public bool HasPath => _next < _corners.Count;

    /// <summary>Horizontal distance left along the path; 0 without a path.</summary>
    public float DistanceLeft
    {
        get
        {
            if (!HasPath) return 0f;
            var at = Transform.Position;
            var total = 0f;
            for (var i = _next; i < _corners.Count; i++)
            {
                total += Flat(_corners[i] - at).Length();
                at = _corners[i];
            }
            return total;
        }
    }

    /// <summary>The corners of the current path, the last being where it ends.</summary>
    public IReadOnlyList<Vector3> Path => _corners;

    /// <summary>Sends the agent to <paramref name="target"/>; false when no way leads anywhere (all blocked).</summary>
    public bool GoTo(Vector3 target)
    {
        var nudge = _exact && _corners.Count > 0
            && Flat(target - _destination).LengthSquared() <= RepathDistance * RepathDistance
            && (_surface is null || (_surface.Version == _surfaceVersion && _surface.IsRunning));
        _destination = target;
        if (!nudge) return Plan();
        // A small move of the destination shifts the end of the path; no new search.
        var end = _corners[^1];
        end = new Vector3(target.X, end.Y, target.Z);
        if (HasPath)
        {
            _corners[^1] = end;
            return true;
        }
        var away = Flat(end - Transform.Position).Length();
        if (away > ArriveDistance + 2f * RepathDistance) return Plan();
        if (away > ArriveDistance + 1e-3f)
        {
            // Arrived already: step over to the shifted end.
            _corners.Clear();
            _corners.Add(end);
            _next = 0;
        }
        return true;
    }

    /// <summary>Plans the path to the destination again now.</summary>
    public bool Replan() => Plan();

    /// <summary>Drops the path; the agent stands.</summary>
    public void ClearPath()
    {
        _corners.Clear();
        _exact = false;
        _next = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/> (on the surface there, if any) and drops its path.</summary>
    public void Teleport(Vector3 position)
    {
        var surface = FindSurface(position);
        if (surface is not null) position.Y = surface.Height;
        Transform.Position = position;
        _placed = position;
        ClearPath();
    }

    protected internal override void OnActivate() => _placed = Transform.Position;

    protected internal override void OnUpdate()
    {
        var position = Transform.Position;
        if (HasPath && (Moved(position) || (_surface is not null && _surface.Version != _surfaceVersion)))
            Plan();
        if (Halted || Paused || !HasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var dt = Time.Delta;
        var step = Speed * dt;
        var start = position;
        while (_next < _corners.Count && step > 0f)
        {
            var target = _corners[_next];
            target.Y = _surface is null ? position.Y : target.Y;
            var last = _next == _corners.Count - 1;
            var to = Flat(target - position);
            var distance = to.Length();
            var usable = last ? distance - ArriveDistance : distance;
            if (usable <= step)
            {
                if (last && ArriveDistance > 0f)
                {
                    if (usable > 0f) position += to / distance * usable;
                    _next++;
                    break;
                }
                position = new Vector3(target.X, target.Y, target.Z);
                step -= MathF.Max(0f, usable);
                _next++;
                continue;
            }
            position += to / distance * step;
            if (_surface is not null) position.Y = _surface.Height;
            step = 0f;
        }
        Transform.Position = position;
        _placed = position;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        if (TurnsAlongPath) Face(Flat(position - start), dt);
    }

    private bool Plan()
    {
        _next = 0;
        var from = Transform.Position;
        _surface = FindSurface(from);
        if (_surface is null)
        {
            _corners.Clear();
            _corners.Add(new Vector3(_destination.X, from.Y, _destination.Z));
            _exact = true;
            return true;
        }
        var grid = _surface.Grid;
        _surfaceVersion = _surface.Version;
        _exact = NavPlanner.Plan(grid, from, _destination, _corners, grid.Pathfinder.Cells);
        return _corners.Count > 0;
    }

    /// <summary>Something else moved the object well away from where the agent left it.</summary>
    private bool Moved(Vector3 position)
    {
        var limit = _surface?.CellSize ?? float.PositiveInfinity;
        return Flat(position - _placed).LengthSquared() > limit * limit;
    }

    private void Face(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        var target = MathX.Facing(direction);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * (180f / MathF.PI);
        var turn = TurnSpeed * dt;
        Transform.Rotation = angle <= turn || angle < 1e-3f ? target : MathX.Slerp(current, target, turn / angle);
    }

    /// <summary>The enabled surface under a position, the nearest in height when several are.</summary>
    private NavSurface? FindSurface(Vector3 position)
    {
        NavSurface? best = null;
        var bestGap = float.MaxValue;
        foreach (var surface in NavSurfaces.Of(Scene))
        {
            if (!surface.Contains(position)) continue;
            var gap = MathF.Abs(surface.Height - position.Y);
            if (gap < bestGap) { bestGap = gap; best = surface; }
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

using System.Numerics;

namespace HeroHarbour.Platform.Navigation;

/// <summary>
/// A walkable rectangle on the horizontal plane at its object's height, centred on the object
/// (its rotation is not used), divided into square cells. Cells where an agent of
/// <see cref="AgentRadius"/> would touch a fixed solid collider (one without a body or mover,
/// between <see cref="StepHeight"/> and <see cref="AgentHeight"/> above the surface) are blocked.
/// </summary>
/// <remarks>
/// The obstacles are read when the surface starts (or earlier, when an agent needs the grid
/// first) and again on <see cref="Rebuild"/>; colliders that move later are not noticed until
/// then. Reading them takes milliseconds on a large ground, so it happens while the scene loads
/// rather than on the first chase.
/// </remarks>
public sealed class NavSurface : Component
{
    private NavGrid? _grid;

    /// <summary>Full extents along world X (x) and world Z (y).</summary>
    public Vector2 Size { get; set; } = new(20f, 20f);

    /// <summary>Side of one cell in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Obstacles are widened by this much, so agents keep their bodies clear of them.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Solids below this height above the surface are walked over, not around.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Solids above this height above the surface are walked under.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>Height of the walkable plane: the object's world Y.</summary>
    public float Height => Transform.Position.Y;

    /// <summary>Counts rebuilds, so agents know when their paths are out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Reads the obstacles again and rebuilds the grid now; agents plan their paths again.</summary>
    public void Rebuild()
    {
        _grid = NavGrid.Build(this, _grid);
        Version++;
    }

    /// <summary>Whether an agent may stand at <paramref name="position"/> (horizontal position only).</summary>
    public bool IsWalkable(Vector3 position)
    {
        var grid = Grid;
        return grid.Contains(position) && grid.Walkable(grid.CellOf(position));
    }

    /// <summary>Whether the horizontal position lies within the rectangle.</summary>
    public bool Contains(Vector3 position)
    {
        var half = Size * 0.5f;
        var c = Transform.Position;
        return MathF.Abs(position.X - c.X) <= half.X && MathF.Abs(position.Z - c.Z) <= half.Y;
    }

    internal NavGrid Grid
    {
        get
        {
            if (_grid is null) Rebuild();
            return _grid!;
        }
    }

    protected internal override void OnStart()
    {
        if (_grid is null) Rebuild();
    }

    protected internal override void OnActivate() => NavSurfaces.Of(Scene).Add(this);
    protected internal override void OnDeactivate() => NavSurfaces.Of(Scene).Remove(this);
}

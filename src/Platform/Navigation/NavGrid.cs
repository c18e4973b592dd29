/*
 * Divides a surface into square cells, marks as blocked those where an agent-sized cylinder would
 * overlap a static obstacle, and answers walkability and line-of-sight queries. Build creates or
 * reuses a grid and then calls Bake, which alone sets the blocked flags; the queries only read
 * them. Cells are numbered row by row as z * Width + x, a numbering NavPathfinder shares for its
 * buffers. A reused grid is rebaked in place, so holders of the same instance see its walkability
 * change.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Navigation;

/// <summary>The cells of a surface, blocked or walkable, with line-of-sight tests across them.</summary>
internal sealed class NavGrid
{
    private readonly bool[] _blocked;
    private readonly List<Volume> _obstacles = new();

    private NavGrid(float minX, float minZ, float cellSize, float height, int width, int depth)
    {
        MinX = minX;
        MinZ = minZ;
        CellSize = cellSize;
        Height = height;
        Width = width;
        Depth = depth;
        _blocked = new bool[width * depth];
        // Created after _blocked, because its constructor sizes the search buffers from Count,
        // which reads that array's length.
        Pathfinder = new NavPathfinder(this);
    }

    public float MinX { get; }
    public float MinZ { get; }
    public float CellSize { get; }
    public float Height { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Count => _blocked.Length;
    public NavPathfinder Pathfinder { get; }

    /// <summary>
    /// Reads the surface's obstacles into a grid. A <paramref name="previous"/> grid of the same
    /// place and cells is baked again in place: a ground read again when a barricade goes keeps its
    /// cell and search buffers instead of leaving a few hundred kilobytes of garbage each time.
    /// </summary>
    public static NavGrid Build(NavSurface surface, NavGrid? previous = null)
    {
        // The lower bound keeps the divisions below finite for a zero cell size. Rounding up
        // covers the whole surface: a width of 10.1 with cells of 0.25 gives 41 columns spanning
        // 10.25, centred, so 0.075 hangs over on each side.
        var cell = MathF.Max(0.05f, surface.CellSize);
        var width = Math.Max(1, (int)MathF.Ceiling(surface.Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(surface.Size.Y / cell));
        var center = surface.Transform.Position;
        var minX = center.X - width * cell * 0.5f;
        var minZ = center.Z - depth * cell * 0.5f;
        NavGrid grid;
        // The agent's radius and heights are not compared, since Bake reads them afresh; only what
        // fixes the cell layout must match.
        if (previous is not null && previous.Width == width && previous.Depth == depth && previous.CellSize == cell &&
            previous.MinX == minX && previous.MinZ == minZ && previous.Height == center.Y)
        {
            grid = previous;
            // Bake only ever sets flags to true, so without this the cells of a removed obstacle
            // would stay blocked.
            Array.Clear(grid._blocked);
        }
        else grid = new NavGrid(minX, minZ, cell, center.Y, width, depth);
        grid.Bake(surface);
        return grid;
    }

    /// <summary>Blocks every cell where an upright cylinder of the agent's size touches a fixed solid.</summary>
    private void Bake(NavSurface surface)
    {
        var radius = MathF.Max(0f, surface.AgentRadius);
        // The cylinder starts at step height, so lower obstacles do not block. With a step of 0.3
        // and an agent height of 1.8 it spans 0.3 to 1.8 above the surface, centred at 1.05.
        var bottom = Height + MathF.Max(0f, surface.StepHeight);
        var top = MathF.Max(bottom + 0.01f, Height + surface.AgentHeight);
        var halfHeight = (top - bottom) * 0.5f;
        var midY = bottom + halfHeight;

        var obstacles = _obstacles;
        obstacles.Clear();
        // Grown by the radius to catch obstacles outside the grid that an agent near its edge
        // could touch.
        var area = ShapeSupport.Box(new JVector(Width * CellSize * 0.5f + radius, halfHeight, Depth * CellSize * 0.5f + radius));
        surface.Scene.Physics.OverlapStatic(area, new Vector3(MinX + Width * CellSize * 0.5f, midY, MinZ + Depth * CellSize * 0.5f), obstacles);

        var probe = ShapeSupport.Cylinder(radius, halfHeight);
        foreach (var obstacle in obstacles)
        {
            var proxy = obstacle.Proxy!;
            // Only cells whose centre lies within the obstacle's bounds grown by the radius can
            // touch it. With MinX 0, cells of 0.5, radius 0.25 and bounds from 1 to 2, that is
            // columns 1 to 4.
            var x0 = Math.Max(0, (int)MathF.Floor((proxy.Box.Min.X - radius - MinX) / CellSize));
            var x1 = Math.Min(Width - 1, (int)MathF.Floor((proxy.Box.Max.X + radius - MinX) / CellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((proxy.Box.Min.Z - radius - MinZ) / CellSize));
            var z1 = Math.Min(Depth - 1, (int)MathF.Floor((proxy.Box.Max.Z + radius - MinZ) / CellSize));
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                if (_blocked[index]) continue;
                var c = CenterOf(index);
                var at = new JVector(c.X, midY, c.Z);
                // Tests the oriented shape itself, so a rotated obstacle need not block its whole
                // bounding box.
                if (NarrowPhase.Overlap(probe, proxy.Shape, JQuaternion.Identity, proxy.Orientation, at, proxy.Center))
                    _blocked[index] = true;
            }
        }
    }

    public bool Contains(Vector3 p) =>
        p.X >= MinX && p.X <= MinX + Width * CellSize && p.Z >= MinZ && p.Z <= MinZ + Depth * CellSize;

    public bool Walkable(int index) => !_blocked[index];

    /// <summary>
    /// Cells off the grid count as blocked, so callers may probe neighbours past an edge; an
    /// unchecked x of -1 would read the previous row.
    /// </summary>
    public bool Walkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !_blocked[z * Width + x];

    /// <summary>The cell under a horizontal position, clamped to the grid.</summary>
    public int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)MathF.Floor((p.X - MinX) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Z - MinZ) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    /// <summary>Centre of a cell, at the surface's height.</summary>
    public Vector3 CenterOf(int index) =>
        new(MinX + (index % Width + 0.5f) * CellSize, Height, MinZ + (index / Width + 0.5f) * CellSize);

    /// <summary>The walkable cell nearest to <paramref name="index"/> (itself if walkable), or -1.</summary>
    public int NearestWalkable(int index)
    {
        if (!_blocked[index]) return index;
        int cx = index % Width, cz = index / Width;
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 1; ring <= maxRing; ring++)
        {
            var best = -1;
            var bestD = int.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
            for (var dx = -ring; dx <= ring; dx++)
            {
                // Visits only the ring's outline; earlier rings covered the inside.
                if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                if (!Walkable(cx + dx, cz + dz)) continue;
                var d = dx * dx + dz * dz;
                if (d < bestD) { bestD = d; best = (cz + dz) * Width + cx + dx; }
            }
            if (best >= 0) return best;
        }
        return -1;
    }

    /// <summary>
    /// Whether the straight line between two horizontal positions crosses only walkable cells;
    /// where it passes exactly through a cell corner, both cells beside it must be walkable.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var ax = (from.X - MinX) / CellSize;
        var az = (from.Z - MinZ) / CellSize;
        var bx = (to.X - MinX) / CellSize;
        var bz = (to.Z - MinZ) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var ex = (int)MathF.Floor(bx);
        var ez = (int)MathF.Floor(bz);
        // Positions are not clamped here, so an end off the grid gives false.
        if (!Walkable(x, z) || !Walkable(ex, ez)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        // Fractions of the line, from 0 to 1, at which it next crosses a cell border. From 0.5 to
        // 4.5, deltaX is 0.25 and the crossings fall at 0.125, 0.375, 0.625 and 0.875. An axis
        // without movement stays at infinity and is not stepped.
        var nextX = dx > 0f ? (x + 1 - ax) * deltaX : dx < 0f ? (ax - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (z + 1 - az) * deltaZ : dz < 0f ? (az - z) * deltaZ : float.PositiveInfinity;
        for (var guard = Width + Depth + 4; (x != ex || z != ez) && guard > 0; guard--)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Matches the pathfinder's rule for diagonal steps, so a straightened path cuts no
                // blocked corner.
                if (!Walkable(x + stepX, z) || !Walkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            // Both next crossings lie past the line's end, so rounding has missed the end cell,
            // which was already tested above. The tolerance admits a crossing exactly at 1, as
            // when going from 0.5 to 3.0.
            if (nextX > 1f + 1e-5f && nextZ > 1f + 1e-5f && (x != ex || z != ez)) break;
            if (!Walkable(x, z)) return false;
        }
        return true;
    }
}

using System.Numerics;

namespace HeroHarbour.Platform.Navigation;

/// <summary>Turns a grid search into the corners an agent walks: straight runs wherever the way is clear.</summary>
internal static class NavPlanner
{
    /// <summary>
    /// Fills <paramref name="corners"/> with the points from <paramref name="from"/> (not included)
    /// to the destination, or to the reachable point nearest to it. Returns true when the path
    /// ends at the destination itself.
    /// </summary>
    public static bool Plan(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> corners, List<int> cells)
    {
        corners.Clear();
        var h = grid.Height;
        var start = grid.NearestWalkable(grid.CellOf(from));
        if (start < 0) return false;
        var goalCell = grid.CellOf(to);
        var goalOpen = grid.Contains(to) && grid.Walkable(goalCell);
        var goal = grid.NearestWalkable(goalCell);
        var reached = grid.Pathfinder.Find(start, goal, cells) && goalOpen;
        var end = reached ? new Vector3(to.X, h, to.Z) : grid.CenterOf(cells[^1]);

        var anchor = new Vector3(from.X, h, from.Z);
        if (!grid.Contains(from) || !grid.Walkable(grid.CellOf(from)))
        {
            // Standing off the walkable cells: first back onto the nearest one.
            anchor = grid.CenterOf(start);
            corners.Add(anchor);
        }

        // Each cell centre along the search (the last one replaced by the end) is skipped while
        // it can be seen straight from the last corner.
        var previous = anchor;
        var n = cells.Count;
        for (var i = 1; i < n; i++)
        {
            var point = i == n - 1 ? end : grid.CenterOf(cells[i]);
            if (!grid.LineOfSight(anchor, point))
            {
                anchor = previous == anchor ? point : previous;
                corners.Add(anchor);
            }
            previous = point;
        }
        if (corners.Count == 0 || corners[^1] != end) corners.Add(end);
        return reached;
    }
}

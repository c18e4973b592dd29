namespace HeroHarbour.Platform.Navigation;

/// <summary>
/// A* over a grid's cells with eight neighbours (no cutting past blocked corners). Its buffers
/// are made once per grid and reused by every search, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private readonly float[] _priority;
    private int _heapCount;
    private int _search;

    /// <summary>Scratch list of cells for the searches of every agent on the grid.</summary>
    public List<int> Cells { get; } = new();

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.Count;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
        _priority = new float[n];
    }

    /// <summary>
    /// Fills <paramref name="cells"/> with the cells from <paramref name="start"/> to
    /// <paramref name="goal"/>, both walkable. When the goal cannot be reached, the path leads to
    /// the reachable cell nearest to it instead, and the result is false.
    /// </summary>
    public bool Find(int start, int goal, List<int> cells)
    {
        cells.Clear();
        _search++;
        _heapCount = 0;
        Open(start, 0f, -1, goal);
        var best = start;
        var bestH = Heuristic(start, goal);
        var reached = false;
        var width = _grid.Width;

        while (_heapCount > 0)
        {
            var current = Pop();
            _closed[current] = _search;
            if (current == goal) { best = goal; reached = true; break; }
            var h = Heuristic(current, goal);
            if (h < bestH) { bestH = h; best = current; }

            int cx = current % width, cz = current / width;
            for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = cx + dx, nz = cz + dz;
                if (!_grid.Walkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!_grid.Walkable(cx + dx, cz) || !_grid.Walkable(cx, cz + dz))) continue;
                var next = nz * width + nx;
                if (_closed[next] == _search) continue;
                Open(next, _cost[current] + (dx != 0 && dz != 0 ? Diagonal : 1f), current, goal);
            }
        }

        for (var c = best; c >= 0; c = _parent[c]) cells.Add(c);
        cells.Reverse();
        return reached;
    }

    private void Open(int cell, float cost, int parent, int goal)
    {
        if (_seen[cell] == _search)
        {
            if (cost >= _cost[cell]) return;
            _cost[cell] = cost;
            _parent[cell] = parent;
            _priority[cell] = cost + Heuristic(cell, goal);
            Up(_heapIndex[cell]);
            return;
        }
        _seen[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _priority[cell] = cost + Heuristic(cell, goal);
        _heap[_heapCount] = cell;
        _heapIndex[cell] = _heapCount;
        Up(_heapCount++);
    }

    private float Heuristic(int a, int b)
    {
        var w = _grid.Width;
        var dx = Math.Abs(a % w - b % w);
        var dz = Math.Abs(a / w - b / w);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapIndex[_heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent])) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= _heapCount) break;
            var r = l + 1;
            var child = r < _heapCount && Before(_heap[r], _heap[l]) ? r : l;
            if (!Before(_heap[child], _heap[i])) break;
            Swap(i, child);
            i = child;
        }
    }

    /// <summary>Lower estimate first; on a tie the one further along, which keeps searches narrow.</summary>
    private bool Before(int a, int b) =>
        _priority[a] < _priority[b] || (_priority[a] == _priority[b] && _cost[a] > _cost[b]);

    private void Swap(int i, int j)
    {
        (_heap[i], _heap[j]) = (_heap[j], _heap[i]);
        _heapIndex[_heap[i]] = i;
        _heapIndex[_heap[j]] = j;
    }
}

using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// One water surface's grid on the GPU: every corner twice (see <see cref="WaterShaders.Vertex"/>),
/// indexed tile by tile, row by row. Each frame it finds the tiles in view and the look each
/// needs (<see cref="WaterLook"/>), and draws them in runs of neighbours that share a look.
/// </summary>
internal sealed unsafe class WaterGrid : IDisposable
{
    /// <summary>Cells along each side of a culling tile.</summary>
    private const int TileCells = 2;
    /// <summary>Tiles along each side of a block, tested first so most tiles out of view are not tested one by one.</summary>
    private const int BlockTiles = 8;
    /// <summary>Floats a corner: position, depth below it, and which triangle's last corner it is.</summary>
    private const int Stride = 5;
    private readonly uint _vbo;
    private readonly uint _ebo;
    private readonly Tile[] _tiles;
    /// <summary>Per tile, whether a caster's shadow can reach it this frame.</summary>
    private readonly bool[] _shadowed;
    /// <summary>Per tile, the least depth below any of its corners.</summary>
    private readonly float[] _shallowest;
    /// <summary>This frame's runs of visible tiles, one list per look.</summary>
    private readonly List<Run>[] _runs = new List<Run>[(int)WaterLook.All + 1];
    private readonly Vector2 _halfSize;
    private readonly Tile[] _blocks;
    private readonly bool[] _blockSeen;
    private readonly int _blocksX;
    // Kept for a draw-list dump: the grid as uploaded.
    private readonly float[] _vertices;
    private readonly uint[] _indices;
    private readonly int _tilesX;
    private readonly int _tilesZ;

    public WaterGrid(WaterSurface w, int version)
    {
        Version = version;
        var (cx, cz) = w.GridCells;
        Cell = new Vector2(w.Size.X / cx, w.Size.Y / cz);
        var depths = w.GridDepths;
        // Each corner twice: the copy that ends a cell's first triangle, then the one that ends its second.
        var corners = (cx + 1) * (cz + 1);
        var vertices = new float[corners * 2 * Stride];
        for (var j = 0; j <= cz; j++)
        for (var i = 0; i <= cx; i++)
        for (var copy = 0; copy < 2; copy++)
        {
            var v = ((j * (cx + 1) + i) * 2 + copy) * Stride;
            vertices[v] = -w.Size.X * 0.5f + w.Size.X * i / cx;
            vertices[v + 2] = -w.Size.Y * 0.5f + w.Size.Y * j / cz;
            vertices[v + 3] = depths[j * (cx + 1) + i];
            vertices[v + 4] = copy;
        }
        // Indices go tile by tile, row by row, so a run of visible tiles in a row is one draw.
        var indices = new uint[cx * cz * 6];
        var n = 0;
        _tilesX = (cx + TileCells - 1) / TileCells;
        _tilesZ = (cz + TileCells - 1) / TileCells;
        _tiles = new Tile[_tilesX * _tilesZ];
        _shadowed = new bool[_tiles.Length];
        _shallowest = new float[_tiles.Length];
        for (var k = 0; k < _runs.Length; k++) _runs[k] = new List<Run>();
        _halfSize = w.Size * 0.5f;
        for (var tz = 0; tz < _tilesZ; tz++)
        for (var tx = 0; tx < _tilesX; tx++)
        {
            var first = n;
            var i0 = tx * TileCells;
            var j0 = tz * TileCells;
            var i1 = Math.Min(cx, i0 + TileCells);
            var j1 = Math.Min(cz, j0 + TileCells);
            var shallowest = float.PositiveInfinity;
            for (var j = j0; j <= j1; j++)
            for (var i = i0; i <= i1; i++)
                shallowest = MathF.Min(shallowest, depths[j * (cx + 1) + i]);
            _shallowest[tz * _tilesX + tx] = shallowest;
            for (var j = j0; j < j1; j++)
            for (var i = i0; i < i1; i++)
            {
                var a = (uint)(j * (cx + 1) + i) * 2;
                var b = a + 2;
                var c = a + (uint)(cx + 1) * 2;
                var d = c + 2;
                // Counter-clockwise seen from above; each ends on the corner that lights it.
                indices[n++] = a; indices[n++] = c; indices[n++] = b;
                indices[n++] = b; indices[n++] = c; indices[n++] = d + 1;
            }
            var min = new Vector2(vertices[(j0 * (cx + 1) + i0) * 2 * Stride], vertices[(j0 * (cx + 1) + i0) * 2 * Stride + 2]);
            var max = new Vector2(vertices[(j1 * (cx + 1) + i1) * 2 * Stride], vertices[(j1 * (cx + 1) + i1) * 2 * Stride + 2]);
            _tiles[tz * _tilesX + tx] = new Tile(first, n - first, (min + max) * 0.5f, (max - min) * 0.5f);
        }
        _blocksX = (_tilesX + BlockTiles - 1) / BlockTiles;
        var blocksZ = (_tilesZ + BlockTiles - 1) / BlockTiles;
        _blocks = new Tile[_blocksX * blocksZ];
        _blockSeen = new bool[_blocks.Length];
        for (var bz = 0; bz < blocksZ; bz++)
        for (var bx = 0; bx < _blocksX; bx++)
        {
            ref readonly var first = ref _tiles[bz * BlockTiles * _tilesX + bx * BlockTiles];
            ref readonly var last = ref _tiles[Math.Min(_tilesZ - 1, bz * BlockTiles + BlockTiles - 1) * _tilesX + Math.Min(_tilesX - 1, bx * BlockTiles + BlockTiles - 1)];
            var min = first.Center - first.HalfSize;
            var max = last.Center + last.HalfSize;
            _blocks[bz * _blocksX + bx] = new Tile(0, 0, (min + max) * 0.5f, (max - min) * 0.5f);
        }
        _vertices = vertices;
        _indices = indices;
        Vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(Vao);
        fixed (float* pv = vertices) _vbo = RL.Rlgl.LoadVertexBuffer(pv, vertices.Length * 4, false);
        RL.Rlgl.SetVertexAttribute(0, 3, 0x1406, false, Stride * 4, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        RL.Rlgl.SetVertexAttribute(1, 1, 0x1406, false, Stride * 4, 12);
        RL.Rlgl.EnableVertexAttribute(1);
        RL.Rlgl.SetVertexAttribute(2, 1, 0x1406, false, Stride * 4, 16);
        RL.Rlgl.EnableVertexAttribute(2);
        fixed (uint* pi = indices) _ebo = RL.Rlgl.LoadVertexBufferElement(pi, indices.Length * 4, false);
        RL.Rlgl.DisableVertexArray();
    }

    public int Version { get; }
    public uint Vao { get; }
    /// <summary>The size of a cell in the surface's own space.</summary>
    public Vector2 Cell { get; }
    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Marks the tiles that the shadow of a caster (a world box in <paramref name="casters"/>)
    /// can fall on: where its box, carried along the sun, meets the surface, widened by the
    /// waves' height and by <paramref name="blur"/>, the shadow's soft edge in world units.
    /// </summary>
    public void MarkShadowed(in Matrix4x4 model, Vector3 sunDirection, ReadOnlySpan<Aabb> casters, float waveHeight, float blur)
    {
        Array.Clear(_shadowed);
        if (casters.IsEmpty) return;
        if (!Matrix4x4.Invert(model, out var toLocal))
        {
            Array.Fill(_shadowed, true);
            return;
        }
        var sun = Vector3.Normalize(Vector3.TransformNormal(sunDirection, toLocal));
        // A sun this low stretches every shadow across the sea.
        if (sun.Y > -0.05f)
        {
            Array.Fill(_shadowed, true);
            return;
        }
        var toLocalScale = GlMath.LargestScale(toLocal);
        var stretch = 1f / -sun.Y;
        // The waves lift and drop the surface, which moves where a shadow lands along the sun.
        var widen = waveHeight * MathF.Sqrt(1f - sun.Y * sun.Y) * stretch + blur * toLocalScale;
        var tileSize = Cell * TileCells;
        foreach (var box in casters)
        {
            // Where the sun's rays through the box's corners meet the surface's plane.
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            var above = false;
            for (var k = 0; k < 8; k++)
            {
                var corner = Vector3.Transform(new Vector3((k & 1) == 0 ? box.Min.X : box.Max.X,
                    (k & 2) == 0 ? box.Min.Y : box.Max.Y, (k & 4) == 0 ? box.Min.Z : box.Max.Z), toLocal);
                above |= corner.Y > -waveHeight;
                // What lies below the troughs cannot come between the sun and the surface.
                var along = MathF.Max(corner.Y, -waveHeight) * stretch;
                var onPlane = new Vector2(corner.X + sun.X * along, corner.Z + sun.Z * along);
                min = Vector2.Min(min, onPlane);
                max = Vector2.Max(max, onPlane);
            }
            // A caster wholly below the troughs shadows nothing on the surface.
            if (!above) continue;
            var x0 = Math.Max(0, (int)MathF.Floor((min.X - widen + _halfSize.X) / tileSize.X));
            var x1 = Math.Min(_tilesX - 1, (int)MathF.Floor((max.X + widen + _halfSize.X) / tileSize.X));
            var z0 = Math.Max(0, (int)MathF.Floor((min.Y - widen + _halfSize.Y) / tileSize.Y));
            var z1 = Math.Min(_tilesZ - 1, (int)MathF.Floor((max.Y + widen + _halfSize.Y) / tileSize.Y));
            for (var tz = z0; tz <= z1; tz++)
            for (var tx = x0; tx <= x1; tx++)
                _shadowed[tz * _tilesX + tx] = true;
        }
    }

    /// <summary>
    /// Finds the tiles the camera can see, works out the look each needs, and joins
    /// neighbours in a row that need the same look into runs.
    /// </summary>
    public void FindVisible(in Matrix4x4 model, in Frustum view, float waveHeight, in FrameLighting lighting, float foamDepth)
    {
        var scale = GlMath.LargestScale(model);
        for (var b = 0; b < _blocks.Length; b++) _blockSeen[b] = Seen(_blocks[b], model, view, waveHeight, scale);
        foreach (var runs in _runs) runs.Clear();
        var all = RenderSwitches.FullWaterEverywhere;
        for (var tz = 0; tz < _tilesZ; tz++)
        {
            var run = new Run(-1, 0);
            var runLook = WaterLook.None;
            for (var tx = 0; tx < _tilesX; tx++)
            {
                var tile = tz * _tilesX + tx;
                ref readonly var t = ref _tiles[tile];
                var seen = _blockSeen[tz / BlockTiles * _blocksX + tx / BlockTiles] && Seen(t, model, view, waveHeight, scale);
                var look = WaterLook.None;
                if (seen)
                {
                    if (all || _shadowed[tile]) look |= WaterLook.Shadowed;
                    if (all || ReachesFog(t, model, waveHeight, lighting)) look |= WaterLook.Fogged;
                    // The waves lift a corner's depth by at most their height.
                    if (all || _shallowest[tile] - waveHeight < foamDepth) look |= WaterLook.Shore;
                }
                if (seen && run.First >= 0 && look == runLook)
                {
                    run = run with { Count = run.Count + t.IndexCount };
                    continue;
                }
                if (run.First >= 0) _runs[(int)runLook].Add(run);
                run = seen ? new Run(t.FirstIndex, t.IndexCount) : new Run(-1, 0);
                runLook = look;
            }
            if (run.First >= 0) _runs[(int)runLook].Add(run);
        }
    }

    /// <summary>Whether any of a tile lies beyond the fog's start, in depth along the camera's forward as the fog goes.</summary>
    private static bool ReachesFog(in Tile t, in Matrix4x4 model, float waveHeight, in FrameLighting lighting)
    {
        var box = Aabb.Transformed(new Vector3(t.Center.X - t.HalfSize.X, -waveHeight, t.Center.Y - t.HalfSize.Y),
            new Vector3(t.Center.X + t.HalfSize.X, waveHeight, t.Center.Y + t.HalfSize.Y), model);
        var f = lighting.CameraForward;
        var center = (box.Min + box.Max) * 0.5f;
        var half = (box.Max - box.Min) * 0.5f;
        var farthest = Vector3.Dot(center - lighting.CameraPosition, f) + MathF.Abs(f.X) * half.X + MathF.Abs(f.Y) * half.Y + MathF.Abs(f.Z) * half.Z;
        return farthest > lighting.Fog.X;
    }

    /// <summary>How many runs <see cref="FindVisible"/> found of tiles with this look.</summary>
    public int RunCount(WaterLook look) => _runs[(int)look].Count;

    /// <summary>Draws the runs <see cref="FindVisible"/> found of tiles with this look.</summary>
    public void DrawRuns(WaterLook look)
    {
        var runs = _runs[(int)look];
        for (var i = 0; i < runs.Count; i++) GlNative.DrawTriangles32(runs[i].First, runs[i].Count);
    }

    private static bool Seen(in Tile t, in Matrix4x4 model, in Frustum view, float waveHeight, float scale) =>
        view.Intersects(Vector3.Transform(new Vector3(t.Center.X, 0f, t.Center.Y), model),
            new Vector3(t.HalfSize.X, waveHeight, t.HalfSize.Y).Length() * scale);

    /// <summary>The triangles of the tiles in view, in world space at this time's waves, coloured by depth.</summary>
    public void Record(DrawListWriter list, WaterSurface w, in Matrix4x4 model, in Frustum view, float waveHeight, float time)
    {
        var vertices = _vertices;
        var indices = _indices;
        var positions = new List<Vector3>();
        var colors = new List<RL.Color>();
        var scale = GlMath.LargestScale(model);
        var alpha = (byte)(w.Opaque ? 255 : Math.Clamp(w.Opacity, 0f, 1f) * 255);
        foreach (var t in _tiles)
        {
            if (!Seen(t, model, view, waveHeight, scale)) continue;
            for (var k = t.FirstIndex; k < t.FirstIndex + t.IndexCount; k++)
            {
                var v = (int)indices[k] * Stride;
                var x = vertices[v];
                var z = vertices[v + 2];
                positions.Add(Vector3.Transform(new Vector3(x, w.LocalHeightAt(x, z, time), z), model));
                var c = w.ShallowColor.Lerp(w.DeepColor, Math.Clamp(vertices[v + 3] / MathF.Max(0.01f, w.DeepDepth), 0f, 1f));
                colors.Add(new RL.Color(c.R, c.G, c.B, alpha));
            }
        }
        list.AddWater(w.Opaque, positions.ToArray(), colors.ToArray());
    }

    private readonly record struct Tile(int FirstIndex, int IndexCount, Vector2 Center, Vector2 HalfSize);

    /// <summary>Consecutive indices drawn in one call.</summary>
    private readonly record struct Run(int First, int Count);

    public void Dispose()
    {
        RL.Rlgl.UnloadVertexArray(Vao);
        RL.Rlgl.UnloadVertexBuffer(_vbo);
        RL.Rlgl.UnloadVertexBuffer(_ebo);
    }
}

using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Draws every active water surface: a grid uploaded once per surface and moved in the vertex
/// shader. The grid is cut into tiles and only the tiles in view are drawn, so a sea much larger
/// than the screen costs little more than the part that shows.
/// </summary>
internal sealed unsafe class WaterPass : IDisposable
{
    private readonly WaterProgram _opaque;
    private readonly WaterProgram _seeThrough;
    private readonly Dictionary<WaterSurface, Grid> _grids = new();
    private readonly List<WaterSurface> _releaseScratch = new();
    private readonly Vector4[] _waves = new Vector4[WaterSurface.WaveCount];

    public WaterPass(string shadowDefines)
    {
        _opaque = new WaterProgram("opaque water", WaterShaders.Vertex, WaterShaders.Fragment(shadowDefines, opaque: true));
        _seeThrough = new WaterProgram("water", WaterShaders.Vertex, WaterShaders.Fragment(shadowDefines, opaque: false));
    }

    public ShaderProgram OpaqueProgram => _opaque.Program;
    public ShaderProgram SeeThroughProgram => _seeThrough.Program;

    /// <summary>
    /// Draws the opaque surfaces, or the see-through ones, and leaves no program bound. Opaque
    /// ones are drawn without blending. The program is bound only once a surface of the kind
    /// asked for turns up: most scenes have water of one kind only.
    /// </summary>
    public void Draw(Scene scene, in FrameLighting lighting, in Matrix4x4 viewProjection, in Frustum view, in Matrix4x4 lightViewProjection, float time, long frame, bool opaque)
    {
        var p = opaque ? _opaque : _seeThrough;
        if (!p.Program.Valid) return;
        var bound = false;
        var all = scene.ComponentsOf<WaterSurface>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not WaterSurface w || !w.IsRunning || w.Opaque != opaque) continue;
            if (!bound)
            {
                p.Program.Bind();
                p.Lighting.Set(lighting);
                ShaderProgram.Set(p.ViewProj, viewProjection);
                ShaderProgram.Set(p.LightViewProj, lightViewProjection);
                ShaderProgram.Set(p.Time, time);
                bound = true;
            }
            var grid = GridFor(w);
            grid.LastUsedFrame = frame;
            var model = w.Transform.WorldMatrix;
            ShaderProgram.Set(p.Model, model);
            ShaderProgram.Set(p.Cell, grid.Cell);
            var amplitudes = Vector3.Zero;
            for (var k = 0; k < WaterSurface.WaveCount; k++)
            {
                var (dir, waveNumber, omega, amplitude) = w.Wave(k);
                _waves[k] = new Vector4(dir.X, dir.Y, waveNumber, omega);
                amplitudes[k] = amplitude;
            }
            ShaderProgram.SetArray(p.Waves, _waves);
            ShaderProgram.Set(p.Amplitudes, amplitudes);
            ShaderProgram.Set(p.Shallow, ShaderProgram.Rgb(w.ShallowColor));
            ShaderProgram.Set(p.Deep, ShaderProgram.Rgb(w.DeepColor));
            ShaderProgram.Set(p.Foam, ShaderProgram.Rgb(w.FoamColor));
            ShaderProgram.Set(p.Water, new Vector4(w.DeepDepth, w.FoamDepth, w.CrestFoam, Math.Clamp(w.Opacity, 0f, 1f)));
            var bed = ShaderProgram.Rgb(w.BedColor);
            ShaderProgram.Set(p.Bed, bed * lighting.Ambient);
            ShaderProgram.Set(p.BedSunlit, bed * lighting.SunColor * MathF.Max(-lighting.SunDirection.Y, 0f));
            if (opaque) RL.Rlgl.DisableColorBlend();
            RL.Rlgl.EnableVertexArray(grid.Vao);
            grid.DrawVisible(model, view, amplitudes.X + amplitudes.Y + amplitudes.Z);
            if (DrawListWriter.Recording is { } record) grid.Record(record, w, model, view, amplitudes.X + amplitudes.Y + amplitudes.Z, time);
            RL.Rlgl.DisableVertexArray();
            if (opaque) RL.Rlgl.EnableColorBlend();
        }
        if (bound) ShaderProgram.Unbind();
        if (!opaque && frame % 120 == 0) ReleaseUnused(frame);
    }

    private Grid GridFor(WaterSurface w)
    {
        var version = w.GridVersion;
        if (_grids.TryGetValue(w, out var grid) && grid.Version == version) return grid;
        grid?.Dispose();
        grid = new Grid(w, version);
        _grids[w] = grid;
        return grid;
    }

    private void ReleaseUnused(long frame)
    {
        _releaseScratch.Clear();
        foreach (var (w, g) in _grids)
            if (frame - g.LastUsedFrame > 300) _releaseScratch.Add(w);
        foreach (var w in _releaseScratch)
        {
            _grids[w].Dispose();
            _grids.Remove(w);
        }
    }

    public void Dispose()
    {
        foreach (var g in _grids.Values) g.Dispose();
        _grids.Clear();
        _opaque.Dispose();
        _seeThrough.Dispose();
    }

    /// <summary>A water program and the locations of its uniforms.</summary>
    private sealed class WaterProgram : IDisposable
    {
        public WaterProgram(string name, string vertex, string fragment)
        {
            Program = new ShaderProgram(name, vertex, fragment);
            Model = Program.Location("uModel");
            ViewProj = Program.Location("uViewProj");
            LightViewProj = Program.Location("uLightViewProj");
            Waves = Program.Location("uWaves");
            Amplitudes = Program.Location("uAmplitudes");
            Time = Program.Location("uTime");
            Cell = Program.Location("uCell");
            Shallow = Program.Location("uShallow");
            Deep = Program.Location("uDeep");
            Foam = Program.Location("uFoam");
            Water = Program.Location("uWater");
            Bed = Program.Location("uBed");
            BedSunlit = Program.Location("uBedSunlit");
            Lighting = new LightingUniforms(Program);
        }

        public ShaderProgram Program { get; }
        public LightingUniforms Lighting { get; }
        public int Model { get; }
        public int ViewProj { get; }
        public int LightViewProj { get; }
        public int Waves { get; }
        public int Amplitudes { get; }
        public int Time { get; }
        public int Cell { get; }
        public int Shallow { get; }
        public int Deep { get; }
        public int Foam { get; }
        public int Water { get; }
        public int Bed { get; }
        public int BedSunlit { get; }

        public void Dispose() => Program.Dispose();
    }

    private sealed class Grid : IDisposable
    {
        /// <summary>Cells along each side of a culling tile.</summary>
        private const int TileCells = 8;
        /// <summary>Tiles along each side of a block, tested first so most tiles out of view are not tested one by one.</summary>
        private const int BlockTiles = 4;
        /// <summary>Floats a corner: position, depth below it, and which triangle's last corner it is.</summary>
        private const int Stride = 5;
        private readonly uint _vbo;
        private readonly uint _ebo;
        private readonly Tile[] _tiles;
        private readonly Tile[] _blocks;
        private readonly bool[] _blockSeen;
        private readonly int _blocksX;
        // Kept for a draw-list dump: the grid as uploaded.
        private readonly float[] _vertices;
        private readonly uint[] _indices;
        private readonly int _tilesX;
        private readonly int _tilesZ;

        public Grid(WaterSurface w, int version)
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
            for (var tz = 0; tz < _tilesZ; tz++)
            for (var tx = 0; tx < _tilesX; tx++)
            {
                var first = n;
                var i0 = tx * TileCells;
                var j0 = tz * TileCells;
                var i1 = Math.Min(cx, i0 + TileCells);
                var j1 = Math.Min(cz, j0 + TileCells);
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

        /// <summary>Draws the tiles the camera can see, joining neighbours in a row into one call.</summary>
        public void DrawVisible(in Matrix4x4 model, in Frustum view, float waveHeight)
        {
            var scale = GlMath.LargestScale(model);
            for (var b = 0; b < _blocks.Length; b++) _blockSeen[b] = Seen(_blocks[b], model, view, waveHeight, scale);
            for (var tz = 0; tz < _tilesZ; tz++)
            {
                var runStart = -1;
                var runCount = 0;
                for (var tx = 0; tx < _tilesX; tx++)
                {
                    ref readonly var t = ref _tiles[tz * _tilesX + tx];
                    if (_blockSeen[tz / BlockTiles * _blocksX + tx / BlockTiles] && Seen(t, model, view, waveHeight, scale))
                    {
                        if (runStart < 0) runStart = t.FirstIndex;
                        runCount += t.IndexCount;
                        continue;
                    }
                    if (runStart >= 0) GlNative.DrawTriangles32(runStart, runCount);
                    runStart = -1;
                    runCount = 0;
                }
                if (runStart >= 0) GlNative.DrawTriangles32(runStart, runCount);
            }
        }

        private static bool Seen(in Tile t, in Matrix4x4 model, in Frustum view, float waveHeight, float scale) =>
            view.Intersects(Vector3.Transform(new Vector3(t.Center.X, 0f, t.Center.Y), model),
                new Vector3(t.HalfSize.X, waveHeight, t.HalfSize.Y).Length() * scale);

        /// <summary>The triangles <see cref="DrawVisible"/> draws, in world space at this time's waves, coloured by depth.</summary>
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

        public void Dispose()
        {
            RL.Rlgl.UnloadVertexArray(Vao);
            RL.Rlgl.UnloadVertexBuffer(_vbo);
            RL.Rlgl.UnloadVertexBuffer(_ebo);
        }
    }
}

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
    private readonly ShaderProgram _program;
    private readonly Dictionary<WaterSurface, Grid> _grids = new();
    private readonly List<WaterSurface> _releaseScratch = new();
    private readonly Vector4[] _waves = new Vector4[WaterSurface.WaveCount];
    private readonly int _model, _viewProj, _lightViewProj, _wavesLoc, _amplitudes, _time;
    private readonly int _shallow, _deep, _foam, _water, _bed;

    public WaterPass(bool hardwarePcf)
    {
        _program = new ShaderProgram("water", WaterShaders.Vertex, WaterShaders.Fragment(hardwarePcf));
        _model = _program.Location("uModel");
        _viewProj = _program.Location("uViewProj");
        _lightViewProj = _program.Location("uLightViewProj");
        _wavesLoc = _program.Location("uWaves");
        _amplitudes = _program.Location("uAmplitudes");
        _time = _program.Location("uTime");
        _shallow = _program.Location("uShallow");
        _deep = _program.Location("uDeep");
        _foam = _program.Location("uFoam");
        _water = _program.Location("uWater");
        _bed = _program.Location("uBed");
        Lighting = new LightingUniforms(_program);
    }

    public ShaderProgram Program => _program;
    public LightingUniforms Lighting { get; }

    /// <summary>
    /// Draws the opaque surfaces, or the see-through ones, with the program bound and the lighting
    /// uniforms already set. Opaque ones are drawn without blending.
    /// </summary>
    public void Draw(Scene scene, in Matrix4x4 viewProjection, in Frustum view, in Matrix4x4 lightViewProjection, float time, long frame, bool opaque)
    {
        ShaderProgram.Set(_viewProj, viewProjection);
        ShaderProgram.Set(_lightViewProj, lightViewProjection);
        ShaderProgram.Set(_time, time);
        var all = scene.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not WaterSurface w || !w.IsRunning || w.Opaque != opaque) continue;
            var grid = GridFor(w);
            grid.LastUsedFrame = frame;
            var model = w.Transform.WorldMatrix;
            ShaderProgram.Set(_model, model);
            var amplitudes = Vector3.Zero;
            for (var k = 0; k < WaterSurface.WaveCount; k++)
            {
                var (dir, waveNumber, omega, amplitude) = w.Wave(k);
                _waves[k] = new Vector4(dir.X, dir.Y, waveNumber, omega);
                amplitudes[k] = amplitude;
            }
            ShaderProgram.SetArray(_wavesLoc, _waves);
            ShaderProgram.Set(_amplitudes, amplitudes);
            ShaderProgram.Set(_shallow, ShaderProgram.Rgb(w.ShallowColor));
            ShaderProgram.Set(_deep, ShaderProgram.Rgb(w.DeepColor));
            ShaderProgram.Set(_foam, ShaderProgram.Rgb(w.FoamColor));
            ShaderProgram.Set(_water, new Vector4(w.DeepDepth, w.FoamDepth, w.CrestFoam, Math.Clamp(w.Opacity, 0f, 1f)));
            var bed = ShaderProgram.Rgb(w.BedColor);
            ShaderProgram.Set(_bed, new Vector4(bed, opaque ? 1f : 0f));
            if (opaque) RL.Rlgl.DisableColorBlend();
            RL.Rlgl.EnableVertexArray(grid.Vao);
            grid.DrawVisible(model, view, amplitudes.X + amplitudes.Y + amplitudes.Z);
            if (DrawListWriter.Recording is { } record) grid.Record(record, w, model, view, amplitudes.X + amplitudes.Y + amplitudes.Z, time);
            RL.Rlgl.DisableVertexArray();
            if (opaque) RL.Rlgl.EnableColorBlend();
        }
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
        _program.Dispose();
    }

    private sealed class Grid : IDisposable
    {
        /// <summary>Cells along each side of a culling tile.</summary>
        private const int TileCells = 16;
        private readonly uint _vbo;
        private readonly uint _ebo;
        private readonly Tile[] _tiles;
        // Kept for a draw-list dump: the grid as uploaded.
        private readonly float[] _vertices;
        private readonly ushort[] _indices;
        private readonly int _tilesX;
        private readonly int _tilesZ;

        public Grid(WaterSurface w, int version)
        {
            Version = version;
            var (cx, cz) = w.GridCells;
            var depths = w.GridDepths;
            var vertices = new float[(cx + 1) * (cz + 1) * 4];
            for (var j = 0; j <= cz; j++)
            for (var i = 0; i <= cx; i++)
            {
                var v = (j * (cx + 1) + i) * 4;
                vertices[v] = -w.Size.X * 0.5f + w.Size.X * i / cx;
                vertices[v + 2] = -w.Size.Y * 0.5f + w.Size.Y * j / cz;
                vertices[v + 3] = depths[j * (cx + 1) + i];
            }
            // Indices go tile by tile, row by row, so a run of visible tiles in a row is one draw.
            var indices = new ushort[cx * cz * 6];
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
                    var a = (ushort)(j * (cx + 1) + i);
                    var b = (ushort)(a + 1);
                    var c = (ushort)(a + cx + 1);
                    var d = (ushort)(c + 1);
                    // Counter-clockwise seen from above.
                    indices[n++] = a; indices[n++] = c; indices[n++] = b;
                    indices[n++] = b; indices[n++] = c; indices[n++] = d;
                }
                var min = new Vector2(vertices[(j0 * (cx + 1) + i0) * 4], vertices[(j0 * (cx + 1) + i0) * 4 + 2]);
                var max = new Vector2(vertices[(j1 * (cx + 1) + i1) * 4], vertices[(j1 * (cx + 1) + i1) * 4 + 2]);
                _tiles[tz * _tilesX + tx] = new Tile(first, n - first, (min + max) * 0.5f, (max - min) * 0.5f);
            }
            IndexCount = n;
            _vertices = vertices;
            _indices = indices;
            Vao = RL.Rlgl.LoadVertexArray();
            RL.Rlgl.EnableVertexArray(Vao);
            fixed (float* pv = vertices) _vbo = RL.Rlgl.LoadVertexBuffer(pv, vertices.Length * 4, false);
            RL.Rlgl.SetVertexAttribute(0, 3, 0x1406, false, 16, 0);
            RL.Rlgl.EnableVertexAttribute(0);
            RL.Rlgl.SetVertexAttribute(1, 1, 0x1406, false, 16, 12);
            RL.Rlgl.EnableVertexAttribute(1);
            fixed (ushort* pi = indices) _ebo = RL.Rlgl.LoadVertexBufferElement(pi, indices.Length * 2, false);
            RL.Rlgl.DisableVertexArray();
        }

        public int Version { get; }
        public uint Vao { get; }
        public int IndexCount { get; }
        public long LastUsedFrame { get; set; }

        /// <summary>Draws the tiles the camera can see, joining neighbours in a row into one call.</summary>
        public void DrawVisible(in Matrix4x4 model, in Frustum view, float waveHeight)
        {
            var scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
                MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
            for (var tz = 0; tz < _tilesZ; tz++)
            {
                var runStart = -1;
                var runCount = 0;
                for (var tx = 0; tx < _tilesX; tx++)
                {
                    ref readonly var t = ref _tiles[tz * _tilesX + tx];
                    var center = Vector3.Transform(new Vector3(t.Center.X, 0f, t.Center.Y), model);
                    var radius = new Vector3(t.HalfSize.X, waveHeight, t.HalfSize.Y).Length() * scale;
                    if (view.Intersects(center, radius))
                    {
                        if (runStart < 0) runStart = t.FirstIndex;
                        runCount += t.IndexCount;
                        continue;
                    }
                    if (runStart >= 0) RL.Rlgl.DrawVertexArrayElements(runStart, runCount, null);
                    runStart = -1;
                    runCount = 0;
                }
                if (runStart >= 0) RL.Rlgl.DrawVertexArrayElements(runStart, runCount, null);
            }
        }

        /// <summary>The triangles <see cref="DrawVisible"/> draws, in world space at this time's waves, coloured by depth.</summary>
        public void Record(DrawListWriter list, WaterSurface w, in Matrix4x4 model, in Frustum view, float waveHeight, float time)
        {
            var vertices = _vertices;
            var indices = _indices;
            var positions = new List<Vector3>();
            var colors = new List<RL.Color>();
            var scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
                MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
            var alpha = (byte)(w.Opaque ? 255 : Math.Clamp(w.Opacity, 0f, 1f) * 255);
            foreach (var t in _tiles)
            {
                var center = Vector3.Transform(new Vector3(t.Center.X, 0f, t.Center.Y), model);
                if (!view.Intersects(center, new Vector3(t.HalfSize.X, waveHeight, t.HalfSize.Y).Length() * scale)) continue;
                for (var k = t.FirstIndex; k < t.FirstIndex + t.IndexCount; k++)
                {
                    var v = indices[k] * 4;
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

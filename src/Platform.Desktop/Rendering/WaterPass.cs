using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>Draws every active water surface: a grid uploaded once per surface, moved in the vertex shader.</summary>
internal sealed unsafe class WaterPass : IDisposable
{
    private readonly ShaderProgram _program;
    private readonly Dictionary<WaterSurface, Grid> _grids = new();
    private readonly List<WaterSurface> _releaseScratch = new();
    private readonly Vector4[] _waves = new Vector4[WaterSurface.WaveCount];
    private readonly int _model, _viewProj, _lightViewProj, _wavesLoc, _amplitudes, _time;
    private readonly int _shallow, _deep, _foam, _water;

    public WaterPass(bool hardwarePcf)
    {
        _program = new ShaderProgram("water", WaterShaders.Vertex, MeshShaders.WithDefines(WaterShaders.Fragment, hardwarePcf));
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
        Lighting = new LightingUniforms(_program);
    }

    public ShaderProgram Program => _program;
    public LightingUniforms Lighting { get; }

    /// <summary>Draws the surfaces with the program bound and the lighting uniforms already set.</summary>
    public void Draw(Scene scene, in Matrix4x4 viewProjection, in Matrix4x4 lightViewProjection, float time, long frame)
    {
        ShaderProgram.Set(_viewProj, viewProjection);
        ShaderProgram.Set(_lightViewProj, lightViewProjection);
        ShaderProgram.Set(_time, time);
        var all = scene.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not WaterSurface w || !w.IsActiveAndEnabled) continue;
            var grid = GridFor(w);
            grid.LastUsedFrame = frame;
            ShaderProgram.Set(_model, w.Transform.WorldMatrix);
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
            RL.Rlgl.EnableVertexArray(grid.Vao);
            RL.Rlgl.DrawVertexArrayElements(0, grid.IndexCount, null);
            RL.Rlgl.DisableVertexArray();
        }
        if (frame % 120 == 0) ReleaseUnused(frame);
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
        private readonly uint _vbo;
        private readonly uint _ebo;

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
            var indices = new ushort[cx * cz * 6];
            var n = 0;
            for (var j = 0; j < cz; j++)
            for (var i = 0; i < cx; i++)
            {
                var a = (ushort)(j * (cx + 1) + i);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + cx + 1);
                var d = (ushort)(c + 1);
                // Counter-clockwise seen from above.
                indices[n++] = a; indices[n++] = c; indices[n++] = b;
                indices[n++] = b; indices[n++] = c; indices[n++] = d;
            }
            IndexCount = n;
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

        public void Dispose()
        {
            RL.Rlgl.UnloadVertexArray(Vao);
            RL.Rlgl.UnloadVertexBuffer(_vbo);
            RL.Rlgl.UnloadVertexBuffer(_ebo);
        }
    }
}

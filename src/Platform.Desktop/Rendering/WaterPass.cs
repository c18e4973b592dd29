using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Draws every active water surface: a grid uploaded once per surface (<see cref="WaterGrid"/>)
/// and moved in the vertex shader. The grid is cut into tiles and only the tiles in view are
/// drawn, so a sea much larger than the screen costs little more than the part that shows.
/// </summary>
internal sealed class WaterPass : IDisposable
{
    // A program for each kind of water (solid or see-through) and each look a tile can need, made
    // the first time a tile needs it: most of a sea is out of every shadow, nearer than the fog and
    // too deep for the shore's foam, and its pixels then skip all three.
    private readonly WaterProgram?[] _programs = new WaterProgram?[2 * ((int)WaterLook.All + 1)];
    private readonly string _shadowDefines;
    private readonly Log _log;
    private readonly Dictionary<WaterSurface, WaterGrid> _grids = new();
    private readonly List<WaterSurface> _releaseScratch = new();
    private readonly Vector4[] _waves = new Vector4[WaterSurface.WaveCount];

    public WaterPass(string shadowDefines, Log log)
    {
        _shadowDefines = shadowDefines;
        _log = log;
    }

    /// <summary>
    /// Draws the opaque surfaces, or the see-through ones, and leaves no program bound. Opaque
    /// ones are drawn without blending. The tiles that a shadow of <paramref name="casters"/>
    /// (world boxes; none without shadows) can reach look the shadow up, those reaching past the
    /// fog's start are fogged, and shallow ones foam along the shore; the others skip that work.
    /// </summary>
    public void Draw(Scene scene, in FrameLighting lighting, in Matrix4x4 viewProjection, in Frustum view, in Matrix4x4 lightViewProjection,
        ReadOnlySpan<Aabb> casters, float shadowBlur, float time, long frame, bool opaque)
    {
        var all = scene.ComponentsOf<WaterSurface>();
        WaterProgram? bound = null;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not WaterSurface w || !w.IsRunning || w.Opaque != opaque) continue;
            var grid = GridFor(w);
            grid.LastUsedFrame = frame;
            var model = w.Transform.WorldMatrix;
            var amplitudes = Vector3.Zero;
            for (var k = 0; k < WaterSurface.WaveCount; k++)
            {
                var (dir, waveNumber, omega, amplitude) = w.Wave(k);
                _waves[k] = new Vector4(dir.X, dir.Y, waveNumber, omega);
                amplitudes[k] = amplitude;
            }
            var waveHeight = amplitudes.X + amplitudes.Y + amplitudes.Z;
            grid.MarkShadowed(model, lighting.SunDirection, casters, waveHeight, shadowBlur);
            grid.FindVisible(model, view, waveHeight, lighting, w.FoamDepth);
            // What the surface sets in each program it is drawn with.
            var shallow = ShaderProgram.Rgb(w.ShallowColor);
            var deep = ShaderProgram.Rgb(w.DeepColor);
            var foam = ShaderProgram.Rgb(w.FoamColor);
            var water = new Vector4(w.DeepDepth, w.FoamDepth, w.CrestFoam, Math.Clamp(w.Opacity, 0f, 1f));
            var bedColor = ShaderProgram.Rgb(w.BedColor);
            var bed = bedColor * lighting.Ambient;
            var bedSunlit = bedColor * lighting.SunColor * MathF.Max(-lighting.SunDirection.Y, 0f);
            if (opaque) RL.Rlgl.DisableColorBlend();
            RL.Rlgl.EnableVertexArray(grid.Vao);
            for (var look = WaterLook.None; look <= WaterLook.All; look++)
            {
                if (grid.RunCount(look) == 0) continue;
                var p = ProgramFor(opaque, look);
                if (!p.Program.Valid) continue;
                if (!ReferenceEquals(p, bound))
                {
                    bound = p;
                    p.Program.Bind();
                    p.Lighting.Set(lighting);
                    ShaderProgram.Set(p.ViewProj, viewProjection);
                    ShaderProgram.Set(p.LightViewProj, lightViewProjection);
                    ShaderProgram.Set(p.Time, time);
                }
                ShaderProgram.Set(p.Model, model);
                ShaderProgram.Set(p.Cell, grid.Cell);
                ShaderProgram.SetArray(p.Waves, _waves);
                ShaderProgram.Set(p.Amplitudes, amplitudes);
                ShaderProgram.Set(p.Shallow, shallow);
                ShaderProgram.Set(p.Deep, deep);
                ShaderProgram.Set(p.Foam, foam);
                ShaderProgram.Set(p.Water, water);
                ShaderProgram.Set(p.Bed, bed);
                ShaderProgram.Set(p.BedSunlit, bedSunlit);
                grid.DrawRuns(look);
            }
            RL.Rlgl.DisableVertexArray();
            if (opaque) RL.Rlgl.EnableColorBlend();
            if (DrawListWriter.Recording is { } record) grid.Record(record, w, model, view, waveHeight, time);
        }
        if (bound is not null) ShaderProgram.Unbind();
        if (!opaque && frame % 120 == 0) ReleaseUnused(frame);
    }

    private WaterProgram ProgramFor(bool opaque, WaterLook look)
    {
        var slot = (opaque ? (int)WaterLook.All + 1 : 0) + (int)look;
        if (_programs[slot] is { } known) return known;
        var name = $"{(opaque ? "opaque water" : "water")} ({look})";
        var p = new WaterProgram(name, WaterShaders.Vertex, WaterShaders.Fragment(_shadowDefines, opaque, look));
        if (!p.Program.Valid) _log.Error($"render: the {name} shader did not compile; see the lines above");
        _programs[slot] = p;
        return p;
    }

    private WaterGrid GridFor(WaterSurface w)
    {
        var version = w.GridVersion;
        if (_grids.TryGetValue(w, out var grid) && grid.Version == version) return grid;
        grid?.Dispose();
        grid = new WaterGrid(w, version);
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
        foreach (var p in _programs) p?.Dispose();
        Array.Clear(_programs);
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
}

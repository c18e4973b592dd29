using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D part through its main camera: the sun's shadow map (from its bake of still
/// casters, then the moving ones), opaque meshes (instanced), opaque water and what lies under
/// it, the sky, see-through water, transparent meshes (far to near) and particles, all lit by the
/// scene's one sun with ambient light and fogged towards the camera's horizon colour.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // The sun and the sky light are scaled so a white face lit by both stays just below clipping.
    private const float SunScale = 0.78f;
    private const float AmbientScale = 0.82f;
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _depth = new("depth", MeshShaders.DepthVertex, MeshShaders.DepthFragment);
    private readonly LightingUniforms _litLighting;
    private readonly int _litViewProj, _litLightViewProj, _litNormalOffset, _depthViewProj;
    private readonly MeshPass _meshes = new();
    private readonly ShadowMap _shadow;
    private readonly SkyPass _sky = new();
    private readonly WaterPass _water;
    private readonly ParticlePass _particles = new();
    private readonly SceneLighting _fallbackLighting = new();
    private readonly FrameView _view = new();
    private readonly (int Slot, string Name, Func<bool> Draw)[] _passes;

    public SceneRenderer(Log log, int shadowMapSize = 1024)
    {
        _shadow = new ShadowMap(shadowMapSize);
        _lit = new ShaderProgram("lit", MeshShaders.Vertex, MeshShaders.Fragment(_shadow.ShaderDefines));
        _water = new WaterPass(_shadow.ShaderDefines, log);
        _litLighting = new LightingUniforms(_lit);
        _litViewProj = _lit.Location("uViewProj");
        _litLightViewProj = _lit.Location("uLightViewProj");
        _litNormalOffset = _lit.Location("uNormalOffset");
        _depthViewProj = _depth.Location("uViewProj");
        foreach (var p in new[] { _lit, _depth })
            if (!p.Valid) log.Error($"render: the {p.Name} shader did not compile; see the lines above");
        if (!_shadow.Valid) log.Info("render: no shadow map on this GPU, drawing without shadows");
        _passes = Passes();
    }

    /// <summary>
    /// The matrix and eye of the last frame drawn. A Render that returns false leaves them as they
    /// were.
    /// </summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;
    public Vector3 Eye { get; private set; }
    public MeshPass Meshes => _meshes;
    public ParticlePass Particles => _particles;

    /// <summary>Draws the scene; false when it has no main camera (the presenter then clears to a plain colour).</summary>
    public bool Render(Scene scene, int width, int height, long frame)
    {
        var camera = scene.MainCamera;
        if (camera is null || width <= 0 || height <= 0) return false;
        PassTimes.Mark(PassTimes.RestSlot, "rest");
        Prepare(scene, camera, width, height, frame);
        PassTimes.Mark(0, "collect");

        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        foreach (var pass in _passes)
            if (pass.Draw()) PassTimes.Mark(pass.Slot, pass.Name);

        RL.Rlgl.ActiveTextureSlot(LightingUniforms.ShadowUnit);
        RL.Rlgl.DisableTexture();
        RL.Rlgl.ActiveTextureSlot(0);
        RL.Rlgl.DisableDepthTest();
        _meshes.ReleaseUnused();
        return true;
    }

    /// <summary>The passes of a frame, in drawing order; each says whether it ran, for its time.</summary>
    private (int Slot, string Name, Func<bool> Draw)[] Passes() =>
    [
        (1, "bake", BakeShadowSlice),
        (2, "shadow", DrawShadowMap),
        (3, "clear", Clear),
        (4, "opaque", DrawOpaque),
        (5, "water_opaque", DrawOpaqueWater),
        (6, "under_water", DrawUnderWater),
        (7, "sky", DrawSky),
        (8, "water", DrawSeeThroughWater),
        (9, "transparent", DrawTransparent),
        (10, "particles", DrawParticles),
    ];

    /// <summary>The frame's camera, lighting and shadow boxes, and the meshes sorted into the passes.</summary>
    private void Prepare(Scene scene, Camera camera, int width, int height, long frame)
    {
        var v = _view;
        v.Scene = scene;
        v.Camera = camera;
        v.FrameNumber = frame;
        var lighting = scene.FindComponent<SceneLighting>() ?? _fallbackLighting;
        var t = camera.Transform;
        v.Eye = t.Position;
        v.Forward = t.Forward;
        v.Up = t.Up;
        v.Right = t.Right;
        v.Aspect = width / (float)height;
        v.Near = MathF.Max(0.01f, camera.Near);
        var far = MathF.Max(v.Near + 0.1f, camera.Far);
        v.FieldOfView = Math.Clamp(camera.FieldOfView, 1f, 170f);
        var view = GlMath.View(v.Eye, v.Forward, v.Up);
        v.ViewProjection = view * GlMath.Perspective(v.FieldOfView, v.Aspect, v.Near, far);
        ViewProjection = v.ViewProjection;
        Eye = v.Eye;

        v.SunDirection = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        var shadows = lighting.Shadows && _shadow.Valid && _depth.Valid;
        v.ViewFrustum = Frustum.From(v.ViewProjection);
        _meshes.Collect(scene, v.ViewFrustum, v.Eye, frame);
        if (shadows) _shadow.Fit(v.Eye, v.Forward, v.Up, v.FieldOfView, v.Aspect, v.Near, v.SunDirection, _meshes.Receivers, _meshes.BakeNews);
        var inUse = shadows ? _shadow.InUse : -1;
        v.Building = shadows ? _shadow.Building : -1;
        v.Lighting = new FrameLighting
        {
            SunDirection = v.SunDirection,
            SunColor = ShaderProgram.Rgb(lighting.SunColor) * (lighting.SunIntensity * SunScale),
            Ambient = ShaderProgram.Rgb(lighting.Ambient) * AmbientScale,
            CameraPosition = v.Eye,
            CameraForward = v.Forward,
            FogColor = ShaderProgram.Rgb(camera.SkyHorizon),
            Fog = new Vector2(lighting.FogStart, MathF.Max(lighting.FogStart + 0.01f, MathF.Min(lighting.FogEnd, far))),
            Shadows = shadows,
            ShadowTexel = 1f / _shadow.Size,
            ShadowTexture = _shadow.DepthTexture,
        };

        Frustum? shadowFrustum = shadows ? Frustum.From(_shadow.ViewProjection) : null;
        Frustum? inUseBox = inUse >= 0 ? Frustum.From(_shadow.InUseViewProjection) : null;
        Frustum? buildingBox = v.Building >= 0 ? Frustum.From(_shadow.BuildingViewProjection) : null;
        _meshes.Assign(shadowFrustum, inUse, inUseBox, v.Building, buildingBox, _shadow.Slice);
        _meshes.Upload();
        if (DrawListWriter.Recording is { } record)
        {
            record.SetHeader(new DrawListWriter.Header(width, height, v.Eye, v.Forward, v.Up, v.FieldOfView, v.Near, far,
                camera.SkyHorizon, camera.SkyTop, v.SunDirection, v.Lighting.SunColor, v.Lighting.Ambient, shadows, _shadow.Size, _shadow.ViewProjection));
            _meshes.Record(record);
        }
    }

    /// <summary>A slice of the still casters' shadow bake, while one is being built.</summary>
    private bool BakeShadowSlice()
    {
        if (!_view.Lighting.Shadows || _view.Building < 0) return false;
        _shadow.BeginBake();
        _depth.Bind();
        ShaderProgram.Set(_depthViewProj, _shadow.BuildingViewProjection);
        _meshes.DrawBakeSlice();
        ShaderProgram.Unbind();
        return true;
    }

    /// <summary>The sun's shadow map: the bake copied in, then the casters that move.</summary>
    private bool DrawShadowMap()
    {
        if (!_view.Lighting.Shadows) return false;
        _shadow.Begin();
        _depth.Bind();
        ShaderProgram.Set(_depthViewProj, _shadow.ViewProjection);
        _meshes.DrawShadowCasters();
        ShaderProgram.Unbind();
        _shadow.End(RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight());
        return true;
    }

    private bool Clear()
    {
        // The lit passes look the shadow up through the sun's box as the shadow passes left it.
        _view.LightTexture = _shadow.ViewProjection * ToTextureSpace;
        var horizon = _view.Camera.SkyHorizon;
        RL.Rlgl.ClearColor(horizon.R, horizon.G, horizon.B, 255);
        RL.Rlgl.ClearScreenBuffers();
        return true;
    }

    private bool DrawOpaque()
    {
        if (_lit.Valid)
        {
            _lit.Bind();
            ShaderProgram.Set(_litViewProj, _view.ViewProjection);
            ShaderProgram.Set(_litLightViewProj, _view.LightTexture);
            ShaderProgram.Set(_litNormalOffset, _shadow.TexelWorldSize * 1.5f);
            _litLighting.Set(_view.Lighting);
            // Opaque pixels replace what is there: blending them would only read the screen back.
            if (!RenderSwitches.BlendOpaque) RL.Rlgl.DisableColorBlend();
            _meshes.DrawOpaque();
            RL.Rlgl.EnableColorBlend();
            ShaderProgram.Unbind();
        }
        return true;
    }

    private bool DrawOpaqueWater()
    {
        DrawWater(opaque: true);
        // The water's pixels, the dearest of the harbour's frame, are filled while the GUI is built.
        if (!RenderSwitches.SendOpaqueInOne) GlNative.Flush();
        return true;
    }

    private bool DrawUnderWater()
    {
        if (_lit.Valid)
        {
            _lit.Bind();
            if (!RenderSwitches.BlendOpaque) RL.Rlgl.DisableColorBlend();
            _meshes.DrawUnderWater();
            RL.Rlgl.EnableColorBlend();
            ShaderProgram.Unbind();
        }
        return true;
    }

    private bool DrawSky()
    {
        var v = _view;
        _sky.Draw(v.Right, v.Up, v.Forward, v.FieldOfView, v.Aspect, v.Camera.SkyTop, v.Camera.SkyHorizon, v.SunDirection, v.Lighting.SunColor);
        return true;
    }

    private bool DrawSeeThroughWater()
    {
        DrawWater(opaque: false);
        return true;
    }

    private bool DrawTransparent()
    {
        if (_lit.Valid)
        {
            _lit.Bind();
            _meshes.DrawTransparent();
            ShaderProgram.Unbind();
        }
        return true;
    }

    private bool DrawParticles()
    {
        var v = _view;
        _particles.Draw(v.Scene, v.ViewProjection, v.Eye, v.Right, v.Up, v.Lighting);
        return true;
    }

    /// <summary>From the sun's clip space (-1..1) to the shadow map's texture space (0..1).</summary>
    private static readonly Matrix4x4 ToTextureSpace = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    private void DrawWater(bool opaque)
    {
        var v = _view;
        RL.Rlgl.DisableBackfaceCulling();
        var casters = v.Lighting.Shadows ? _meshes.CasterBoxes : default;
        // The driver blends the shadow over the four nearest texels; a texel or two more covers that.
        _water.Draw(v.Scene, v.Lighting, v.ViewProjection, v.ViewFrustum, v.LightTexture, casters, _shadow.TexelWorldSize * 2f,
            v.Scene.Host.Time.Now, v.FrameNumber, opaque);
        RL.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>What the passes of one frame share: the camera and its matrices, the sun, the shadow's state.</summary>
    private sealed class FrameView
    {
        public Scene Scene = null!;
        public Camera Camera = null!;
        public long FrameNumber;
        public Vector3 Eye, Forward, Up, Right, SunDirection;
        public float Aspect, Near, FieldOfView;
        public Matrix4x4 ViewProjection, LightTexture;
        public Frustum ViewFrustum;
        public FrameLighting Lighting;
        public int Building;
    }

    public void Dispose()
    {
        // Printed before anything is disposed, as the line reads the mesh pass's counters.
        if (PassTimes.On) Console.WriteLine(PassTimes.Report() + $" draws={_meshes.DrawCalls} tris={_meshes.TrianglesDrawn} shadow_tris={_meshes.MovingCasterTriangles}");
        _meshes.Dispose();
        _shadow.Dispose();
        _sky.Dispose();
        _water.Dispose();
        _particles.Dispose();
        _lit.Dispose();
        _depth.Dispose();
    }
}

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
    }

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
        var lighting = scene.FindComponent<SceneLighting>() ?? _fallbackLighting;

        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var aspect = width / (float)height;
        var near = MathF.Max(0.01f, camera.Near);
        var far = MathF.Max(near + 0.1f, camera.Far);
        var view = GlMath.View(eye, forward, up);
        var viewProjection = view * GlMath.Perspective(Math.Clamp(camera.FieldOfView, 1f, 170f), aspect, near, far);
        ViewProjection = viewProjection;
        Eye = eye;

        var sunDirection = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        var shadows = lighting.Shadows && _shadow.Valid && _depth.Valid;
        var viewFrustum = Frustum.From(viewProjection);
        _meshes.Collect(scene, viewFrustum, eye, frame);
        if (shadows) _shadow.Fit(eye, forward, up, Math.Clamp(camera.FieldOfView, 1f, 170f), aspect, near, sunDirection, _meshes.Receivers, _meshes.BakeNews);
        var inUse = shadows ? _shadow.InUse : -1;
        var building = shadows ? _shadow.Building : -1;
        var frame3 = new FrameLighting
        {
            SunDirection = sunDirection,
            SunColor = ShaderProgram.Rgb(lighting.SunColor) * (lighting.SunIntensity * SunScale),
            Ambient = ShaderProgram.Rgb(lighting.Ambient) * AmbientScale,
            CameraPosition = eye,
            CameraForward = forward,
            FogColor = ShaderProgram.Rgb(camera.SkyHorizon),
            Fog = new Vector2(lighting.FogStart, MathF.Max(lighting.FogStart + 0.01f, MathF.Min(lighting.FogEnd, far))),
            Shadows = shadows,
            ShadowTexel = 1f / _shadow.Size,
            ShadowTexture = _shadow.DepthTexture,
        };

        Frustum? shadowFrustum = shadows ? Frustum.From(_shadow.ViewProjection) : null;
        Frustum? inUseBox = inUse >= 0 ? Frustum.From(_shadow.InUseViewProjection) : null;
        Frustum? buildingBox = building >= 0 ? Frustum.From(_shadow.BuildingViewProjection) : null;
        _meshes.Assign(shadowFrustum, inUse, inUseBox, building, buildingBox, _shadow.Slice);
        _meshes.Upload();
        PassTimes.Mark(0, "collect");
        if (DrawListWriter.Recording is { } record)
        {
            record.SetHeader(new DrawListWriter.Header(width, height, eye, forward, up, Math.Clamp(camera.FieldOfView, 1f, 170f), near, far,
                camera.SkyHorizon, camera.SkyTop, sunDirection, frame3.SunColor, frame3.Ambient, shadows, _shadow.Size, _shadow.ViewProjection));
            _meshes.Record(record);
        }

        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        if (shadows)
        {
            if (building >= 0)
            {
                _shadow.BeginBake();
                _depth.Bind();
                ShaderProgram.Set(_depthViewProj, _shadow.BuildingViewProjection);
                _meshes.DrawBakeSlice();
                ShaderProgram.Unbind();
                PassTimes.Mark(1, "bake");
            }
            _shadow.Begin();
            _depth.Bind();
            ShaderProgram.Set(_depthViewProj, _shadow.ViewProjection);
            _meshes.DrawShadowCasters();
            ShaderProgram.Unbind();
            _shadow.End(RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight());
            PassTimes.Mark(2, "shadow");
        }

        RL.Rlgl.ClearColor(camera.SkyHorizon.R, camera.SkyHorizon.G, camera.SkyHorizon.B, 255);
        RL.Rlgl.ClearScreenBuffers();
        PassTimes.Mark(3, "clear");

        var lightTexture = _shadow.ViewProjection * ToTextureSpace;
        if (_lit.Valid)
        {
            _lit.Bind();
            ShaderProgram.Set(_litViewProj, viewProjection);
            ShaderProgram.Set(_litLightViewProj, lightTexture);
            ShaderProgram.Set(_litNormalOffset, _shadow.TexelWorldSize * 1.5f);
            _litLighting.Set(frame3);
            // Opaque pixels replace what is there: blending them would only read the screen back.
            if (!RenderSwitches.BlendOpaque) RL.Rlgl.DisableColorBlend();
            _meshes.DrawOpaque();
            RL.Rlgl.EnableColorBlend();
            ShaderProgram.Unbind();
        }
        PassTimes.Mark(4, "opaque");
        DrawWater(scene, viewProjection, viewFrustum, frame3, lightTexture, frame, opaque: true);
        // The water's pixels, the dearest of the harbour's frame, are filled while the GUI is built.
        if (!RenderSwitches.SendOpaqueInOne) GlNative.Flush();
        PassTimes.Mark(5, "water_opaque");
        if (_lit.Valid)
        {
            _lit.Bind();
            if (!RenderSwitches.BlendOpaque) RL.Rlgl.DisableColorBlend();
            _meshes.DrawUnderWater();
            RL.Rlgl.EnableColorBlend();
            ShaderProgram.Unbind();
        }
        PassTimes.Mark(6, "under_water");
        var fov = Math.Clamp(camera.FieldOfView, 1f, 170f);
        _sky.Draw(t.Right, up, forward, fov, aspect, camera.SkyTop, camera.SkyHorizon, sunDirection, frame3.SunColor);
        PassTimes.Mark(7, "sky");

        DrawWater(scene, viewProjection, viewFrustum, frame3, lightTexture, frame, opaque: false);
        PassTimes.Mark(8, "water");

        if (_lit.Valid)
        {
            _lit.Bind();
            _meshes.DrawTransparent();
            ShaderProgram.Unbind();
        }
        PassTimes.Mark(9, "transparent");

        _particles.Draw(scene, viewProjection, eye, t.Right, up, frame3);
        PassTimes.Mark(10, "particles");

        RL.Rlgl.ActiveTextureSlot(LightingUniforms.ShadowUnit);
        RL.Rlgl.DisableTexture();
        RL.Rlgl.ActiveTextureSlot(0);
        RL.Rlgl.DisableDepthTest();
        _meshes.ReleaseUnused();
        return true;
    }

    /// <summary>From the sun's clip space (-1..1) to the shadow map's texture space (0..1).</summary>
    private static readonly Matrix4x4 ToTextureSpace = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    private void DrawWater(Scene scene, in Matrix4x4 viewProjection, in Frustum viewFrustum, in FrameLighting lighting, in Matrix4x4 lightTexture, long frame, bool opaque)
    {
        RL.Rlgl.DisableBackfaceCulling();
        var casters = lighting.Shadows ? _meshes.CasterBoxes : default;
        // The driver blends the shadow over the four nearest texels; a texel or two more covers that.
        _water.Draw(scene, lighting, viewProjection, viewFrustum, lightTexture, casters, _shadow.TexelWorldSize * 2f,
            scene.Host.Time.Now, frame, opaque);
        RL.Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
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

using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The background: one screen-filling triangle whose pixels take the sky gradient by the height
/// of their view ray, from the horizon colour (which the fog also fades to) to the top colour,
/// with a soft glow around the sun.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec2 aPosition;
        uniform vec3 uRight;
        uniform vec3 uUp;
        uniform vec3 uForward;
        out vec3 vDir;
        void main() {
            // The view ray is linear across the screen, so it is interpolated, not rebuilt per pixel.
            vDir = uForward + uRight * aPosition.x + uUp * aPosition.y;
            gl_Position = vec4(aPosition, 0.99999, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 vDir;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        out vec4 fragColor;
        void main() {
            vec3 dir = normalize(vDir);
            vec3 sky = mix(uHorizon, uTop, sqrt(clamp(dir.y, 0.0, 1.0)));
            float sun = max(dot(dir, -uSunDir), 0.0);
            float s2 = sun * sun;
            float s8 = s2 * s2 * s2 * s2;
            float s32 = s8 * s8 * s8 * s8;
            sky += uSunColor * (s32 * 0.25 + s32 * s32 * s32 * s32 * s32 * s32 * s32 * s32 * 0.6);
            fragColor = vec4(sky, 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _right, _up, _forward, _top, _horizon, _sunDir, _sunColor;
    private uint _vao;
    private uint _vbo;

    public SkyPass()
    {
        _program = new ShaderProgram("sky", Vertex, Fragment);
        _right = _program.Location("uRight");
        _up = _program.Location("uUp");
        _forward = _program.Location("uForward");
        _top = _program.Location("uTop");
        _horizon = _program.Location("uHorizon");
        _sunDir = _program.Location("uSunDir");
        _sunColor = _program.Location("uSunColor");
        float* triangle = stackalloc float[] { -1f, -1f, 3f, -1f, -1f, 3f };
        _vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(_vao);
        _vbo = RL.Rlgl.LoadVertexBuffer(triangle, 6 * 4, false);
        RL.Rlgl.SetVertexAttribute(0, 2, 0x1406, false, 8, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        RL.Rlgl.DisableVertexArray();
    }

    public bool Valid => _program.Valid;

    /// <summary>
    /// Fills the pixels nothing has covered yet: drawn after the opaque meshes at the far plane,
    /// so the depth test skips the sky wherever the ground already is.
    /// </summary>
    public void Draw(Vector3 right, Vector3 up, Vector3 forward, float fovY, float aspect, Color top, Color horizon, Vector3 sunDirection, Vector3 sunColor)
    {
        if (!_program.Valid) return;
        var tanY = MathF.Tan(fovY * (MathF.PI / 360f));
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.DisableDepthMask();
        _program.Bind();
        ShaderProgram.Set(_right, right * (tanY * aspect));
        ShaderProgram.Set(_up, up * tanY);
        ShaderProgram.Set(_forward, forward);
        ShaderProgram.Set(_top, ShaderProgram.Rgb(top));
        ShaderProgram.Set(_horizon, ShaderProgram.Rgb(horizon));
        ShaderProgram.Set(_sunDir, sunDirection);
        ShaderProgram.Set(_sunColor, sunColor);
        RL.Rlgl.EnableVertexArray(_vao);
        RL.Rlgl.DrawVertexArray(0, 3);
        RL.Rlgl.DisableVertexArray();
        ShaderProgram.Unbind();
        RL.Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _program.Dispose();
        RL.Rlgl.UnloadVertexArray(_vao);
        RL.Rlgl.UnloadVertexBuffer(_vbo);
        _vao = _vbo = 0;
    }
}

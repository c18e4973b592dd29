using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The background: one screen-filling triangle whose pixels look up the sky gradient by the
/// height of their view ray, from the horizon colour (which the fog also fades to) to the top
/// colour, with a soft glow around the sun.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec2 aPosition;
        out vec2 vNdc;
        void main() {
            vNdc = aPosition;
            gl_Position = vec4(aPosition, 0.999, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 vNdc;
        uniform mat4 uInvViewProj;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        out vec4 fragColor;
        void main() {
            vec4 a = uInvViewProj * vec4(vNdc, -1.0, 1.0);
            vec4 b = uInvViewProj * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(b.xyz / b.w - a.xyz / a.w);
            float h = clamp(dir.y, 0.0, 1.0);
            vec3 sky = mix(uHorizon, uTop, pow(h, 0.55));
            float sun = max(dot(dir, -uSunDir), 0.0);
            sky += uSunColor * (pow(sun, 24.0) * 0.25 + pow(sun, 600.0) * 0.6);
            fragColor = vec4(sky, 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _invViewProj, _top, _horizon, _sunDir, _sunColor;
    private uint _vao;
    private uint _vbo;

    public SkyPass()
    {
        _program = new ShaderProgram("sky", Vertex, Fragment);
        _invViewProj = _program.Location("uInvViewProj");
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

    public void Draw(in Matrix4x4 viewProjection, Color top, Color horizon, Vector3 sunDirection, Vector3 sunColor)
    {
        if (!_program.Valid) return;
        Matrix4x4.Invert(viewProjection, out var inverse);
        RL.Rlgl.DisableDepthTest();
        RL.Rlgl.DisableDepthMask();
        _program.Bind();
        ShaderProgram.Set(_invViewProj, inverse);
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

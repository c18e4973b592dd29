using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The background: the part of the screen above the horizon (and the sun's glow below it), whose
/// pixels take the sky gradient by the height of their view ray, from the horizon colour (which
/// the fog also fades to, and the screen is cleared to) to the top colour, with a soft glow
/// around the sun. Looking down at a level or the harbour, the horizon is often off the screen
/// and nothing is drawn.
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
        _vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(_vao);
        fixed (float* p = _fan) _vbo = RL.Rlgl.LoadVertexBuffer(p, MaxVertices * 2 * 4, true);
        RL.Rlgl.SetVertexAttribute(0, 2, 0x1406, false, 8, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        RL.Rlgl.DisableVertexArray();
    }

    public bool Valid => _program.Valid;

    /// <summary>The screen cut by one line is at most a pentagon: three triangles.</summary>
    private const int MaxVertices = 9;
    /// <summary>Angle from the sun beyond which its glow is under half a colour step.</summary>
    private const float GlowReach = 33f * MathF.PI / 180f;
    private readonly float[] _fan = new float[MaxVertices * 2];
    private readonly Vector2[] _clipA = new Vector2[6];
    private readonly Vector2[] _clipB = new Vector2[6];

    /// <summary>
    /// Fills the pixels nothing has covered yet: drawn after the opaque meshes at the far plane,
    /// so the depth test skips the sky wherever the ground already is, and only where it differs
    /// from the clear colour.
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
        var vertices = VisiblePart(right * (tanY * aspect), up * tanY, forward, -sunDirection, tanY * aspect, tanY);
        if (vertices > 0)
        {
            RL.Rlgl.EnableVertexArray(_vao);
            RL.Rlgl.DrawVertexArray(0, vertices);
            RL.Rlgl.DisableVertexArray();
        }
        ShaderProgram.Unbind();
        RL.Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Uploads, as triangles, the part of the screen where the sky differs from the horizon
    /// colour the screen is cleared to: above the horizon, and below it as far as the sun's glow
    /// reaches. Returns the vertex count, 0 when none of the sky shows.
    /// </summary>
    private int VisiblePart(Vector3 right, Vector3 up, Vector3 forward, Vector3 toSun, float tanX, float tanY)
    {
        // A view ray is forward + right x + up y; it needs the sky where its height is at least
        // sin(lowest) times its length, and its length is at most that of a corner ray, which
        // makes the test a straight line across the screen (a little generous below).
        var lowest = MathF.Min(0f, MathF.Asin(Math.Clamp(toSun.Y, -1f, 1f)) - GlowReach);
        var longest = MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
        var a = right.Y;
        var b = up.Y;
        var d = forward.Y - MathF.Sin(lowest) * longest;
        _clipA[0] = new Vector2(-1f, -1f);
        _clipA[1] = new Vector2(1f, -1f);
        _clipA[2] = new Vector2(1f, 1f);
        _clipA[3] = new Vector2(-1f, 1f);
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = _clipA[i];
            var q = _clipA[(i + 1) % 4];
            var fp = a * p.X + b * p.Y + d;
            var fq = a * q.X + b * q.Y + d;
            if (fp >= 0f) _clipB[n++] = p;
            if ((fp >= 0f) != (fq >= 0f)) _clipB[n++] = Vector2.Lerp(p, q, fp / (fp - fq));
        }
        if (n < 3) return 0;
        var k = 0;
        for (var i = 1; i + 1 < n; i++)
        {
            _fan[k++] = _clipB[0].X; _fan[k++] = _clipB[0].Y;
            _fan[k++] = _clipB[i].X; _fan[k++] = _clipB[i].Y;
            _fan[k++] = _clipB[i + 1].X; _fan[k++] = _clipB[i + 1].Y;
        }
        fixed (float* p = _fan) RL.Rlgl.UpdateVertexBuffer(_vbo, p, k * 4, 0);
        return k / 2;
    }

    public void Dispose()
    {
        _program.Dispose();
        RL.Rlgl.UnloadVertexArray(_vao);
        RL.Rlgl.UnloadVertexBuffer(_vbo);
        _vao = _vbo = 0;
    }
}

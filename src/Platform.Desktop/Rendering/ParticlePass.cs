/*
 * Gathers the running emitters of a scene, sorts them into four buckets by blend and facing, and
 * packs their visible particles back to back into one float array, which is uploaded once a frame
 * and drawn with up to four instanced calls. Draw drives it all: EnsureCapacity makes room, Pack
 * fills the array, and SetInstanceAttributes points the vertex array at each bucket's stretch. The
 * array, the instance buffer and the capacity must stay the same size in particles. Constructing,
 * drawing and disposing all need the GL context to be current.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering.Particles;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every active emitter as soft round quads, one instanced call per
/// kind (alpha or additive, facing the camera or lying flat). Particles test depth but do not
/// write it, so they never cut holes into each other.
/// </summary>
internal sealed unsafe class ParticlePass : IDisposable
{
    /// <summary>
    /// Floats per instance: position (3), size (1), colour (4). Pack writes this layout and
    /// SetInstanceAttributes describes it to GL, so the two change together.
    /// </summary>
    private const int Floats = 8;
    /// <summary>
    /// Corners run from -1 to 1 and are scaled by half the size, so size is the quad's full width:
    /// size 2 puts the edges 1 unit either side of the centre.
    /// </summary>
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 iPositionSize;
        layout(location = 2) in vec4 iColor;
        uniform mat4 uViewProj;
        uniform vec3 uAxisA;
        uniform vec3 uAxisB;
        uniform vec3 uCameraPos;
        uniform vec3 uCameraForward;
        uniform vec2 uFog;
        out vec2 vCorner;
        out vec4 vColor;
        out float vFog;
        """ + "\n" + LitShaderParts.FogFactor + """
        void main() {
            vec3 w = iPositionSize.xyz + (uAxisA * aCorner.x + uAxisB * aCorner.y) * (iPositionSize.w * 0.5);
            vCorner = aCorner;
            vColor = iColor;
            vFog = fogFactor(w);
            gl_Position = uViewProj * vec4(w, 1.0);
        }
        """;
    /// <summary>
    /// The radius is 1 at the middle of a quad's edge and about 1.41 at its corners, so the corners
    /// are discarded and a disc remains, solid up to 0.45. Additive particles fog towards black,
    /// since adding black changes nothing; adding the fog colour would make distant ones glow.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 vCorner;
        in vec4 vColor;
        in float vFog;
        uniform vec3 uFogColor;
        uniform float uAdditive;
        out vec4 fragColor;
        void main() {
            float r = length(vCorner);
            float a = 1.0 - smoothstep(0.45, 1.0, r);
            if (a <= 0.0) discard;
            // A touch of light from above gives puffs a rounded body.
            vec3 color = vColor.rgb * (0.9 + 0.12 * vCorner.y);
            float fog = clamp(vFog, 0.0, 1.0);
            color = mix(color, uAdditive > 0.5 ? vec3(0.0) : uFogColor, fog);
            fragColor = vec4(color, vColor.a * a);
        }
        """;

    private readonly ShaderProgram _program = new("particles", Vertex, Fragment);
    private readonly int _viewProj, _axisA, _axisB, _camera, _forward, _fogColor, _fog, _additive;
    /// <summary>
    /// Indexed by blend and facing: bit 1 is set for additive, bit 0 for flat. An additive,
    /// horizontal emitter lands in bucket 3. Alpha buckets come first and so are drawn before
    /// additive ones.
    /// </summary>
    private readonly List<ParticleEmitter>[] _buckets = { new(), new(), new(), new() };
    private float[] _data = new float[Floats * 1024];
    private uint _vao, _quad, _instances;
    private int _capacity = 1024;

    public ParticlePass()
    {
        _viewProj = _program.Location("uViewProj");
        _axisA = _program.Location("uAxisA");
        _axisB = _program.Location("uAxisB");
        _camera = _program.Location("uCameraPos");
        _forward = _program.Location("uCameraForward");
        _fogColor = _program.Location("uFogColor");
        _fog = _program.Location("uFog");
        _additive = _program.Location("uAdditive");
        // Two triangles of three corners each, 12 floats in all. The buffer advances per vertex,
        // while the instance attributes advance once per quad.
        float* corners = stackalloc float[] { -1, -1, 1, -1, 1, 1, -1, -1, 1, 1, -1, 1 };
        _vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(_vao);
        _quad = RL.Rlgl.LoadVertexBuffer(corners, 12 * 4, false);
        RL.Rlgl.SetVertexAttribute(0, 2, 0x1406, false, 8, 0);
        RL.Rlgl.EnableVertexAttribute(0);
        // Loading leaves this buffer bound, and the attribute pointers set next attach to
        // whichever buffer is bound, so nothing may bind another in between.
        _instances = RL.Rlgl.LoadVertexBuffer(null, _capacity * Floats * 4, true);
        SetInstanceAttributes();
        RL.Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Particles sent to the GPU by the last Draw, without those Pack dropped; 0 when Draw returned
    /// early.
    /// </summary>
    public int ParticlesDrawn { get; private set; }

    public void Draw(Scene scene, in Matrix4x4 viewProjection, Vector3 eye, Vector3 cameraRight, Vector3 cameraUp, in FrameLighting lighting)
    {
        ParticlesDrawn = 0;
        if (!_program.Valid) return;
        foreach (var b in _buckets) b.Clear();
        var total = 0;
        var all = scene.ComponentsOf<ParticleEmitter>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not ParticleEmitter { Count: > 0 } e || !e.IsRunning) continue;
            _buckets[(e.Blend == ParticleBlend.Additive ? 2 : 0) + (e.Facing == ParticleFacing.Horizontal ? 1 : 0)].Add(e);
            // An upper bound, as Pack may still drop particles. Capacity is settled before packing
            // because Pack writes without checking for room.
            total += e.Count;
        }
        if (total == 0) return;
        EnsureCapacity(total);

        var n = 0;
        // Each bucket's first instance, with the end of the last as a fifth entry, so a count is
        // the difference of neighbours. Buckets of 10, 0, 5 and 0 particles give 0, 10, 10, 15,
        // 15.
        Span<int> starts = stackalloc int[5];
        for (var b = 0; b < 4; b++)
        {
            starts[b] = n;
            foreach (var e in _buckets[b]) n = Pack(e, n);
        }
        starts[4] = n;
        fixed (float* p = _data) RL.Rlgl.UpdateVertexBuffer(_instances, p, n * Floats * 4, 0);

        RL.Rlgl.DisableDepthMask();
        // The flat quads' winding faces down (X cross Z is -Y), so culling would remove them when
        // seen from above.
        RL.Rlgl.DisableBackfaceCulling();
        for (var b = 0; b < 4; b++)
        {
            var count = starts[b + 1] - starts[b];
            if (count == 0) continue;
            var additive = b >= 2;
            var flat = (b & 1) == 1;
            // Changing raylib's blend mode flushes its own batch, which unbinds programs and
            // vertex arrays: set it first, then bind ours.
            RL.Rlgl.SetBlendMode(additive ? RL.BlendMode.Additive : RL.BlendMode.Alpha);
            _program.Bind();
            ShaderProgram.Set(_viewProj, viewProjection);
            ShaderProgram.Set(_camera, eye);
            ShaderProgram.Set(_forward, lighting.CameraForward);
            ShaderProgram.Set(_fogColor, lighting.FogColor);
            ShaderProgram.Set(_fog, lighting.Fog);
            ShaderProgram.Set(_additive, additive ? 1f : 0f);
            ShaderProgram.Set(_axisA, flat ? Vector3.UnitX : cameraRight);
            ShaderProgram.Set(_axisB, flat ? Vector3.UnitZ : cameraUp);
            RL.Rlgl.EnableVertexArray(_vao);
            RL.Rlgl.EnableVertexBuffer(_instances);
            // Selects the bucket by moving the attribute pointers rather than by a base instance.
            // A bucket starting at instance 100 reads from byte 100 * 8 * 4 = 3200.
            SetInstanceAttributes(starts[b] * Floats * 4);
            RL.Rlgl.DrawVertexArrayInstanced(0, 6, count);
            RL.Rlgl.DisableVertexArray();
        }
        // Later passes count on alpha blending, culling and depth writes being on, so all three
        // are put back.
        RL.Rlgl.SetBlendMode(RL.BlendMode.Alpha);
        RL.Rlgl.EnableBackfaceCulling();
        RL.Rlgl.EnableDepthMask();
        ShaderProgram.Unbind();
        ParticlesDrawn = n;
    }

    /// <summary>
    /// Appends an emitter's visible particles from instance n on and returns the next free index.
    /// Fully transparent or sizeless ones take no slot, so the instances stay contiguous.
    /// </summary>
    private int Pack(ParticleEmitter e, int n)
    {
        var particles = e.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            e.Evaluate(p, out var size, out var color);
            if (color.A == 0 || size <= 0f) continue;
            var d = _data.AsSpan(n * Floats, Floats);
            d[0] = p.Position.X; d[1] = p.Position.Y; d[2] = p.Position.Z; d[3] = size;
            d[4] = color.R / 255f; d[5] = color.G / 255f; d[6] = color.B / 255f; d[7] = color.A / 255f;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Doubles until the count fits and never shrinks: 3000 particles take 1024 to 4096. The old
    /// contents are not carried to the new GPU buffer, which is fine only because Draw calls this
    /// before packing and uploading.
    /// </summary>
    private void EnsureCapacity(int count)
    {
        if (count <= _capacity) return;
        while (_capacity < count) _capacity *= 2;
        Array.Resize(ref _data, _capacity * Floats);
        RL.Rlgl.UnloadVertexBuffer(_instances);
        // The vertex array still refers to the deleted buffer, so it is bound here to have its
        // instance attributes attached to the new one.
        RL.Rlgl.EnableVertexArray(_vao);
        _instances = RL.Rlgl.LoadVertexBuffer(null, _capacity * Floats * 4, true);
        SetInstanceAttributes();
        RL.Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Needs the vertex array and the instance buffer bound. The offset is in bytes, and the colour
    /// follows 16 bytes after position and size. A divisor of 1 advances both once per instance
    /// instead of once per vertex.
    /// </summary>
    private static void SetInstanceAttributes(int offset = 0)
    {
        RL.Rlgl.SetVertexAttribute(1, 4, 0x1406, false, Floats * 4, offset);
        RL.Rlgl.EnableVertexAttribute(1);
        RL.Rlgl.SetVertexAttributeDivisor(1, 1);
        RL.Rlgl.SetVertexAttribute(2, 4, 0x1406, false, Floats * 4, offset + 16);
        RL.Rlgl.EnableVertexAttribute(2);
        RL.Rlgl.SetVertexAttributeDivisor(2, 1);
    }

    public void Dispose()
    {
        _program.Dispose();
        RL.Rlgl.UnloadVertexArray(_vao);
        RL.Rlgl.UnloadVertexBuffer(_quad);
        RL.Rlgl.UnloadVertexBuffer(_instances);
        // GL ignores deletion of id 0, so clearing the ids keeps a second call from deleting names
        // that may have been handed out again.
        _vao = _quad = _instances = 0;
    }
}

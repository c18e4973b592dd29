using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The sun's depth texture: an orthographic view along the sunlight that covers the part of the
/// camera's view nearer than <see cref="Distance"/> where something can receive a shadow. The
/// box keeps its size while it fits and is snapped to whole texels, so shadow edges stay still
/// while the camera moves. Casters that stand still come from a <see cref="ShadowBake"/> copied
/// in at the start of each frame; only the others are drawn. Of the two bakes one is in use
/// while the other is drawn, a slice of its casters a frame, once the box nears the edge of the
/// one in use or that one no longer matches the scene; then they change places. With no bake to
/// use (at the start, or when a still caster moved or the box changed size) the next is drawn
/// whole in the frame that needs it and used at once: that frame draws every caster once, as it
/// would into the map, instead of every frame drawing them all until a sliced bake is done.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly DepthTarget _target;
    private float _halfX;
    private float _halfY;
    /// <summary>Frames over which a bake is drawn.</summary>
    public const int BakeSlices = 8;
    /// <summary>The <see cref="Slice"/> that draws every slice of a bake at once.</summary>
    public const int WholeBake = BakeSlices;
    private long _centerX;
    private long _centerY;
    private readonly ShadowBake[]? _bakes;
    private int _use = -1;
    private int _build = -1;
    private int _nextSlice;

    public ShadowMap(int size, bool allowHardwareCompare = true, bool allowBake = true)
    {
        _target = new DepthTarget(size);
        Valid = _target.Complete;
        if (!Valid) return;
        var depthTexture = _target.Texture;
        RL.Rlgl.TextureParameters(depthTexture, RL.Rlgl.TEXTURE_WRAP_S, RL.Rlgl.TEXTURE_WRAP_CLAMP);
        RL.Rlgl.TextureParameters(depthTexture, RL.Rlgl.TEXTURE_WRAP_T, RL.Rlgl.TEXTURE_WRAP_CLAMP);
        RL.Rlgl.EnableTexture(depthTexture);
        // With comparison on, one filtered lookup blends the four nearest depth tests in the driver.
        HardwareCompare = allowHardwareCompare && GlNative.EnableDepthCompareOnBoundTexture();
        // Off its edges the map reads as its farthest depth, so every lit pixel is spared the test
        // of whether it lies inside the map.
        LitBeyondEdges = GlNative.SetFarBorderOnBoundTexture();
        RL.Rlgl.DisableTexture();
        var filter = HardwareCompare ? RL.Rlgl.TEXTURE_FILTER_LINEAR : RL.Rlgl.TEXTURE_FILTER_NEAREST;
        RL.Rlgl.TextureParameters(depthTexture, RL.Rlgl.TEXTURE_MIN_FILTER, filter);
        RL.Rlgl.TextureParameters(depthTexture, RL.Rlgl.TEXTURE_MAG_FILTER, filter);
        if (allowBake)
        {
            _bakes = [new ShadowBake(size * 2), new ShadowBake(size * 2)];
            if (!_bakes[0].Valid || !_bakes[1].Valid)
            {
                foreach (var b in _bakes) b.Dispose();
                _bakes = null;
            }
        }
    }

    public int Size => _target.Size;
    public bool Valid { get; }
    /// <summary>The depth map compares in the driver; shaders sample it as a shadow sampler.</summary>
    public bool HardwareCompare { get; }

    /// <summary>Lookups off the map's edges read its border, the farthest depth, which is lit.</summary>
    public bool LitBeyondEdges { get; }

    /// <summary>The defines the lit shaders read this map by (see <see cref="LitShaderParts.Fragment"/>).</summary>
    public string ShaderDefines => (HardwareCompare ? "#define HARDWARE_PCF\n" : "") + (LitBeyondEdges ? "#define LIT_BEYOND_EDGES\n" : "");
    public uint DepthTexture => _target.Texture;
    /// <summary>How far from the camera shadows are drawn.</summary>
    public float Distance { get; set; } = 55f;
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;
    /// <summary>World size of one texel, for the normal offset that keeps surfaces from shadowing themselves.</summary>
    public float TexelWorldSize { get; private set; }
    /// <summary>The bake this frame's map starts from (0 or 1), or -1: then every caster is drawn into it.</summary>
    public int InUse => _use;
    public Matrix4x4 InUseViewProjection => _use >= 0 ? _bakes![_use].ViewProjection : Matrix4x4.Identity;
    /// <summary>The bake being drawn (0 or 1), or -1.</summary>
    public int Building => _build;
    /// <summary>
    /// Which slice of the casters goes into <see cref="Building"/> this frame (0 clears it first;
    /// <see cref="WholeBake"/> clears it and draws them all, and the bake is then in use already).
    /// </summary>
    public int Slice { get; private set; } = -1;
    public Matrix4x4 BuildingViewProjection => _build >= 0 ? _bakes![_build].ViewProjection : Matrix4x4.Identity;

    /// <summary>
    /// Fits the sun's box around the part of the camera's view nearer than <see cref="Distance"/>
    /// where <paramref name="receivers"/> lie; without receivers there, around a sphere holding
    /// the whole near part of the view; then plans the bakes (<see cref="InUse"/>,
    /// <see cref="Building"/>, <see cref="Slice"/>) from what <paramref name="news"/> says of them.
    /// </summary>
    public void Fit(Vector3 eye, Vector3 forward, Vector3 up, float fovY, float aspect, float near, Vector3 sunDirection, in Aabb receivers, BakeNews news)
    {
        var far = MathF.Max(near + 1f, Distance);
        var sun = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var lightUp = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightView = Matrix4x4.CreateLookAt(Vector3.Zero, sun, lightUp);
        var tanY = MathF.Tan(fovY * (MathF.PI / 360f));
        var tanX = tanY * aspect;

        Vector3 min, max;
        if (receivers.IsEmpty || !CutView(eye, forward, up, fovY, aspect, near, far, tanX, tanY, receivers, lightView, out min, out max))
        {
            // The sphere around the view slice [near, far]: centred along the view axis.
            var diag2 = tanX * tanX + tanY * tanY;
            var centerDistance = MathF.Min(far, (near + far) * 0.5f * (1f + diag2));
            var farCorner = far * MathF.Sqrt(1f + diag2);
            var radius = MathF.Sqrt(MathF.Max(
                (far - centerDistance) * (far - centerDistance) + (farCorner * farCorner - far * far),
                (near - centerDistance) * (near - centerDistance) + near * near * diag2));
            var c = Vector3.Transform(eye + forward * centerDistance, lightView);
            min = c - new Vector3(radius);
            max = c + new Vector3(radius);
        }

        // The box keeps its size while the view only moves, so texel snapping holds edges still;
        // it grows at once when it must, with room to spare, and shrinks only when far too large.
        // Two texels to spare on each side make up for snapping the centre.
        var spare = 1f + 4f / Size;
        _halfX = Settle(_halfX, (max.X - min.X) * 0.5f * spare);
        _halfY = Settle(_halfY, (max.Y - min.Y) * 0.5f * spare);
        var texelX = 2f * _halfX / Size;
        var texelY = 2f * _halfY / Size;
        _centerX = (long)MathF.Round((min.X + max.X) * 0.5f / texelX);
        _centerY = (long)MathF.Round((min.Y + max.Y) * 0.5f / texelY);
        var cx = _centerX * texelX;
        var cy = _centerY * texelY;
        // Casters up to 80 units behind the box towards the sun still throw shadows into it.
        var depthNear = -max.Z - 80f;
        var depthFar = -min.Z + 1f;
        PlanBakes(news, lightView, sun, texelX, texelY, depthNear, depthFar);
        if (_use >= 0)
        {
            depthNear = _bakes![_use].Near;
            depthFar = _bakes[_use].Far;
        }
        var projection = GlMath.Ortho(cx - _halfX, cx + _halfX, cy - _halfY, cy + _halfY, depthNear, depthFar);
        ViewProjection = lightView * projection;
        TexelWorldSize = MathF.Max(texelX, texelY);
    }

    private void PlanBakes(BakeNews news, in Matrix4x4 lightView, Vector3 sun, float texelX, float texelY, float depthNear, float depthFar)
    {
        Slice = -1;
        if (_bakes is not { } bakes) return;
        bool Fits(int b) => !news.Changed(b) && bakes[b].Valid && bakes[b].Matches(sun, texelX, texelY)
            && bakes[b].Room(_centerX, _centerY, Size, depthNear, depthFar) >= 0;
        if (_build >= 0 && _nextSlice >= BakeSlices)
        {
            if (Fits(_build)) _use = _build;
            _build = -1;
        }
        if (_use >= 0 && !Fits(_use)) _use = -1;
        if (_build >= 0 && (news.Changed(_build) || !bakes[_build].Valid || !bakes[_build].Matches(sun, texelX, texelY))) _build = -1;
        // Start the next bake while half the room of the one in use is left.
        var halfRoom = (bakes[0].Size - Size) / 4;
        if (_build < 0 && (_use < 0 || news.UnbakedTriangles >= UnbakedTrianglesForBake
            || bakes[_use].Room(_centerX, _centerY, Size, depthNear, depthFar) < halfRoom))
        {
            _build = _use == 0 ? 1 : 0;
            bakes[_build].Place(lightView, sun, texelX, texelY, _centerX, _centerY, depthNear, depthFar);
            _nextSlice = 0;
            if (_use < 0 && !RenderSwitches.SliceEveryBake)
            {
                Slice = WholeBake;
                _nextSlice = BakeSlices;
                _use = _build;
                return;
            }
        }
        if (_build >= 0) Slice = _nextSlice++;
    }

    /// <summary>Still casters in the bake in use but not in it, in triangles, from which a new bake pays.</summary>
    private const int UnbakedTrianglesForBake = 1500;

    private static bool CutView(Vector3 eye, Vector3 forward, Vector3 up, float fovY, float aspect, float near, float far,
        float tanX, float tanY, in Aabb receivers, in Matrix4x4 lightView, out Vector3 min, out Vector3 max)
    {
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var trueUp = Vector3.Cross(right, forward);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var k = 0; k < 2; k++)
        {
            var d = k == 0 ? near : far;
            var c = eye + forward * d;
            var x = right * (d * tanX);
            var y = trueUp * (d * tanY);
            corners[k * 4] = c - x - y;
            corners[k * 4 + 1] = c + x - y;
            corners[k * 4 + 2] = c + x + y;
            corners[k * 4 + 3] = c - x + y;
        }
        var slice = Frustum.From(GlMath.View(eye, forward, up) * GlMath.Perspective(fovY, aspect, near, far));
        return ShadowVolume.LightBounds(corners, slice, receivers, lightView, out min, out max);
    }

    /// <summary>
    /// A half size on a ladder of steps 1/16 of an octave apart. It is kept while it still fits
    /// and is less than two thirds too big; a new one has a quarter to spare. Every change of size
    /// makes the bakes useless, so a view that widens slowly (a camera swinging round) must not
    /// change it step by step.
    /// </summary>
    private static float Settle(float current, float needed)
    {
        needed = MathF.Max(needed, 1f);
        if (current >= needed && current * 0.6f <= needed) return current;
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(needed * 1.25f) * 16f) / 16f);
    }

    /// <summary>Binds the bake being drawn; draw this frame's slice with <see cref="BuildingViewProjection"/>, then <see cref="Begin"/>.</summary>
    public void BeginBake() => _bakes?[_build].Begin(clear: Slice is 0 or WholeBake);

    /// <summary>
    /// Binds the depth target and fills it from the bake, or clears it without one; draw the
    /// casters, then call <see cref="End"/>.
    /// </summary>
    public void Begin()
    {
        _target.Bind();
        if (_use < 0 || !_bakes![_use].CopyInto(_target.Framebuffer, _centerX, _centerY, Size)) RL.Rlgl.ClearScreenBuffers();
    }

    public void End(int screenWidth, int screenHeight)
    {
        RL.Rlgl.DisableFramebuffer();
        RL.Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        if (_bakes is not null) foreach (var b in _bakes) b.Dispose();
        _target.Dispose();
    }
}

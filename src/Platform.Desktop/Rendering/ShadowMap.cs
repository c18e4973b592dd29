using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The sun's depth texture: a square orthographic view along the sunlight that covers the part
/// of the camera's view nearer than <see cref="Distance"/>. The box is fitted around a sphere and
/// snapped to whole texels, so shadow edges stay still while the camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private uint _framebuffer;
    private uint _depthTexture;

    public ShadowMap(int size, bool allowHardwareCompare = true)
    {
        Size = size;
        _framebuffer = RL.Rlgl.LoadFramebuffer();
        _depthTexture = RL.Rlgl.LoadTextureDepth(size, size, false);
        RL.Rlgl.EnableFramebuffer(_framebuffer);
        RL.Rlgl.FramebufferAttach(_framebuffer, _depthTexture, RL.FramebufferAttachType.Depth, RL.FramebufferAttachTextureType.Texture2D, 0);
        Valid = RL.Rlgl.FramebufferComplete(_framebuffer);
        RL.Rlgl.DisableFramebuffer();
        if (!Valid) return;
        RL.Rlgl.TextureParameters(_depthTexture, RL.Rlgl.TEXTURE_WRAP_S, RL.Rlgl.TEXTURE_WRAP_CLAMP);
        RL.Rlgl.TextureParameters(_depthTexture, RL.Rlgl.TEXTURE_WRAP_T, RL.Rlgl.TEXTURE_WRAP_CLAMP);
        // With comparison on, one filtered lookup blends the four nearest depth tests in the driver.
        RL.Rlgl.EnableTexture(_depthTexture);
        HardwareCompare = allowHardwareCompare && GlNative.EnableDepthCompareOnBoundTexture();
        RL.Rlgl.DisableTexture();
        var filter = HardwareCompare ? RL.Rlgl.TEXTURE_FILTER_LINEAR : RL.Rlgl.TEXTURE_FILTER_NEAREST;
        RL.Rlgl.TextureParameters(_depthTexture, RL.Rlgl.TEXTURE_MIN_FILTER, filter);
        RL.Rlgl.TextureParameters(_depthTexture, RL.Rlgl.TEXTURE_MAG_FILTER, filter);
    }

    public int Size { get; }
    public bool Valid { get; }
    /// <summary>The depth map compares in the driver; shaders sample it as a shadow sampler.</summary>
    public bool HardwareCompare { get; }
    public uint DepthTexture => _depthTexture;
    /// <summary>How far from the camera shadows are drawn.</summary>
    public float Distance { get; set; } = 55f;
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;
    /// <summary>World size of one texel, for the normal offset that keeps surfaces from shadowing themselves.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Fits the sun's box around the near part of the camera's view.</summary>
    public void Fit(Vector3 eye, Vector3 forward, Vector3 up, float fovY, float aspect, float near, Vector3 sunDirection)
    {
        var far = MathF.Max(near + 1f, Distance);
        // The sphere around the view slice [near, far]: centred along the view axis.
        var tanY = MathF.Tan(fovY * (MathF.PI / 360f));
        var tanX = tanY * aspect;
        var diag2 = tanX * tanX + tanY * tanY;
        var centerDistance = MathF.Min(far, (near + far) * 0.5f * (1f + diag2));
        var center = eye + forward * centerDistance;
        var farCorner = far * MathF.Sqrt(1f + diag2);
        var radius = MathF.Sqrt(MathF.Max(
            (far - centerDistance) * (far - centerDistance) + (farCorner * farCorner - far * far),
            (near - centerDistance) * (near - centerDistance) + near * near * diag2));
        radius = MathF.Ceiling(radius);

        var sun = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var lightUp = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightView = Matrix4x4.CreateLookAt(Vector3.Zero, sun, lightUp);
        // Snap the centre to the texel grid in light space.
        var texel = 2f * radius / Size;
        var lc = Vector3.Transform(center, lightView);
        lc.X = MathF.Floor(lc.X / texel) * texel;
        lc.Y = MathF.Floor(lc.Y / texel) * texel;
        // Casters up to 80 units behind the box towards the sun still throw shadows into it.
        var projection = GlMath.Ortho(lc.X - radius, lc.X + radius, lc.Y - radius, lc.Y + radius, -lc.Z - radius - 80f, -lc.Z + radius);
        ViewProjection = lightView * projection;
        TexelWorldSize = texel;
    }

    /// <summary>Binds the depth target and clears it; draw the casters, then call <see cref="End"/>.</summary>
    public void Begin()
    {
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableFramebuffer(_framebuffer);
        RL.Rlgl.Viewport(0, 0, Size, Size);
        RL.Rlgl.ClearScreenBuffers();
    }

    public void End(int screenWidth, int screenHeight)
    {
        RL.Rlgl.DisableFramebuffer();
        RL.Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        if (_depthTexture != 0) RL.Rlgl.UnloadTexture(_depthTexture);
        if (_framebuffer != 0) RL.Rlgl.UnloadFramebuffer(_framebuffer);
        _depthTexture = _framebuffer = 0;
    }
}

using System.Numerics;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The depth of the casters that stand still, drawn into a box wider than the shadow map and
/// copied into the map every frame, so only moving casters are drawn each frame. A bake shares
/// the map's light direction, texel size and depth range; its box is a whole number of texels
/// away from the map's, so the copy lines up exactly. It is drawn a slice of the casters per
/// frame (see <see cref="ShadowMap"/>), so making one never stalls a frame.
/// </summary>
internal sealed class ShadowBake : IDisposable
{
    /// <summary>Room in depth beyond what the map needs when placed, so the depth range holds a while.</summary>
    private const float DepthSlack = 20f;
    private readonly DepthTarget _target;
    private Vector3 _sun;
    private float _texelX, _texelY;
    private long _centerX, _centerY;

    public ShadowBake(int size)
    {
        _target = new DepthTarget(size);
        Valid = _target.Complete;
    }

    public int Size => _target.Size;
    public bool Valid { get; private set; }
    /// <summary>Depth range (distances along the sunlight) of the bake, which the map then uses too.</summary>
    public float Near { get; private set; }
    public float Far { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>Same light and texels as the map's box now.</summary>
    public bool Matches(Vector3 sun, float texelX, float texelY) => sun == _sun && texelX == _texelX && texelY == _texelY;

    /// <summary>
    /// Texels the map's box (centre in texels, <paramref name="mapSize"/> wide) can still move
    /// before it leaves the bake, along the tighter axis; negative when it is out already, or
    /// when its depth range is not inside the bake's.
    /// </summary>
    public long Room(long centerX, long centerY, int mapSize, float near, float far)
    {
        if (near < Near || far > Far) return -1;
        var room = (Size - mapSize) / 2;
        return room - Math.Max(Math.Abs(centerX - _centerX), Math.Abs(centerY - _centerY));
    }

    /// <summary>Centres the bake on the map's box; its casters are then drawn with <see cref="ViewProjection"/>.</summary>
    public void Place(in Matrix4x4 lightView, Vector3 sun, float texelX, float texelY, long centerX, long centerY, float near, float far)
    {
        _sun = sun;
        _texelX = texelX;
        _texelY = texelY;
        _centerX = centerX;
        _centerY = centerY;
        Near = near - DepthSlack;
        Far = far + DepthSlack;
        var halfX = texelX * Size * 0.5f;
        var halfY = texelY * Size * 0.5f;
        var cx = centerX * texelX;
        var cy = centerY * texelY;
        ViewProjection = lightView * GlMath.Ortho(cx - halfX, cx + halfX, cy - halfY, cy + halfY, Near, Far);
    }

    /// <summary>Binds the bake for drawing, cleared when it is the first slice.</summary>
    public void Begin(bool clear)
    {
        _target.Bind();
        if (clear) RL.Rlgl.ClearScreenBuffers();
    }

    /// <summary>Copies the part under the map's box into <paramref name="mapFramebuffer"/>; false when the driver cannot.</summary>
    public bool CopyInto(uint mapFramebuffer, long centerX, long centerY, int mapSize)
    {
        var x0 = (int)(centerX - _centerX) + (Size - mapSize) / 2;
        var y0 = (int)(centerY - _centerY) + (Size - mapSize) / 2;
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, _target.Framebuffer);
        RL.Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, mapFramebuffer);
        var copied = GlNative.BlitDepth(x0, y0, x0 + mapSize, y0 + mapSize, 0, 0, mapSize, mapSize);
        RL.Rlgl.EnableFramebuffer(mapFramebuffer);
        if (!copied) Valid = false;
        return copied;
    }

    public void Dispose()
    {
        _target.Dispose();
        Valid = false;
    }
}

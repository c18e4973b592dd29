using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>A square depth texture and the framebuffer it is attached to: what the shadow map and its bakes draw into.</summary>
internal sealed class DepthTarget : IDisposable
{
    public DepthTarget(int size)
    {
        Size = size;
        Framebuffer = RL.Rlgl.LoadFramebuffer();
        Texture = GlNative.LoadDepthTexture16(size);
        if (Texture == 0) Texture = RL.Rlgl.LoadTextureDepth(size, size, false);
        RL.Rlgl.EnableFramebuffer(Framebuffer);
        RL.Rlgl.FramebufferAttach(Framebuffer, Texture, RL.FramebufferAttachType.Depth, RL.FramebufferAttachTextureType.Texture2D, 0);
        Complete = RL.Rlgl.FramebufferComplete(Framebuffer);
        RL.Rlgl.DisableFramebuffer();
    }

    public int Size { get; }
    public uint Framebuffer { get; private set; }
    public uint Texture { get; private set; }
    /// <summary>The driver can draw into it.</summary>
    public bool Complete { get; }

    /// <summary>Draws what is batched so far where it belongs, then binds the target over its whole size.</summary>
    public void Bind()
    {
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableFramebuffer(Framebuffer);
        RL.Rlgl.Viewport(0, 0, Size, Size);
    }

    public void Dispose()
    {
        if (Texture != 0) RL.Rlgl.UnloadTexture(Texture);
        if (Framebuffer != 0) RL.Rlgl.UnloadFramebuffer(Framebuffer);
        Texture = Framebuffer = 0;
    }
}

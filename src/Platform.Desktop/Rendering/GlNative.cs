using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// OpenGL calls the renderer wants that Raylib-cs does not bind: setting a depth texture to
/// compare mode, so the shadow lookup filters in the driver (looked up in the system's GL
/// library; without it the renderer filters shadows in its shader), 16-bit depth textures, and
/// raylib's own depth blit between framebuffers, whose C# binding lacks its arguments (without it
/// nothing is baked).
/// </summary>
internal static unsafe class GlNative
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    [DllImport(RL.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void RlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>Copies depth from the bound read framebuffer to the bound draw framebuffer; false when raylib lacks the call.</summary>
    public static bool BlitDepth(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1)
    {
        try
        {
            RlBlitFramebuffer(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, DepthBufferBit);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<uint, uint, int, void> GlTexParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
    private static readonly delegate* unmanaged<uint, uint, float*, void> GlTexParameterfv =
        (delegate* unmanaged<uint, uint, float*, void>)Find("glTexParameterfv");

    /// <summary>Turns on depth comparison for the texture bound to GL_TEXTURE_2D; false when GL cannot be reached.</summary>
    public static bool EnableDepthCompareOnBoundTexture()
    {
        if (GlTexParameteri == null) return false;
        GlTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        GlTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        return true;
    }

    private const uint TextureWrapS = 0x2802;
    private const uint TextureWrapT = 0x2803;
    private const int ClampToBorder = 0x812D;
    private const uint TextureBorderColor = 0x1004;

    /// <summary>
    /// Makes lookups off the edges of the texture bound to GL_TEXTURE_2D read a border of the
    /// farthest depth (1); false when GL cannot be reached.
    /// </summary>
    public static bool SetFarBorderOnBoundTexture()
    {
        if (GlTexParameteri == null || GlTexParameterfv == null) return false;
        var far = stackalloc float[] { 1f, 1f, 1f, 1f };
        GlTexParameterfv(Texture2D, TextureBorderColor, far);
        GlTexParameteri(Texture2D, TextureWrapS, ClampToBorder);
        GlTexParameteri(Texture2D, TextureWrapT, ClampToBorder);
        return true;
    }

    private static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Find("glFlush");

    /// <summary>
    /// Sends what was drawn so far to be rasterised, without waiting for it. A software
    /// renderer's worker threads then fill the pixels of the draws sent so far while this thread
    /// goes on shading the corners of the next ones. Raylib's own batch is left alone: drawing it
    /// would unbind the program in use.
    /// </summary>
    public static void Flush()
    {
        if (GlFlush != null) GlFlush();
    }

    private static readonly delegate* unmanaged<int, uint*, void> GlGenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    private static readonly delegate* unmanaged<uint, uint, void> GlBindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> GlTexImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");

    /// <summary>
    /// A square 16-bit depth texture, filtered to the nearest texel; 0 when GL cannot be reached.
    /// Raylib's depth textures take 32 bits a texel. A shadow map needs no more than 16 (its
    /// depth spans a few hundred units at most, and its bias is a hundred steps of 16 bits), and
    /// at half the bytes it is cleared, copied from its bake and read at half the memory traffic.
    /// </summary>
    public static uint LoadDepthTexture16(int size)
    {
        if (GlGenTextures == null || GlBindTexture == null || GlTexImage2D == null || GlTexParameteri == null) return 0;
        uint id;
        GlGenTextures(1, &id);
        if (id == 0) return 0;
        GlBindTexture(Texture2D, id);
        GlTexImage2D(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        GlTexParameteri(Texture2D, TextureMinFilter, Nearest);
        GlTexParameteri(Texture2D, TextureMagFilter, Nearest);
        GlTexParameteri(Texture2D, TextureWrapS, ClampToEdge);
        GlTexParameteri(Texture2D, TextureWrapT, ClampToEdge);
        GlBindTexture(Texture2D, 0);
        return id;
    }

    private const int DepthComponent16 = 0x81A5;
    private const uint DepthComponent = 0x1902;
    private const uint UnsignedShort = 0x1403;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureMagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int ClampToEdge = 0x812F;

    private static readonly delegate* unmanaged<uint, int, uint, void*, void> GlDrawElements =
        (delegate* unmanaged<uint, int, uint, void*, void>)Find("glDrawElements");

    /// <summary>
    /// Draws <paramref name="count"/> indices of the bound vertex array's 32-bit index buffer as
    /// triangles, from index <paramref name="first"/> on (raylib's own call takes 16-bit indices only).
    /// </summary>
    public static void DrawTriangles32(int first, int count)
    {
        if (GlDrawElements != null) GlDrawElements(0x0004, count, 0x1405, (void*)((nint)first * 4));
    }

    public static IntPtr Find(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var lib in libraries)
        {
            if (!NativeLibrary.TryLoad(lib, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, name, out var fn)) return fn;
        }
        return IntPtr.Zero;
    }
}

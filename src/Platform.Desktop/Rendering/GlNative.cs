using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The one OpenGL call raylib does not wrap that the renderer wants: setting a depth texture to
/// compare mode, so the shadow lookup filters in the driver. Looked up in the system's GL library;
/// when it is not there the renderer filters shadows in its shader instead.
/// </summary>
internal static unsafe class GlNative
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    /// <summary>Turns on depth comparison for the texture bound to GL_TEXTURE_2D; false when GL cannot be reached.</summary>
    public static bool EnableDepthCompareOnBoundTexture()
    {
        var fn = Find("glTexParameteri");
        if (fn == IntPtr.Zero) return false;
        var texParameteri = (delegate* unmanaged<uint, uint, int, void>)fn;
        texParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        return true;
    }

    private static IntPtr Find(string name)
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

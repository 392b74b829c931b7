using System.Runtime.InteropServices;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls Raylib does not wrap (or wraps wrongly), taken from the system's OpenGL library: flush,
/// texture parameters (a depth texture's compare mode) and copying a framebuffer's depth. Null where the library or the entry is missing.
/// </summary>
internal static unsafe class GlNative
{
    public const int Texture2D = 0x0DE1;
    public const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x0100, Nearest = 0x2600;
    public const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    private static readonly nint Library = Load();

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    private static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var entry) ? entry : 0;

    private static nint Load()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }
}

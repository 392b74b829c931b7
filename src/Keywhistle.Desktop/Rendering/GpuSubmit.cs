using System.Runtime.InteropServices;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Hands the commands drawn so far to the driver (Raylib's pending batch, then <c>glFlush</c>). On a software
/// renderer this starts rasterising the finished part of the frame on the worker threads while the main thread
/// goes on preparing the rest, instead of doing all of it after the swap is asked for.
/// Without an OpenGL library to call into, only Raylib's batch is flushed.
/// </summary>
internal static unsafe class GpuSubmit
{
    private static readonly delegate* unmanaged<void> GlFlush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }
}

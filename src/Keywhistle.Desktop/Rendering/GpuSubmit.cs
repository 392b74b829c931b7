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
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlNative.Flush != null) GlNative.Flush();
    }
}
